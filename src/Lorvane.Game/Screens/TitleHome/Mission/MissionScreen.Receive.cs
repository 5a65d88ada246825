/*
 * Runs the ReceiveReward state as a chain of numbered steps. Each call of stateReceiveReward does
 * at most one step, and a step that waits does nothing until its timer, reply or fade is done. The
 * plain path is 0, 1, 10, 11, 12, 13, then 30 while the reward dialog is open, and 14; pilots put
 * 20, 21 and 22 between 13 and 30. _requestReceiveMissionIdList must be filled before the state is
 * entered and kept until the list is redrawn, since the clear animation, the request and the
 * choice of pilots all read it.
 */
using Lorvane.Game.Network.Mission;
using FailType = Lorvane.Game.Network.Mission.MissionRewardReceiveResult.FailMissionInfo.eFailType;

namespace Lorvane.Game.Screens.TitleHome;

// Taking rewards: the finished rows play their clear, the server pays, a word on what it could not pay, then what came.
public sealed partial class MissionScreen
{
    /// <summary>
    /// Seconds between the start of the clear animation and the sending of the request.
    /// </summary>
    public const float CLEAR_ANIM_WAIT_SEC = 0.2f;

    /// <summary>
    /// The numbers only name the steps; the order comes from the setStep calls, so 14 can follow
    /// 22.
    /// </summary>
    private const int StepWaitClearAnim = 1;
    private const int StepSend = 10;
    private const int StepWaitReply = 11;
    private const int StepPossessionLimit = 12;
    private const int StepRewards = 13;
    private const int StepShowList = 14;
    /// <summary>
    /// Has no case in the switch: the state rests here until playChara calls back.
    /// </summary>
    private const int StepWaitPilots = 20;
    private const int StepPilotsEnded = 21;
    private const int StepFadeIn = 22;
    /// <summary>
    /// Has no case either: the callback of the open dialog sets the step that follows, so a dialog
    /// opened without one would leave the state standing.
    /// </summary>
    private const int StepWaitDialog = 30;

    private readonly List<uint> _requestReceiveMissionIdList = [];
    private readonly FwTimer _stateTimer = new();
    private MissionRewardReceive? _netMissionRewardReceive;
    private bool _isFailOutOfDate;
    /// <summary>
    /// Kept in a field because it is read a step later, after the out-of-date dialog may have been
    /// shown and closed.
    /// </summary>
    private bool _isFailPossessionLimit;
    private bool _isFailOther;

    private void stateReceiveReward()
    {
        // With no ids there is nothing to ask the server for, so the screen goes back to rest
        // before any step runs.
        if (_requestReceiveMissionIdList.Count == 0)
        {
            FwDebugLog.PrintWarning("_requestReceiveMissionIdList.Count is Zero!!");
            releaseAndRest(_stateCtrl, eState.None);
            return;
        }

        switch (_stateCtrl.getStateStep())
        {
            case 0:
                setActiveButton(false);
                // Draws the same page again with the asked ids marked, so the rows play their
                // clear before the server has answered.
                createListUI(_selectTabIndex, _pageMissionInfoList, _requestReceiveMissionIdList);
                _stateTimer.initTimer(CLEAR_ANIM_WAIT_SEC);
                _stateCtrl.setStep(StepWaitClearAnim);
                break;
            // Until the timer runs out no case matches, and the call ends without doing anything.
            case StepWaitClearAnim when _stateTimer.update():
                _stateCtrl.setStep(StepSend);
                break;
            case StepSend:
                // The ids are copied into the request, so clearing the list later does not touch
                // what was sent.
                _netMissionRewardReceive = new MissionRewardReceive(new MissionRewardReceive.RequestData
                {
                    missionGroupId = _selectMissionGroupId,
                    missionIdList = [.. _requestReceiveMissionIdList],
                });
                sendThenWait(_stateCtrl, _netMissionRewardReceive, StepWaitReply);
                break;
            case StepWaitReply when _netMissionRewardReceive?.IsFinished == true:
                readReply(_netMissionRewardReceive);
                break;
            // A step of its own, so that a reply with both kinds of failure shows two dialogs in
            // turn: first out of date, then the possession limit.
            case StepPossessionLimit:
                if (_isFailPossessionLimit)
                    openFailDialog(ML.home.mission.REWARD_RECIVE_DIALOG_ERROR_POSSESSION_LIMIT_TEXT_2, ML.home.mission.REWARD_RECIVE_DIALOG_ERROR_POSSESSION_LIMIT_TEXT_1, StepRewards);
                else
                    _stateCtrl.setStep(StepRewards);
                break;
            case StepRewards:
                showRewards();
                break;
            case StepPilotsEnded:
                // The bars are put back as the fade begins, and the reward dialog waits in the
                // next step until it has ended.
                ScreenFade.startFadeIn(isImmediate: false);
                showHuds();
                _stateCtrl.setStep(StepFadeIn);
                break;
            case StepFadeIn when !ScreenFade.isPlayingFadeIn():
                openRewardDialog();
                break;
            case StepShowList:
                // showRewards has put the reply's missions into _srcMissionInfoList, so the pages
                // are counted and cut anew before the rows are drawn.
                _pageMissionInfoList = setupPage(_srcMissionInfoList);
                createListUI(_selectTabIndex, _pageMissionInfoList, _requestReceiveMissionIdList);
                // Cleared after the last drawing that needs it and just before the state is left;
                // another pass with an empty list would end in None and miss the badge update.
                _requestReceiveMissionIdList.Clear();
                _stateCtrl.changeState(eState.UpdateBadgeInfo);
                break;
        }
    }

