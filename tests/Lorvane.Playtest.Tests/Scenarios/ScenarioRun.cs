using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lorvane.Playtest.Tests;

/// <summary>How one scenario went in a process of its own.</summary>
internal sealed record ScenarioOutcome(bool HasPassed, TimeSpan Took, string Output);

/// <summary>
/// One scenario played by this program's twin in a process of its own, pictures and all, with its own game, server, data folder
/// and ports. The outcome comes when the process ends, or when its game has played no frame for a patience and it has been ended.
/// </summary>
internal sealed class ScenarioRun
{
    /// <summary>
    /// How long a scenario may go without a frame. Its game tells its clock after every second's worth of frames, and every wait
    /// in it ends on the game's own time, so only a frame that hangs stops it; a long run on a loaded machine plays on. Ending it
    /// after minutes of the wall, however it played, ended co-op scenarios in the middle of their fight.
    /// </summary>
    private static readonly TimeSpan DefaultPatience = TimeSpan.FromMinutes(7);

    private const int KeptLines = 200;

    private readonly TimeSpan _patience;
    private readonly Process _process;
    private readonly string _shots = Directory.CreateTempSubdirectory("lorvane-shots-").FullName;
    private readonly ConcurrentQueue<string> _lastLines = new();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Lock _gate = new();
    private bool _isDisposed;
    private long _toldAt = Stopwatch.GetTimestamp();
    private PeerClock? _told;

    /// <param name="options">The scenario's own command-line options, such as a frame rate.</param>
    public ScenarioRun(string name, params string[] options)
        : this(name, DefaultPatience, options)
    {
    }

    /// <param name="patience">How long the scenario may go without a frame before it is ended.</param>
    public ScenarioRun(string name, TimeSpan patience, params string[] options)
    {
        Name = name;
        _patience = patience;
        _process = Process.Start(PlaytestProcess.StartInfo([name, .. options, "--shots", _shots, "--tell-clock"]))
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
        while (!_process.HasExited)
        {
            if (Stopwatch.GetElapsedTime(Interlocked.Read(ref _toldAt)) > _patience)
            {
                hasEnded = false;
                Stop();
                break;
            }

            using var look = new CancellationTokenSource(LookEvery);
            try
            {
                await _process.WaitForExitAsync(look.Token);
            }
            catch (OperationCanceledException)
            {
                // Still playing; the next look sees whether it still plays frames.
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
        return new(hasPassed, took, hasEnded ? output : $"{output}\n\n{Stuck()}");
    }

    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    private string Stuck() => Volatile.Read(ref _told) is { } told
        ? $"The scenario played no frame for {_patience.TotalSeconds:0} s after {told.Frames} frames and {told.Time.TotalSeconds:0.0} s of its game, and was ended."
        : $"The scenario played no frame in {_patience.TotalSeconds:0} s from its start, and was ended.";

    private void Keep(string? line)
    {
        if (line == null)
            return;

        // Not kept for the output: the clock's lines would push out what a failure needs to quote.
        if (PeerLink.ReadClock(line) is { } clock)
        {
            Volatile.Write(ref _told, clock);
            Interlocked.Exchange(ref _toldAt, Stopwatch.GetTimestamp());
            return;
        }

        _lastLines.Enqueue(line);
        while (_lastLines.Count > KeptLines)
            _lastLines.TryDequeue(out _);
    }
}
