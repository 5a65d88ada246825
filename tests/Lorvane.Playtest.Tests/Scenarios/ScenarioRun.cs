using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lorvane.Playtest.Tests;

/// <summary>How one scenario went in a process of its own.</summary>
internal sealed record ScenarioOutcome(bool HasPassed, TimeSpan Took, string Output);

/// <summary>
/// One scenario played by this program's twin in a process of its own, pictures and all, with its own game, server, data folder
/// and ports. The outcome comes when the process ends, or when it has run past its patience and been ended.
/// </summary>
internal sealed class ScenarioRun
{
    /// <summary>Longer than the longest scenario takes on a loaded machine, shorter than the test host's own hang guard.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(7);

    private const int KeptLines = 200;

    private readonly Process _process;
    private readonly string _shots = Directory.CreateTempSubdirectory("lorvane-shots-").FullName;
    private readonly ConcurrentQueue<string> _lastLines = new();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Lock _gate = new();
    private bool _isDisposed;

    /// <param name="options">The scenario's own command-line options, such as a frame rate.</param>
    public ScenarioRun(string name, params string[] options)
    {
        Name = name;
        _process = Process.Start(PlaytestProcess.StartInfo([name, .. options, "--shots", _shots]))
            ?? throw new InvalidOperationException($"The scenario {name} did not start.");
        _process.StandardInput.Close();
        _process.OutputDataReceived += (_, line) => Keep(line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        Outcome = Task.Run(WaitForEnd);
    }

    public string Name { get; }

    public Task<ScenarioOutcome> Outcome { get; }

    /// <summary>Ends the process at once, when the test host goes before its scenarios have.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            if (!_isDisposed && !_process.HasExited)
                _process.Kill(entireProcessTree: true);
        }
    }

    private async Task<ScenarioOutcome> WaitForEnd()
    {
        var hasEnded = true;
        using (var deadline = new CancellationTokenSource(Patience))
        {
            try
            {
                await _process.WaitForExitAsync(deadline.Token);
            }
            catch (OperationCanceledException)
            {
                hasEnded = false;
                Stop();
                await _process.WaitForExitAsync();
            }
        }

        // The streams are read to their ends before the outcome is told.
        _process.WaitForExit();
        var took = _watch.Elapsed;
        var hasPassed = hasEnded && _process.ExitCode == 0;
        lock (_gate)
        {
            _process.Dispose();
            _isDisposed = true;
        }

        Directory.Delete(_shots, recursive: true);
        var output = string.Join('\n', _lastLines);
        return new(hasPassed, took, hasEnded ? output : $"{output}\n\nThe scenario was ended after {Patience.TotalMinutes} minutes.");
    }

    private void Keep(string? line)
    {
        if (line == null)
            return;
        _lastLines.Enqueue(line);
        while (_lastLines.Count > KeptLines)
            _lastLines.TryDequeue(out _);
    }
}
