using Lorvane.Game.Battle;
using Lorvane.Game.UI;
using HudTexts = Lorvane.Game.MessageLabels.ingame.hud;

namespace Lorvane.Playtest;

/// <summary>
/// A stage that asks for cubes says on its cube board how many it asks for, and when the base loses one the line under the board
/// tells the player why. A damaging hit is what costs the base a cube, and the hit's own step on the base's master is to drop its
/// last one; the scenario takes that step itself, since no bot can be sure of being hit at a given moment.
/// </summary>
internal static class CubeBoardScenario
{
    /// <summary>The Hangar Belt's third stage, the first that asks for cubes.</summary>
    private const uint CollectionStage = 0x00010103;

    private const int CubesBeforeTheHit = 2;

    [Scenario("battle-cubes", Description = "A stage that asks for cubes shows them out of the number it needs; a hit that knocks a cube off the base says so under the count, and the stage is still cleared.")]
    private static void BattleCubes(PlaytestGame game)
    {
        var bot = BattleScenario.Launch(game, BattlePlan.Fight, CollectionStage);
        var hud = bot.Root.UIManager?.UIController ?? game.Fail<InGameUIController>("The battle has no HUD.");
        var board = LayoutCheck.Node(game, hud.SceneObject, "cubes");
        ExpectBoard(game, board, 0, "at the start");

        var strikeBase = bot.Root.ReplicatorManager?.SelfPlayer?.StrikeBase ?? game.Fail<InGameStrikeBase>("The player has no strike base.");
        bot.IsInterrupted = () => strikeBase.getCubeCount() >= CubesBeforeTheHit;
        // Each cube picked up says so beside the ship's panel, clear of the squad's panels as it slides in.
        var logs = AllyLogWatch.Watch(game, "battle-cubes-picked-up");
        bot.FlyUntilDecided();
        game.RunSeconds(0.5f);
        game.AfterEachFrame.Remove(logs);
        if (bot.IsDecided)
            game.Fail($"The fight was decided before the base held {CubesBeforeTheHit} cubes. {bot.Report()}");
        game.RunFrames(2);
        int held = strikeBase.getCubeCount();
        ExpectBoard(game, board, held, "with cubes picked up");

        strikeBase.dropCube(-1);
        game.RunSeconds(0.5f);
        ExpectBoard(game, board, held - 1, "after the hit");
        var loss = hud.SceneObject.GetComponentsInChildren<InGameUILog>().FirstOrDefault(log => log.SceneObject.Name == "cubeLoss")
            ?? game.Fail<InGameUILog>("The HUD has no line for a lost cube.");
        var said = FwUISSManager.MessageManager?.getMessage(HudTexts.CUBE_LOST);
        if (!loss.SceneObject.IsActiveInTree || loss.ShownText != said)
            game.Fail($"A cube knocked off the base was told as \"{loss.ShownText}\", not \"{said}\".");
        game.Shot("battle-cubes-lost");
        LayoutCheck.Apart(game, "the cube board and its line", board, (RectTransform)loss.Transform);

        bot.IsInterrupted = () => false;
        bot.FlyUntilDecided();
        game.Shot("battle-cubes-end");
        Console.WriteLine(bot.Report());
        if (bot.Outcome != "StageClear")
            game.Fail($"The stage that asks for cubes was not cleared after the lost cube. {bot.Report()}");
    }

    private static void ExpectBoard(PlaytestGame game, RectTransform board, int held, string when)
    {
        var line = ShownAmount.LineOf(LayoutCheck.Node(game, board.SceneObject, "cubeCount").SceneObject);
        if (!PlainFigure.ReadsOutOf(line, held, InGameProgress.CubesToCollect))
            game.Fail($"The cube board reads \"{line}\" {when}, not {held} of the {InGameProgress.CubesToCollect} cubes the stage asks for.");
    }
}
