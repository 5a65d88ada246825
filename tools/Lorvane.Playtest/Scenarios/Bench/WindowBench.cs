using System.Diagnostics;
using System.Globalization;
using Lorvane.Game.Battle;
using static Lorvane.Playtest.BenchFigure;

namespace Lorvane.Playtest;

/// <summary>
/// The battle in the real window at 1280 by 720 with the default quality: the frames a second it keeps, the share of a frame
/// that drawing takes and the processor time that it costs, what the game's thread allocates a frame and the draw calls of a frame,
/// beside the time of a frame with nothing to draw. It runs as a program of its own with a window, which the bench starts and reads; without a display it says so.
/// </summary>
internal static class WindowBench
{
    private const string Mark = "window-bench:";

    private const string What = "that battle in the window, 1280x720, software OpenGL";

    private const string Aim = "60 frames/s on an idle machine, under 2 KB the middle frame";

    /// <summary>Five seconds of the battle at its pace of sixty frames a second.</summary>
    private const int TimedFrames = 300;

    /// <summary>The pace is sixty a second; a frame or two that the pacer lets slip still counts as keeping it.</summary>
    private const double RateAim = 59;

    private const double AllocationAimBytes = 2048;

    [Scenario("bench-window", IsLong = true, Description = "The bench's window figures: run with --window; the squad of four against sixty enemies, drawn.")]
    private static void Measure(PlaytestGame game)
    {
        if (!game.Options.IsWindowed)
            game.Fail("The window figures need --window.");
        var empty = Time(game, frames: 120);
        var toTitle = StartupBench.ToTitle(game);
        var (root, _) = BenchBattle.Launch(game, "Window");
        BenchBattle.GrowCrowdTo(game, root, 60);

        // Code that the runtime has not yet compiled optimised allocates where the optimised code does not, so the window waits
        // for it as the headless figures do.
        var warm = BattleFrameBench.WarmUp(game, root, BattleFrameBench.FirstWarmUp, BattleFrameBench.LeastWarmFrames);

        BenchTable.Note($"in the window: warm after {warm}, timing {TimedFrames} frames");
        var calls = new List<int>();
        using var sampler = new FrameSampler();
        using var allocations = new AllocationWatch();
        using var drawing = new DrawingCost();
        allocations.Start();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        drawing.Measure(TimedFrames, () => sampler.Run(game, TimedFrames, () =>
        {
            BenchBattle.KeepFightGoing(root);
            calls.Add(game.DrawCalls ?? 0);
        }));
        var rate = TimedFrames / watch.Elapsed.TotalSeconds;
        allocations.Stop();
        var busy = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / TimedFrames;
        BenchTable.Note($"in the window: processor time a frame, every thread: {busy:0.0} ms");
        BenchTable.Note(
            $"in the window: drawing's processor time a frame: {drawing.MsPerFrame:0.0} ms, {drawing.GameThreadMsPerFrame:0.0} on the game's thread "
            + $"and {drawing.RendererMsPerFrame:0.0} on the software renderer's");
        game.Shot("bench-window");
        var figures = new[]
        {
            rate, calls.Average(), calls.Max(), sampler.PhaseMeanMs(FramePhase.Drawing), sampler.LoopMeanMs,
            sampler.AllocatedBytesPerFrame, sampler.AllocatedBytesMedian, empty.TotalMilliseconds, toTitle.TotalSeconds, drawing.MsPerFrame,
        };
        Console.WriteLine($"{Mark} {string.Join(' ', figures.Select(figure => figure.ToString("0.00", CultureInfo.InvariantCulture)))}");
        BenchTable.Note($"in the window: by phase (ms): {sampler.PhaseReport()}");
        BenchTable.Note($"in the window, allocated most on the game's thread: {allocations.Top(12)}");
        if (InGameManager.Instance != root)
            game.Fail("The battle ended while it was drawn.");
    }

    /// <summary>Starts the window figures in a program of their own and reads them, or says why there are none.</summary>
    public static BenchFigure Figure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new(What, Aim, "not measured: no display", false);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", typeof(WindowBench).Assembly.Location, "bench-window", "--window" })
            start.ArgumentList.Add(argument);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The window bench did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        string? line, figures = null;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal))
                figures = line[Mark.Length..];
            else if (line.StartsWith("bench:", StringComparison.Ordinal))
                Console.WriteLine(line);
        }

        process.WaitForExit();
        var read = figures?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => double.Parse(text, CultureInfo.InvariantCulture)).ToArray();
        if (read is not [var rate, var meanCalls, var mostCalls, var drawingMs, var loopMs, var meanBytes, var bytes, var emptyMs, _, var drawingCostMs])
            return new(What, Aim, $"failed: {errors.Result.Split('\n')[0]}", false);
        var share = loopMs > 0 ? drawingMs / loopMs : 0;
        return new(What, Aim,
            $"{Number(rate)} frames/s; drawing {Number(share * 100, "0")}% of the frame's work ({Ms(drawingMs)} of {Ms(loopMs)}), "
            + $"{Ms(drawingCostMs)} of processor time with the renderer's threads; "
            + $"{Number(bytes, "0")} B the middle frame on the game's thread ({Number(meanBytes, "0")} B the mean, with what loads for the first time); "
            + $"{Number(meanCalls, "0")} draw calls (at most {Number(mostCalls, "0")}); "
            + $"an empty frame {Ms(emptyMs)}",
            rate >= RateAim && bytes < AllocationAimBytes);
    }

    /// <summary>The mean time of a frame of the window as it stands, its wait for the next frame left out.</summary>
    private static TimeSpan Time(PlaytestGame game, int frames)
    {
        using var sampler = new FrameSampler();
        sampler.Run(game, frames);
        return TimeSpan.FromMilliseconds(sampler.LoopMeanMs);
    }
}
