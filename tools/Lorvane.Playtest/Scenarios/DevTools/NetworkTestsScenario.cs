/*
 * Walks three waiting scenes one after another through a single generic routine, which picks a
 * menu row, checks the scene that opens and goes back. Each visit ends only once the menu's
 * director is current again, so the next can start from there.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The network, download and network action tests: each opens from its row on the shared test scene, waits, and Escape leads back.</summary>
internal static class NetworkTestsScenario
{
    internal static void Walk(PlaytestGame game)
    {
        Visit<AppNetworkTestSceneDirector>(game, "NetworkTest", "Network Test", "network-test");
        Visit<AppDownloadTestSceneDirector>(game, "DownloadTest", "Download Test", "download-test");
        Visit<AppDebugNetworkActionSceneDirector>(game, "DebugNetworkAction", "Network Action Test", "network-action-test");
    }

    private static void Visit<TDirector>(PlaytestGame game, string row, string caption, string shot) where TDirector : FwSceneDirectorBase
    {
        var menu = DeveloperScenario.WaitForMenu(game);
        DeveloperScenario.Decide(game, menu, row);
        // The director's type tells the rows apart, since the scene check below accepts any
        // WaitingTestSceneBase.
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is TDirector, $"the {row} scene's director", seconds: 60);
        game.WaitUntil(() => FwUISSManager.SceneManagerOrNull?.CurrentScene is WaitingTestSceneBase scene && scene.isInitialized(), $"the {row} scene to show");
        game.RunSeconds(1);
        // Contains compares whole texts, so a longer text that merely includes the caption does
        // not pass.
        if (!ShownTexts.OnScreen().Contains(caption))
            game.Fail($"The {row} scene does not show \"{caption}\".");
        game.Shot(shot);
        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, $"Escape to lead from {row} back to the menu");
    }
}
