/*
 * Drives a pull and the change of box as states of the screen. A button tap ends in PullGacha,
 * which locks input and sends the request; stateWaitPlayGacha takes the answer, going by way of
 * stateSyncPresentBox when the gift box must be fetched again, and showResult passes the packs to
 * the view. The view reports the end of its reveal through CloseGachaResult, which gives the lock
 * back and checks for an empty box. An empty box is either reset through the server or announced
 * as the last one.
 */
using Lorvane.Game.Network.EventGacha;

namespace Lorvane.Game.Screens.Gacha;

// The pulls and the boxes: a pull waits for the server, may bring the gift box up to date, and hands the packs to the view; an
// empty box moves on to the next by itself.
public sealed partial class BoxGachaScreen
{
    private EventGachaPlay? playBoxGachaRequest;
    private EventGachaReset? gachaResetRequest;

    /// <summary>Whether a pull or a reset is still on its way, or its packs not yet handed to the view.</summary>
    public bool isBusy => playBoxGachaRequest != null || gachaResetRequest != null || currentState is eState.ResultIn or eState.SyncPresentBox;

    private void OnClickButton(BoxGachaScreenUIController.eButtonType button)
    {
        // Until the box state has been created no button answers, which is also what lets
        // PullGacha use boxGachaUIInfo without a null check.
        if (prohibitInputCounter > 0 || boxGachaUIInfo is not { } info)
            return;

        switch (button)
        {
            case BoxGachaScreenUIController.eButtonType.HelpButton:
                OpenHelpDialog();
                break;
            case BoxGachaScreenUIController.eButtonType.RewardList:
                OpenRewardListDialog(info);
                break;
            case BoxGachaScreenUIController.eButtonType.PresentBox:
                changeScreen(new PresentBoxScreenOpenData());
                break;
            case BoxGachaScreenUIController.eButtonType.SinglePull:
                PullGacha(isMultiple: false);
                break;
            case BoxGachaScreenUIController.eButtonType.MultiplePull:
                PullGacha(isMultiple: true);
                break;
            // Closing has its own cancel sound, so it returns before the decision sound below the
            // switch.
            case BoxGachaScreenUIController.eButtonType.CloseRewardList:
                uiController?.CloseGachaResult();
                playSE_Cancel();
                return;
            default:
                return;
        }

        playSE_Decie();
    }

    private void OpenHelpDialog() => openDialog(new BoxGachaHelpDialog(boxGachaId));

    /// <summary>Every box of the set with its full rewards, open on the box drawn now.</summary>
    private void OpenRewardListDialog(BoxGachaUIInfo info) => openDialog(new BoxGachaRewardDialog(info));

    private void PullGacha(bool isMultiple)
    {
        // The term can run out while the screen stays open, so it is checked again at the tap and
        // not just on load.
        if (!IsValidDate(boxGachaId))
        {
            OpenDialogOutOfTerm(issystem: false);
            return;
        }

        if (NetCacheTalunCubeInfo.Instance.isStockLimit())
        {
            Deck.CharaListPowerUpSelectScreenOpenData.openCubeStockOverDialog(this);
            return;
        }

        var info = boxGachaUIInfo!;
        // The item count is cut to the uint range before the cast, so a huge stock cannot wrap
        // round to a small one.
        uint held = (uint)Math.Min(uint.MaxValue, NetCacheItemInfo.Instance.getCount(info.gachaCostObjId));
        uint playNum = isMultiple ? info.GetMaxPullCount(held) : 1;
        // Too few shells or a pull count of 0 ends here without a message. Each early return
        // stands before the input lock below, so none of them leaves the counter raised.
        if (held < info.gachaCostNum || playNum == 0)
            return;

        if (uiController?.IsPlaying() == true)
            uiController.Stop();
        uiController?.StopResultIconAlphaAnimation();
        // CloseGachaResult takes this back once the reveal has ended; the two must stay paired, or
        // the buttons stay dead or open too early.
        prohibitInputCounter++;
        uiController?.SetEnableResultCloseButton(false);
        playBoxGachaRequest = new EventGachaPlay(new EventGachaPlay.RequestData { eventGachaId = boxGachaId, playNum = playNum });
        playBoxGachaRequest.request();
        stateCtrl.changeState(eState.WaitPlayGacha);
    }

