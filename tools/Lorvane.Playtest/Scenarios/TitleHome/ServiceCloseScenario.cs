/*
 * Drives the title's closed-service notice by two routes. The first opens the dialog by hand with
 * a known balance, checks its words, then follows Refunds and back. The second moves the client's
 * service end into the past and reboots, so the title has to raise the notice itself. Both begin
 * by registering a pilot and compare the dialog's shown texts with that pilot's id.
 */
using Lorvane.Data;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The notice that the title shows once the service has closed: the pilot's id and pack orbs left, and Refunds, which says in the
/// game why nothing is paid back, where it sent the player to a form at an address that no server of the game serves.
/// </summary>
internal static class ServiceCloseScenario
{
    private const string RefundWords = "no money was taken, so there is nothing to refund.";

    [Scenario("service-close", Description = "A registered pilot's title shows the notice of a closed service with the pilot's id and pack orbs left; Refunds tells in the game why nothing is paid back, with no address to go to, and closes back to the notice.")]
    private static void ServiceClose(PlaytestGame game)
    {
        var title = BattleLaunch.RegisterPastFirstFlight(game, "Vega");
        // The login cache is asked first, then the client's own id; 0 stands in when neither holds
        // one.
        var pilot = NetworkClient.Instance.UserLoginCache?.userId ?? NetworkClient.OwnUserId ?? 0;
        title.openDialog(new ServiceCloseDialog(new ServiceCloseDialog.DispData(pilot, 120)));
        var notice = WaitForDialog<ServiceCloseDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("service-close");
        var shown = string.Join(" | ", ShownTexts.Of(notice)).ReplaceLineEndings(" ");
        // The balance is sought between angle brackets, as the markup around it leaves it, so a
        // 120 inside the id or a longer number does not count.
        if (!shown.Contains(AmountText.code(pilot), StringComparison.Ordinal) || !shown.Contains(">120<", StringComparison.Ordinal))
            game.Fail($"The notice of the closed service reads: {shown}.");

        game.Click("Refunds");
        var refunds = WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("service-close-refunds");
        var words = string.Join(" | ", ShownTexts.Of(refunds)).ReplaceLineEndings(" ");
        if (!words.Contains(RefundWords, StringComparison.Ordinal) || words.Contains("http", StringComparison.OrdinalIgnoreCase))
            game.Fail($"Refunds reads: {words}.");
        game.Click("OK");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(refunds), "Refunds to close");
        // Looked at only once Refunds has left the stack, so a notice that closed along with it is
        // caught.
        if (!FwUISSManager.ScreenManager!.dialogStack.Contains(notice))
            game.Fail("The notice of the closed service closed with Refunds.");
    }

    [Scenario("service-close-by-clock", Description = "A registered pilot starts the game after the service's end by the device's own clock, when the server is not asked at all: the title shows the notice of the closed service, with the pilot's id.")]
    private static void ServiceCloseByClock(PlaytestGame game)
    {
        BattleLaunch.RegisterPastFirstFlight(game, "Vega");
        // Taken before the reboot, so the expected id does not depend on what the restarted game
        // loads.
        var pilot = NetworkClient.Instance.UserLoginCache?.userId ?? NetworkClient.OwnUserId ?? 0;
        var before = DeploymentSettings.Current;
        try
        {
            // The end lies 60 seconds back, so it has already passed when the title looks. It is
            // set on a copy before the reboot, which leaves the saved settings as they were.
            DeploymentSettings.Current = before with { ServiceEndTime = Clock.UtcNow.ToUnixTimeSeconds() - 60 };
            FwAppManager.Instance.requestRebootApp(isCacheClear: false);
            var notice = WaitForDialog<ServiceCloseDialog>(game, seconds: 90);
            game.RunSeconds(0.5f);
            game.Shot("service-close-by-clock");
            var shown = string.Join(" | ", ShownTexts.Of(notice)).ReplaceLineEndings(" ");
            if (!shown.Contains(AmountText.code(pilot), StringComparison.Ordinal))
                game.Fail($"The notice of the service closed by the clock reads: {shown}.");
        }
        finally
        {
            // Restored however the block is left, since the settings are static and would
            // otherwise still say closed afterwards.
            DeploymentSettings.Current = before;
        }
    }
}
