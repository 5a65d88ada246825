using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The bench's allocation aim alone, quicker than the bench: the squad of four against each of the bench's crowds, each warmed on
/// the game's own clock, with what the game's thread allocates a frame judged at every crowd, and what it allocated most. Full
/// collections are shown beside it but not judged: they count every thread of the process and follow the machine's memory, so a
/// busy machine could fail a fight that allocates nothing.
/// </summary>
internal static class BattleAllocationScenario
{
    /// <summary>
    /// Battle steps (sixtieths of a second) each crowd fights before it is counted: eighty seconds, in which its last members come
    /// on, its first fallen come back and the blows of the larger crowd have made the hit looks that it keeps for reuse. Counted
    /// sooner, a crowd still copying its looks weighs twice as much as one that fights on.
    /// </summary>
    private const int WarmSteps = 4800;

    /// <summary>Battle steps counted at each crowd: twenty seconds of battle, which hold several of the crowd's waves of attacks.</summary>
    private const int CountedSteps = 1200;

    /// <summary>The battle's steps a second, one to each frame at the game's own rate.</summary>
    private const int StepsASecond = 60;

    /// <summary>
    /// What a crowd may allocate a frame before the fight is taken for one that has gone back to its old ways: the crowds allocate
    /// some 290, 190 and 250 bytes a frame here, the same from run to run within a few bytes, and a fight that kept every ended
    /// enemy's states again (500 to 545) fails. It is a guard, not the bench's aim, which the bench judges on its own frames.
    /// </summary>
    internal const double AllowedBytes = 480;

    [Scenario("battle-allocation", Description = "The squad of four fights 60, 120 and 240 enemies headless, and the game's thread allocates under 480 bytes a frame at each crowd.")]
    private static void BattleAllocation(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        var (root, _) = BenchBattle.Launch(game, "Bench");
        List<string> over = [];
        foreach (var count in BattleFrameBench.CrowdSizes)
        {
            BenchBattle.GrowCrowdTo(game, root, count);
            warmUp(game, root);

            using var allocations = new AllocationWatch();
            using var sampler = new FrameSampler();
            var firstStep = root.PlayStep;
            allocations.Start();
            sampler.Run(game, framesFor(game, CountedSteps), () => BenchBattle.KeepFightGoing(root));
            allocations.Stop();
            if (root.ReplicatorManager?.Progress?.CurrentState != InGameProgress.State.Stay)
                game.Fail($"The fight against {count} enemies ended while it was counted: {BattleScenario.describe()}.");
            // A frame of a slow machine plays several of the battle's steps, and allocates for each: the aim is a frame at the
            // battle's own rate, which plays one.
            var perFrame = sampler.AllocatedBytesPerFrame * sampler.Frames / Math.Max(1, root.PlayStep - firstStep);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{count} enemies: {perFrame:0} B a frame of the battle's {StepsASecond} a second on the game's thread, {sampler.FullCollections} full collections, {BenchBattle.CrowdStanding(root)} of the crowd standing; most: {allocations.Top(8)}"));
            if (perFrame >= AllowedBytes)
                over.Add(string.Create(CultureInfo.InvariantCulture, $"{perFrame:0} B a frame with {count} enemies"));
        }

        if (over.Count > 0)
            game.Fail(string.Create(CultureInfo.InvariantCulture, $"The battle allocates {AllowedBytes:0} B a frame or more on the game's thread: {string.Join("; ", over)}."));
    }

    private static void warmUp(PlaytestGame game, InGameManager root)
    {
        for (var frame = 0; frame < framesFor(game, WarmSteps); frame++)
        {
            BenchBattle.KeepFightGoing(root);
            game.RunFrames(1);
        }
    }

    /// <summary>How many frames play so many of the battle's steps at the rate the game draws.</summary>
    private static int framesFor(PlaytestGame game, int steps) =>
        Math.Max(1, steps * Math.Min(game.Options.FrameRate ?? StepsASecond, StepsASecond) / StepsASecond);
}
