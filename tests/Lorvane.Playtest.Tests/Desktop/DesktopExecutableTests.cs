/*
 * Starts the built desktop game as separate processes on virtual X displays, sends them mouse and
 * key input from outside, and judges them by the trace they write, the pixels on the screen, their
 * exit codes and what they print. The Start overloads end in one that points the game at a display
 * and at this test's trace file, and lists the process for Dispose to end. A test that plays waits
 * for "ready" in the trace before it looks for the window or sends input. The trace only grows
 * while a game runs, so a line that comes a second time has to be waited for by count.
 */
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Desktop;

namespace Lorvane.Playtest.Tests;

/// <summary>The game's own program in a real X window, worked from outside by xdotool as a player's mouse and keyboard would.</summary>
public sealed class DesktopExecutableTests : IDisposable
{
    /// <summary>
    /// The path is fixed to the Release output, so these tests run whatever was last built there: a
    /// change built only in Debug does not show in them.
    /// </summary>
    private static readonly string Program = Path.Combine(Installation.Root, "src", "Lorvane.Desktop", "bin", "Release", "net10.0", "Lorvane.Desktop.dll");

    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-desktop-").FullName;
    /// <summary>
    /// Start adds every process here, and Dispose ends those still running, so a test that fails
    /// halfway leaves no game behind.
    /// </summary>
    private readonly List<Process> _games = [];

    /// <summary>
    /// Games started by the same test share this one path, so a test that starts a second game and
    /// waits on its lines has to delete the file first.
    /// </summary>
    private string TraceFile => Path.Combine(_folder, "input.txt");

