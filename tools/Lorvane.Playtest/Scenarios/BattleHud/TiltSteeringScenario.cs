using Lorvane.Game.Foundation;

namespace Lorvane.Playtest;

/// <summary>
/// The battle with tilt steering, whose layout stands the squad's panels down the left and the cut-in on the right: the pad's
/// layout, which every other battle flies, puts them on the other side, and the ship hid under its own squad's row.
/// </summary>
internal static class TiltSteeringScenario
{
    [Scenario("battle-tilt", Description = "A pilot who steers by tilt flies the first quest to a clear, the squad's panels down the left, and sees the base and the ship in the middle, clear of them.")]
    private static void BattleTilt(PlaytestGame game)
    {
        Option.setValue(Option.Type.BattleVirtualPad, 0);
        var bot = BattleScenario.Launch(game, BattlePlan.Fight, game.Options.Stage ?? BattleLaunch.DefaultStage);
        bot.FlyUntilDecided();
        game.Shot("tilt-end");
        Console.WriteLine(bot.Report());
        if (bot.Outcome != "StageClear")
            game.Fail($"The fight was to end in StageClear. {bot.Report()}");
    }
}
