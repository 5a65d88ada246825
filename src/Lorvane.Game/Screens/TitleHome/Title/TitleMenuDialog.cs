/*
 * Runs the title's menu popup, in which a button opens a page, the support details or a question.
 * initialize subscribes onButtonClick, which plays the sound and branches on the button. The two
 * weightier choices ask first: the full download measures what is missing and, once accepted,
 * sends StartFullDownload instead of downloading here, while the repair requests a reboot of the
 * app with the cache cleared.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The title's menu: notices, the support form, the download of all data and the repair of the downloaded data.</summary>
public sealed class TitleMenuDialog : CommonDialogScreenBase<TitleMenuDialogUIController>
{
    private const float BytesPerMebibyte = 1024f * 1024f;

    public TitleMenuDialog() => addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_TitleMenu");

    public override void initialize()
    {
        base.initialize();
        if (uiController == null)
            return;

        uiController.onButtonClickCallback += onButtonClick;
        uiController.dialogSet?.setButtonTemplate(CommonDialogBaseSet.eTemplateButtonSet.Close);
    }

    public void onButtonClick(TitleMenuDialogUIController.eButton button)
    {
        playSE_Decie();
        switch (button)
        {
            case TitleMenuDialogUIController.eButton.Notice:
                openDialog(new WebViewDialog(NetworkDef.getNoticeURL(), ML.title.menu.BUTTON_NOTICE, null));
                break;
            case TitleMenuDialogUIController.eButton.ContactUs:
                // The cached login's id comes first, then the client's own id; 0 stands for no
                // known player.
                SupportDetails.open(NetworkClient.Instance.UserLoginCache?.userId ?? NetworkClient.OwnUserId ?? 0);
                break;
            case TitleMenuDialogUIController.eButton.FullDownload:
                askFullDownload();
                break;
            case TitleMenuDialogUIController.eButton.RepairData:
                askRepair();
                break;
            default:
                FwDebugLog.PrintWarning($"Not SupportType! type={button}");
                break;
        }
    }

    /// <summary>The bytes still missing of every category.</summary>
    public static long fullDownloadSize()
    {
        // The question's size and the message's payload both come from this sum, so a category
        // left out of it would be missing from both.
        var downloader = FwArchiveDownloadManager.Instance;
        return downloader.getDownloadSize(FwDownloadDef.eArchiveCatetory.OpeningMovie) + downloader.getDownloadSize(FwDownloadDef.eArchiveCatetory.Tutorial)
            + downloader.getDownloadSize(FwDownloadDef.eArchiveCatetory.Default) + downloader.getDownloadSize(FwDownloadDef.eArchiveCatetory.Optional);
    }

    private void askFullDownload()
    {
        long bytes = fullDownloadSize();
        // Less than one byte means that everything is already here, so the player gets a plain
        // notice and no download is offered.
        if (bytes < 1)
        {
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.title.menu.FULLDOWNLOAD_TITLE, ML.title.menu.FULLDOWNLOAD_ALREADY_COMPLETED, null));
            return;
        }

        // The divisor is a float, so fractions survive: 1,572,864 bytes are passed to the format
        // as 1.5.
        string text = FwUISSManager.MessageManager?.getFormatMessage(ML.title.menu.FULLDOWNLOAD_TEXT, bytes / BytesPerMebibyte) ?? "";
        openDialog(GeneralDialog.question(
            ML.title.menu.FULLDOWNLOAD_TITLE,
            text,
            ML.title.menu.FULLDOWNLOAD_BUTTON2,
            ML.title.menu.FULLDOWNLOAD_BUTTON1,
            result =>
            {
                switch (result)
                {
                    // custom2 is the accepting answer and custom1 the declining one, which leaves
                    // the menu open. Swapping them would start a download on refusal.
                    case GeneralDialog.eResult.custom2:
                        // The payload is the size measured before the question opened, the same
                        // figure that the player agreed to.
                        FwMessage2Base.create<TitleEventMessage.StartFullDownload>().send(bytes);
                        closeScreen();
                        break;
                    case GeneralDialog.eResult.custom1:
                        break;
                    default:
                        FwDebugLog.PrintWarning($"Not SupportType! type={result}");
                        break;
                }
            }));
    }

    private void askRepair() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.title.menu.REPAIRDATA_TITLE, ML.title.menu.REPAIRDATA_TEXT, result =>
        {
            // Any answer other than YES changes nothing.
            if (result == GeneralDialog.eResult.YES)
                FwAppManager.Instance?.requestRebootApp(isCacheClear: true);
        }));
}

public sealed class TitleMenuDialogUIController : ButtonTableDialogUIControllerBase<TitleMenuDialogUIController.eButton>
{
    public enum eButton
    {
        Notice,
        ContactUs,
        FullDownload,
        RepairData,
    }
}
