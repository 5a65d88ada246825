using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Room;

public sealed class QuestFormationScreenOpenData(QuestFormationLobbyInfoCacheData cache, bool isBattleEnd, bool isRescue) : FormationScreenOpenDataBase
{
    public QuestFormationLobbyInfoCacheData _cache { get; } = cache;

    public bool _isBattleEnd { get; } = isBattleEnd;

    public bool _isRescue { get; } = isRescue;

    public override GameScreenBase createScreen() => new QuestFormationScreen(this);
}

/// <summary>
/// The room where the players of one quest gather before the battle, alone or up to four. Each player gets ready; once the room's
/// game host is ready too, every member's screen writes the stage into the room and sends the battle on its way.
/// </summary>
public sealed partial class QuestFormationScreen : FormationScreenBase<QuestFormationScreenOpenData>
{
    public const float LAST_JOIN_WAIT_TIME = 2.0f;

    private static readonly DBText.eBook[] QuestBooks = [DBText.eBook.TxQuest, DBText.eBook.TxEvent, DBText.eBook.TxChallenge];

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly Dictionary<AppDef.PlayerType, QuestFormationPlayerData> _playerData = [];
    private readonly bool[] _currentPlayerReady = new bool[(int)AppDef.PlayerType.__Count__];
    private readonly bool[] _currentPlayerReadyIcon = new bool[(int)AppDef.PlayerType.__Count__];
    private QuestFormationScreenUIController? _uiController;
    private DeckEditData? _cacheSelectDeck;
    private IFwMultiplayRoom? _matchRoom;
    private bool _isRequestShowMembarInfo;
    private AppDef.PlayerType _showMembarInfoPlayerType = AppDef.PlayerType.__Invalid__;
    private AppDef.PlayerType _ownPlayerType = AppDef.PlayerType.__Invalid__;
    private uint _stageId = QuestFormationLobbyInfoCacheData.NotSet;
    private bool _isMultiplay;
    private bool _forceUpdateUI;
    private bool _forceUpdateModel;
    private readonly RoomComings _comings = new();

