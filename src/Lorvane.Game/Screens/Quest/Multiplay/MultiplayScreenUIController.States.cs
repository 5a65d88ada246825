/*
 * Turns button presses into choices and carries them through the controller's states. A press
 * records the choice and starts a room request, the co-op choice or the decision; the states then
 * poll selectUI to learn how it went. A joined room leads to Decide, which MultiplayScreen watches
 * for, while a refused one sets the choice back to __Count__ so that it can be made again. The two
 * stay states and onButtonClick thus share _currentMatcingType, _currentRecruitType and the
 * screen's prohibitInputCounter.
 */
namespace Lorvane.Game.Screens.Quest;

// The buttons and the states of the two choices.
public sealed partial class MultiplayScreenUIController
{
    public void onButtonClick(eButton type)
    {
        FwDebugLog.Print($"OnClick type={type}");
        SoundAcc.playSE_Decie();
        // The sound has already played by now; a press on a screen that is not interactable goes
        // no further.
        if (forwardScreen() is not { isInteractable: true } screen)
            return;

        switch (type)
        {
            // __Count__ means nothing is chosen yet, so a second press while a room is being
            // requested matches no case. The fuel check stands last because it opens a dialog when
            // it fails, and must not run for a press that is ignored anyway.
            case eButton.Solo when _currentMatcingType == MatchingType.__Count__ && !staminaCheckAndDialog():
                _currentMatcingType = MatchingType.Solo;
                createRoom(true);
                break;
            // Fuel is not checked here, as this press asks for no room; the check waits until
            // Recruit.
            case eButton.Multi when _currentMatcingType == MatchingType.__Count__:
                _currentMatcingType = MatchingType.Multi;
                startMulti();
                break;
            // Input is held after the request is made, and stateMultiTopStay releases it if the
            // room is refused.
            case eButton.Recruit when _currentRecruitType == RecruitType.__Count__ && !staminaCheckAndDialog():
                _currentRecruitType = RecruitType.Recruit;
                createRoom(false);
                screen.prohibitInputCounter++;
                break;
            // Needs no room of its own, so it goes straight to Decide, where MultiplayScreen reads
            // Join and opens the list of rooms.
            case eButton.Join when _currentRecruitType == RecruitType.__Count__:
                screen.prohibitInputCounter++;
                _currentRecruitType = RecruitType.Join;
                startDecide();
                break;
            case eButton.RoomSetting:
                screen.openDialog(new MultiplayRoomSettingDialog(MultiplayScreen.savedRoomSetting, onRoomSettingClosed));
                break;
        }
    }

    private void onRoomSettingClosed(MultiplayRoomSettingDialog.eResult result, MultiplayScreen.eRoomSettingType setting)
    {
        // The setting is saved and its text redrawn on Ok alone; a cancelled dialog leaves both as
        // they were.
        if (result != MultiplayRoomSettingDialog.eResult.Ok)
            return;

        MultiplayScreen.savedRoomSetting = setting;
        selectUI?.setRoomSettingText(setting);
    }

    private void registerStates()
    {
        _stateCtrl.registerState(State.Load, () => _stateCtrl.changeState(State.LoadWait));
        _stateCtrl.registerState(State.LoadWait, () =>
        {
            // Comparing with false lets a missing UI count as ready, so it cannot block loading.
            if (topUI?.isReady() != false && selectUI?.isReady() != false)
                _stateCtrl.changeState(State.LoadEnd);
        });
        _stateCtrl.registerIdle(State.LoadEnd);
        _stateCtrl.registerState(State.TopStay, stateTopStay);
        _stateCtrl.registerIdle(State.SNSStay);
        _stateCtrl.registerState(State.MultiTopIn, () =>
        {
            // Recruit and Join stay disabled until the select UI has finished coming in. A missing
            // select UI keeps this state waiting, unlike in LoadWait.
            if (selectUI?.isStay() != true)
                return;

            setButtonEnable(eButton.Recruit, true);
            setButtonEnable(eButton.Join, true);
            _stateCtrl.changeState(State.MultiTopStay);
        });
        _stateCtrl.registerState(State.MultiTopStay, stateMultiTopStay);
        _stateCtrl.registerIdle(State.Decide, State.End);
    }

    private void stateTopStay()
    {
        // Solo rooms are requested through selectUI too, so its answer is watched even while the
        // first choice is showing.
        if (selectUI?.isJoined() == true)
        {
            _stateCtrl.changeState(State.Decide);
            return;
        }

        // A refused solo room gives the choice back, so Solo and Co-op work again.
        if (_currentMatcingType == MatchingType.Solo && selectUI?.currentState == MultiplaySelectUI.State.Stay)
            _currentMatcingType = MatchingType.__Count__;
    }

    private void stateMultiTopStay()
    {
        if (selectUI?.isJoined() == true)
        {
            _stateCtrl.changeState(State.Decide);
            return;
        }

        // Recruit sends selectUI to WaitJoin, so input still held while it is back in Stay means
        // that the request was refused. One hold is released and the choice cleared, which lets
        // Recruit and Join match again.
        if (forwardScreen() is { prohibitInputCounter: > 0 } screen && selectUI?.isStay() == true)
        {
            screen.prohibitInputCounter--;
            _currentRecruitType = RecruitType.__Count__;
        }
    }
}
