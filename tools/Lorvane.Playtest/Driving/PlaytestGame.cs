using System.Diagnostics;
using Lorvane.Desktop;

namespace Lorvane.Playtest;

/// <summary>
/// The real game, server and all, driven as a player would drive it. Headless it runs on a manual clock as fast as it can; in a window
/// it keeps the game's own pace. Every step fails the scenario on any error in the log or a wait that runs out.
/// </summary>
public sealed partial class PlaytestGame : IDisposable
{
    /// <summary>
    /// However slow the machine, a wait gives up once work off the main thread that never finished has held its frames this long
    /// (each such frame waits <see cref="BackgroundPatience"/>), as a hung transfer would stretch a wait's frames to hours. Real time
    /// alone is no measure of a hang: a loaded machine draws a headless game's frames slowly, and a wait must have its game seconds
    /// however long they take.
    /// </summary>
    private static readonly TimeSpan HeldPatience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The frames a wait runs for each of its seconds before it may fail: a paced game's clock catches up with the wall's after a late
    /// frame, so on a starved machine a few frames can spend a wait's time before the game has had the frames to do what it waits for.
    /// </summary>
    internal const int LeastFramesASecond = 20;

    /// <summary>Where the game's shared generator starts at each launch, so that a scenario's battles fly the same each time.</summary>
    private const ulong RunSeed = 0x10_4A_0E;

    /// <summary>
    /// The game's own server, and any server that a scenario starts, draws its drops, rewards, cubes and recruits from this seed, so
    /// that a scenario's flights and draws come out alike.
    /// </summary>
    internal const int ServerDrawSeed = 0x4C_0A;

    /// <summary>How long a frame waits for work off the main thread before it goes on anyway: only a hung transfer takes this long.</summary>
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(20);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("lorvane-playtest-").FullName;
    private readonly LogWatch _log = new();
    private GameLaunch _launch;
    private readonly GameWindow? _window;
    private readonly FramePacer? _pacer;
    private readonly FrameStalls? _stalls;
    private readonly WallKeeping? _wallKeeping;
    private TimeSpan _heldByWork;

    private PlaytestGame(PlaytestOptions options)
    {
        // Another's server counts a battle in real time and refuses one that claims more than it saw pass: a game that plays on it
        // keeps the wall's pace, as games that meet in a room do.
        options = options.Server != null ? options with { IsPaced = true } : options;
        Options = options;
        ServerClock = new ServerClock(Time);
        JapaneseGlyphWatch.Arm();
        DestroyedSpriteWatch.Arm();
        BattleLinesWatch.Start(this);
        CameraFollowWatch.Start(this);
        HudWholeWatch.Start(this);
        RoomClockWatch.Start(this);
        _stalls = options.StallMs > 0 ? new FrameStalls(options.StallMs) : null;
        try
        {
            _launch = GameLaunch.Begin(launchOptions());
            _window = options.IsWindowed ? GameWindow.Open()
                : options.ShotsFolder == null ? null
                : options.ShotSize is { } size ? GameWindow.OpenOffscreen(size.Width, size.Height)
                : GameWindow.OpenOffscreen();
            _pacer = options.IsWindowed || options.IsPaced ? new FramePacer() : null;
            startGame();

            // Headless, a picture is drawn only when a shot asks for one.
            Graphics.IsSuspended = !options.IsWindowed;
        }
        catch
        {
            _window?.Dispose();
            _launch?.Dispose();
            _log.Dispose();
            throw;
        }

        // From the first frame on: the boot's own work is no frame's to catch up.
        _wallKeeping = options.IsPaced ? new WallKeeping(Time) : null;
    }

    public PlaytestOptions Options { get; private set; }

