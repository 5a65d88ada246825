/*
 * Shows the event taken from the queue as a dialog, or hands it its own handling, by its handling
 * type and, for aborts, by its error code. procErrorEvent makes the event current, and while it
 * stays so update takes no other from the queue. None, a retry and a dedicated process give it up
 * through endCurrentAndGoOn, which goes on to the next event. The abort dialogs leave it current
 * and end in a reboot or in quitting the app.
 */
using FrameworkLabels = Lorvane.Game.MessageLabels.framework;
using SystemLabels = Lorvane.Game.MessageLabels.system;

namespace Lorvane.Game.UI;

// The dialogs by which events are handled.
public sealed partial class ErrorManager
{
    /// <summary>
    /// These are compared with ErrorCode, not with ServerErrorCode. In a crash report formatCode
    /// pads them to eight digits, so this one reads 0x03010000.
    /// </summary>
    private const long CODE_APP_VERSION_UPDATE = 0x3010000;
    private const long CODE_MAINTENANCE = 0x3010001;
    private const long CODE_TRANSFERRED = 0x3010002;
    private const long CODE_ASSET_DATA_UPDATE = 0x3040000;
    private const long CODE_SERVER_DATA_UPDATE = 0x3040001;

    private void procErrorEvent(ErrorEventBase errorEvent)
    {
        // Set before the switch, because None and a dedicated process that calls back at once
        // clear it inside the switch. Set afterwards, it would stay and hold up the queue.
        m_currentErrorEvent = errorEvent;
        switch (errorEvent.HanndleType)
        {
            case eHanndleType.None:
                // A run of dropped events is drained in one call.
                endCurrentAndGoOn();
                break;
            case eHanndleType.Dialog_Retry:
                openRetryDialog(errorEvent);
                break;
            case eHanndleType.Dialog_Abort or eHanndleType.Dialog_Abort_FileError:
                procErrorEvent_Dialog_Abort(errorEvent);
                break;
            // The base dedicatedProcess calls back at once, so an event that does not override it
            // is passed over without a dialog.
            case eHanndleType.DedicatedProcess:
                errorEvent.dedicatedProcess(endCurrentAndGoOn);
                break;
        }
    }

    /// <summary>
    /// The event stays current while the dialog is open, so events raised meanwhile wait in the
    /// queue.
    /// </summary>
    private void openRetryDialog(ErrorEventBase errorEvent)
    {
        var dialog = new GeneralDialog(
            FrameworkLabels.common.ERROR,
            errorEvent.getShowDialogMessage(),
            CommonActionButtonSet.eButtonCategory.Positive,
            FrameworkLabels.button.RETRY,
            CommonActionButtonSet.eButtonCategory.Negative,
            FrameworkLabels.button.RETURN_TO_TITLE,
            result =>
            {
                if (result == GeneralDialog.eResult.custom1)
                {
                    // The retry runs before the event is given up: a failure it raises at once
                    // joins the end of the queue, and the next line then takes the oldest one
                    // waiting.
                    errorEvent.retryProcess();
                    endCurrentAndGoOn();
                }
                else
                {
                    // Any result but the retry button lands here. The event is not ended, so no
                    // waiting event opens a dialog ahead of the reboot.
                    UIServices.requestRebootApp();
                }
            });
        dialog.setCallbackOnClickCustom(_ => UIServices.playSE_Decie());
        openDialog(dialog);
    }

