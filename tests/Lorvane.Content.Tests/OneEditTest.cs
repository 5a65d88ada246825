namespace Lorvane.Content.Tests;

/// <summary>
/// A small set of content files that builds clean, and each of its slips: one text of one file written otherwise, which the
/// build must refuse with the report given. A table of slips shares one check, and the honest files show that none of the
/// reports comes of what is right.
/// </summary>
public abstract class OneEditTest : IDisposable
{
    private readonly SampleContent _content = new();

    /// <summary>The honest files, by their path in the content.</summary>
    protected abstract IReadOnlyDictionary<string, string> Files { get; }

    public void Dispose()
    {
        _content.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Builds the files with <paramref name="honest"/> in <paramref name="file"/> written as <paramref name="written"/>.</summary>
    protected void AssertRefused(string slip, string file, string honest, string written, string report)
    {
        Assert.Contains(honest, Files[file], StringComparison.Ordinal);
        var build = Compile(file, Files[file].Replace(honest, written, StringComparison.Ordinal));

        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}:\n{string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    /// <summary>
    /// The reports of the honest build, which hold none of the slips' refusals: each is told from the others by the first
    /// <paramref name="words"/> characters of its words, without the place.
    /// </summary>
    protected List<string> AssertHonestTaken(TheoryData<string, string, string, string, string> slips, int words = 40)
    {
        var reports = Compile().Errors.Select(error => error.Report).ToList();
        var refusals = slips.Select(slip => Refusal((string)slip[4], words)).ToList();

        Assert.DoesNotContain(reports, report => refusals.Any(refusal => report.Contains(refusal, StringComparison.Ordinal)));
        return reports;
    }

    private static string Refusal(string report, int words) => report[report.IndexOf("error: ", StringComparison.Ordinal)..][..words];

    /// <summary>What the files are built beside: a field to fly and the rest of the server's rules, unless a table needs less.</summary>
    private protected virtual ContentBuild Build(SampleContent content) => content.WithField().WithTheOtherServerRules().Compile();

    private ContentBuild Compile(string? edited = null, string? text = null)
    {
        foreach (var (file, honest) in Files)
            _content.Add(file, file == edited ? text! : honest);
        return Build(_content);
    }
}
