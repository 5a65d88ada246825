using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Lorvane.Playtest.Tests.PlaytestFramework", "Lorvane.Playtest.Tests")]

namespace Lorvane.Playtest.Tests;

/// <summary>
/// The usual test framework, which first tells <see cref="ScenarioRuns"/> what scenarios the run holds: the runner hands over only
/// the tests that a filter let through, so a run of one scenario starts that one alone.
/// </summary>
public sealed class PlaytestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            var cases = testCases.ToList();
            ScenarioRuns.Plan(cases
                .Where(test => test.TestMethod.Method.Name == nameof(ScenarioTests.EveryScenarioPlaysThrough))
                .Select(test => (string)test.TestMethodArguments[0]));
            base.RunTestCases(cases, executionMessageSink, executionOptions);
        }
    }
}
