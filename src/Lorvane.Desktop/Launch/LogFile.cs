using System.Text.RegularExpressions;

namespace Lorvane.Desktop;

/// <summary>
/// Keeps this run's log, crashes included, beside that of the run before. Errors also go to the console. The file takes
/// every line, muted or not: the game mutes all but exceptions in a release, and a log of nothing helps nobody mend a fault.
/// </summary>
internal sealed partial class LogFile : IDisposable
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

    /// <summary>A line as the file holds it: the colour marks that tint a tag in a rich console are dropped.</summary>
    public static string Plain(LogEntry entry) => ColourMark().Replace(entry.ToString(), "");

    private void Write(LogEntry entry)
    {
        string line = Plain(entry);
        _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        if (entry.Severity >= LogSeverity.Error)
            Console.Error.WriteLine(line);
    }

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex ColourMark();

    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} Crash: {crash.ExceptionObject}");
}
