/*
 * Runs the repair from home and back to home. AskForRepair confirms both dialogs and returns once
 * home is no longer in front, so the launch that follows starts from the restarted game. Back at
 * home, the run passes only if no download is still required.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The home menu's data repair: the downloaded data is deleted, the game starts again, and its launch fetches the data anew.</summary>
internal static class DataRepairScenario
{
    [Scenario("data-repair", Description = "A pilot repairs the data from the home menu: the game restarts at the title, asks to fetch the data again, fetches it and comes home.")]
    private static void DataRepair(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");
        AskForRepair(game);
        BattleLaunch.LaunchFromTitle(game, before: null, shots: true);
        WaitForHome(game);
        game.Shot("repair-home");
        // The pattern names the size and tests it at once: 0 passes, 1 fails and is reported.
        if (FwArchiveDownloadManager.Instance.getRequiredDownloadSize() is var missing and > 0)
            game.Fail($"Home after the repair, yet {missing} bytes of data are still to be fetched.");
    }

    private static void AskForRepair(PlaytestGame game)
    {
        game.Click("Menu");
        WaitForDialog<HomeMenuDialog>(game);
        game.Click("Repair data");
        var question = WaitForDialog<GeneralDialog>(game);
        game.Shot("repair-question");
        game.Click("Yes");
        // Both dialogs are of one type, so the first is handed over to tell the second from it.
        WaitForDialog<GeneralDialog>(game, after: question);
        game.Click("OK");
        // A missing screen manager or front screen gives null, which also counts as having left
        // home.
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is not HomeScreen, "the game to start again");
    }
}