    public ManualTime Time { get; } = new(new DateTimeOffset(2030, 4, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>The game server's clock, which a scenario can move on to a later day.</summary>
    public ServerClock ServerClock { get; }

    /// <summary>The folder of all the game's saved state, its own server's database under <c>server</c> included.</summary>
    public string DataFolder => _dataFolder;

    /// <summary>The address of the game's own server.</summary>
    public string ServerUrl => _launch.ServerUrl;

    public bool CanTakeShots => _window != null;

    public static PlaytestGame Start(PlaytestOptions options) => new(options);

    /// <summary>
    /// Closes the game and its server and starts both again on the same data folder, as a player who quits and comes back. The
    /// window, if any, stays; the game boots afresh and knows only what it and its server saved.
    /// </summary>
    public void Restart()
    {
        _launch.Dispose();
        _launch = GameLaunch.Begin(launchOptions());
        startGame();
    }

    private void startGame()
    {
        _launch.StartGame(Time, withSpeakers: Options.IsWindowed);
        Lorvane.Game.Framework.Util.FwRandom.seed(RunSeed);
    }

    /// <summary>As <see cref="Restart"/>, with the game in developer mode at the developer scene named (empty for the menu).</summary>
    public void RestartAt(string developerScene)
    {
        Options = Options with { Developer = developerScene };
        Restart();
    }

    /// <summary>The game's own server goes down while the game runs on; <see cref="StartServer"/> brings it back on the same address.</summary>
    public void StopServer() => _launch.StopServer();

    public void StartServer() => _launch.StartServer();

    /// <summary>
    /// Errors that the scenario brings about on purpose, such as the failed requests while it holds the server down, pass when this
    /// says so. An exception never does.
    /// </summary>
    public Func<LogEntry, bool>? IsExpectedError { get; set; }

    private LogEntry? firstUnexpected(IReadOnlyList<LogEntry> errors)
    {
        foreach (var error in errors)
        {
            if (!isExpected(error))
                return error;
        }

        return null;
    }

    private bool isExpected(LogEntry error) => error.Exception == null && error.Severity < LogSeverity.Exception && IsExpectedError?.Invoke(error) == true;

    /// <summary>Looks the game over after every frame, as a watcher that a scenario sets for the whole of its run.</summary>
    public List<Action> AfterEachFrame { get; } = [];

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>
    /// Runs frames as <see cref="RunFrames"/> does, but hands back what the game logged as errors in them rather than failing, for a
    /// scenario that looks at many things and reports every broken one at its end.
    /// </summary>
    public List<LogEntry> RunFramesNotingErrors(int count)
    {
        List<LogEntry> errors = [];
        for (int i = 0; i < count; i++)
            errors.AddRange(RunFrame(failOnError: false));
        return errors;
    }

    public void RunSeconds(float seconds)
    {
        var end = Clock.Uptime + TimeSpan.FromSeconds(seconds);
        while (Clock.Uptime < end)
            RunFrame();
    }

    /// <summary>Runs the game until <paramref name="condition"/> holds, or fails after <paramref name="seconds"/> of game time.</summary>
    /// <param name="what">What is waited for, as the failure will say it.</param>
    public void WaitUntil(Func<bool> condition, string what, float seconds = 30)
    {
        var end = Clock.Uptime + TimeSpan.FromSeconds(seconds);
        var leastFrames = (int)(seconds * LeastFramesASecond);
        var held = _heldByWork;
        for (var frames = 0; !condition(); frames++)
        {
            if (Clock.Uptime >= end && frames >= leastFrames)
                Fail($"Waited {seconds} s for {what}, in vain.");
            if (_heldByWork - held > HeldPatience)
                Fail($"Waited for {what} while work off the main thread held the frames for {(_heldByWork - held).TotalSeconds:0} s, in vain.");

            RunFrame();
        }
    }

    /// <summary>The first running <typeparamref name="T"/>, once one is there.</summary>
    public T WaitFor<T>(float seconds = 30) where T : Component
    {
        T? found = null;
        WaitUntil(() => (found = Scenes.FindAll<T>().Find(component => component.IsRunning)) != null, $"a {typeof(T).Name}", seconds);
        return found!;
    }

    /// <summary>Stops the scenario with a report of how the game stood and what it logged last.</summary>
    [DoesNotReturn]
    public void Fail(string why) =>
        throw new PlaytestFailure(ServerCodes.Named($"{why}\n\nThe game stood so:\n{GameState.Describe()}\n\nIts log ended:\n{_log.Latest}"));

    /// <summary>The same, where a value is expected.</summary>
    [DoesNotReturn]
    public T Fail<T>(string why)
    {
        Fail(why);
        return default!;
    }

    public void Dispose()
    {
        _launch.Dispose();
        _window?.Dispose();
        _log.Dispose();
        TryDelete(_dataFolder);
    }

    private IReadOnlyList<LogEntry> RunFrame(bool failOnError = true)
    {
        if (_window != null)
        {
            _window.PumpEvents();
            if (_window.IsCloseRequested)
                Fail("The window was closed.");
        }

        // Work off the main thread (a server reply, a file) takes real time; game time waits for it, as a fast machine's would,
        // however long a loaded machine takes. Waiting only a moment let a busy machine's game run on without the reply, so the
        // battle began frames later on the game's clock than on a quiet machine, and flew otherwise.
        var waiting = Stopwatch.GetTimestamp();
        _launch.AwaitServer();
        if (!SpinWait.SpinUntil(() => !BackgroundWork.IsPending, BackgroundPatience))
            _heldByWork += BackgroundPatience;
        _wallKeeping?.LeaveOut(Stopwatch.GetElapsedTime(waiting));
        _wallKeeping?.CatchUp();
        Time.RunFrame(Options.FrameRate ?? int.MaxValue);
        _stalls?.Stall();
        _pacer?.WaitForNextFrame(Options.FrameRate ?? int.MaxValue);
        var errors = _log.TakeErrors();
        if (failOnError && firstUnexpected(errors) is { } error)
            Fail($"The game logged: {error}");
        if (JapaneseGlyphWatch.TakeFound() is { } japanese)
            Fail($"The game drew Japanese that no player typed: {japanese}");
        if (DestroyedSpriteWatch.TakeFound() is { } lost)
            Fail($"The game showed a sprite that it had destroyed: {lost}");
        foreach (var watch in AfterEachFrame)
            watch();
        return errors;
    }

    private LaunchOptions launchOptions() => new(_dataFolder, IsHosting: false, Port: Options.Port, Server: Options.Server)
    {
        ServerClock = ServerClock,
        Developer = Options.Developer,
        ServerDrawSeed = ServerDrawSeed,
    };

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a closing server; the system's temporary folder is cleared in time.
        }
    }
}
