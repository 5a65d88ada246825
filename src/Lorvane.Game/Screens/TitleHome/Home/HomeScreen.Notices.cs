namespace Lorvane.Game.Screens.TitleHome;

// The notices on arrival: the notice page when asked for, and at the end of the first flight its last tip, after which the
// tutorial is over.
public sealed partial class HomeScreen
{
    private void stateNotice()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                noticeStep();
                break;
            case 2:
                tipsStep();
                break;
            case 4:
                _stateCtrl.changeState(eState.Stay, StepNoticeChainEnd);
                break;
        }
    }

    private void noticeStep()
    {
        var openData = getScreenOpenData();
        bool isNoticeAsked = !openData.isOpenDialogProcEnd && openData.openDialogType == HomeScreenOpenData.eOpenDialog.Notice;
        openData.isOpenDialogProcEnd = true;
        if (isNoticeAsked || isAtLastTip())
        {
            openNoticeDialog(() => _stateCtrl.setStep(2));
            _stateCtrl.setStep(1);
            return;
        }

        _stateCtrl.setStep(2);
    }

    private void tipsStep()
    {
        if (!isAtLastTip())
        {
            _stateCtrl.setStep(4);
            return;
        }

        openDialog(new TipsDialog(TutorialManager.eTips.Tips_007, () => _stateCtrl.setStep(4)));
        TutorialManager.Instance.nextTutorialStep(1);
        _stateCtrl.setStep(3);
    }

    private static bool isAtLastTip() => TutorialManager.Instance.OrNull()?.checkStep(TutorialManager.eStep003.ShowTips007) == true;
}
