namespace Lorvane.Game.Battle;

public sealed partial class InGameTutorialSceneController
{
    protected override void registerStates()
    {
        _stateCtrl.registerState(State.CreateRoom, stateCreateRoom);
        _stateCtrl.registerState(State.WaitFadeIn, stateWaitFadeIn);
        _stateCtrl.registerState(State.Guide, stateGuide);
        _stateCtrl.registerState(State.GuideOut, () => _stateCtrl.changeState(IsJoined ? State.Game : State.End));
    }

    /// <summary>
    /// A private room of one that nobody can join, played offline; the room's arrival moves the controller on. The host fields are
    /// empty: the pilot has no account yet.
    /// </summary>
    private void stateCreateRoom()
    {
        if (Step != 0)
            return;
        _stateCtrl.nextStep();
        FwMultiplayManager.Instance.createRoomOffline(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            IsJoinable = false,
            MaxMembers = 1,
            IsPrivate = true,
            RoomId = null,
            CustomProperties = tutorialRoomProperties(),
        });
    }

    private Dictionary<string, object?> tutorialRoomProperties() => new()
    {
        [InGameLobby.PropertyName.LobbyType] = (long)InGameLobby.LobbyType.Soloplay,
        [InGameLobby.PropertyName.QuestId] = (long)_stageId,
        [InGameLobby.PropertyName.RoomId] = 0L,
        [InGameLobby.PropertyName.ParticipableType] = 0L,
        [InGameLobby.PropertyName.Purpose] = 0L,
        [InGameLobby.PropertyName.MasterUserId] = 0L,
        [InGameLobby.PropertyName.MasterUserName] = "",
        [InGameLobby.PropertyName.MasterCharacterId] = 0L,
        [InGameLobby.PropertyName.MasterCharacterLv] = 1L,
        [InGameLobby.PropertyName.MasterCharacterRarity] = 1L,
    };

    private void stateWaitFadeIn() => buildBattle(null, FwMultiplayTime.Now);

    // No fade here: the lesson's own start covers the screen, takes the comic away and starts the game.
    private void stateGuide()
    {
        if (!IsJoined)
        {
            _stateCtrl.changeState(State.End);
            return;
        }

        if (Now >= _stateEndTime)
            _stateCtrl.changeState(State.GuideOut);
    }

    /// <summary>Whatever the local result ends with, the room is left.</summary>
    protected override void leaveResult(InGameResult.ExitType exitType)
    {
        Room?.leaveRoom();
        _stateCtrl.changeState(State.Disconnecting);
    }
}
