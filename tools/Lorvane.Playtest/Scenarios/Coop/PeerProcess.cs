using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>The scenario's hold on one co-op peer: another copy of this program, with its own game and data folder, playing a role.</summary>
internal sealed class PeerProcess : IDisposable
{
    private const int KeptLines = 40;

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _reports = new();
    private readonly ConcurrentQueue<string> _lastLines = new();
    private readonly PlaytestGame _game;
    private readonly Action _tellStill;

    private PeerProcess(PlaytestGame game, string role, string name, Process process)
    {
        (Role, Name) = (role, name);
        _process = process;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The peer's waits for the scenario's word last while the scenario plays: its frames, not the wall, tell that it does.
        long frames = 0;
        _game = game;
        _tellStill = () =>
        {
            if (++frames % PlaytestGame.LeastFramesASecond == 0)
                Say(PeerLink.StillWord);
        };
        game.AfterEachFrame.Add(_tellStill);
    }

    public string Role { get; }

    /// <summary>The pilot's name, as the failures tell it.</summary>
    public string Name { get; }

    public bool HasExited => _process.HasExited;

    /// <summary>How far the peer's game had gone by its last word of it, or null before the first.</summary>
    public PeerClock? Clock => Volatile.Read(ref _clock);

    private PeerClock? _clock;

    /// <summary>
    /// Starts this program again as a peer of <paramref name="role"/> on the given server, beside the scenario's
    /// <paramref name="game"/>, whose options it takes.
    /// </summary>
    public static PeerProcess Start(PlaytestGame game, string role, string name, string serverUrl, PeerConditions conditions)
    {
        var options = game.Options;
        var start = PlaytestProcess.StartInfo(["--peer", role, "--name", name, "--server", serverUrl]);
        if (options.ShotsFolder is { } shots)
        {
            start.ArgumentList.Add("--shots");
            start.ArgumentList.Add(shots);
        }

        if (options.StallMs > 0)
        {
            start.ArgumentList.Add("--stall");
            start.ArgumentList.Add(options.StallMs.ToString(CultureInfo.InvariantCulture));
        }

        if (options.FrameRate is { } rate)
        {
            start.ArgumentList.Add("--frame-rate");
            start.ArgumentList.Add(rate.ToString(CultureInfo.InvariantCulture));
        }

        // A developer's scenario plays beside developers.
        if (options.Developer is { } developer)
        {
            start.ArgumentList.Add("--developer");
            if (developer.Length > 0)
                start.ArgumentList.Add(developer);
        }

        if (conditions.LagMs > 0 || conditions.LossPercent > 0)
        {
            start.ArgumentList.Add("--lag");
            start.ArgumentList.Add(conditions.LagMs.ToString(CultureInfo.InvariantCulture));
            start.ArgumentList.Add("--loss");
            start.ArgumentList.Add(conditions.LossPercent.ToString(CultureInfo.InvariantCulture));
        }

        if (conditions.Crowd > 0)
        {
            start.ArgumentList.Add("--crowd");
            start.ArgumentList.Add(conditions.Crowd.ToString(CultureInfo.InvariantCulture));
        }

        return new PeerProcess(game, role, name, Process.Start(start) ?? throw new InvalidOperationException($"The {role} peer did not start."));
    }

    public void Say(string word)
    {
        if (_process.HasExited)
            return;
        try
        {
            _process.StandardInput.WriteLine(word);
            _process.StandardInput.Flush();
        }
        catch (IOException)
        {
            // The peer ended between the look and the word; its end is what the scenario hears of next.
        }
    }

    /// <summary>The next report, if one has come.</summary>
    public bool TryHear(out string report) => _reports.TryDequeue(out report!);

    /// <summary>What the peer wrote last, for a failure to quote.</summary>
    public string Tail => string.Join('\n', _lastLines);

    /// <summary>Ends the peer at once, as a crash or a pulled plug would.</summary>
    public void Kill() => _process.Kill(entireProcessTree: true);

    /// <summary>
    /// The peer's exit code once it has ended and what it wrote has all been read, or null while it runs. A peer that has ended
    /// but whose last lines are still on their way is waited for, as those follow at once.
    /// </summary>
    public int? ExitCode
    {
        get
        {
            if (!_process.HasExited)
                return null;
            _process.WaitForExit();
            return _process.ExitCode;
        }
    }

    public void Dispose()
    {
        _game.AfterEachFrame.Remove(_tellStill);
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private void Hear(string? line)
    {
        if (line == null)
            return;
        // Not kept for the tail: a second's tick of the clock would push out what a failure needs to quote.
        if (PeerLink.ReadClock(line) is { } clock)
        {
            Volatile.Write(ref _clock, clock);
            return;
        }

        if (line.StartsWith(PeerLink.Mark, StringComparison.Ordinal))
            _reports.Enqueue(line[PeerLink.Mark.Length..]);
        Keep(line);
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

/// <summary>
/// What a peer plays in: how poor its connection is made (added delay each way and the share of unreliable frames lost), and how
/// many enemies the room's fight gains.
/// </summary>
internal sealed record PeerConditions(int LagMs = 0, int LossPercent = 0, int Crowd = 0)
{
    public static PeerConditions Good { get; } = new();
}
