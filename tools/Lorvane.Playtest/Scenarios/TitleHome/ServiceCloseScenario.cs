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
        var pilot = NetworkClient.Instance.UserLoginCache?.userId ?? NetworkClient.OwnUserId ?? 0;
        title.openDialog(new ServiceCloseDialog(new ServiceCloseDialog.DispData(pilot, 120)));
        var notice = WaitForDialog<ServiceCloseDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("service-close");
        var shown = string.Join(" | ", ShownTexts.Of(notice)).ReplaceLineEndings(" ");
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
        if (!FwUISSManager.ScreenManager!.dialogStack.Contains(notice))
            game.Fail("The notice of the closed service closed with Refunds.");
    }
}
