using System.Diagnostics;
using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The battle in the real window at 1280 by 720 with the default quality: the frames a second it keeps and the draw calls of a
/// frame, beside the time of a frame with nothing to draw. It runs as a program of its own with a window, which the bench starts
/// and reads; without a display it says so.
/// </summary>
internal static class WindowBench
{
    private const string Mark = "window-bench:";

    private const int TimedFrames = 300;

    private const double RateAim = 30;

    private const int DrawCallAim = 150;

    [Scenario("bench-window", IsLong = true, Description = "The bench's window figures: run with --window; the squad of four against sixty enemies, drawn.")]
    private static void Measure(PlaytestGame game)
    {
        if (!game.Options.IsWindowed)
            game.Fail("The window figures need --window.");
        var empty = Time(game, frames: 120);
        var toTitle = StartupBench.ToTitle(game);
        var (root, _) = BenchBattle.Launch(game, "Window");
        BenchBattle.GrowCrowdTo(game, root, 60);
        for (var i = 0; i < 120; i++)
        {
            BenchBattle.KeepFightGoing(root);
            game.RunFrames(1);
        }

        var calls = new List<int>();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++)
        {
            BenchBattle.KeepFightGoing(root);
            game.RunFrames(1);
            calls.Add(game.DrawCalls ?? 0);
        }

        var rate = TimedFrames / watch.Elapsed.TotalSeconds;
        game.Shot("bench-window");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Mark} {rate:0.0} {calls.Average():0} {calls.Max()} {empty.TotalMilliseconds:0.00} {toTitle.TotalSeconds:0.00}"));
        if (InGameManager.Instance != root)
            game.Fail("The battle ended while it was drawn.");
    }

    /// <summary>Starts the window figures in a program of their own and reads them, or says why there are none.</summary>
    public static BenchFigure Figure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new("that battle in the window, 1280x720", "30 frames/s, under 150 draw calls", "not measured: no display", false);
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
        }

        process.WaitForExit();
        if (figures?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var rateText, var meanText, var mostText, var emptyText, _])
            return new("that battle in the window, 1280x720", "30 frames/s, under 150 draw calls", $"failed: {errors.Result.Split('\n')[0]}", false);
        var (rate, calls) = (double.Parse(rateText, CultureInfo.InvariantCulture), int.Parse(mostText, CultureInfo.InvariantCulture));
        return new("that battle in the window, 1280x720, software OpenGL", "30 frames/s, under 150 draw calls",
            $"{rateText} frames/s, {meanText} draw calls (at most {mostText}); an empty frame {emptyText} ms", rate >= RateAim && calls < DrawCallAim);
    }

    /// <summary>The mean time of a frame of the window as it stands, its wait for the next frame left out.</summary>
    private static TimeSpan Time(PlaytestGame game, int frames)
    {
        using var sampler = new FrameSampler();
        sampler.Run(game, frames);
        return TimeSpan.FromMilliseconds(sampler.LoopMeanMs);
    }
}
