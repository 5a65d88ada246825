using Lorvane.Game.Screens.Room;
using Lorvane.Game.Screens;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

/// <summary>
/// Carries one quest battle from the members' arrival in the battle scene to its end: the quest start with the game host's token,
/// the stage entry, the battle root under the loading comic, the fight, the loss of the room, and the result. Its exit type tells
/// the battle director which screen of the home scene comes next.
/// </summary>
public sealed partial class InGameSceneController : InGameSceneControllerBase<InGameSceneController.State>,
    IFwMessage2Listener<FwMultiplaySystemMessage.LeftRoom>,
    IFwMessage2Listener<InGameMessage.LeaveGame>,
    IFwMessage2Listener<InGameMessage.SetToken>
{
    public enum State
    {
        NetPreStart = 0,
        SendToken = 1,
        NetStart = 2,
        StageEntry = 3,
        WaitFadeIn = 4,
        InitManager = 5,
        Guide = 6,
        GuideOut = 7,
        Game = 8,
        DisconnectDialog = 9,
        Result = 10,
        Disconnecting = 11,
        End = 12,
    }

    public enum ExitType
    {
        Next = 0,
        LeaveRoom = 1,
        Disconnect = 2,
        DebugLeave = 3,
        EndTrainiing = 4,
        AgreeRescue = 5,

        /// <summary>The server would not record the battle's end: home, with no result.</summary>
        ResultRefused = 6,
    }

    private ExitType _exitType = ExitType.Disconnect;
    private string _token = "";
    private QuestFormationLobbyInfoCacheData? _openData;
    private uint _stageId;
    private QuestStartRequest? _questStratRequest;
    private QuestPreStartRequest? _questPreStratRequest;
    private QuestStartResult? _questStartResult;
    private FwMultiplayTime _initializeTime;

    public InGameSceneController()
        : base(State.NetPreStart)
    {
    }

    protected override SceneStates States { get; } =
        new(State.InitManager, State.Guide, State.Game, State.Result, State.Disconnecting, State.End);

    protected override uint ResultStageId => _stageId;

    public ExitType getExitType() => _exitType;

    public uint getStageId() => _stageId;

    public void setStageId(uint stageId) => _stageId = stageId;

    /// <summary>The room as it stood when the battle scene opened, for the pre-battle room after the battle.</summary>
    public QuestFormationLobbyInfoCacheData? getOpenData() => _openData;

    /// <summary>The room of the rescue call that the player agreed to join, which the home opens next.</summary>
    public Multiplay.FwMultiplayRoomInfo? getRescueRoomInfo() => _ingameManager?.RescueRoom;

    protected override void processAwake()
    {
        base.processAwake();

        // The battle's end, the token and a lost room reach the scene by message.
        attachMessage2Listener();
        if (Room?.RoomInfo == null)
        {
            Room?.leaveRoom();
            return;
        }

        if (Room.IsGameHost)
        {
            Room.setJoinable(false);
            Room.setRejoinable(false);
        }

        _openData = new QuestFormationLobbyInfoCacheData(Room);
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        FwUISSManager.MessageManager?.requestLoadBook(MessageLabels.Book.eBookKeys.ingame, false);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && FwUISSManager.MessageManager?.isLoading() != true;

    protected override void processLoad()
    {
        base.processLoad();
        FwUISSManager.findHub()?.showLoadingComicRequest(isProcFade: false);
    }

    protected override bool processLoadWait() =>
        _state is State.End or State.Disconnecting || (base.processLoadWait() && FwUISSManager.Instance?.isShowLoadingComic() != false);

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_openData != null && Room is { IsGameHost: true } room
            && !string.IsNullOrEmpty(DataTableQuestStage._Data?.getStageEntryName(_stageId, false))
            && room.getProperty<InGameLobby.RoomProperty>() is { } property)
        {
            property.PlayStageEntry = true;
            property.syncRequest();
        }
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        if (_exitType != ExitType.Next && FwMultiplayManager.checkInstance() && IsJoined)
            Room?.leaveRoom();
        if (FwUISSManager.MessageManager is { } messages)
            messages.releaseBook(MessageLabels.Book.eBookKeys.ingame, false);
    }

    public void receiveMessage(FwMultiplaySystemMessage.LeftRoom message)
    {
        if (_state < State.DisconnectDialog)
            _stateCtrl.changeState(State.DisconnectDialog);
        else if (_state == State.Disconnecting)
            _stateCtrl.changeState(State.End);
    }

    /// <summary>Whether the player was a guest is fixed as the battle scene opens: a room lost later forgets its host.</summary>
    public override bool isGuest => _openData is { _isMultiplay: true, _isGameHost: false };

    /// <summary>The player left the fight by choice, and reads what that cost at the place it comes back to.</summary>
    public bool hasRetreated { get; private set; }

    /// <summary>Leaving the fight goes straight to the room's end, whatever the controller was doing.</summary>
    public void receiveMessage(InGameMessage.LeaveGame message)
    {
        _stateCtrl.changeState(State.Disconnecting);
        var carried = (ExitType)message.Payload;
        if (_ingameManager?.Mode == InGameManager.StageMode.Training && carried != ExitType.AgreeRescue)
        {
            _exitType = ExitType.EndTrainiing;
        }
        else
        {
            NetCacheDeckInfo.Instance.clearCacheSelectSupportUser();
            _exitType = carried;
            hasRetreated = carried == ExitType.LeaveRoom;
        }

        Room?.leaveRoom();
    }

    public void receiveMessage(InGameMessage.SetToken message) => (_token, _initializeTime) = message.Payload;
}