    private void readReply(MissionRewardReceive request)
    {
        // A failed request shows no reward: the ids are dropped and the screen goes back to rest
        // with the old list.
        if (!request.IsSuccess || request.Result is not { } result)
        {
            FwDebugLog.PrintWarning($"MissionRewardReceive() ...Error! code = {request.serverErrorCode}");
            _requestReceiveMissionIdList.Clear();
            releaseAndRest(_stateCtrl, eState.None);
            return;
        }

        // The reply names a failure for each mission; only the kinds matter here, so three
        // missions out of date still give one dialog.
        var fails = result.failMissionList.Select(fail => fail.failType).ToList();
        _isFailOutOfDate = fails.Contains(FailType.OutOfDate);
        _isFailPossessionLimit = fails.Contains(FailType.PossessionLimit);
        _isFailOther = fails.Any(type => type is FailType.NotExist or FailType.AlreadyReceived or FailType.ConditionNotMet or FailType.Other);
        // Tested before the other two kinds: one such failure ends the state here, and neither
        // their dialogs nor the reward steps follow.
        if (_isFailOther)
        {
            openDialog(ReceiptMismatchDialog.create(FwUISSManager.MessageManager?.getMessage(ML.home.mission.REWARD_RECIVE_DIALOG_ERROR_TEXT) ?? ""));
            _stateCtrl.changeState(eState.None);
            return;
        }

        if (_isFailOutOfDate)
            openFailDialog(ML.home.mission.REWARD_RECIVE_DIALOG_ERROR_OUT_OF_DATE_TEXT_2, ML.home.mission.REWARD_RECIVE_DIALOG_ERROR_OUT_OF_DATE_TEXT_1, StepPossessionLimit);
        else
            _stateCtrl.setStep(StepPossessionLimit);
    }

    /// <summary>A word on missions that paid nothing, which says whether the others did; its close goes on at the given step.</summary>
    private void openFailDialog(ulong withRewards, ulong withoutRewards, int nextStep)
    {
        // A missing reply or result compares as false and counts as no rewards.
        var hasRewards = _netMissionRewardReceive?.Result?.rewardList.Length > 0;
        // Set before the dialog opens, so that it cannot overwrite the step set by the dialog's
        // close.
        _stateCtrl.setStep(StepWaitDialog);
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.mission.REWARD_RECIVE_DIALOG_TITLE, hasRewards ? withRewards : withoutRewards,
            _ => _stateCtrl.setStep(nextStep)));
    }

    private void showRewards()
    {
        // Only reached after readReply has found a successful reply with a result.
        var result = _netMissionRewardReceive!.Result!;
        // Replaced before the early return below, so the list shows the server's new state even
        // when nothing was paid.
        _srcMissionInfoList = selectTab is { } tab ? convMissionInfoList(tab, result.missionGroupInfo) : [];
        if (result.rewardList.Length == 0)
        {
            _stateCtrl.setStep(StepShowList);
            return;
        }

        // Missions that the server refused are passed along too, so that their pilots are left
        // out.
        var pilots = MissionPilotRewards.of(_requestReceiveMissionIdList, _selectMissionGroupId, result.failMissionList);
        if (pilots.Length == 0)
        {
            openRewardDialog();
            return;
        }

        // The entrances take their own taps, and cover the list while they do.
        _stateCtrl.setStep(StepWaitPilots);
        hideHuds();
        setActiveButton(true);
        _uiController?.playChara(pilots, () =>
        {
            // Locks the buttons again for the fade and the dialog; the rest is left to the next
            // pass of the state.
            setActiveButton(false);
            _stateCtrl.setStep(StepPilotsEnded);
        });
    }

    /// <summary>
    /// Reached straight from showRewards, or after the fade-in when pilots came on. Either way its
    /// close leads to StepShowList.
    /// </summary>
    private void openRewardDialog()
    {
        var result = _netMissionRewardReceive!.Result!;
        _stateCtrl.setStep(StepWaitDialog);
        var message = FwUISSManager.MessageManager;
        openDialog(new RewardReceiveDialog(message?.getMessage(ML.home.mission.REWARD_RECIVE_DIALOG_TITLE) ?? "", message?.getMessage(ML.home.mission.REWARD_RECIVE_DIALOG_TEXT) ?? "",
            RewardReceiveDialog.merged(result.rewardList), () => _stateCtrl.setStep(StepShowList), isOpenSE: true));
    }

    // The stage is the pilots' alone while they come on: the bars go at once and come back with the fade-in.
    private void hideHuds()
    {
        hideHud<HomeTopicHudScreen>(isAnimation: false);
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    private void showHuds()
    {
        showHud<HomeTopicHudScreen>(isAnimation: false);
        showHud<HomeFooterHudScreen>(isAnimation: false);
    }
}
