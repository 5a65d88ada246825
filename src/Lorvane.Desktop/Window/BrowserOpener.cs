namespace Lorvane.Desktop;

/// <summary>Whether the desktop's program for opening web pages lies on the search path.</summary>
internal static class BrowserOpener
{
    private const string ProgramName = "xdg-open";

    public static bool IsInstalled { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, ProgramName)));
}
