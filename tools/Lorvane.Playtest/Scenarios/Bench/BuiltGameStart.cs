using System.Diagnostics;
using System.Globalization;
using Lorvane.Data;
using Lorvane.Desktop;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>
/// The start of the built game as a player starts it: its own program, from the desktop project's build output, in a process of
/// its own with its window, timed from the moment it is started until its log says that the title shows. It starts twice on
/// one data folder of its own: the first start, which sets the folder up, and a start again, as a player's every other day.
/// </summary>
internal static class BuiltGameStart
{
    private const string DesktopProject = "Lorvane.Desktop";

    private const string LogFileName = "lorvane.log";

    private const string DisplayVariable = "DISPLAY";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// One start: the time the bench saw, the time the game counted from its process's start and the frame it showed the title
    /// in, and the processor time of its process.
    /// </summary>
    public readonly record struct Start(TimeSpan Seen, double GameCounted, int Frame, TimeSpan Processor);

    /// <summary>The first start and the start again, or null, with why, where the game could not be started or did not get there.</summary>
    public static (Start First, Start Again)? Measure(out string why)
    {
        if (Program() is not { } program)
        {
            why = "no build of the game beside this program";
            return null;
        }

        // A player's desktop is up before the game starts, so a screen of the bench's own is started before any timing begins.
        VirtualScreen? screen = null;
        var display = Environment.GetEnvironmentVariable(DisplayVariable);
        if (string.IsNullOrEmpty(display))
        {
            try
            {
                screen = new VirtualScreen(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
                display = screen.Name;
            }
            catch (Exception failure) when (failure is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                why = $"no display, and no screen of its own: {failure.Message}";
                return null;
            }
        }

        var folder = Directory.CreateTempSubdirectory("lorvane-start-").FullName;
        try
        {
            var first = Run(program, folder, display);
            var again = Run(program, folder, display);
            why = "";
            return (first, again);
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException or IOException)
        {
            why = failure.Message;
            return null;
        }
        finally
        {
            TryDelete(folder);
            screen?.Dispose();
        }
    }

    /// <summary>The game's program in the desktop project's output of this program's configuration, if it is built.</summary>
    private static string? Program()
    {
        // This program lives in bin/CONFIGURATION/FRAMEWORK of its own project, and the game's in the same of the desktop's.
        var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        if (own.Parent is not { } configuration)
            return null;
        var program = Path.Combine(Installation.Root, "src", DesktopProject, "bin", configuration.Name, own.Name, DesktopProject + ".dll");
        return File.Exists(program) ? program : null;
    }

    private static Start Run(string program, string folder, string display)
    {
        var log = Path.Combine(folder, LogFileName);

        // The run before left its log, which holds the line this run is watched for.
        File.Delete(log);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[program, "--data-dir", folder])
            start.ArgumentList.Add(argument);
        start.Environment[DisplayVariable] = display;

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var errors = new List<string>();
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                lock (errors)
                    errors.Add(text);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var line = WaitForTitle(game, log, watch);
            var seen = watch.Elapsed;
            game.Refresh();
            var (counted, frame) = Counted(line);
            return new(seen, counted, frame, game.TotalProcessorTime);
        }
        catch (InvalidOperationException) when (game.HasExited)
        {
            game.WaitForExit();
            lock (errors)
                throw new InvalidOperationException($"the game ended with {game.ExitCode} before its title: {errors.FirstOrDefault() ?? "it said nothing"}");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>Reads the game's log as it grows until the line that the title shows comes.</summary>
    private static string WaitForTitle(Process game, string log, Stopwatch watch)
    {
        FileStream? file = null;
        try
        {
            StreamReader? reader = null;
            var partial = "";
            while (watch.Elapsed < Patience)
            {
                if (reader == null && File.Exists(log))
                {
                    file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                    reader = new StreamReader(file);
                }

                if (reader?.ReadToEnd() is { Length: > 0 } read)
                {
                    var lines = (partial + read).Split('\n');
                    partial = lines[^1];
                    if (lines[..^1].FirstOrDefault(text => text.Contains(TitleShownNote.Opening, StringComparison.Ordinal)) is { } line)
                        return line;
                    continue;
                }

                if (game.HasExited)
                    throw new InvalidOperationException("the game ended before its title");
                Thread.Sleep(LookEvery);
            }

            throw new TimeoutException($"the game showed no title within {Patience.TotalSeconds:0} s");
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>The seconds from its process's start and the frame that the game's own line gives.</summary>
    private static (double Seconds, int Frame) Counted(string line)
    {
        var words = line[(line.IndexOf(TitleShownNote.Opening, StringComparison.Ordinal) + TitleShownNote.Opening.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var seconds = words.Length > 0 && double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var read) ? read : double.NaN;
        var frame = words.Length > 0 && int.TryParse(words[^1].TrimEnd('.'), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        return (seconds, frame);
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A file of the game's may still be closing; the system's temporary folder is cleared in time.
        }
    }
}
