using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using SharedRandom = Lorvane.Game.Framework.Util.FwRandom;

namespace Lorvane.Playtest;

/// <summary>
/// The bot flies every stage that ships with a fight, from a new pilot's squad, once on each of a few seeds of the battle's draws,
/// and each flight must clear its stage: a content author who changes a stage sees at once whether the bot still clears it. The
/// draws decide which attack a boss picks next, where a drop falls and more, so a seed stands for one way the fight can go, and
/// the same seed flies the same fight to the microsecond whichever flights came before it.
/// </summary>
internal static class StageClearsScenario
{
    /// <summary>The seeds of the battle's draws that every stage is flown on; the battle scenario flies its stage on the first.</summary>
    internal static readonly ulong[] Seeds = [1, 2, 3];

    /// <summary>Starts the battle's draws afresh from the seed, just before a flight's launch.</summary>
    internal static void SeedDraws(ulong seed) => SharedRandom.seed(seed);

    [Scenario("stage-clears", Description = "The bot flies every fought stage that ships (--stage ID for one) on three seeds of the battle's draws, from a new pilot's squad; each flight must clear its stage, and a stage that needs another plan than the bot's is named with why.")]
    private static void StageClears(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        // The deck screen that launches a training flight is a tab of home, where the pilot stands now: those flights come first.
        var stages = FoughtStages.All().Where(stage => game.Options.Stage is not { } only || stage.Id == only).OrderByDescending(stage => stage.IsTraining).ToList();
        if (stages.Count == 0)
            game.Fail($"No fought stage ships as {game.Options.Stage:X8}.");
        CampaignScenario.OpenAsFlown(game, CampaignScenario.CampaignStages()[^1]);

        List<string> lost = [];
        (FoughtStage Stage, Flight Flight)? first = null;
        foreach (var stage in stages)
        {
            if (FoughtStages.OtherPlan(stage) is { } why)
            {
                Console.WriteLine($"{stage}: not flown here, for {why}.");
                continue;
            }

            foreach (var seed in Seeds)
            {
                var flight = FlyOn(game, stage, seed);
                Console.WriteLine(flight.Line);
                // The training flights come first, from the deck screen, which the last flight no longer stands beside.
                if (first is null && !stage.IsTraining)
                    first = (stage, flight);
                if (!flight.Cleared)
                    lost.Add(flight.Line);
            }
        }

        if (lost.Count > 0)
            game.Fail($"The bot did not clear {lost.Count} of the flights:\n" + string.Join("\n", lost));
        if (first is { } again)
            ExpectTheSameFightAgain(game, again.Stage, again.Flight);
    }

    private static Flight FlyOn(PlaytestGame game, FoughtStage stage, ulong seed) =>
        stage.IsTraining ? FlyTraining(game, stage, seed) : Fly(game, stage, seed);

    /// <summary>
    /// The first flight from a room, flown again on its seed after all the others, must come out as it did, to the microsecond and the point
    /// of hull: else a failing flight could not be played again to be looked into, and a seed would stand for no fight at all.
    /// </summary>
    private static void ExpectTheSameFightAgain(PlaytestGame game, FoughtStage stage, Flight first)
    {
        var again = FlyOn(game, stage, Seeds[0]);
        if (again.Line != first.Line)
            game.Fail($"The same seed flew another fight:\n{first.Line}\n{again.Line}");
        Console.WriteLine($"{stage} flown again on seed {Seeds[0]} came out the same.");
    }

    /// <summary>More fuel than any stage costs.</summary>
    private const int FuelForAFlight = 20;

    private readonly record struct Flight(bool Cleared, string Line);

    /// <summary>One flight of a stage from a solo room, through its result and back to the map.</summary>
    private static Flight Fly(PlaytestGame game, FoughtStage stage, ulong seed)
    {
        // The stages are flown more often than a day's plays and a new pilot's fuel allow: the game master lets the pilot fly on.
        using (var db = ServerRows.Open(game))
        {
            ServerRows.ForgetTodaysPlays(db);
            ServerRows.FillFuel(db, FuelForAFlight);
        }

        SeedDraws(seed);
        BattleLaunch.StartSoloBattle(game, stage.Id, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var (_, flight) = FlyToTheEnd(game, stage, seed);
        CampaignScenario.LeaveThroughResult(game, stage.Id, ResultCubes.ShownInHud());
        return flight;
    }

    /// <summary>One training flight from the deck screen, which ends without a result and goes back there.</summary>
    private static Flight FlyTraining(PlaytestGame game, FoughtStage stage, ulong seed)
    {
        if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is not MyFormationScreen)
            game.ClickWhenShown("Decks");
        ScreenWaits.WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay, seconds: 60);
        SeedDraws(seed);
        QuestScenario.StartTraining(game);
        var (root, flight) = FlyToTheEnd(game, stage, seed);
        game.WaitUntil(() => InGameManager.Instance != root, "the training to close", seconds: 60);
        ScreenWaits.WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay, seconds: 60);
        return flight;
    }

    private static (InGameManager Root, Flight Flight) FlyToTheEnd(PlaytestGame game, FoughtStage stage, ulong seed)
    {
        var root = BattleScenario.WaitForFight(game);
        var bot = new BattleBot(game, root, BattlePlan.Fight);
        bot.FlyUntilDecided();
        // A survivor stage is won when its clock runs out, and a rush however it ends: the result, not the clock, tells a clear.
        var cleared = root.ReplicatorManager?.Progress?.GameResultType == InGameProgress.ResultType.StageClear;
        var standing = cleared ? "" : CampaignScenario.standingEnemies(root);
        var how = cleared ? "cleared" : "NOT CLEARED";
        return (root, new Flight(cleared, string.Create(CultureInfo.InvariantCulture, $"{stage} on seed {seed}, {how}: {bot.Report()}{standing}")));
    }
}
