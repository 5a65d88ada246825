/*
 * Sends the ids of the chosen presents and reports the outcome. Both entry points fill one id list
 * and change to ReceivePresent. Its step 0 sends, step 1 reads the answer into failure flags, step
 * 2 tells of a full hold, and step 3 shows the rewards and takes in the remaining list. A failure
 * dialog parks the state, and closing it moves the state on, so the notices do not overlap.
 */
using Lorvane.Game.Network.PresentBox;
using Lorvane.Game.Screens.TitleHome;
using static Lorvane.Game.Network.PresentBox.PresentReceive.PresentReceiveResult.FailPresentInfo;

namespace Lorvane.Game.Screens;

// Taking presents: one, or the fifty shown that end soonest. Presents that could not be taken are told in turn, out of date
// first, then a full hold, then what came.
public sealed partial class PresentBoxScreen
{
    /// <summary>
    /// stateReceivePresent has no case for this step, so it does nothing until the dialog's
    /// callback sets the next one.
    /// </summary>
    private const int WaitForDialog = 100;

    private readonly List<PresentId> _requestReceivePresentIdList = [];
    private GetPresentList? _networkGetPresentList;
    private GetPresentHistoryList? _networkGetPresentHistoryList;
    private PresentReceive? _networkPresentReceive;
    private bool _isFailOutOfDate;
    private bool _isFailPossessionLimit;
    private bool _isFailOther;

    public void receiveAll()
    {
        setActiveButton(false);
        playSE_Decie();
        _requestReceivePresentIdList.Clear();
        // Drawn from the whole filtered list, not just the page on show: with 120 presents left by
        // the filter, 50 are asked for and 70 stay.
        _requestReceivePresentIdList.AddRange(PresentBoxRules.getAllReceivePresentInfoList(_filterSortedPresentInfoList).Select(present => present.presentId));
        _stateCtrl.changeState(eState.ReceivePresent);
    }

    public void receiveMessage(PresentBoxEventMessage.ReceiveButtonClick message)
    {
        if (!isInteractable)
            return;
        var id = message.Payload.presentId;
        FwDebugLog.Print($"PresentBox: ReceiveButton OnClick presentId={(long)id}");
        // A press for a present that is no longer in the filtered list is dropped.
        if (!_filterSortedPresentInfoList.Any(present => present.presentId == id))
            return;
        setActiveButton(false);
        playSE_Decie();
        _requestReceivePresentIdList.Clear();
        _requestReceivePresentIdList.Add(id);
        _stateCtrl.changeState(eState.ReceivePresent);
    }

    private void stateReceivePresent()
    {
        // Checked on every pass, so the ids must stay in the list until the receive is over;
        // clearing them earlier would end the state before the later steps ran.
        if (_requestReceivePresentIdList.Count == 0)
        {
            releaseAndRest(_stateCtrl, eState.None);
            return;
        }

        switch (_stateCtrl.getStateStep())
        {
            case 0:
                setActiveButton(false);
                _networkPresentReceive = new PresentReceive(new PresentReceive.RequestData { presentIdList = [.. _requestReceivePresentIdList] });
                sendThenWait(_stateCtrl, _networkPresentReceive);
                break;
            case 1:
                checkReceive();
                break;
            case 2:
                // Reached directly from step 1, or when the out-of-date dialog is closed.
                if (_isFailPossessionLimit)
                    tellFailure(ML.home.presentbox.ERROR_TEXT_4, nextStep: 3);
                else
                    _stateCtrl.setStep(3);
                break;
            case 3:
                finishReceive();
                break;
        }
    }

    private void checkReceive()
    {
        if (_networkPresentReceive is not { IsFinished: true } request)
            return;
        if (!request.IsSuccess || request.Result is not { } result)
        {
            // Just this error code gets a dialog here; other failures end the state without one.
            if (request.serverErrorCode == eServerErrorCode.INVALID_PRESENT)
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.presentbox.DIALOG_PRESENT_RECEIVE_TITLE, ML.home.presentbox.ERROR_TEXT_0, null));
            _requestReceivePresentIdList.Clear();
            releaseAndRest(_stateCtrl, eState.None);
            return;
        }

        _isFailOutOfDate = result.failPresentList.Any(fail => fail.failType == eFailType.OutOfDate);
        _isFailPossessionLimit = result.failPresentList.Any(fail => fail.failType == eFailType.PossessionLimit);
        // Tested before the other two flags. One such failure ends the receive with the mismatch
        // dialog, so steps 2 and 3 are not reached.
        _isFailOther = result.failPresentList.Any(fail => fail.failType is eFailType.NotExist or eFailType.Other);
        if (_isFailOther)
        {
            openDialog(ReceiptMismatchDialog.create(text(ML.home.presentbox.ERROR_TEXT_0)));
            _stateCtrl.changeState(eState.None);
            return;
        }

        if (_isFailOutOfDate)
            tellFailure(ML.home.presentbox.ERROR_TEXT_1, nextStep: 2);
        else
            _stateCtrl.setStep(2);
    }

    private void finishReceive()
    {
        var result = _networkPresentReceive?.Result;
        // Some presents may have come even if others failed. With no rewards, no dialog is opened.
        if (result is { rewardList.Length: > 0 })
        {
            var messages = FwUISSManager.MessageManager;
            openDialog(new RewardReceiveDialog(messages?.getMessage(ML.home.presentbox.DIALOG_PRESENT_RECEIVE_TITLE) ?? "",
                messages?.getMessage(ML.home.presentbox.DIALOG_PRESENT_RECEIVE_TEXT) ?? "", RewardReceiveDialog.merged(result.rewardList), () => { }, isOpenSE: true));
        }

        // The answer carries what is still in the box, so the list is replaced without another
        // request.
        var left = result?.presentList ?? [];
        takeList(left);
        showCount(left.Length);
        _requestReceivePresentIdList.Clear();
        releaseAndRest(_stateCtrl, eState.None);
    }

    private static string text(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    private void tellFailure(ulong message, int nextStep)
    {
        // The callback has to run after the parking step below is set, or that step would
        // overwrite the one it chose.
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.presentbox.DIALOG_PRESENT_RECEIVE_TITLE, message, _ => _stateCtrl.setStep(nextStep)));
        _stateCtrl.setStep(WaitForDialog);
    }
}
