using System.Collections.Concurrent;

namespace Lorvane.Playtest;

/// <summary>Keeps the game's latest log lines, and the first error, which fails the scenario.</summary>
internal sealed class LogWatch : IDisposable
{
    private const int Kept = 30;

    private readonly ConcurrentQueue<LogEntry> _latest = [];
    private LogEntry? _firstError;

    public LogWatch() => EngineLog.Written += Take;

    /// <summary>The first error or exception logged, once; null when there is none new.</summary>
    public LogEntry? TakeError()
    {
        var error = _firstError;
        _firstError = null;
        return error;
    }

    public string Latest => string.Join('\n', _latest.Select(entry => entry.ToString()));

    public void Dispose() => EngineLog.Written -= Take;

    private void Take(LogEntry entry)
    {
        _latest.Enqueue(entry);
        while (_latest.Count > Kept)
            _latest.TryDequeue(out _);

        if (entry.Severity >= LogSeverity.Error)
            _firstError ??= entry;
    }
}
