using System.Collections.Concurrent;

namespace Lorvane.Playtest;

/// <summary>Keeps the game's latest log lines, and the errors not yet taken: the first of them fails the scenario.</summary>
internal sealed class LogWatch : IDisposable
{
    private const int Kept = 30;

    private readonly ConcurrentQueue<LogEntry> _latest = [];
    private readonly ConcurrentQueue<LogEntry> _errors = [];

    public LogWatch() => EngineLog.Written += Take;

    /// <summary>The first error or exception logged, once; null when there is none new.</summary>
    public LogEntry? TakeError() => TakeErrors().FirstOrDefault();

    /// <summary>Every error or exception logged since the last take, in order. Without one it allocates nothing, so that a still frame stays still.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        if (_errors.IsEmpty)
            return [];

        List<LogEntry> errors = [];
        while (_errors.TryDequeue(out var error))
            errors.Add(error);
        return errors;
    }

    public string Latest => string.Join('\n', _latest.Select(entry => entry.ToString()));

    public void Dispose() => EngineLog.Written -= Take;

    private void Take(LogEntry entry)
    {
        _latest.Enqueue(entry);
        while (_latest.Count > Kept)
            _latest.TryDequeue(out _);

        if (entry.Severity >= LogSeverity.Error)
            _errors.Enqueue(entry);
    }
}
