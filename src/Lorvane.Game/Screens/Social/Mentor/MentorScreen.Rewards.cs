/*
 * Handles the missions tab: page turns, receiving rewards and the dialogs that show what a reward
 * is. Receiving one mission or a whole page meets in startReceive, which sends the request,
 * remembers the slots and enters the ReceiveReward state. There the answer is awaited, the clear
 * animation played and the rewards shown, and endReceive then lays out the new mission list. Input
 * is held from startReceive to endReceive, whether the request succeeds or fails.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Mentor;
using Lorvane.Game.Screens.TitleHome;
using Status = Lorvane.Game.Network.Mentor.MentorMissionInfo.eStatus;

namespace Lorvane.Game.Screens.Social;

// The missions tab: paging, receiving one mission or the page's, and the looks at a reward.
public sealed partial class MentorScreen
{
    /// <summary>
    /// StepRewardDialogWait and StepRewardFailed have no case in stateReceiveReward; the closing of
    /// the open dialog moves either of them to StepRewardEnd.
    /// </summary>
    private const int StepRewardDialog = 10;
    private const int StepRewardDialogWait = 11;
    private const int StepRewardEnd = 40;
    private const int StepRewardFailed = 50;

    private MentorRewardReceive? _networkReceiveReward;
    private MentorRewardReceiveResult? _rewardResult;
    /// <summary>
    /// Slot numbers on the page, not mission ids. They are kept from sending to answer so that the
    /// right slots can play the animation.
    /// </summary>
    private List<uint> _receiveRewardIndexList = [];

    private void onButtonClickReward(MentorRewardUIController.eButton button)
    {
        switch (button)
        {
            case MentorRewardUIController.eButton.GetAll:
                playSE_Decie();
                getAllRewardMission();
                break;
            case MentorRewardUIController.eButton.PageLeft:
                playSE_Decie();
                _uiReward?.addpage(-1);
                break;
            case MentorRewardUIController.eButton.PageRight:
                playSE_Decie();
                _uiReward?.addpage(1);
                break;
        }
    }

    private void onButtonClickRewardMission(uint index, Status? status)
    {
        playSE_Decie();
        // A null status is refused here too, as it does not equal NotReceived.
        if (status != Status.NotReceived)
        {
            FwDebugLog.Print("onButtonClickRewardMission MissionReward can not receive = " + index);
            return;
        }

        long missionId = _uiReward?.getMissionId(index) ?? 0;
        // Zero is what getMissionId gives for an unknown slot, and a missing controller is made to
        // give the same.
        if (missionId == 0)
        {
            FwDebugLog.Print("onButtonClickRewardMission Invalid Reward ID = " + index);
            return;
        }

        startReceive([missionId], [index]);
    }

    /// <summary>All means all of the page on show: missions to receive on other pages wait for their page.</summary>
    private void getAllRewardMission()
    {
        var page = _uiReward?.getAllMissionRewardId() ?? new GetAllMissionRewardData([], []);
        // An empty page stops here, before a request is sent or input is held.
        if (page._missionIds.Count == 0)
        {
            FwDebugLog.Print("getAllRewardMission Not Found Reward");
            return;
        }

        startReceive(page._missionIds, page._indexs);
    }

    /// <summary>
    /// The request is already sent when the state changes, so step 0 of stateReceiveReward has only
    /// to wait. The hold taken here is returned by endReceive.
    /// </summary>
    private void startReceive(IReadOnlyList<long> missionIds, IReadOnlyList<uint> indexes)
    {
        _networkReceiveReward = new MentorRewardReceive(new MentorRewardReceive.RequestData { targetMissionIdList = [.. missionIds] });
        _networkReceiveReward.request();
        _receiveRewardIndexList = [.. indexes];
        _stateCtrl.changeState(eState.ReceiveReward);
        prohibitInputCounter++;
    }

    private void stateReceiveReward()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                waitReceive();
                break;
            case StepRewardDialog:
                showRewards();
                break;
            case StepRewardEnd:
                endReceive();
                break;
        }
    }

    private void waitReceive()
    {
        if (FwAsyncTaskUtility.takeFinished(ref _networkReceiveReward) is not { } request)
            return;

        // A success without a result is treated as a failure. Closing the message leads to
        // StepRewardEnd, so the input is released on this path too.
        if (request is not { IsSuccess: true, Result: { } result })
        {
            openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.system.error.NETWORK_ERROR_TITLE, networkErrorText(request.serverErrorCode), _ => _stateCtrl.setStep(StepRewardEnd));
            _stateCtrl.setStep(StepRewardFailed);
            return;
        }

        _rewardResult = result;
        overwriteMissionList(result.mentorMissionInfoList);
        foreach (var fail in result.failMissionList)
            FwDebugLog.Print($"MentorRewardReceive failMission : type = {fail.failType} MissionID = {fail.mentorMissionId}");
        // The slots are matched to missions by what they show now, so this comes before endReceive
        // gives the tab the new list, whose order may put other missions in the same slots.
        _uiReward?.playClearAnim(receivedSlots(result));
        _stateCtrl.setStep(StepRewardDialog);
    }

    /// <summary>Only the slots whose mission paid play the stamp; a mission the server turned down keeps its look.</summary>
    private List<uint> receivedSlots(MentorRewardReceiveResult result)
    {
        // If slots 0, 1 and 2 hold missions 11, 12 and 13 and the answer lists 12 as failed, slots
        // 0 and 2 are returned.
        var failed = result.failMissionList.Select(fail => fail.mentorMissionId).ToHashSet();
        return [.. _receiveRewardIndexList.Where(index => !failed.Contains(_uiReward?.getMissionId(index) ?? 0))];
    }

    private void showRewards()
    {
        // A missing or empty reward list skips the dialog and goes straight to the end step, as
        // there would be no closing callback to move on from.
        if (_rewardResult?.rewardList is not { Length: > 0 } rewards)
        {
            _stateCtrl.setStep(StepRewardEnd);
            return;
        }

        openDialog(new RewardReceiveDialog(
            text(ML.home.mission.REWARD_RECIVE_DIALOG_TITLE), text(ML.home.mission.REWARD_RECIVE_DIALOG_TEXT), RewardReceiveDialog.merged(rewards), () => _stateCtrl.setStep(StepRewardEnd), isOpenSE: true));
        _stateCtrl.setStep(StepRewardDialogWait);
    }

    /// <summary>
    /// Both outcomes finish here. The tab is laid out again from the current mission list, which
    /// moves received missions to the back, and the badge is then refreshed.
    /// </summary>
    private void endReceive()
    {
        _rewardResult = null;
        _stateCtrl.changeState(eState.StayReward);
        prohibitInputCounter--;
        _uiReward?.updateMissionList(_mentorMissionList);
        updateBadge();
    }

    private void openDialogRewardList(IReadOnlyList<DataRecordMentorMissionReward> list)
    {
        // Returns before the hold is taken, since no dialog would be there to release it.
        if (list.Count == 0)
            return;

        playSE_Decie();
        prohibitInputCounter++;
        openDialog(new RewardReceiveDialog(
            text(ML.home.Mentor.REWARDDIALOG_TITLE), "", [.. list.Select(row => new RewardData(row.object_id, row.num))], () => prohibitInputCounter--, isOpenSE: false));
    }

    /// <summary>A held reward shows what it is: a pilot, ship or cube by its status, an item or orbs by their description.</summary>
    private void openDetailDialog(ObjectIDValue objId)
    {
        // Each dialog is built with a callback that gives back one hold, but the hold is taken
        // only once a dialog is known to exist. A type with no dialog is logged and leaves the
        // counter untouched.
        GameDialogBase? dialog = objId.Type switch
        {
            ObjectIDValue.eType.StockItem or ObjectIDValue.eType.Orb => new ItemInfoDialog(objId, _ => prohibitInputCounter--),
            _ => NotOwnedStatus.dialogFor(objId, () => prohibitInputCounter--),
        };
        if (dialog == null)
        {
            FwDebugLog.PrintError($"Invalid Type! type={objId.Type}");
            return;
        }

        playSE_Decie();
        prohibitInputCounter++;
        openDialog(dialog);
    }
}
