using System.Diagnostics;

namespace Lorvane.Playtest.Tests;

/// <summary>An X server of our own that shows nothing, with the tools to work it as a person at a screen would.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly VirtualScreen _screen;

    public VirtualDisplay(int width, int height) => _screen = new(width, height);

    public int Number => _screen.Number;

    public string Name => _screen.Name;

    /// <summary>Runs xdotool against this display, and gives what it printed.</summary>
    public string Xdotool(string arguments) => Run("xdotool", arguments);

    /// <summary>
    /// Waits for a message box of this title and answers it with Return, as a player would; false when none came. Its name is written
    /// in a form that xdotool cannot search, so the window tree finds it.
    /// </summary>
    public bool AnswerMessageBox(string title, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < patience)
        {
            var line = Run("xwininfo", "-root -tree").Split('\n').FirstOrDefault(row => row.Contains($"\"{title}\"", StringComparison.Ordinal));
            if (line != null)
            {
                string window = line.Trim().Split(' ')[0];
                Xdotool($"windowfocus {window}");
                Xdotool("key Return");
                return true;
            }

            Thread.Sleep(200);
        }

        return false;
    }

    private string Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var running = Process.Start(start)!;
        string output = running.StandardOutput.ReadToEnd();
        running.WaitForExit();
        return output.Trim();
    }

    public void Dispose() => _screen.Dispose();
}
