using System.Diagnostics;
using System.Runtime;
using Lorvane.Game.Battle;
using static Lorvane.Playtest.BenchFigure;

namespace Lorvane.Playtest;

/// <summary>
/// The battle's frame, headless: the game and the engine without the pictures, timed over ten seconds of a fight of four ships
/// against 15, 30 and 60 enemies, with its allocations and collections.
/// </summary>
internal static class BattleFrameBench
{
    private static readonly int[] CrowdSizes = [15, 30, 60];

    /// <summary>Frames let run after the crowd grows, at the least, so what it loads and starts is not timed.</summary>
    private const int WarmFrames = 180;

    /// <summary>
    /// The runtime compiles a method again, optimised, only once it has been called for a while in real time, and headless the
    /// game runs faster than real time: the warm-up also waits until the compiler has had a quiet spell this long.
    /// </summary>
    private static readonly TimeSpan QuietCompiler = TimeSpan.FromSeconds(1);

    /// <summary>At most this many methods compiled in the quiet spell: rare paths, such as a poll of the server, still come.</summary>
    private const long QuietMethods = 20;

    /// <summary>How long the warm-up waits for the compiler at most before it times what it has.</summary>
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(20);

    /// <summary>Ten seconds of battle at sixty frames a second.</summary>
    private const int TimedFrames = 600;

    private const double MeanAimMs = 1.5;

    private const double TailAimMs = 4;

    private const double AllocationAimBytes = 4096;

    public static void Measure(PlaytestGame game, InGameManager root, BenchTable table)
    {
        var ships = BenchBattle.ShipCount(root);
        List<(int Count, FrameSampler Sampler)> runs = [];
        using var allocations = new AllocationWatch();
        foreach (var count in CrowdSizes)
        {
            BenchBattle.GrowCrowdTo(game, root, count);
            var warm = WarmUp(game, root);
            using var sampler = new FrameSampler();
            allocations.Start();
            sampler.Run(game, TimedFrames, () => BenchBattle.KeepFightGoing(root));
            allocations.Stop();
            ExpectStillFighting(game, root, count);
            runs.Add((count, sampler));
            BenchTable.Note($"{ships} ships, {count} enemies: mean {Ms(sampler.MeanMs)}, 99th {Ms(sampler.PercentileMs(0.99))}, "
                + $"{Number(sampler.AllocatedBytesPerFrame, "0")} B a frame, {sampler.Collections} collections, after {warm}; by phase (ms): {sampler.PhaseReport()}");
        }

        BenchTable.Note($"allocated most: {allocations.Top(12)}");
        var (_, full) = runs[^1];
        table.Add(new($"battle frame, {ships} ships and 60 enemies, headless", $"mean {Ms(MeanAimMs)}, 99th {Ms(TailAimMs)}",
            $"mean {Ms(full.MeanMs)}, 99th {Ms(full.PercentileMs(0.99))}", full.MeanMs <= MeanAimMs && full.PercentileMs(0.99) <= TailAimMs));
        table.Add(Growth(runs));
        table.Add(new("allocation in that battle", "under 4 KB a frame, no full collection",
            $"{Number(full.AllocatedBytesPerFrame / 1024, "0.00")} KB a frame, {full.FullCollections} full collections",
            full.AllocatedBytesPerFrame < AllocationAimBytes && full.FullCollections == 0));
    }

    /// <summary>Time per enemy must not grow with the count: the frame's cost over its cost at the smallest count, against the count's own ratio.</summary>
    private static BenchFigure Growth(List<(int Count, FrameSampler Sampler)> runs)
    {
        var (firstCount, first) = runs[0];
        var steps = runs.Skip(1).Select(run => (Ratio: run.Count / (double)firstCount, Cost: run.Sampler.MeanMs / first.MeanMs)).ToList();
        var measured = string.Join(", ", runs.Select(run => $"{run.Count}: {Ms(run.Sampler.MeanMs)}"));
        return new("the same with 15, 30 and 60 enemies", "grows no faster than the count", measured, steps.TrueForAll(step => step.Cost <= step.Ratio));
    }

    /// <summary>Runs the fight until it is warm, and says how long that took.</summary>
    private static string WarmUp(PlaytestGame game, InGameManager root)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        var (quietSince, compiledThen) = (watch.Elapsed, JitInfo.GetCompiledMethodCount());
        while (watch.Elapsed < LongestWarmUp)
        {
            BenchBattle.KeepFightGoing(root);
            game.RunFrames(1);
            frames++;
            var compiled = JitInfo.GetCompiledMethodCount();
            if (compiled - compiledThen > QuietMethods)
                (quietSince, compiledThen) = (watch.Elapsed, compiled);
            else if (frames >= WarmFrames && watch.Elapsed - quietSince >= QuietCompiler)
                return $"{frames} frames ({Number(watch.Elapsed.TotalSeconds)} s) of warm-up";
        }

        return $"{frames} frames ({Number(watch.Elapsed.TotalSeconds)} s) of warm-up, the compiler still busy";
    }

    private static void ExpectStillFighting(PlaytestGame game, InGameManager root, int count)
    {
        if (root.ReplicatorManager?.Progress?.CurrentState != InGameProgress.State.Stay)
            game.Fail($"The fight against {count} enemies ended while it was timed: {BattleScenario.describe()}.");
    }
}
