using System.Diagnostics;
using System.Runtime;
using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// How long a player waits, in real time: from starting the built game to its title, in its window (<see cref="BuiltGameStart"/>),
/// and from Ready to the battle's first frame. The second is taken in this process, headless, where the game's clock runs as fast
/// as the machine lets it, so fixed presentations (fades, the banner) cost only the work they do, and what is left is the loading.
/// </summary>
internal static class StartupBench
{
    public const double AimSeconds = 1;

    /// <summary>The frame rate of the menus, the title's among them.</summary>
    private const double MenuFrameRate = (double)FwSceneDirectorBase.FrameRate.Rate30;

    /// <summary>
    /// Boots the game and waits for its title, which on a first start opens with the terms to agree to; the time since the
    /// process started.
    /// </summary>
    public static TimeSpan ToTitle(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        game.WaitUntil(() => FwUISSManager.ScreenManager is { } screens
            && (screens.getForwardScreen(LayerManager.eLayerType.UI) is TitleTopScreen { isStarted: true }
                || screens.dialogStack.OfType<TermsOfUseAndPrivacyPolicyDialog>().Any(dialog => dialog.isStarted)),
            "the title", seconds: 60);
        return SinceProcessStart();
    }

    public static TimeSpan SinceProcessStart() => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// <summary>
    /// The processor time that the game's thread and the whole process have had so far. On a busy machine a start waits for its
    /// turn on a core as much as it works, so this says how much of the time was the game's own.
    /// </summary>
    public static string Busy()
    {
        // The game runs on the process's first thread, which bears the process's own id.
        using var self = Process.GetCurrentProcess();
        var game = self.Threads.Cast<ProcessThread>().FirstOrDefault(thread => thread.Id == self.Id);
        var process = BenchFigure.Number(self.TotalProcessorTime.TotalSeconds, "0.00");
        var busy = game == null
            ? $"the process busy {process} s"
            : $"the game's thread busy {BenchFigure.Number(game.TotalProcessorTime.TotalSeconds, "0.00")} s, the process {process} s";
        busy = ThreadQueue.Waited() is { } queued ? $"{busy}; the game's thread waited {BenchFigure.Number(queued.TotalSeconds, "0.00")} s for a core" : busy;
        return $"{busy}; {Compiled()}";
    }

    /// <summary>
    /// What the game's thread compiled itself, as it met code that the precompiled images do not hold, and how long that took it
    /// (loading the types that the compiled code names included). Asked on the game's thread.
    /// </summary>
    private static string Compiled() =>
        $"it compiled {JitInfo.GetCompiledMethodCount(currentThread: true)} methods in "
        + $"{BenchFigure.Number(JitInfo.GetCompilationTime(currentThread: true).TotalSeconds, "0.00")} s, "
        + $"the process {JitInfo.GetCompiledMethodCount()}";

    /// <summary>Runs the hand-over to the battle that <paramref name="ready"/> begins, until the battle's first tick.</summary>
    public static TimeSpan ReadyToFirstFrame(PlaytestGame game, Action ready)
    {
        var watch = Stopwatch.StartNew();
        ready();
        game.WaitUntil(() => InGameManager.Instance is { DrawFrame: > 0 }, "the battle's first frame", seconds: 120);
        return watch.Elapsed;
    }

    /// <summary>Starts the built game and says how its starts went, beside the machine's load; null, with why, where it did not get there.</summary>
    public static BuiltGameStart.Start? BuiltToTitle(out string note)
    {
        // Measured off the game's thread, so that what this process's game then counts on its thread is its own.
        var (starts, why) = Task.Run(() => (BuiltGameStart.Measure(out var failed), failed)).GetAwaiter().GetResult();
        if (starts is not ({ } first, { } again))
        {
            note = $"the built game: {why}";
            return null;
        }

        note = $"the built game to its title: first start {Seconds(first)}, again {Seconds(again)}; {BenchLoad.Now()}";
        return again;
    }

    /// <summary>The figure judges the start again, as a player starts on every day but the first, which also sets the data folder up.</summary>
    public static BenchFigure Figure(BuiltGameStart.Start? toTitle, TimeSpan toBattle) => new(
        "start of the built game to the title; Ready to the battle's first frame", "1 s each",
        $"{(toTitle is { } start ? $"{BenchFigure.Number(start.Seen.TotalSeconds, "0.00")} s" : "not measured")}; "
        + $"{BenchFigure.Number(toBattle.TotalSeconds, "0.00")} s",
        toTitle?.Seen.TotalSeconds <= AimSeconds && toBattle.TotalSeconds <= AimSeconds);

    /// <summary>
    /// A start beside what the game counted itself. Until the title the game runs at the menus' thirty frames a second, and
    /// each step of its screens and scenes takes a frame, so the frames alone set a least time, whatever the loading costs.
    /// </summary>
    private static string Seconds(BuiltGameStart.Start start) =>
        $"{BenchFigure.Number(start.Seen.TotalSeconds, "0.00")} s to {start.Page} (the game counted {BenchFigure.Number(start.GameCounted, "0.00")} s "
        + $"from its process's start and {start.Frame} frames, {BenchFigure.Number(start.Frame / MenuFrameRate, "0.00")} s of them at "
        + $"{MenuFrameRate:0} a second; busy {BenchFigure.Number(start.Processor.TotalSeconds, "0.00")} s of processor time)";
}
