using Lorvane.Engine;

namespace Lorvane.Desktop;

/// <summary>Keeps this run's log, crashes included, beside that of the run before. Errors also go to the console.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _file;

    public LogFile(string path)
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);

        _file = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        EngineLog.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        EngineLog.Written -= Write;
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (entry.IsMuted)
            return;

        _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        if (entry.Severity >= LogSeverity.Error)
            Console.Error.WriteLine(entry);
    }

    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} Crash: {crash.ExceptionObject}");
}