    /// <summary>A dialog with one button, after which the game reboots, unless the code says otherwise.</summary>
    private void procErrorEvent_Dialog_Abort(ErrorEventBase errorEvent)
    {
        // For example, 0x3040001 opens the data update dialog with the server texts, while a code
        // not listed, such as 0x3010003, gets the general dialog.
        switch (errorEvent.ErrorCode)
        {
            case CODE_APP_VERSION_UPDATE:
                procErrorEvent_Dialog_Abort_AppVerUpdte();
                break;
            case CODE_MAINTENANCE:
                procErrorEvent_Dialog_Abort_Maintenace(errorEvent);
                break;
            case CODE_TRANSFERRED:
                procErrorEvent_Dialog_Abort_Transferred(errorEvent);
                break;
            case CODE_ASSET_DATA_UPDATE or CODE_SERVER_DATA_UPDATE:
                procErrorEvent_Dialog_Abort_DataUpdate(errorEvent.ErrorCode);
                break;
            default:
                // getShowDialogMessage adds the line with the codes and falls back to the fatal
                // error text. The special cases above show their text without codes.
                openAbortDialog(FrameworkLabels.common.ERROR, errorEvent.getShowDialogMessage(), FrameworkLabels.button.RETURN_TO_TITLE, UIServices.requestRebootApp);
                break;
        }
    }

    private void procErrorEvent_Dialog_Abort_AppVerUpdte()
    {
        var messages = FwUISSManager.MessageManager;
        openAbortDialog(SystemLabels.update.DIALOG_TITLE, messages?.getMessage(SystemLabels.update.DIALOG_TEXT) ?? "", SystemLabels.update.DIALOG_SOTRE_BUTTON, () =>
        {
            // Looked up when the dialog ends, not when it opens. The reboot below follows whether
            // or not there was an address to open.
            string address = FwUISSManager.MessageManager?.getMessage(SystemLabels.update.STORE_URL_ANDROID) ?? "";
            if (string.IsNullOrWhiteSpace(address))
                FwDebugLog.PrintError("ErrorStoreURL IsNullOrWhiteSpace");
            else
                UIServices.openAddress(address);
            UIServices.requestRebootApp();
        });
    }

    private void procErrorEvent_Dialog_Abort_Maintenace(ErrorEventBase errorEvent)
    {
        string text = errorEvent.getDialogMessage();
        // The event's own words come first; the base getDialogMessage gives an empty string, which
        // brings in the standard maintenance text.
        if (string.IsNullOrEmpty(text))
            text = FwUISSManager.MessageManager?.getMessage(SystemLabels.maintenance.DIALOG_TEXT) ?? "";
        openAbortDialog(SystemLabels.maintenance.DIALOG_TITLE, text, FrameworkLabels.button.CLOSE, UIServices.requestRebootApp);
    }

    /// <summary>
    /// Unlike the other abort dialogs, this one quits the app instead of rebooting it.
    /// </summary>
    private void procErrorEvent_Dialog_Abort_Transferred(ErrorEventBase errorEvent) =>
        openAbortDialog(FrameworkLabels.common.ATTENTION, errorEvent.getDialogMessage(), FrameworkLabels.button.APP_END, UIServices.appQuit);

    private void procErrorEvent_Dialog_Abort_DataUpdate(long errorCode)
    {
        // The caller passes just the two data update codes, so whatever is not the asset code
        // means server data. A third code would need its own branch here.
        bool isAssets = errorCode == CODE_ASSET_DATA_UPDATE;
        ulong title = isAssets ? SystemLabels.update.ASSET_DIALOG_TITLE : SystemLabels.update.SERVER_DB_ONLY_DIALOG_TITLE;
        ulong text = isAssets ? SystemLabels.update.ASSET_DIALOG_TEXT : SystemLabels.update.SERVER_DB_ONLY_DIALOG_TEXT;
        openAbortDialog(title, FwUISSManager.MessageManager?.getMessage(text) ?? "", FrameworkLabels.button.RETURN_TO_TITLE, UIServices.requestRebootApp);
    }

    // Whatever closes the dialog, its button or the back key, the end action follows.
    private void openAbortDialog(ulong title, string text, ulong button, Action endAction)
    {
        var dialog = new GeneralDialog(title, text, CommonActionButtonSet.eButtonCategory.Positive, button, _ => endAction());
        dialog.setCallbackOnClickCustom(_ => UIServices.playSE_Decie());
        openDialog(dialog);
    }

    private static void openDialog(GeneralDialog dialog) =>
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
}