    private void stateWaitPlayGacha()
    {
        // The screen also enters this state while it loads the box detail, when there is no pull
        // request; a null request simply waits here.
        if (playBoxGachaRequest?.IsSuccess != true)
            return;

        var result = playBoxGachaRequest.Result!;
        uint[] indexes = [.. result.eventGachaResultList.Select(pack => pack.boxIndex)];
        uint gachaBoxId = uiController?.GetCurrentBoxId(boxGachaId, result) ?? 0;
        // This is asked before showResult updates the box detail, so it sees the box as it was
        // before the pull. The pull request is kept, because stateSyncPresentBox still needs its
        // result.
        if (boxGachaUIInfo!.IsAvailableSendPresentBoxItem(gachaBoxId, indexes))
        {
            RequestPresentBox();
            stateCtrl.changeState(eState.SyncPresentBox);
            return;
        }

        showResult(result);
    }

    private void stateSyncPresentBox()
    {
        if (presentBoxRequest?.IsSuccess != true)
            return;

        presentBoxRequest = null;
        showResult(playBoxGachaRequest!.Result!);
    }

    private void showResult(EventGachaPlayResult result)
    {
        // The new detail goes in before the view reads the box state. The request is cleared just
        // ahead of ResultIn, which itself counts as busy, so isBusy has no gap between the two.
        boxGachaUIInfo!.UpdateGacahDetail(result.eventGachaDetail);
        uiController?.SetGachaResult(boxGachaUIInfo, result);
        playBoxGachaRequest = null;
        stateCtrl.changeState(eState.ResultIn);
    }

    private void stateResultIn()
    {
        // Counts and prize rows are rebuilt from the updated box before the result list slides in
        // over them.
        uiController?.setup(boxGachaUIInfo!);
        uiController?.OpenGachaResult();
        stateCtrl.changeState(eState.Stay);
    }

    /// <summary>The last pack has been shown: the icons may shine, the list may close, and an empty box moves on.</summary>
    private void CloseGachaResult()
    {
        // Runs as the view's endResultEvent, after the last pack and any presentation, when the
        // lock from PullGacha is still held.
        uiController?.StartResultIconAlphaAnimation();
        uiController?.SetEnableResultCloseButton(true);
        prohibitInputCounter--;
        checkEmptyBox();
    }

    private void checkEmptyBox()
    {
        // Called from start as well, so a box that was already empty when the screen opened moves
        // on without a pull.
        if (boxGachaUIInfo is not { remainPackNum: 0 } info)
            return;

        if (info.IsNeedReset())
            RequestEventGachaReset(boxGachaId);
        else
            OpenFinishBoxGacha();
    }

    private void RequestEventGachaReset(uint eventId)
    {
        gachaResetRequest = new EventGachaReset(new EventGachaReset.RequestData { eventGachaId = eventId });
        gachaResetRequest.request();
        stateCtrl.changeState(eState.Reset);
    }

    /// <summary>
    /// The box state changes at once, but the view is set up again in the reset dialog's callback,
    /// so the old counts stay on screen until the dialog is answered.
    /// </summary>
    private void stateReset()
    {
        if (gachaResetRequest?.IsSuccess != true)
            return;

        boxGachaUIInfo!.UpdateGacahDetail(gachaResetRequest.Result!);
        gachaResetRequest = null;
        OpenResetDialog();
        stateCtrl.changeState(eState.Stay);
    }

    private void OpenFinishBoxGacha() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.gacha.BOX_GACHA_END_DIALOG_TITLE, ML.home.gacha.BOX_GACHA_END_DIALOG_INFO, null));

    private void OpenResetDialog() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.gacha.BOX_GACHA_RESET_DIALOG_TITLE, ML.home.gacha.BOX_GACHA_RESET_DIALOG_INFO,
            _ => uiController?.setup(boxGachaUIInfo!)));
}
