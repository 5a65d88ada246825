using Lorvane.Game.Network.NetSystem;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// What a player hears of a room request that the relay would not let in because it could not check the login, for all the
/// while that the game asked again: the game server is asked whether it is paused for upkeep. If it is, that request shows the
/// maintenance notice as any request does then; if it answers, the service is only busy, and the player may try again or go home.
/// </summary>
public static class RelayPauseNotice
{
    private const GeneralDialog.eResult RetryAnswer = GeneralDialog.eResult.custom1;

    public static bool isPause(FwMultiplayErrorCode code) => code == FwMultiplayErrorCode.FwLoginCheckPaused;

    /// <summary>Asks whether the server is paused, then tells the player; <paramref name="busyText"/> says what could not be done.</summary>
    public static void open(Action retry, ulong busyText = ML.system.maintenance.BUSY_DIALOG_TEXT)
    {
        var check = new ManualMaintenanceCheck();
        check.addFinishHandler(request =>
        {
            if (request.IsSuccess)
                openBusy(retry, busyText);
        });
        check.request();
    }

    private static void openBusy(Action retry, ulong busyText)
    {
        var text = FwUISSManager.MessageManager?.getMessage(busyText) ?? "";
        var dialog = new GeneralDialog(ML.system.maintenance.BUSY_DIALOG_TITLE, text,
            CommonActionButtonSet.eButtonCategory.Positive, ML.framework.button.RETRY,
            CommonActionButtonSet.eButtonCategory.Negative, ML.framework.button.RETURN_TO_HOME,
            answer =>
            {
                if (answer == RetryAnswer)
                {
                    SoundAcc.playSE_Decie();
                    retry();
                }
                else
                {
                    SoundAcc.playSE_Cancel();
                    goHome();
                }
            });
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    private static void goHome()
    {
        if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is { } screen)
            screen.changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
    }
}
