using AppSceneDirectorType = Lorvane.Game.Framework.FwSceneDirectorDef.AppSceneDirectorType;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The multiplay test: a developer puts a battle room together by hand, without the quest screens. It lists the rooms that this
/// scene made, creates, joins or randomly joins one (or makes a room of one offline), shows the members with their ping, lets
/// the room's game host pick one of the player's stages, and on the host's start takes every member into that battle.
/// </summary>
public sealed partial class MultiplayTestSceneController : FwSceneControllerBase, IDeveloperSceneController,
    IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>, IFwMessage2Listener<FwMultiplaySystemMessage.RoomListUpdate>,
    IFwMessage2Listener<FwMultiplaySystemMessage.LeftRoom>, IFwMessage2Listener<FwMultiplaySystemMessage.JoinRoomFailed>
{
    public const int RoomCapacity = 4;
    public const int PageCount = 10;

    private const string NoLobbyText = "-";
    private const string LobbyLabel = "Lobby : ";

    private static ILobbyAccessor? _lobbyAccessor;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.BeforeInitialize);
    private bool _searchRoom;
    private bool _joinRoom;
    private long _roomCount;
    private FwMultiplayRoomInfo[] _roomInfos = [];
    private JoinMode _joinMode;
    private FwMultiplayRoomInfo? _joinRequestRoom;
    private Func<FwMultiplayErrorCode, string, bool>? _errorFunc;
    private AppSceneDirectorType _nextScene = AppSceneDirectorType.DeveloperMenu;
    private bool _isSingle;
    private int _stageNo;
    private int _prevMemberCount;

    public enum State
    {
        BeforeInitialize = 0,
        Login = 1,
        ConnectMaster = 2,
        SelectRoom = 3,
        Preparation = 4,
        Main = 5,
        End = 6,
        __Count__ = 7,
    }

    public enum JoinMode
    {
        Create = 0,
        Join = 1,
        Random = 2,
        CreateSingle = 3,
    }

    [Stored] public UIDialog _dialog { get; set; } = new();

    [Stored] public SceneObject? _loading { get; set; }

    [Stored] public UILogin _login { get; set; } = new();

    [Stored] public UIRoomSelect _roomSelect { get; set; } = new();

    [Stored] public UIPreparation _preparation { get; set; } = new();

    [Stored] public Text? _lobbyNameText { get; set; }

    public State currentState => _stateCtrl.getCurrentState();

    public int stateStep => _stateCtrl.getStateStep();

    public bool isSingle => _isSingle;

    /// <summary>Takes the battle's lobby, whatever the parameter says: there is only the one.</summary>
    public void initLobbyAccessor(bool isOld) => _lobbyAccessor = new LobbyAccessorInGame();

    public void startIn()
    {
        _stateCtrl.changeState(State.Login);
        _nextScene = AppSceneDirectorType.DeveloperMenu;
    }

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public AppSceneDirectorType getNextScene() => _nextScene;

    /// <summary>Into the room's battle, when the scene ended for one; none otherwise.</summary>
    public FwSceneDirectorInitParam? getNextSceneInitParam() =>
        _nextScene == AppSceneDirectorType.InGame
            ? new AppInGameSceneDirectorInitParam(AppSceneDirectorType.MultiplayTest, _lobbyAccessor?.getStageSetId() ?? 0)
            : null;

    /// <summary>Replaces the button's click by the action; none leaves the button without effect.</summary>
    public static void setButtonCallback(Button? button, Action? action)
    {
        if (button.OrNull() is not { } target)
            return;
        target.OnClick.RemoveAllListeners();
        if (action != null)
            target.OnClick.AddListener(action);
    }

    // A list laid out while its panel was hidden is laid out again as it shows.
    private static void rebuildList(SceneObject? row)
    {
        if (row.OrNull()?.Transform.Parent is RectTransform list)
            LayoutRebuilder.ForceRebuildLayoutImmediate(list);
    }

    // Names and room names are what players typed, so they show as typed.
    private static void setText(Text? text, string value) => text.OrNull()?.SetPlainText(value);

    public void receiveMessage(FwMultiplaySystemMessage.RoomListUpdate message)
    {
        _roomInfos = message.Payload ?? [];
        _roomCount = _roomInfos.Length;
        _roomSelect.setupRooms(_roomInfos);
        _searchRoom = true;
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message) => _joinRoom = true;

    public void receiveMessage(FwMultiplaySystemMessage.LeftRoom message)
    {
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinRoomFailed message)
    {
        if (_errorFunc is { } handler)
            handler(message.Payload.Code, message.Payload.Message);
    }

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
        registerStates();
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && _lobbyAccessor != null;

    // The rooms are the developer's player's: its state fills the caches first, as the home hub's arrival would.
    protected override bool processPreparation() => base.processPreparation() && DeveloperSignIn.syncPlayer();

    protected override void processInitialize()
    {
        base.processInitialize();
        _loading.OrNull()?.SetActive(false);
        allInactive();
        _dialog.setActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    // A developer who goes back to the menu from a room leaves it; only the battle takes the room along.
    protected override void processOnDestroy()
    {
        if (_nextScene != AppSceneDirectorType.InGame && FwMultiplayManager.CurrentRoom is { IsJoined: true } room)
            room.leaveRoom();
        base.processOnDestroy();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        updateLobbyName();
        _lobbyAccessor?.update();
        _stateCtrl.update();
        followMemberCount();
    }

    private void updateLobbyName()
    {
        if (_lobbyNameText.OrNull() is not { } text)
            return;
        var manager = FwMultiplayManager.checkInstance() ? FwMultiplayManager.Instance : null;
        text.Text = manager is { IsJoinedRoom: true, LobbyName: { } name } ? LobbyLabel + name : NoLobbyText;
    }

    // The slots follow the room in every state, so that a member who comes or goes shows at once.
    private void followMemberCount()
    {
        var room = FwMultiplayManager.CurrentRoom;
        var count = room?.MemberCount ?? 0;
        if (count == _prevMemberCount)
            return;
        _preparation.setMembers(room?.Members ?? []);
        _prevMemberCount = count;
    }

    private void allInactive()
    {
        _login.setActive(false);
        _roomSelect.setActive(false);
        _preparation.setActive(false);
    }
}
