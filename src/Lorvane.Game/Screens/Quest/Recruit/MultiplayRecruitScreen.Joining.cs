using Lorvane.Game.Battle;
using Lorvane.Game.Network.Friend;
using Tab = Lorvane.Game.Screens.Quest.MultiplayRecruitScreenUIController.TabType;

namespace Lorvane.Game.Screens.Quest;

// Tabs and buttons, and joining a room: by a tap, by its number, or the rescue's room.
public sealed partial class MultiplayRecruitScreen
{
    private Action? _joinAfterFriends;
    private Action? _lastJoin;
    private ReloadFriendList? _friendReload;

    public bool changeSelectTab(Tab tab, bool isOnlySeclectEnable, bool isInitialize, bool isSe)
    {
        if (tab == _selectTab)
            return false;

        _selectTab = tab;
        if (isSe)
            playSE_Decie();
        _uiController?.switchSelectTab(MultiplayRecruitScreenUIController.buttonOf(tab), isOnlySeclectEnable);
        if (tab == Tab.RoomNumber)
        {
            _uiController?.openRoomNumberMenu();
            _uiController?.setVisibleMenuObject(false);
            setupListItemUI([]);
            return true;
        }

        _uiController?.closeRoomNumberMenu();
        _uiController?.setVisibleMenuObject(true);
        if (isInitialize)
        {
            setupListItemUI([.. _roomInfos]);
            _uiController?.scrollTo(0);
            showNoListText();
        }

        return true;
    }

    public void onButtonClick(MultiplayRecruitScreenUIController.eButton type)
    {
        FwDebugLog.Print($"OnClick type={type}");
        if (!isStateStay())
            return;

        switch (type)
        {
            case MultiplayRecruitScreenUIController.eButton.TabAll:
            case MultiplayRecruitScreenUIController.eButton.TabBoss:
            case MultiplayRecruitScreenUIController.eButton.TabEvent:
                if (changeSelectTab(MultiplayRecruitScreenUIController.tabOf(type), false, false, true))
                    startSearchRoom();
                break;
            case MultiplayRecruitScreenUIController.eButton.TabRoomNumber:
                changeSelectTab(Tab.RoomNumber, false, false, true);
                break;
            case MultiplayRecruitScreenUIController.eButton.Reload:
                playSE_Decie();
                _reloadTimer.initTimer(_reloadWaitTime);
                _uiController?.setEnabledButton(MultiplayRecruitScreenUIController.eButton.Reload, false);
                startSearchRoom();
                break;
            case MultiplayRecruitScreenUIController.eButton.DecideRoomNumber:
                decideRoomNumber();
                break;
        }
    }

    public void onRoomNumberEditEndCallback(string text)
    {
        FwDebugLog.Print("入力された生テキスト=" + text);
        _editEndRoomNumber = text.Trim();
    }

    public void receiveMessage(MultiplayEventMessage.MultiEntryListButtonClick message)
    {
        if (NetCacheTalunCubeInfo.Instance.isStockLimit())
        {
            OpenDialogCubeLimitOver();
            return;
        }

        int index = message.Payload.dataIndex;
        if (!isStateStay() || index < 0 || index >= _filteredRoomInfos.Length)
            return;

        var room = _filteredRoomInfos[index];
        uint stageId = InGameLobby.getStageId(room);
        if (AppDef.getStageType(stageId) == AppDef.StageType.Event && dailyPlaysLeft(stageId) == 0)
        {
            openDialogChallengeOver();
            return;
        }

        playSE_Decie();
        _lastJoin = () => FwMultiplayManager.Instance.joinRoom(room);
        sendJoin(_lastJoin);
        _stateCtrl.changeState(State.WaitJoin);
        setActiveButton(false);
    }

    public void OpenDialogCubeLimitOver() => Deck.CharaListPowerUpSelectScreenOpenData.openCubeStockOverDialog(this);

