using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Lorvane.Data;
using Lorvane.Desktop;
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>
/// The start of the built game as a player starts it: its own program, from the desktop project's build output, in a process of
/// its own with its window, timed from the moment it is started until its log says that the title shows. It starts twice on
/// one data folder of its own: the first start, which sets the folder up and asks for the terms, and a start again, as a
/// player's every other day, who agreed to them on the first.
/// </summary>
internal static partial class BuiltGameStart
{
    private const string DesktopProject = "Lorvane.Desktop";

    private const string LogFileName = "lorvane.log";

    private const string DisplayVariable = "DISPLAY";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// One start: the time the bench saw, the time the game counted from its process's start and the frame it showed the title
    /// in, the page that it showed (the terms or the title itself), and the processor time of its process.
    /// </summary>
    public readonly record struct Start(TimeSpan Seen, double GameCounted, int Frame, string Page, TimeSpan Processor);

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
            AgreeToTerms(folder);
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
            var (counted, frame, page) = Counted(line);
            return new(seen, counted, frame, page, game.TotalProcessorTime);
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

    /// <summary>
    /// What the player's agreement on the first start leaves in the data folder, the time of it among the settings of the player
    /// on the game's own server, so that the start again opens on the title itself. The game of the first start has ended by then.
    /// </summary>
    private static void AgreeToTerms(string folder)
    {
        using var data = new DataFolder(folder);
        var preferences = new Preferences(Path.Combine(data.ClientFor(server: null), Host.PreferencesFileName));
        var player = preferences.Get(PlayerConfigDataManager.PREFERENCE_KEY) is { Length: > 0 } saved
            ? FwJson.fromJson<PlayerConfigData>(saved)
            : new PlayerConfigData();
        player._termsOfUseAndPrivacyPolicyAgreeTime = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        preferences.Set(PlayerConfigDataManager.PREFERENCE_KEY, FwJson.toJson(player));
        preferences.Save();
    }

    /// <summary>The seconds from its process's start, the frame and the page that the game's own line gives.</summary>
    private static (double Seconds, int Frame, string Page) Counted(string line)
    {
        var match = NoteReading().Match(line, line.IndexOf(TitleShownNote.Opening, StringComparison.Ordinal));
        if (!match.Success)
            return (double.NaN, 0, "");

        var seconds = double.Parse(match.Groups["seconds"].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        var frame = int.Parse(match.Groups["frame"].Value, NumberStyles.None, CultureInfo.InvariantCulture);
        return (seconds, frame, match.Groups["page"].Value);
    }

    /// <summary>The line as <see cref="TitleShownNote"/> writes it: the seconds, the frame, and the page.</summary>
    [GeneratedRegex(@"\G" + TitleShownNote.Opening + @" (?<seconds>[0-9.]+) s .*?at frame (?<frame>[0-9]+), on (?<page>[^.]+)\.")]
    private static partial Regex NoteReading();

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
