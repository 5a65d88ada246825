using Lorvane.Game.Screens;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

public sealed partial class InGameSceneController
{
    protected override void registerStates()
    {
        _stateCtrl.registerState(State.NetPreStart, stateNetPreStart);
        _stateCtrl.registerState(State.SendToken, stateSendToken);
        _stateCtrl.registerState(State.NetStart, stateNetStart);
        _stateCtrl.registerState(State.StageEntry, stateStageEntry);
        _stateCtrl.registerState(State.WaitFadeIn, stateWaitFadeIn);
        _stateCtrl.registerState(State.Guide, stateGuide);
        _stateCtrl.registerState(State.GuideOut, stateGuideOut);
        _stateCtrl.registerState(State.DisconnectDialog, stateDisconnectDialog);
    }

    /// <summary>The game host asks the server for the room's token; the others go straight to waiting for it.</summary>
    private void stateNetPreStart()
    {
        switch (Step)
        {
            case 0:
                if (!IsJoined || Room is not { } room)
                {
                    _stateCtrl.changeState(State.DisconnectDialog);
                    return;
                }

                if (!room.IsGameHost)
                {
                    _stateCtrl.changeState(State.SendToken);
                    return;
                }

                // Without the room's property no request goes out: the step waits here rather than polling a request that was never made.
                if (room.getProperty<InGameLobby.RoomProperty>() == null || room.RoomInfo is not { } info)
                    return;
                _questPreStratRequest = new QuestPreStartRequest(new QuestPreStartRequest.RequestData
                {
                    _stageId = _stageId,
                    _roomId = InGameLobby.getRoomId(info),
                    _userIdList = [.. room.Members.Select(member => long.TryParse(member.UserId, out var id) ? id : 0)],
                });
                GameScreenInternalBase.sendThenWait(_stateCtrl, _questPreStratRequest);
                break;
            case 1:
                if (_questPreStratRequest is not { IsFinished: true, IsSuccess: true, Result: { } result })
                    return;
                _token = result.token;
                _stateCtrl.changeState(State.SendToken);
                break;
        }
    }

    /// <summary>Every member waits for all to be here; then the game host hands its token and the clock's zero to the others.</summary>
    private void stateSendToken()
    {
        if (!IsJoined || Room is not { } room)
        {
            _stateCtrl.changeState(State.DisconnectDialog);
            return;
        }

        switch (Step)
        {
            case 0:
                if (room.SelfMember.getProperty<InGameLobby.MemberProperty>() is { } self)
                    self.State = InGameLobby.MemberState.SetupToken;
                _stateCtrl.nextStep();
                break;
            case 1:
                if (!InGameReplicatorManager.allMembersReached(InGameLobby.MemberState.SetupToken))
                    return;
                if (room.IsGameHost)
                {
                    room.setRejoinable(false);
                    _initializeTime = FwMultiplayTime.Now;
                    room.getProperty<InGameLobby.RoomProperty>()?.Work?.getRpc<InGameLobby.IRoomPropertyRpc>()?.sendToken(_token, _initializeTime);
                }

                _stateCtrl.nextStep();
                break;
            case 2:
                if (!room.IsGameHost && !room.IsExistGameHost)
                {
                    room.leaveRoom();
                    _stateCtrl.setStep(3);
                    return;
                }

                if (!string.IsNullOrEmpty(_token))
                    _stateCtrl.changeState(State.NetStart);
                break;
        }
    }

    /// <summary>Every member, the game host too, starts the quest with the room's token.</summary>
    private void stateNetStart()
    {
        switch (Step)
        {
            case 0:
                if (!IsJoined || Room is not { } room)
                {
                    _stateCtrl.changeState(State.DisconnectDialog);
                    return;
                }

                if (room.getProperty<InGameLobby.RoomProperty>() == null || room.RoomInfo is not { } info)
                    return;
                _questStratRequest = new QuestStartRequest(new QuestStartRequest.RequestData
                {
                    _stageId = _stageId,
                    _roomId = InGameLobby.getRoomId(info),
                    _preStartQuestToken = _token,
                });
                GameScreenInternalBase.sendThenWait(_stateCtrl, _questStratRequest);
                break;
            case 1:
                if (_questStratRequest is not { IsFinished: true, IsSuccess: true, Result: { } result })
                    return;
                _questStartResult = result;
                _stateCtrl.changeState(Room?.getProperty<InGameLobby.RoomProperty>()?.PlayStageEntry == true ? State.StageEntry : State.WaitFadeIn);
                break;
        }
    }

    private void stateWaitFadeIn() => buildBattle(_questStartResult, _initializeTime);

    /// <summary>The loading comic stays for its few seconds at least; then the screen goes dark.</summary>
    private void stateGuide()
    {
        if (!IsJoined)
        {
            _stateCtrl.changeState(State.DisconnectDialog);
            return;
        }

        if (Now < _stateEndTime)
            return;
        ScreenFade.startFadeOut(isImmediate: false);
        _stateCtrl.changeState(State.GuideOut);
    }

    private void stateGuideOut()
    {
        if (!IsJoined)
        {
            _stateCtrl.changeState(State.DisconnectDialog);
            return;
        }

        if (ScreenFade.isPlayingFadeInOut())
            return;
        ScreenFade.startFadeIn(isImmediate: false);
        FwUISSManager.Instance?.hideLoadingComicImmediate();
        _ingameManager?.startGame();
        _stateCtrl.changeState(State.Game);
    }

    /// <summary>
    /// A guest whose host left the room by choice, or closed its game, as the battle loads or in the fight, is told which; any other
    /// loss is a lost link. A server that went with the room is told instead, and leads to the title.
    /// </summary>
    private void stateDisconnectDialog()
    {
        if (Step != 0)
            return;
        _exitType = ExitType.Disconnect;
        _stateCtrl.nextStep();

        // The dialog tells how the room went. A member's line from the moment before, such as the host's "left the fight" as its
        // game closed with the server, would stand over a deck whose ships have all gone with the room, and tell it wrong.
        _ingameManager?.UIManager?.UIController?.clearMemberNotices();
        var (title, message) = Room switch
        {
            { HasGameHostClosedItsGame: true } => (MessageLabels.ingame.battle.HOST_QUIT_DIALOG_TITLE, MessageLabels.ingame.battle.HOST_QUIT_DIALOG),
            { HasGameHostLeft: true } => (MessageLabels.ingame.battle.HOST_LEFT_DIALOG_TITLE, MessageLabels.ingame.battle.HOST_LEFT_DIALOG),
            _ => (MessageLabels.ingame.battle.DISCONNECT_DIALOG_TITLE, MessageLabels.ingame.battle.DISCONNECT_DIALOG),
        };
        _ = DialogUtility.OpenDialogRoomLost(
            GeneralDialog.eTemplateType.Close, title, message, _ => _stateCtrl.changeState(State.End), hostClosedItsGame: Room is { HasGameHostClosedItsGame: true });
    }
}
