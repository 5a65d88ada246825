using Lorvane.Game.Battle;
using Lorvane.Game.Screens.Room;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// Battle after battle on the deck screen's training flight, which costs no fuel, so a run can be as long as it likes: by turns
/// flown until its drones are down, which ends it, and left by the menu's retreat, each back to the deck screen, with a reading
/// between each.
/// </summary>
public static class SoakBattles
{
    /// <summary>A new pilot, past the first flight, at the home hub.</summary>
    public static void ReachHome(PlaytestGame game, string pilot) => BattleLaunch.ReachHome(game, pilot);

    /// <summary>From home: flies <paramref name="count"/> training battles and fails if what they leave behind climbs.</summary>
    public static SoakLedger Fly(PlaytestGame game, int count)
    {
        var ledger = new SoakLedger();
        List<WeakReference<InGameManager>> flown = [];
        game.ClickWhenShown("Decks");
        WaitForDecks(game);
        for (var battle = 1; battle <= count; battle++)
        {
            flown.Add(FlyOne(game, toEnd: battle % 2 == 1));
            WaitForDecks(game);
            var reading = SoakReading.TakeLowest(game) with { HeldBattles = flown.Count(left => left.TryGetTarget(out _)) };
            ledger.Add(reading);
            if (reading.HeldBattles > 0)
                game.Fail($"After battle {battle}, {reading.HeldBattles} of the battles left are still in memory: something that outlives a battle keeps hold of it.");
        }

        if (ledger.Climb() is { } climb)
            game.Fail($"After {count} battles {climb}.");
        game.Back();
        WaitForHome(game);
        return ledger;
    }

    /// <summary>One training flight from the deck screen, flown to its end or left by its retreat; gives its root, held weakly.</summary>
    private static WeakReference<InGameManager> FlyOne(PlaytestGame game, bool toEnd)
    {
        QuestScenario.StartTraining(game);
        return toEnd ? QuestScenario.FlyTrainingToEnd(game) : QuestScenario.PractiseAndLeave(game);
    }

    private static void WaitForDecks(PlaytestGame game)
    {
        WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay, seconds: 60);
        game.RunSeconds(1);
    }
}
