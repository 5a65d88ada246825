namespace Lorvane.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <param name="IsMuted">Below <see cref="EngineLog.Threshold"/>. A console skips such a line; a test still wants it.</param>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception, bool IsMuted)
{
    public override string ToString() => Exception == null ? $"{Severity}: {Message}" : $"{Severity}: {Message}\n{Exception}";
}

/// <summary>The process's log. It keeps nothing itself: hosts and tests listen. Safe on any thread.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Written;

    public static LogSeverity Threshold { get; set; }

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    public static void Exception(Exception exception, object? source = null) =>
        Write(LogSeverity.Exception, source == null ? exception.Message : $"{exception.Message} (in {source})", exception);

    public static void Write(LogSeverity severity, string message, Exception? exception = null) =>
        Written?.Invoke(new(severity, message, exception, severity < Threshold));
}
