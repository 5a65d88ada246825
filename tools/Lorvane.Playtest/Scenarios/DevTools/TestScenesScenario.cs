using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>The developer menu's small test scenes: each opens from its row, shows itself, and Escape leads back to the menu.</summary>
internal static class TestScenesScenario
{
    internal static void Walk(PlaytestGame game)
    {
        Visit<MovieTestSceneController>(game, "MovieTest", "movie-test");
        Visit<SoundTestSceneController>(game, "SoundTest", "sound-test");
    }

    private static void Visit<T>(PlaytestGame game, string row, string shot) where T : FwSceneControllerBase, IDeveloperSceneController
    {
        var menu = DeveloperScenario.WaitForMenu(game);
        DeveloperScenario.Decide(game, menu, row);
        game.WaitFor<T>(seconds: 60);
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperSceneDirectorBase<FwSceneDirectorInitParam, T>, $"the {row} scene's director");
        game.RunSeconds(1);
        game.Shot(shot);
        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, $"Escape to lead from {row} back to the menu");
    }
}