    public QuestFormationScreen(QuestFormationScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_Formation_Lay_Quest");

    public enum State
    {
        Load = 0,
        LoadWait = 1,
        Stay = 2,
        DisconnectDialog = 3,
        Exit = 4,
        End = 5,
        __Default__ = End,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public int InGameMemberCount => _matchRoom?.MemberCount ?? 0;

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => base.getLoadDBTextBookKeyList().Concat(QuestBooks);

    public override void initialize()
    {
        base.initialize();
        _stateCtrl.registerState(State.Load, stateLoad);
        _stateCtrl.registerState(State.LoadWait, stateLoadWait);
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.DisconnectDialog, State.Exit, State.End);
        _uiController = getUIController<QuestFormationScreenUIController>();
        if (_uiController != null)
            _uiController.onQuestFormationButtonClick = onQuestFormationButtonClick;

        var cache = getScreenOpenData()._cache;
        (_stageId, _isMultiplay) = (cache._stageId, cache._isMultiplay);
        _matchRoom = FwMultiplayManager.CurrentRoom;
        foreach (var playerType in Enum.GetValues<AppDef.PlayerType>().Where(type => type < AppDef.PlayerType.__Count__))
            _playerData[playerType] = new QuestFormationPlayerData();

        AppDef.PlayerType front;
        if (_isMultiplay)
        {
            front = PlayerTypeExtension.toPlayerType(cache._multiDockingPos);
            _ownPlayerType = front;
            publishOwnEquipment();
            listenForStamps();
            if (_matchRoom is { IsGameHost: true } room)
            {
                room.setJoinable(true);
                room.setRejoinable(true);
            }
        }
        else
        {
            _cacheSelectDeck = DeckEditData.create(NetCachePlayerInfo.Instance.get()?.useDeckNo ?? 1);
            front = AppDef.PlayerType.Player1;
        }

        _showMembarInfoPlayerType = front;
        baseInitialize(front, _uiController);
    }

    public override void onBackButton() => onQuestFormationButtonClick(QuestFormationScreenUIController.eButton.Exit);

    // The set is the how-to-fly screen's as well, so the room takes its members' models with it.
    public override void onClose()
    {
        _cacehBgController?.modelMgr.allClearModel(isCallEvent: true);
        base.onClose();
    }

    protected override bool isPlayerStatusHudButtonEnable => _matchRoom is not { IsOfflineMode: false };

    /// <summary>The room stands on the set of its stage's kind of world.</summary>
    protected override void subLoad()
    {
        loadBG(new Quest.MultiPlayBgScreenOpenData(_stageId == QuestFormationLobbyInfoCacheData.NotSet ? 0 : Quest.MultiPlayBgScreen.bgIdOf(_stageId)));
        reserveHud<HomeTopicHudScreen>((_, _, _, _) => onClickTopicButtonBattleEnd());
    }

    protected override void subLoadEnd(out IFormationBgController? background)
    {
        background = getBG<Quest.MultiPlayBgScreen>();
        loadPlayerModel();
        createPlayerModel(background);
    }

    protected override void subStart()
    {
        getHud<HomeTopicHudScreen>()?.setText(RoomText.message(MessageLabels.home.formation.TOPIC_QUEST_FORMATION), isBackButtonShow: false);
        showHud<HomeTopicHudScreen>(isAnimation: false);
        if (isDisconnect())
        {
            openDisconnectDialog();
            return;
        }

        setupQuestFormationUI();
        _stateCtrl.changeState(State.Stay);
        formationUIController?.forceHide();
        _isRequestShowMembarInfo = true;
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        showLoadedStamps();
    }

    protected override void onCharaRollChange(eRollState rollState, AppDef.PlayerType playerType)
    {
        FwDebugLog.Print($"onCharaRollChange rollState={rollState} arg_1={playerType}");
        if (rollState != eRollState.Change)
            FwDebugLog.PrintError($"Invalid Type {rollState}");
        if (playerType == _showMembarInfoPlayerType)
            return;

        _showMembarInfoPlayerType = playerType;
        _isRequestShowMembarInfo = true;
    }

    protected override void onFormationListKickButton(AppDef.PlayerType playerType)
    {
        base.onFormationListKickButton(playerType);
        var position = (int)PlayerTypeExtension.toDockingPos(playerType);
        if (_matchRoom is { } room && position >= 0 && position < room.MemberCount)
            room.Members[position].requestKickInactiveMember(null);
    }

    /// <summary>The member at one place of the room's member list.</summary>
    public FwMultiplayMember? getMember(int position) =>
        _matchRoom is { } room && position >= 0 && position < room.MemberCount ? room.Members[position] : null;

    public bool isRoomMaster(FwMultiplayMember member) =>
        _matchRoom is { IsJoined: true } room && room.getGameHostMember() is { } host && host.Id == member.Id;

    // The load takes the members' equipment as it is now, and later looks compare with that, so the board is bound again from
    // the same data: equipment that came in after the board was last bound would otherwise leave a blank row until the next change.
    private void stateLoad()
    {
        loadPlayerModel();
        if (_isMultiplay)
            setupQuestFormationUI();
        createPlayerModel(_cacehBgController);
        _stateCtrl.changeState(State.LoadWait);
    }

    private void stateLoadWait() => _stateCtrl.changeState(State.Stay);

    private void stateStay()
    {
        if (isDisconnect())
        {
            openDisconnectDialog();
            return;
        }

        tellComings();
        if (_matchRoom is { IsPreparation: true })
        {
            _forceUpdateUI = true;
            _forceUpdateModel = true;
            return;
        }

        if (_isMultiplay && checkPlayerData())
            return;

        if (_isRequestShowMembarInfo)
        {
            _isRequestShowMembarInfo = false;
            showMembarInfo(_showMembarInfoPlayerType);
        }

        UpdateRescueRecruit();
        if (isMasterSortie())
            startBattle();
    }

    /// <summary>Each member who joined or went since the last frame is named to the others over the buttons.</summary>
    private void tellComings()
    {
        if (!_isMultiplay || _matchRoom is not { IsJoined: true } room)
            return;
        foreach (var words in _comings.look(room.Members.Select(RoomComings.faceOf)))
            _uiController?._noticeLine.OrNull()?.show(words);
    }

    /// <summary>
    /// A guest whose host disbanded the room, or closed its game, is told which; any other loss is a lost link, or a server gone
    /// with the room.
    /// </summary>
    private void openDisconnectDialog()
    {
        if (_matchRoom is { HasGameHostLeft: true } room)
            _ = DialogUtility.OpenDialogRoomClosedByHost(room.HasGameHostClosedItsGame, _ => ExitRoom());
        else
            _ = DialogUtility.OpenDialogDisconnected(_ => ExitRoom());
        formationUIController?.SceneObject.SetActive(false);
        _stateCtrl.changeState(State.DisconnectDialog);
    }

    /// <summary>One of a room's positions, as the screen last saw it.</summary>
    private sealed class QuestFormationPlayerData
    {
        public uint _charaResId = RoomUnits.NoResource;
        public uint _ssResId = RoomUnits.NoResource;
        public bool _isUse;
        public string? userId;

        public bool isMultiPlayRoomUser => userId != null;

        public void setupCreatePlayerData(uint charaId, uint shipId, string? memberUserId)
        {
            _isUse = true;
            _charaResId = RoomUnits.charaRecord(charaId)?.res_id ?? RoomUnits.NoResource;
            _ssResId = RoomUnits.shipRecord(shipId)?.res_id ?? RoomUnits.NoResource;
            userId = memberUserId;
        }

        public void deletePlayerData()
        {
            _isUse = false;
            userId = null;
        }
    }
}
