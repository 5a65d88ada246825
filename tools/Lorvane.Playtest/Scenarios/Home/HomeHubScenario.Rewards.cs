/*
 * Opens the reward dialog directly with fixed rewards, once with a short list and once with a long
 * one, and checks which view the dialog's controller chose. The first is closed by its button and
 * the second by the back key, so both ways out are tried.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using View = Lorvane.Game.Screens.TitleHome.RewardReceiveDialogUIController.eVisible;

namespace Lorvane.Playtest;

// The notice of what was received, as the gifts and missions show it: a row for a few rewards, a scrolling grid for many.
internal static partial class HomeHubScenario
{
    private static readonly RewardData[] FewRewards =
    [
        new(0x0401000000000000, 500), new(0x0402000000000001, 2), new(0x0404000000000001, 3), new(0x0502000000000000, 50),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below FewRewards,
    /// which it spreads. It comes to 4 + 8 = 12 entries, and some ids repeat with other amounts.
    /// </summary>
    private static readonly RewardData[] ManyRewards =
    [
        .. FewRewards, new(0x0800000000000001, 1), new(0x0800000000000002, 1), new(0x0800000000000003, 1), new(0x0402000000000001, 5),
        new(0x0401000000000000, 1200), new(0x0404000000000001, 10), new(0x0800000000000004, 1), new(0x0800000000000005, 1),
    ];

    private static void Rewards(PlaytestGame game)
    {
        var few = OpenRewards(game, FewRewards, isOpenSE: true);
        if (few.UIController?.shownView != View.NotScrollIconView)
            game.Fail($"Four rewards were laid out as {few.UIController?.shownView}.");
        game.Shot("home-rewards-few");
        game.Click("Close");
        game.WaitUntil(() => few.isRequestDead, "the rewards to close");

        var many = OpenRewards(game, ManyRewards, isOpenSE: false);
        if (many.UIController?.shownView != View.ScrollIconView)
            game.Fail($"Twelve rewards were laid out as {many.UIController?.shownView}.");
        game.Shot("home-rewards-many");
        game.Back();
        // Waiting for the dialog to leave the stack too keeps it from standing over whatever the
        // scenario clicks next.
        game.WaitUntil(() => many.isRequestDead && !FwUISSManager.ScreenManager!.dialogStack.Contains(many), "the back key to close the rewards");
    }

    private static RewardReceiveDialog OpenRewards(PlaytestGame game, RewardData[] rewards, bool isOpenSE)
    {
        var closed = false;
        var message = FwUISSManager.MessageManager;
        var dialog = new RewardReceiveDialog(message?.getMessage(Lorvane.Game.MessageLabels.home.presentbox.RECEIVED_TITLE) ?? "",
            message?.getMessage(Lorvane.Game.MessageLabels.home.presentbox.RECEIVED_TEXT) ?? "", rewards, () => closed = true, isOpenSE);
        FwUISSManager.ScreenManager!.openDialog(null, dialog, LayerManager.eLayerType.UI);
        game.WaitUntil(() => dialog.isStarted, "the rewards to show");
        game.RunSeconds(0.6f);
        // The callback sets the captured flag, so a flag already set here means it ran while the
        // dialog was still open.
        if (closed)
            game.Fail("The rewards called back before they closed.");
        return dialog;
    }
}