    public void openDialogChallengeOver() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.quest.PLAY_LIMIT_TITLE_TEXT, ML.home.quest.PLAY_LIMIT__COFIRM_TEXT, null));

    /// <summary>
    /// Whether the joined room may be played: its stage must be playable here, and a friends-only room must be a friend's.
    /// </summary>
    public static bool joinedRoomCheck(FwMultiplayRoomInfo? room) => RoomJoinRefusal.ofJoined(room) == null;

    /// <summary>
    /// Tells the player why the join did not lead into the room: a login the relay could not check as the busy or maintenance
    /// notice, whose Retry asks for the same room again; a join by number by what the relay or the room said; a tap on the list
    /// as a room that was not to be had, after which the list looks again.
    /// </summary>
    public void joinRoomFailed(FwMultiplayErrorCode? code = null, RoomJoinRefusal? refusal = null)
    {
        closeJoining();
        if (code is { } cause && RelayPauseNotice.isPause(cause) && _lastJoin is { } join)
        {
            setActiveButton(true);
            _stateCtrl.changeState(State.Stay);
            RelayPauseNotice.open(() => askAgain(join));
            return;
        }

        if (_selectTab == Tab.RoomNumber)
        {
            var told = refusal ?? (code is { } relayCode ? RoomJoinRefusal.of(relayCode) : RoomJoinRefusal.NoAnswer);
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, told.Title, told.Text, null));
            setActiveButton(true);
            _stateCtrl.changeState(State.Stay);
            return;
        }

        FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.OK,
            ML.home.multiplay.JOIN_ERROR_DIALOG_TITLE, ML.home.multiplay.JOIN_ERROR_DIALOG_DECRIPTION, _ => startSearchRoom()), LayerManager.eLayerType.System);
    }

    /// <summary>The player's Retry on the busy notice: the same room is asked for once more.</summary>
    private void askAgain(Action join)
    {
        setActiveButton(false);
        if (_selectTab == Tab.RoomNumber)
            openJoining();
        joinAfterFriends(join);
    }

    /// <summary>
    /// While a join by number waits for the relay, which may take the relay's whole knocking, the player reads that the room is
    /// being reached, and may go back: the relay is let go, so the join ends unheard and the number can be asked again.
    /// </summary>
    private void openJoining()
    {
        var words = FwUISSManager.MessageManager?.getMessage(ML.home.multiplay.JOINING_TEXT) ?? "";
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, words, _editEndRoomNumber);
        _joiningDialog = new GeneralDialog(ML.home.multiplay.JOINING_TITLE, text, CommonActionButtonSet.eButtonCategory.Negative,
            ML.framework.button.BACK, _ => abandonJoin());
        openDialog(_joiningDialog);
    }

    private void closeJoining()
    {
        if (_joiningDialog is { } dialog && FwUISSManager.ScreenManager?.dialogStack.Contains(dialog) == true)
            dialog.closeScreen();
        _joiningDialog = null;
    }

    private void abandonJoin()
    {
        _joiningDialog = null;
        if (!_stateCtrl.checkCurrentState(State.WaitJoin))
            return;

        playSE_Cancel();
        (_joinAfterFriends, _friendReload) = (null, null);
        if (FwMultiplayManager.checkInstance())
            FwMultiplayManager.Instance.abandonRoomRequest();
        setActiveButton(true);
        _stateCtrl.changeState(State.Stay);
    }

    private static uint dailyPlaysLeft(uint stageId)
    {
        uint eventTop = AppDef.getWorldId(stageId);
        return CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(stageId, TimeValueObject.Now, out var campaign) && campaign != null
            ? QuestScreenUtility.getDailyPlayCountWithInCampaign(eventTop, campaign)
            : QuestScreenUtility.getDailyPlayCount(eventTop);
    }

    private void decideRoomNumber()
    {
        playSE_Decie();
        if (_editEndRoomNumber.Length != RoomNumberLength)
        {
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.multiplay.INPUT_ROOM_NUMBER, ML.home.multiplay.INPUT_ROOM_NUMBER_ERROR_DESCRIPTION, null));
            return;
        }

        setActiveButton(false);
        var number = _editEndRoomNumber;
        openJoining();
        joinAfterFriends(() => FwMultiplayManager.Instance.joinRoom(InGameLobby.LobbyInfo, number));
    }

    /// <summary>
    /// A room joined by its number or by a rescue call may be a friends-only room of a new friend: the join waits for the friend
    /// lists as they are now, by which the joined room is then checked.
    /// </summary>
    private void joinAfterFriends(Action join)
    {
        _lastJoin = join;
        _joinAfterFriends = join;
        _friendReload = new ReloadFriendList();
        _friendReload.request();
        _stateCtrl.changeState(State.WaitJoin);
    }

    /// <summary>Sends the waiting join once the friend lists have come; answers whether it is still waiting for them.</summary>
    private bool sendJoinAfterFriends()
    {
        if (_joinAfterFriends is not { } join)
            return false;
        if (_friendReload is { IsFinished: false })
            return true;

        (_joinAfterFriends, _friendReload) = (null, null);
        sendJoin(join);
        return true;
    }

    /// <summary>
    /// Asks the relay for the room. The list's own look, which may be under way at the tap, is given up first: the relay is asked
    /// for rooms only from outside any room, so the look's next question would take the player out of the room just joined.
    /// </summary>
    private static void sendJoin(Action join)
    {
        if (!FwMultiplayManager.checkInstance())
            return;
        if (MultiplaySearchRoomManager.checkInstance())
            MultiplaySearchRoomManager.Instance.abandonSearches();
        join();
    }

    private void setupListItemUI(FwMultiplayRoomInfo[]? rooms) => _uiController?.listView?.UpdateData(rooms ?? []);

    private void stateSearchRoom()
    {
        if (!_isSearchRoom || !_isSearchRoom2)
            return;

        setupListItemUI(_filteredRoomInfos);
        _uiController?.scrollTo(0);
        showNoListText();
        if (!isInitialize)
        {
            ScreenFade.startFadeIn(isImmediate: false);
            isInitialize = true;
        }

        setActiveButton(true);
        _stateCtrl.changeState(State.Stay);
        tellSearchPaused();
    }

    private void JoinRescueRoom()
    {
        if (_rescueRoomInfo is not { } room)
            return;

        _isRescueJoin = true;
        joinAfterFriends(() => FwMultiplayManager.Instance.joinRoom(room));
    }

    private void stateWaitJoin()
    {
        if (sendJoinAfterFriends())
            return;

        var room = FwMultiplayManager.CurrentRoom;
        if (room?.IsPreparation == true)
            return;

        if (room?.IsJoined == true)
        {
            if (RoomJoinRefusal.ofJoined(room.RoomInfo) is not { } refusal)
            {
                closeJoining();
                _stateCtrl.changeState(State.Joined);
            }
            else
            {
                room.leaveRoom();
                _stateCtrl.setStep(2);
                joinRoomFailed(refusal: refusal);
            }

            return;
        }

        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _joinTimeout = RelayAnswerWait.seconds(JOIN_TIMEOUT_TIME);
                _stateCtrl.nextStep();
                break;
            case 1:
                _joinTimeout -= FwGameTime.getDeltaTime();
                if (_joinTimeout <= 0)
                {
                    _stateCtrl.nextStep();
                    joinRoomFailed();
                }

                break;
        }
    }

    private void stateJoined()
    {
        if (FwMultiplayManager.CurrentRoom is { } room)
            RoomHandOver.openFormation(this, room, _isRescueJoin);
        _rescueRoomInfo = null;
        setActiveButton(true);
        _stateCtrl.changeState(State.End);
    }
}