    public void Dispose()
    {
        // The games end before the folder goes, since they keep their data and trace in it. Kill
        // returns before the process is gone, hence the wait after it, and it takes the whole tree
        // because a game started on a terminal is a child of the script command. The test's own
        // display has already been disposed by now.
        foreach (var game in _games)
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
            game.Dispose();
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AnInstantClickTypedTextAndAHeldKeyArriveOverAPictureThatIsNotBlank()
    {
        using var display = new VirtualDisplay(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        var game = Start(display, "--data-dir", Path.Combine(_folder, "data"));
        WaitForTrace("ready", game);
        // The anchors keep the search to the exact title, so a window titled "Lorvane cannot
        // start" does not match. The id printed here goes into the later commands.
        string window = display.Xdotool("search --name ^Lorvane$");
        Assert.NotEmpty(window);

        // The window fits the screen with room around it; its middle is the middle of the game's 1920 by 1080.
        var (width, height) = WindowSize.For(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        display.Xdotool($"mousemove --window {window} {width / 2} {height / 2} click 1");
        display.Xdotool("type --delay 30 Hello");
        display.Xdotool("keydown w sleep 0.5 keyup w");

        WaitForTrace("let go W", game);
        var trace = File.ReadAllLines(TraceFile);
        Assert.Equal(["press (960, 540)", "release (960, 540)"], trace.Where(line => line.StartsWith("press") || line.StartsWith("release")));
        // Only the first five typed entries count, so whatever the held w types after them does
        // not matter.
        Assert.Equal("Hello", string.Concat(trace.Where(line => line.StartsWith("type ")).Select(line => line["type ".Length..]).Take(5)));
        Assert.Contains("hold W", trace);

        // The grid is 32 by 18, or 576 points, and four different colours among them pass as a
        // picture. The wait hands back its last sample even when time runs out, so the assertion
        // after it can name the colours seen.
        var colours = WaitForPicture(display, GameWindow.DefaultWidth, GameWindow.DefaultHeight, 32, 18, sample => sample.Distinct().Count() >= 4);
        Assert.True(colours.Distinct().Count() >= 4, $"The screen shows only {string.Join(", ", colours.Distinct().Select(c => c.ToString("X6")))}.");
    }

    [Fact]
    public void AResizedWindowLetterboxesThePictureAndClicksLandInIt()
    {
        using var display = new VirtualDisplay(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        var game = Start(display, "--data-dir", Path.Combine(_folder, "data"));
        WaitForTrace("ready", game);
        string window = display.Xdotool("search --name ^Lorvane$");

        // Too wide for 16:9: a 960 by 540 picture stands in the middle, with bars of 160 pixels at its sides.
        display.Xdotool($"windowsize --sync {window} 1280 540");
        // The click has to wait for the new layout: the game would map it by the old picture if it
        // came sooner.
        WaitForTrace("picture 160,0 960x540", game);
        display.Xdotool($"mousemove --window {window} 400 135 click 1");
        WaitForTrace("release", game);

        // The click at (400, 135) lies 240 pixels into the picture, which is drawn at half of 1920
        // by 1080: x is 240 * 2 = 480. The game counts y from the bottom, so it is 1080 - 135 * 2
        // = 810.
        Assert.Contains("press (480, 810)", File.ReadAllLines(TraceFile));
        // One row of 64 points across the screen: point 32 is halfway along and must show the
        // picture, while point 2, near the left edge, must be black.
        var row = WaitForPicture(display, GameWindow.DefaultWidth, GameWindow.DefaultHeight, 64, 1, sample => sample[32] != 0);
        Assert.Equal(0u, row[2]);
        Assert.NotEqual(0u, row[32]);
    }

    /// <summary>
    /// Both screens leave 320 pixels of width and 180 of height free: 1920 - 1600 and 1280 - 960,
    /// 1080 - 900 and 720 - 540. The picture starts at 0,0 because the window is itself 16:9 and
    /// needs no bars.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "picture 0,0 1600x900")]
    [InlineData(1280, 720, "picture 0,0 960x540")]
    public void TheWindowOpensAsLargeAsTheScreenAllowsWithRoomAroundIt(int screenWidth, int screenHeight, string picture)
    {
        using var display = new VirtualDisplay(screenWidth, screenHeight);
        var game = Start(display, "--data-dir", Path.Combine(_folder, "data"));

        WaitForTrace(picture, game);
    }

    [Fact]
    public void AltEnterIsTheWindowsWhilePlainEnterReachesTheGame()
    {
        using var display = new VirtualDisplay(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        var game = Start(display, "--data-dir", Path.Combine(_folder, "data"));
        WaitForTrace("ready", game);
        string window = display.Xdotool("search --name ^Lorvane$");

        // The key commands below name no window and go to the one that has the focus, so the
        // game's window must have it first.
        display.Xdotool($"windowfocus --sync {window}");
        display.Xdotool("keydown alt keydown Return sleep 0.3 keyup Return keyup alt");
        display.Xdotool("keydown Return sleep 0.3 keyup Return");

        WaitForTrace("let go Enter", game);
        // Two such lines would mean that Alt+Enter reached the game as well, and none that the
        // plain Enter was lost.
        Assert.Single(File.ReadAllLines(TraceFile), line => line == "hold Enter");
    }

    /// <summary>
    /// A bare X server has no window manager to answer a request to fill the screen: the window only moved to the corner and F11
    /// seemed to do nothing. The game fills the screen itself there, gives the window back, and opens as it was left.
    /// </summary>
    [Fact]
    public void F11FillsAScreenThatNoWindowManagerRunsAndGivesTheWindowBackAndTheChoiceOutlastsTheGame()
    {
        using var display = new VirtualDisplay(1280, 720);
        string data = Path.Combine(_folder, "data");
        var game = Start(display, "--data-dir", data);
        WaitForTrace("ready", game);
        WaitForTrace("picture 0,0 960x540", game);
        string window = display.Xdotool("search --name ^Lorvane$");
        string settings = Path.Combine(data, WindowSettings.FileName);

        display.Xdotool($"key --window {window} F11");
        WaitForTrace("picture 0,0 1280x720", game);
        // Nothing waits between the trace line and this check, so the game must have stored the
        // choice by the time it traces the new picture.
        Assert.True(new WindowSettings(settings).IsFullscreen, "Filling the screen was not kept.");

        display.Xdotool($"key --window {window} F11");
        // The window already traced this size as it opened, so a plain wait would pass at once;
        // the second such line is the one that F11 brings.
        WaitForTraceCount("picture 0,0 960x540", 2, game);
        Assert.False(new WindowSettings(settings).IsFullscreen, "Giving the window back was not kept.");

        display.Xdotool($"key --window {window} F11");
        WaitForTraceCount("picture 0,0 1280x720", 2, game);
        // The game is killed rather than closed, so the choice must have been stored at the key
        // press and not on the way out. The trace is deleted once the process has gone, or its old
        // lines would satisfy the waits on the next game.
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        File.Delete(TraceFile);

        var again = Start(display, "--data-dir", data);
        WaitForTrace("picture 0,0 1280x720", again);
        // The window's smaller size must not appear even briefly before the screen is filled.
        Assert.DoesNotContain("picture 0,0 960x540", ReadShared(TraceFile));
    }

    // The title of the message box in which a game that cannot start says why.
    private const string BoxTitle = "Lorvane cannot start";

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoInOneLineAndStops()
    {
        using var display = new VirtualDisplay(640, 360);
        string data = Path.Combine(_folder, "shared");
        // "ready" shows that the first game is up and holds the folder; without the wait, either
        // of the two could be the one refused.
        WaitForTrace("ready", Start(display, "--data-dir", data));

        var second = Start(display, "--data-dir", data);
        Assert.True(display.AnswerMessageBox(BoxTitle, TimeSpan.FromSeconds(60)), "The second game showed no message box.");
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(1, second.ExitCode);
        Assert.Contains("already using", second.StandardError.ReadToEnd());
    }

    [Theory]
    [InlineData("no display", "needs a display")]
    [InlineData("no OpenGL", "needs OpenGL 3.3")]
    [InlineData("port in use", "Cannot listen on port")]
    public void AGameThatCannotStartSaysWhyInOneLine(string trouble, string message)
    {
        using var display = new VirtualDisplay(640, 360);
        // Port 0 lets the system choose a free port, which this listener then holds until the test
        // ends, so the game is sure to find it taken.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Any, 0);
        taken.Start();
        int port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
        var game = trouble switch
        {
            "no display" => Start(null, "--data-dir", Path.Combine(_folder, "data")),
            "no OpenGL" => Start(display, ("SDL_OPENGL_LIBRARY", "/nonexistent/libGL.so"), "--data-dir", Path.Combine(_folder, "data")),
            _ => Start(display, "--data-dir", Path.Combine(_folder, "data"), "--host", "--port", $"{port}"),
        };

        // Without a display there is nowhere to show a box, so only the other cases have one to
        // answer before the game can end.
        if (trouble != "no display")
            Assert.True(display.AnswerMessageBox(BoxTitle, TimeSpan.FromSeconds(60)), "The game showed no message box.");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        // The sound library prints complaints of its own on a machine without a sound card; they
        // are left out so that the game's single line can be counted.
        var lines = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith("ALSA lib"));
        // The whole line, with the reason that the library gave, shows when it says otherwise.
        var line = Assert.Single(lines);
        Assert.True(line.Contains(message, StringComparison.Ordinal), $"The game said: {line}");
        Assert.NotEqual(0, game.ExitCode);
    }

    [Theory]
    [InlineData("held folder", "already using")]
    [InlineData("port in use", "Cannot listen on port")]
    public void AGameStartedFromATerminalThatCannotStartSaysWhyThereAndEndsAtOnce(string trouble, string message)
    {
        using var display = new VirtualDisplay(640, 360);
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Any, 0);
        taken.Start();
        string data = Path.Combine(_folder, "data");
        if (trouble == "held folder")
            WaitForTrace("ready", Start(display, "--data-dir", data));

        string[] more = trouble == "held folder" ? [] : ["--port", $"{((System.Net.IPEndPoint)taken.LocalEndpoint).Port}"];
        // The port case gets a folder that no other game uses, so the port alone stands in its
        // way.
        var game = StartOnTerminal(display, ["--data-dir", trouble == "held folder" ? data : Path.Combine(_folder, "other"), .. more]);

        // No message box waits for a click: nobody at a terminal looks for one.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The game said why it cannot start but went on running.");
        // On a terminal the game's output and errors arrive together, and script passes them on
        // through its standard output.
        Assert.Contains(message, game.StandardOutput.ReadToEnd());
        Assert.NotEqual(0, game.ExitCode);
    }

    /// <summary>Starts the game with a terminal for its console, as a player who types its command does.</summary>
    private Process StartOnTerminal(VirtualDisplay display, string[] arguments)
    {
        // Script hands the command to a shell, so each word is quoted against spaces; a word that
        // itself held a single quote would break it.
        string command = string.Join(' ', new[] { "dotnet", Program }.Concat(arguments).Select(word => $"'{word}'"));
        // With --return, script exits with the game's own code, which the test checks; /dev/null
        // takes the recording that it would otherwise write to a file.
        return Start(display, ("", ""), "script", ["--quiet", "--return", "--command", command, "/dev/null"]);
    }

    private Process Start(VirtualDisplay? display, params string[] arguments) => Start(display, ("", ""), arguments);

    private Process Start(VirtualDisplay? display, (string Name, string Value) extra, params string[] arguments) =>
        Start(display, extra, "dotnet", [Program, .. arguments]);

    private Process Start(VirtualDisplay? display, (string Name, string Value) extra, string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        // A null display becomes an empty DISPLAY, and WAYLAND_DISPLAY is removed, so the game
        // cannot open its window on the desktop of whoever runs the tests.
        start.Environment["DISPLAY"] = display?.Name ?? "";
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment[InputTrace.FileVariable] = TraceFile;
        // An empty name stands for no extra variable, as the shorter overloads pass it.
        if (extra.Name != "")
            start.Environment[extra.Name] = extra.Value;

        var game = Process.Start(start)!;
        _games.Add(game);
        return game;
    }

    /// <summary>The game covers the screen while it boots into its title, so the picture is sampled until it shows, for a while.</summary>
    private static uint[] WaitForPicture(VirtualDisplay display, int width, int height, int across, int down, Func<uint[], bool> isShown)
    {
        var sample = ScreenGrab.Sample(display.Name, width, height, across, down);
        var patience = Stopwatch.StartNew();
        while (!isShown(sample) && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(250);
            sample = ScreenGrab.Sample(display.Name, width, height, across, down);
        }

        return sample;
    }

    private void WaitForTrace(string line, Process game)
    {
        // This looks for the text anywhere in the trace, so a part of a line is enough: "release"
        // matches "release (480, 810)".
        bool Seen() => File.Exists(TraceFile) && ReadShared(TraceFile).Contains(line);
        // The wait also ends when the game exits, and the trace is then read once more, since the
        // line may have been its last act. Its errors are read only after an exit, because
        // ReadToEnd would block on a running game.
        if (!SpinWait.SpinUntil(() => Seen() || game.HasExited, TimeSpan.FromSeconds(60)) || !Seen())
            Assert.Fail($"The game never traced '{line}'. It said: {(game.HasExited ? game.StandardError.ReadToEnd() : "(still running)")}");
    }

    private void WaitForTraceCount(string line, int times, Process game)
    {
        // Whole lines are compared here, unlike in WaitForTrace, and a trace not yet created
        // counts as zero.
        int Count() => File.Exists(TraceFile) ? ReadShared(TraceFile).Split('\n').Count(entry => entry.TrimEnd() == line) : 0;
        if (!SpinWait.SpinUntil(() => Count() >= times || game.HasExited, TimeSpan.FromSeconds(60)) || Count() < times)
            Assert.Fail($"The game traced '{line}' {Count()} times, not {times}.");
    }

    private static string ReadShared(string path)
    {
        // Sharing for reading and writing lets the trace be opened while the running game still
        // has it open to write.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
