using System.Diagnostics;
using System.Runtime;
using Lorvane.Game.Battle;
using static Lorvane.Playtest.BenchFigure;

namespace Lorvane.Playtest;

/// <summary>
/// The battle's frame, headless: the game and the engine without the pictures, timed over ten seconds of a fight of four ships
/// against 60, 120 and 240 enemies, with what the game's thread allocates and how often the collector runs.
/// </summary>
internal static class BattleFrameBench
{
    private static readonly int[] CrowdSizes = [60, 120, 240];

    /// <summary>Frames let run after the crowd grows, at the least, so what it loads and starts is not timed.</summary>
    private const int WarmFrames = 180;

    /// <summary>
    /// The runtime compiles a method again, optimised, only once it has been called for a while in real time, and headless the
    /// game runs faster than real time: the warm-up also waits until the compiler has had a quiet spell this long.
    /// </summary>
    private static readonly TimeSpan QuietCompiler = TimeSpan.FromSeconds(1);

    /// <summary>At most this many methods compiled in the quiet spell: rare paths, such as a poll of the server, still come.</summary>
    private const long QuietMethods = 20;

    /// <summary>
    /// The first crowd fights this long in real time before anything is timed, whatever the compiler says: the battle's code is
    /// then as optimised as a player's is some seconds into a fight, and every later crowd starts from there.
    /// </summary>
    internal static readonly TimeSpan FirstWarmUp = TimeSpan.FromSeconds(8);

    /// <summary>How long the warm-up waits for the compiler at most before it times what it has.</summary>
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(20);

    /// <summary>Ten seconds of battle at sixty frames a second.</summary>
    private const int TimedFrames = 600;

    private const double MeanAimMs = 1.0;

    private const double TailAimMs = 2;

    private const double LargestCrowdAimMs = 4;

    private const double AllocationAimBytes = 1024;

    public static void Measure(PlaytestGame game, InGameManager root, BenchTable table)
    {
        var ships = BenchBattle.ShipCount(root);
        List<(int Count, FrameSampler Sampler, string Load)> runs = [];
        using var allocations = new AllocationWatch();
        foreach (var count in CrowdSizes)
        {
            BenchBattle.GrowCrowdTo(game, root, count);
            var warm = WarmUp(game, root, count == CrowdSizes[0] ? FirstWarmUp : TimeSpan.Zero);
            using var sampler = new FrameSampler();
            allocations.Start();
            sampler.Run(game, TimedFrames, () => BenchBattle.KeepFightGoing(root));
            allocations.Stop();
            ExpectStillFighting(game, root, count);
            var load = BenchLoad.Now();
            runs.Add((count, sampler, load));
            BenchTable.Note($"{ships} ships, {count} enemies: mean {Ms(sampler.MeanMs)}, 99th {Ms(sampler.PercentileMs(0.99))}, "
                + $"{Ms(sampler.ProcessorMeanMs)} of the game thread's processor time a frame, "
                + $"{Number(sampler.AllocatedBytesPerFrame, "0")} B a frame on the game's thread, {sampler.Collections} collections, after {warm}, {load}; "
                + $"by phase (ms): {sampler.PhaseReport()}");
        }

        BenchTable.Note($"allocated most on the game's thread: {allocations.Top(12)}");
        var (_, sixty, sixtyLoad) = runs[0];
        table.Add(new($"battle frame, {ships} ships and 60 enemies, headless", $"mean {Ms(MeanAimMs)}, 99th {Ms(TailAimMs)}",
            $"mean {Ms(sixty.MeanMs)}, 99th {Ms(sixty.PercentileMs(0.99))}, {sixtyLoad}", sixty.MeanMs <= MeanAimMs && sixty.PercentileMs(0.99) <= TailAimMs));
        table.Add(Growth(runs));
        var heaviest = runs.MaxBy(run => run.Sampler.AllocatedBytesPerFrame).Sampler;
        var fullCollections = runs.Sum(run => run.Sampler.FullCollections);
        table.Add(new("allocation in battle, on the game's thread", "under 1 KB a frame at every crowd, no full collection",
            $"{Number(heaviest.AllocatedBytesPerFrame / 1024, "0.00")} KB a frame at most, {fullCollections} full collections",
            heaviest.AllocatedBytesPerFrame < AllocationAimBytes && fullCollections == 0));
    }

    /// <summary>
    /// What each enemy beyond the first crowd adds to the frame, from the largest crowd's mean against the first's, with the
    /// largest crowd's mean held to its aim.
    /// </summary>
    private static BenchFigure Growth(List<(int Count, FrameSampler Sampler, string Load)> runs)
    {
        var (firstCount, first, _) = runs[0];
        var (lastCount, last, lastLoad) = runs[^1];
        var perEnemyUs = (last.MeanMs - first.MeanMs) * 1000 / (lastCount - firstCount);
        var measured = string.Join(", ", runs.Select(run => $"{run.Count}: {Ms(run.Sampler.MeanMs)}")) + $"; {Number(perEnemyUs)} µs an enemy, {lastLoad}";
        return new($"the same with {string.Join(" and ", runs.Skip(1).Select(run => run.Count))} enemies", $"{lastCount} under {Ms(LargestCrowdAimMs)} mean",
            measured, last.MeanMs <= LargestCrowdAimMs);
    }

    /// <summary>Runs the fight until it is warm, and says how long that took.</summary>
    internal static string WarmUp(PlaytestGame game, InGameManager root, TimeSpan least)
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
            else if (frames >= WarmFrames && watch.Elapsed >= least && watch.Elapsed - quietSince >= QuietCompiler)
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
