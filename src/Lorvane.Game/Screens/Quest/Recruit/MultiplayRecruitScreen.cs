using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class MultiplayRecruitScreenOpenData : GameScreenOpenDataBase
{
    public MultiplayRecruitScreenOpenData()
    {
    }

    public MultiplayRecruitScreenOpenData(FwMultiplayRoomInfo roomInfo) => _roomInfo = roomInfo;

    public uint _selectQuestId = 0xFFFFFFFF;
    public FwMultiplayRoomInfo? _roomInfo;

    public override GameScreenBase createScreen() => new MultiplayRecruitScreen(this);
}

/// <summary>
/// The rooms that other pilots have opened: join one by a tap or by its six-digit number, or, for a rescue, the given room at once.
/// A joined room is checked once more before the pre-battle room.
/// </summary>
public sealed partial class MultiplayRecruitScreen : FadeOutScreenBase<MultiplayRecruitScreenOpenData>,
    IFwMessage2Listener<MultiplayRoomListUpdate>, IFwMessage2Listener<MultiplayEventMessage.MultiEntryListButtonClick>,
    IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>, IFwMessage2Listener<FwMultiplaySystemMessage.JoinRoomFailed>,
    IFwMessage2Listener<MultiplayRoomSearchPaused>
{
    /// <summary>How long a join waits for the relay, past the relay's own knocking, before the screen says it had no answer.</summary>
    public const float JOIN_TIMEOUT_TIME = 10;
    private const uint NoStage = 0xFFFFFFFF;
    private const int RoomNumberLength = 6;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    /// <summary>How often the room list looks again by itself, in seconds of the game's clock.</summary>
    private const float AutoRefreshSeconds = 8f;

    private readonly FwTimer _reloadTimer = new(0);
    private readonly FwTimer _autoRefreshTimer = new(AutoRefreshSeconds);
    private bool _isQuietSearch;
    private MultiplayRecruitScreenUIController? _uiController;
    private uint _questID = NoStage;
    private bool _isSearchRoom;
    private bool _isSearchRoom2;
    private FwMultiplayRoomInfo[] _roomInfos = [];
    private FwMultiplayRoomInfo[] _filteredRoomInfos = [];
    private MultiplayRecruitScreenUIController.TabType _selectTab = MultiplayRecruitScreenUIController.TabType.None;
    private bool isInitialize;
    private float _reloadWaitTime = 5;
    private string _editEndRoomNumber = "";
    private FwMultiplayRoomInfo? _rescueRoomInfo;
    private bool _isRescueJoin;
    private float _joinTimeout;
    private bool _isSearchPaused;
    private bool _isPauseTold;
    private GeneralDialog? _joiningDialog;
    private bool _isStateStepped;
    private QuestHuds? _huds;

    public MultiplayRecruitScreen(MultiplayRecruitScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/MultiEntry/Prefabs/Pf_MultiEntry_Lay");

    public enum State
    {
        SearchRoom,
        JoinRescueRoom,
        Stay,
        WaitJoin,
        Joined,
        End,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public IReadOnlyList<FwMultiplayRoomInfo> filteredRoomInfos => _filteredRoomInfos;

    public MultiplayRecruitScreenUIController? controller => _uiController;

    public MultiplayRecruitScreenUIController.TabType selectTab => _selectTab;

    public bool isStateStay() => _stateCtrl.checkCurrentState(State.Stay);

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxQuest, Assets.DBText.eBook.TxEvent];

    public override void initialize()
    {
        _questID = getScreenOpenData()._selectQuestId;
        _rescueRoomInfo = getScreenOpenData()._roomInfo;
        _stateCtrl.registerState(State.SearchRoom, stateSearchRoom);
        _stateCtrl.registerState(State.JoinRescueRoom, JoinRescueRoom);
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.WaitJoin, stateWaitJoin);
        _stateCtrl.registerState(State.Joined, stateJoined);
        _stateCtrl.registerIdle(State.End);
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        // The search stands on the set of the rooms it looks for; one for any quest stands on the first world's.
        loadBG(new MultiPlayBgScreenOpenData(_questID == NoStage ? 0 : MultiPlayBgScreen.bgIdOf(_questID)));
        reserveHud<HomeFooterHudScreen>();
        reserveHud<PlayerStatusHudScreen>();
        if (_questID == NoStage)
            reserveHud<HomeTopicHudScreen>(onClickTopicButton);
        else
            reserveHud<HomeTopicHudScreen>();
        _uiController = getUIController<MultiplayRecruitScreenUIController>();
        if (_uiController == null)
            return;

        _uiController.onCustomButtonClickCallback = onButtonClick;
        _uiController.onRoomNumberEditEndCallback = onRoomNumberEditEndCallback;
    }

    public override void start()
    {
        _uiController?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        _huds = new QuestHuds(this, HomeFooterHudUIController.eTab.QuickMulti) { topicText = QuestText.message(ML.home.multiplay.MULTIPLAY_TITLE) };
        _huds.update();
        changeSelectTab(MultiplayRecruitScreenUIController.TabType.All, false, true, false);
        if (_questID != NoStage)
            _uiController?.setVisibleTab(false);
        if (_rescueRoomInfo != null)
            _stateCtrl.changeState(State.JoinRescueRoom);
        else
            startSearchRoom();
    }

    public override void update()
    {
        _huds?.update();
        if (!_reloadTimer.isTimerEnd() && _reloadTimer.update())
            _uiController?.setEnabledButton(MultiplayRecruitScreenUIController.eButton.Reload, true);
        refreshQuietly();
        _stateCtrl.update();
        _isStateStepped = true;
    }

    /// <summary>A join by number goes on waiting for the relay while its connecting window stands over the screen.</summary>
    public override void updateAlways()
    {
        if (!_isStateStepped && _joiningDialog != null && _stateCtrl.checkCurrentState(State.WaitJoin))
            _stateCtrl.update();
        _isStateStepped = false;
    }



    public override void onClose()
    {
        _huds?.hideAll();
        hideBG(isAnimation: false);
        _uiController?.SceneObject.SetActive(false);
    }

    /// <summary>Whether the player has cleared the stage; a stage missing from the cache counts as cleared.</summary>
    public static bool isQuestClear(uint stageId) => NetCacheQuestInfo.Instance.getQuestData(stageId)?.isClear ?? true;

    public void setActiveButton(bool active)
    {
        if (!holdInput(!active))
            return;

        if (active)
            FwMessage2Base.create<HomeFooterButtonCtrlMessage.EnableFooterButton>().send();
        else
            FwMessage2Base.create<HomeFooterButtonCtrlMessage.DisableFooterButton>().send();
    }

    public void startSearchRoom()
    {
        if (!isListTab)
            return;

        setActiveButton(false);
        _isPauseTold = false;
        requestRooms();
        _stateCtrl.changeState(State.SearchRoom);
        _isSearchRoom = true;
        _isSearchRoom2 = false;
        _isQuietSearch = false;
        _autoRefreshTimer.initTimer(AutoRefreshSeconds);
    }

    private bool isListTab => _selectTab is MultiplayRecruitScreenUIController.TabType.All or MultiplayRecruitScreenUIController.TabType.Boss
        or MultiplayRecruitScreenUIController.TabType.Event;

    private void requestRooms()
    {
        var search = MultiplaySearchRoomManager.checkInstance() ? MultiplaySearchRoomManager.Instance : null;
        switch (_selectTab)
        {
            case MultiplayRecruitScreenUIController.TabType.Event:
                search?.searchEvent();
                break;
            case MultiplayRecruitScreenUIController.TabType.Boss:
                search?.searchBoss();
                break;
            default:
                if (_questID == NoStage)
                    search?.searchAll();
                else
                    search?.searchQuest(_questID);
                break;
        }
    }

    /// <summary>
    /// The list looks again by itself every few seconds while the player reads it, so that a room opened meanwhile shows up without
    /// Refresh. The look keeps the buttons and the scroll as they are: only the rows and the count change.
    /// </summary>
    private void refreshQuietly()
    {
        if (!isStateStay() || !isListTab || _isPauseTold || !_autoRefreshTimer.update())
            return;
        _autoRefreshTimer.initTimer(AutoRefreshSeconds);
        _isQuietSearch = true;
        requestRooms();
    }

    public void receiveMessage(MultiplayRoomListUpdate message)
    {
        var rooms = (message.Payload ?? []).Where(room => room.MaxMembers > 1);
        if (!_isSearchRoom)
        {
            _roomInfos = [.. rooms];
            _isSearchRoom = true;
            return;
        }

        List<FwMultiplayRoomInfo> kept = [];
        foreach (var room in rooms)
        {
            if (!kept.Any(other => other.RoomId == room.RoomId))
                kept.Add(room);
        }

        _roomInfos = [.. kept];
        _filteredRoomInfos = [.. kept];
        _uiController?.setText(MultiplayRecruitScreenUIController.TextType.RecruitCount, AmountText.of(kept.Count));
        _isSearchRoom2 = true;
        if (_isQuietSearch && isStateStay())
        {
            _isQuietSearch = false;
            setupListItemUI(_filteredRoomInfos);
            showNoListText();
            tellSearchPaused();
        }
    }

    public void receiveMessage(MultiplayRoomSearchPaused message) => _isSearchPaused = true;

    /// <summary>
    /// A list left empty because the relay could not check the login is not a list of no rooms: the player hears that the server
    /// is busy or paused, and may look again or go home. The list does not look again by itself meanwhile.
    /// </summary>
    private void tellSearchPaused()
    {
        if (!_isSearchPaused)
            return;
        _isSearchPaused = false;
        _isPauseTold = true;
        RelayPauseNotice.open(startSearchRoom, ML.system.maintenance.BUSY_SEARCH_DIALOG_TEXT);
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message)
    {
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinRoomFailed message)
    {
        if (!_stateCtrl.checkCurrentState(State.WaitJoin))
            return;

        // A refusal is the answer: the wait for one ends here, so the failure is not reported a second time.
        _stateCtrl.setStep(2);
        joinRoomFailed(message.Payload.Code);
    }

    private void onClickTopicButton(long type, long param0, long param1, bool isLongTap)
    {
        if (prohibitInputCounter >= 1)
            return;

        playSE_Cancel();
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
    }
}
