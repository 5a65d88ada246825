using System.Runtime.InteropServices;

namespace Lorvane.Game.UI;

/// <summary>
/// Contact us: the game runs on a server that a player or a friend hosts, with no help desk behind it, so it shows what whoever
/// runs that server needs to know of the game, and copies it on request: the pilot id (or that there is none before the first
/// launch), the game's version and the system. No address is opened that the server does not serve.
/// </summary>
public static class SupportDetails
{
    private const GeneralDialog.eResult CopyAnswer = GeneralDialog.eResult.custom1;

    public static void open(long userId)
    {
        var messages = FwUISSManager.MessageManager;
        var pilot = userId > 0 ? AmountText.code(userId) : messages?.getMessage(ML.system.common.SUPPORT_NO_PILOT_ID) ?? "";
        var details = messages?.getFormatMessage(ML.system.common.SUPPORT_DETAILS, pilot, FwSysDef.APP_VERSION, RuntimeInformation.OSDescription) ?? "";
        var dialog = new GeneralDialog(ML.system.common.SUPPORT_TITLE, (messages?.getMessage(ML.system.common.SUPPORT_TEXT) ?? "") + "\n" + details,
            CommonActionButtonSet.eButtonCategory.Positive, ML.system.common.SUPPORT_COPY_BUTTON,
            CommonActionButtonSet.eButtonCategory.Negative, ML.framework.button.CLOSE,
            answer => copyOn(answer, details));
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    private static void copyOn(GeneralDialog.eResult answer, string details)
    {
        if (answer != CopyAnswer)
        {
            SoundAcc.playSE_Cancel();
            return;
        }

        SoundAcc.playSE_Decie();
        Host.Current.Clipboard = details;
    }
}
