using Result = Lorvane.Game.UI.GeneralDialog.eResult;

namespace Lorvane.Game.Screens.TitleHome;

// The notices on arrival, each at most once: the notice page when asked for, the first flight's last tip (after which the tutorial
// is over), the first mystery crate, newly found pictures, and, once a chosen stage is cleared, the store's review prompt. Each
// even step opens its notice or passes; the odd step after it waits for the notice to close.
public sealed partial class HomeScreen
{
    private const int StepNotice = 0;
    private const int StepTips = 2;
    private const int StepRandomBox = 4;
    private const int StepStill = 6;
    private const int StepReview = 8;

    private void stateNotice()
    {
        switch (_stateCtrl.getStateStep())
        {
            case StepNotice:
                noticeStep();
                break;
            case StepTips:
                tipsStep();
                break;
            case StepRandomBox:
                _stateCtrl.setStep(openDialogFirstRandomBox(() => _stateCtrl.setStep(StepStill)) ? StepRandomBox + 1 : StepStill);
                break;
            case StepStill:
                _stateCtrl.setStep(openDialogGetStill(() => _stateCtrl.setStep(StepReview)) ? StepStill + 1 : StepReview);
                break;
            case StepReview:
                OpenReviewSystemDialog();
                _stateCtrl.changeState(eState.Stay, StepNoticeChainEnd);
                break;
        }
    }

    public void OpenReviewSystemDialog() => _uiController?.OpenReviewSystemDialog();

    private void noticeStep()
    {
        var openData = getScreenOpenData();
        bool isNoticeAsked = !openData.isOpenDialogProcEnd && openData.openDialogType == HomeScreenOpenData.eOpenDialog.Notice;
        openData.isOpenDialogProcEnd = true;
        if (isNoticeAsked || isAtLastTip())
        {
            opneNoticeDialog(() => _stateCtrl.setStep(StepTips));
            _stateCtrl.setStep(StepNotice + 1);
            return;
        }

        _stateCtrl.setStep(StepTips);
    }

    private void tipsStep()
    {
        if (!isAtLastTip())
        {
            _stateCtrl.setStep(StepRandomBox);
            return;
        }

        openDialog(new TipsDialog(TutorialManager.eTips.Tips_007, () => _stateCtrl.setStep(StepRandomBox)));
        TutorialManager.Instance.nextTutorialStep(1);
        _stateCtrl.setStep(StepTips + 1);
    }

    private static bool isAtLastTip() => TutorialManager.Instance.OrNull()?.checkStep(TutorialManager.eStep003.ShowTips007) == true;

    /// <summary>The notice page; opening it counts as having read what it held until now.</summary>
    private void opneNoticeDialog(Action? closed)
    {
        openDialog(new WebViewDialog(NetworkDef.getNoticeURL(), ML.home.common.NOTICE_TITLE_, closed));
        var settings = PlayerConfigDataManager.Instance;
        settings.ConfigData._noticeLastConfirmedAt = Clock.LocalNow.DateTime;
        settings.saveConfig();
        _uiController?.setBadge(HomeScreenUIController.eButton.Notice, false);
    }

    /// <summary>Once ever, the first time a mystery crate is held: where to open it.</summary>
    private bool openDialogFirstRandomBox(Action finished)
    {
        var settings = PlayerConfigDataManager.Instance;
        if (settings.ConfigData._isFirstRandomBox || HomeManager.BadgeMgr?.isNewBadgeRandomBox() != true)
            return false;

        openHeldNotice(
            ML.home.property.FIRST_RANDOMBOX_TITLE, text(ML.home.property.FIRST_RANDOMBOX_TEXT), ML.home.property.FIRST_RANDOMBOX_BUTTON, finished,
            () => changeScreen(new PropertyScreenOpenData(PropertyScreenUIController.eMenuButton.MenuOther)));
        settings.ConfigData._isFirstRandomBox = true;
        settings.saveConfig();
        return true;
    }

    /// <summary>Once a run, when the login brought new pictures: whose they are.</summary>
    private bool openDialogGetStill(Action finished)
    {
        if (FwAppManager.Instance?.gameConfig is not { isShowNoticeStill: false } config
            || NetworkClient.Instance.loginCache?.acquireStillPicCharaDataIndexList is not { Count: > 0 } pilots)
            return false;

        var names = FwUISSManager.DBTextManagerOrNull?.DBText?.TxChara.FullName;
        var message = text(ML.home.pictureBook.GETSTILLDIALOG_TEXT) + string.Concat(pilots.Select(pilot => "\n" + (names?.get((uint)pilot) ?? "")));
        openHeldNotice(ML.home.pictureBook.GETSTILLDIALOG_TITLE, message, ML.home.pictureBook.GETSTILLDIALOG_BUTTON, finished,
            () => changeScreen(new Social.StillBookScreenOpenData()));
        config.isShowNoticeStill = true;
        return true;
    }

    /// <summary>
    /// A notice whose second button leads to a screen of the base. Input stays held while it shows; closing it lets the chain of
    /// notices go on.
    /// </summary>
    private void openHeldNotice(ulong title, string message, ulong goButton, Action finished, Action go)
    {
        prohibitInputCounter++;
        openDialog(new GeneralDialog(title, message, CommonActionButtonSet.eButtonCategory.Negative, ML.framework.button.CLOSE,
            CommonActionButtonSet.eButtonCategory.Positive, goButton, result =>
            {
                prohibitInputCounter--;
                if (result == Result.custom2)
                {
                    playSE_Decie();
                    go();
                    return;
                }

                SoundAcc.playSE_Cancel();
                finished();
            }));
    }

    private static string text(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
