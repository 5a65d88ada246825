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
    internal static readonly int[] CrowdSizes = [60, 120, 240];

    /// <summary>
    /// Frames of the game's own clock that a crowd fights after it is whole, at the least, before it is timed: eighty seconds of
    /// battle, as the allocation's own scenario warms, in which its last members come on, the squad turns on it, its fallen come
    /// back and the looks of its blows have all been made once. Ended by the wall clock, as it once was, a later crowd's warm-up
    /// lasted anything from 80 to 400 frames, and each run timed another moment of the fight: enemies still coming on, a volley in
    /// the air or not, a frame's cost some 10 % either way from one stretch to the next. Twenty seconds were not enough either:
    /// the compiler fell quiet anywhere from 1,200 to 2,600 frames into the larger crowds, so each run counted another part of
    /// their first minute, in which each new model, gauge and hit look is made once in a battle, and the largest crowd's bytes a
    /// frame went from 440 to 800 from run to run.
    /// </summary>
    private const int SettleFrames = 4800;

    /// <summary>Frames that any warm-up runs, at the least, so what the fight loads and starts as it opens is not timed.</summary>
    internal const int LeastWarmFrames = 180;

    /// <summary>
    /// The runtime compiles a method again, optimised, once it has been called often, on a thread of its own that pauses for a
    /// while whenever new methods are being met, and headless the game meets them faster than in real time: the warm-up also
    /// waits until the compiler has had a quiet spell this long, with no more than a few methods left waiting for it.
    /// </summary>
    private static readonly TimeSpan QuietCompiler = TimeSpan.FromSeconds(1);

    /// <summary>At most this many methods compiled in the quiet spell: rare paths, such as a poll of the server, still come.</summary>
    private const long QuietMethods = 20;

    /// <summary>
    /// The first crowd fights this long in real time before anything is timed, whatever the compiler says: the battle's code is
    /// then as optimised as a player's is some seconds into a fight, and every later crowd starts from there.
    /// </summary>
    internal static readonly TimeSpan FirstWarmUp = TimeSpan.FromSeconds(8);

    /// <summary>
    /// How long the warm-up waits for the compiler at most before it times what it has. At loads of 40 to 70 the first crowd
    /// leaves some 3,000 methods waiting and 7,000 compiled after its first 8 s, done in 25 to 35 s. The runtime's settings that
    /// clear it sooner cost the game more: without its profile-guided tier the warm-up took 12 to 17 s, but the frame at 60
    /// enemies 1.3 to 1.4 ms of processor time against 0.8; counting calls with no delay took 20 s, but a tenth of a second more
    /// from Ready to the battle's first frame and twice the compiling on the way to the title. So the game keeps the runtime's own.
    /// </summary>
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Twenty seconds of battle at sixty frames a second: the crowd's attacks come in waves some seconds apart, so a span this
    /// long holds several of them wherever it begins.
    /// </summary>
    private const int TimedFrames = 1200;

    /// <summary>
    /// How long the first crowd is timed beside a build: a build's steps load the machine each in its own way (restoring,
    /// compiling, compiling ahead of time, building content), so the frames are timed over a good part of it, not a moment.
    /// </summary>
    private static readonly TimeSpan BesideBuildSpan = TimeSpan.FromSeconds(30);

    private const double MeanAimMs = 1.0;

    private const double TailAimMs = 2;

    private const double LargestCrowdAimMs = 4;

    /// <summary>
    /// What the game's thread may allocate a frame at each crowd, some 65 MB for an hour of battle at sixty frames a second. Each
    /// hit on a foe that still stands keeps its state, and the 240-enemy crowd reads 110 to 280 B a frame from run to run by how
    /// many hits its twenty seconds hold, as the build before did: an aim of 200 B failed on the hits alone.
    /// </summary>
    internal const double AllocationAimBytes = 300;

    public static void Measure(PlaytestGame game, InGameManager root, BenchTable table)
    {
        var ships = BenchBattle.ShipCount(root);
        List<(int Count, FrameSampler Sampler, string Load, BattleSpan Span)> runs = [];
        using var allocations = new AllocationWatch();
        using var collections = new CollectionWatch();
        (FrameSampler? Sampler, string Report) beside = (null, "");
        foreach (var count in CrowdSizes)
        {
            var from = DateTime.UtcNow;
            BenchBattle.GrowCrowdTo(game, root, count);
            var settled = SettleGrowth();
            collections.Mark($"the growth to {count}", from);
            from = DateTime.UtcNow;
            var warm = WarmUp(game, root, count == CrowdSizes[0] ? FirstWarmUp : TimeSpan.Zero, SettleFrames);
            collections.Mark($"the warm-up at {count}", from);
            using var sampler = new FrameSampler();
            var span = new BattleSpan();
            from = DateTime.UtcNow;
            allocations.Start();
            sampler.Run(game, TimedFrames, () => Between(root, span));
            allocations.Stop();
            collections.Mark($"the timed frames at {count}", from, timed: true);
            ExpectStillFighting(game, root, count);
            var load = BenchLoad.Now();
            runs.Add((count, sampler, load, span));
            BenchTable.Note($"{ships} ships, {count} enemies: mean {Ms(sampler.MeanMs)}, 99th {Ms(sampler.PercentileMs(0.99))}, "
                + $"{Ms(sampler.ProcessorMeanMs)} of the game thread's processor time a frame and {Ms(sampler.QueuedMeanMs)} waiting for a core, "
                + $"{Number(sampler.AllocatedBytesPerFrame, "0")} B a frame on the game's thread, {sampler.Collections} collections, after {settled} and {warm}, {load}; "
                + $"the fight {span}; "
                + $"by phase (ms): {sampler.PhaseReport()}");
            if (count == CrowdSizes[0])
            {
                from = DateTime.UtcNow;
                beside = TimeBesideBuild(game, root, ships);
                collections.Mark("the frames beside a build", from);
            }
        }

        BenchTable.Note($"allocated most on the game's thread: {allocations.Top(12)}");
        BenchTable.Note($"collections over the battle: {collections.Report()}");
        table.Add(FirstCrowd(ships, runs[0], beside));
        table.Add(Growth(runs));
        var heaviest = runs.MaxBy(run => run.Sampler.AllocatedBytesPerFrame).Sampler;
        var fullCollections = runs.Sum(run => run.Sampler.FullCollections);
        var whichFull = fullCollections == 0 ? "" : $" ({collections.TimedFull()})";
        table.Add(new("allocation in battle, on the game's thread", $"under {Number(AllocationAimBytes, "0")} B a frame at every crowd, no full collection",
            $"{Number(heaviest.AllocatedBytesPerFrame, "0")} B a frame at most, {fullCollections} full collections{whichFull}",
            heaviest.AllocatedBytesPerFrame < AllocationAimBytes && fullCollections == 0));
    }

    /// <summary>
    /// The first crowd's figure, judged on its timing beside a build, as the machine is when more than one of us works on it, and
    /// with its timing alone beside it.
    /// </summary>
    private static BenchFigure FirstCrowd(int ships, (int Count, FrameSampler Sampler, string Load, BattleSpan Span) first, (FrameSampler? Sampler, string Report) beside)
    {
        var alone = first.Sampler;
        var what = $"battle frame, {ships} ships and {CrowdSizes[0]} enemies, headless";
        var aim = $"mean {Ms(MeanAimMs)}, 99th {Ms(TailAimMs)}, with a build beside it";
        var aloneFigures = $"alone mean {Ms(alone.MeanMs)}, 99th {Ms(alone.PercentileMs(0.99))}, {first.Span.Standing}, {first.Load}";
        if (beside.Sampler is not { } besideBuild)
            return new(what, aim, $"not timed beside a build ({beside.Report}); {aloneFigures}", false);
        return new(what, aim, $"beside a build mean {Ms(besideBuild.MeanMs)}, 99th {Ms(besideBuild.PercentileMs(0.99))}, {beside.Report}; {aloneFigures}",
            besideBuild.MeanMs <= MeanAimMs && besideBuild.PercentileMs(0.99) <= TailAimMs);
    }

    /// <summary>
    /// Collects what growing the crowd left, once, before the crowd is warmed, and says what that took. The bench adds sixty
    /// enemies or more at once, as no battle does, and some megabytes of their objects live on: left to the fight, they are promoted
    /// into the oldest generation during the warm-up or the timed frames, and the runtime then begins a full collection in the
    /// background wherever it falls, once that generation's budget is spent or once the younger generations' collections find
    /// too many references from the old into the new. In one run of three that fell among the 120-enemy frames. The game
    /// collects at each change of scene for the same reason; here no frame waits for it, so it is done whole, twice, so that the
    /// crowd's survivors reach the oldest generation and its budget starts afresh. The timed frames still count every collection.
    /// </summary>
    private static string SettleGrowth()
    {
        var paused = GC.GetTotalPauseDuration();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return $"2 full collections that settle the growth ({Ms((GC.GetTotalPauseDuration() - paused).TotalMilliseconds)})";
    }

    /// <summary>
    /// Times the first crowd again with a Release build of the game running beside it in processes of its own, once that build
    /// is compiling; the build is ended as soon as the frames are timed.
    /// </summary>
    private static (FrameSampler? Sampler, string Report) TimeBesideBuild(PlaytestGame game, InGameManager root, int ships)
    {
        using var build = BuildBeside.Start(out var why);
        if (build == null || !build.WaitUntilBusy(() => RunOneFrame(game, root), out why))
        {
            BenchTable.Note($"{ships} ships, {CrowdSizes[0]} enemies, not timed beside a build: {why}");
            return (null, why);
        }

        using var sampler = new FrameSampler();
        var span = new BattleSpan();
        var timed = Stopwatch.StartNew();
        var share = build.Beside(() => TimeFor(game, root, sampler, span, BesideBuildSpan, build));
        ExpectStillFighting(game, root, CrowdSizes[0]);
        var report = $"{sampler.Frames} frames over {Number(timed.Elapsed.TotalSeconds)} s, {span.Standing}, {why}, {share}, {BenchLoad.Now()}";
        BenchTable.Note($"{ships} ships, {CrowdSizes[0]} enemies beside a build: mean {Ms(sampler.MeanMs)}, 99th {Ms(sampler.PercentileMs(0.99))}, "
            + $"{Ms(sampler.ProcessorMeanMs)} of the game thread's processor time a frame and {Ms(sampler.QueuedMeanMs)} waiting for a core, {report}; by phase (ms): {sampler.PhaseReport()}");
        return (sampler, report);
    }

    /// <summary>Times frames in runs of <see cref="TimedFrames"/> until <paramref name="span"/> has passed or the build has ended.</summary>
    private static void TimeFor(PlaytestGame game, InGameManager root, FrameSampler sampler, BattleSpan fight, TimeSpan span, BuildBeside build)
    {
        var watch = Stopwatch.StartNew();
        do
            sampler.Run(game, TimedFrames, () => Between(root, fight));
        while (watch.Elapsed < span && !build.HasEnded);
    }

    private static void Between(InGameManager root, BattleSpan span)
    {
        BenchBattle.KeepFightGoing(root);
        span.Observe(root);
    }

    private static void RunOneFrame(PlaytestGame game, InGameManager root)
    {
        BenchBattle.KeepFightGoing(root);
        game.RunFrames(1);
    }

    /// <summary>
    /// What each enemy beyond the first crowd adds to the frame, from the largest crowd's mean against the first's, with the
    /// largest crowd's mean held to its aim.
    /// </summary>
    private static BenchFigure Growth(List<(int Count, FrameSampler Sampler, string Load, BattleSpan Span)> runs)
    {
        var (firstCount, first, _, _) = runs[0];
        var (lastCount, last, lastLoad, _) = runs[^1];
        var perEnemyUs = (last.MeanMs - first.MeanMs) * 1000 / (lastCount - firstCount);
        var measured = string.Join(", ", runs.Select(run => $"{run.Count}: {Ms(run.Sampler.MeanMs)} ({run.Span.Standing})")) + $"; {Number(perEnemyUs)} µs an enemy, {lastLoad}";
        return new($"the same with {string.Join(" and ", runs.Skip(1).Select(run => run.Count))} enemies", $"{lastCount} under {Ms(LargestCrowdAimMs)} mean",
            measured, last.MeanMs <= LargestCrowdAimMs);
    }

    /// <summary>
    /// Runs the fight until it is warm, and says how long that took and how much the runtime compiled meanwhile; if the compiler
    /// never fell quiet, it also says what it was compiling after the least warm-up.
    /// </summary>
    internal static string WarmUp(PlaytestGame game, InGameManager root, TimeSpan least, int leastFrames)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        using var compiles = new CompileWatch();
        var watching = false;
        var compiledFirst = JitInfo.GetCompiledMethodCount();
        var (quietSince, compiledThen) = (watch.Elapsed, compiledFirst);
        while (watch.Elapsed < LongestWarmUp)
        {
            BenchBattle.KeepFightGoing(root);
            game.RunFrames(1);
            frames++;
            if (!watching && watch.Elapsed >= least)
            {
                compiles.Start();
                watching = true;
            }

            var compiled = JitInfo.GetCompiledMethodCount();
            if (compiled - compiledThen > QuietMethods)
                (quietSince, compiledThen) = (watch.Elapsed, compiled);
            else if (frames >= leastFrames && watch.Elapsed >= least && watch.Elapsed - quietSince >= QuietCompiler && compiles.Waiting <= QuietMethods)
                return $"{Spent()}, the compiler quiet after {compiled - compiledFirst} methods";
        }

        BenchTable.Note($"the compiler still busy at the end of the warm-up, {compiles.Waiting} methods waiting for it; "
            + $"since the warm-up's first {Number(least.TotalSeconds, "0")} s: {compiles.Report(60)}");
        return $"{Spent()}, the compiler still busy after {JitInfo.GetCompiledMethodCount() - compiledFirst} methods, {compiles.Waiting} waiting";

        string Spent() => $"{frames} frames ({Number(watch.Elapsed.TotalSeconds)} s) of warm-up";
    }

    private static void ExpectStillFighting(PlaytestGame game, InGameManager root, int count)
    {
        if (root.ReplicatorManager?.Progress?.CurrentState != InGameProgress.State.Stay)
            game.Fail($"The fight against {count} enemies ended while it was timed: {BattleScenario.describe()}.");
    }
}
