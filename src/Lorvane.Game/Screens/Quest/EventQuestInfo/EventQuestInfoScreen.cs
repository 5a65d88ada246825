/*
 * Drives one event or challenge quest from loading to leaving. load requests the quest list and
 * then passes it to the UI controller, start either leaves at once for a list screen or fades the
 * window in, and update runs the HUDs, the skip steps and the controller. Button clicks reach
 * decide, which ends in a dialog, a story, a solo room or the multiplay screen.
 * prohibitInputCounter, _waitJoin and _isLeaving are shared by these paths so that a second action
 * does not start while one is under way.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.TitleHome;
using Button = Lorvane.Game.Screens.Quest.EventQuestInfoScreenUIController.eButton;

namespace Lorvane.Game.Screens.Quest;

public sealed class EventQuestInfoScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>A quest or a stage id of an event or a challenge.</summary>
    public uint _selectEventId = 0xFFFFFFFF;
    /// <summary>
    /// When set, load stops before startLoad and start goes straight on to the event top.
    /// </summary>
    public bool _isBanner;
    /// <summary>
    /// Lets start run the completion check on the last played stage, and is passed on to the list
    /// screen by leaveToTop.
    /// </summary>
    public bool _isBattleEnd;

    /// <summary>
    /// Clears the low byte, so a quest id and the ids of its stages give the same value: 0x00120304
    /// becomes 0x00120300.
    /// </summary>
    public uint GetEventID() => _selectEventId & 0xFFFFFF00;

    /// <summary>
    /// Clears the two low bytes, giving the key of the event top: 0x00120304 becomes 0x00120000.
    /// </summary>
    public uint GetEventTopId() => _selectEventId & 0xFFFF0000;

    public override GameScreenBase createScreen() => new EventQuestInfoScreen(this);
}

/// <summary>
/// One event or challenge quest: its stages in the stage window, and Launch, which checks the day's plays, the fuel and the cube
/// hold, then hands an event stage to the choice of how to fly it and opens a room of one for a challenge stage. It is also the
/// screen that a battle of an event or challenge comes back to.
/// </summary>
public sealed partial class EventQuestInfoScreen : FadeOutScreenBase<EventQuestInfoScreenOpenData>,
    IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>, IFwMessage2Listener<FwMultiplaySystemMessage.JoinRoomFailed>, IFwMessage2Listener<UseItemDialogMessage.RecoverStamina>,
    IFwMessage2Listener<Talk.TalkEventCtrlMessage.EventEnd>
{
    private readonly RoomCreationRequest _roomRequest = new();
    private EventQuestInfoScreenUIController? _uiController;
    private GetQuestListRequest? _questRequest;
    private QuestHuds? _huds;
    /// <summary>
    /// Stays true for a challenge, since load looks up the event top record only for events.
    /// </summary>
    private bool _hasEventTop = true;
    /// <summary>
    /// True from createSoloRoom until the room is joined or the attempt finally fails; room
    /// messages that arrive outside that span are ignored.
    /// </summary>
    private bool _waitJoin;
    private bool _isLeaving;

    public EventQuestInfoScreen(EventQuestInfoScreenOpenData openData)
        : base(openData, loadStepMax: 2) => addPrefabAddress("UISS/Home/Event/EventQuestInfo/Prefabs/Pf_EventQuestInfo_Lay");

    public EventQuestInfoScreenUIController? controller => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() =>
        [Assets.DBText.eBook.TxQuest, Assets.DBText.eBook.TxEvent, Assets.DBText.eBook.TxChallenge, Assets.DBText.eBook.TxStamp];

    public override IEnumerable<ML.Book.eBookKeys> getLoadMessageBookKeyList() => [ML.Book.eBookKeys.home];

    public override void initialize()
    {
        reserveHud<HomeFooterHudScreen>();
        reserveHud<HomeTopicHudScreen>(onClickTopicButtonBattleEnd);
        reserveHud<PlayerStatusHudScreen>();
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        var openData = getScreenOpenData();
        // The first step only sends the request. loadWait holds this step until the list has
        // arrived, so the next one can hand a finished request to startLoad.
        if (loadStep == 0)
        {
            _questRequest = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = openData.GetEventTopId() });
            _questRequest.request();
            return;
        }

        _uiController = getUIController<EventQuestInfoScreenUIController>();
        if (_uiController == null || openData._isBanner)
            return;

        _uiController.SceneObject.SetActive(true);
        _uiController.onButtonClickCallback = onButtonClick;
        if (AppDef.isChallenge(openData.GetEventID()))
        {
            _uiController.startLoad(openData.GetEventTopId(), openData.GetEventID(), _questRequest!);
            return;
        }

        // A quest whose event is not in the master data has nothing to show; the screen goes back to the events.
        _hasEventTop = DB.Tables!.DataRecordEventTopTable.TryFindByevent_top_id(openData.GetEventTopId(), out var top);
        if (_hasEventTop)
            _uiController.startLoad(top!.event_top_id, openData.GetEventID(), _questRequest!);
    }

    /// <summary>
    /// True means keep waiting. The first step waits for the list to succeed, the later one for
    /// isLoadEnd, which also builds the banners when polled. Banner mode, an unknown event or a
    /// missing controller ends the later wait, because startLoad did not run and start will leave
    /// at once.
    /// </summary>
    public override bool loadWait(uint loadStep) => loadStep == 0
        ? _questRequest?.IsSuccess != true || base.loadWait(loadStep)
        : !(getScreenOpenData()._isBanner || !_hasEventTop || _uiController?.isLoadEnd() != false) || base.loadWait(loadStep);

    public override void start()
    {
        var openData = getScreenOpenData();
        // isEnd is true here when startLoad found no stages for the quest.
        if (_uiController == null || _uiController.isEnd() || openData._isBanner || !_hasEventTop)
        {
            leaveToTop(new EventTopScreenOpenData { _selectEventId = openData.GetEventID() });
            return;
        }

        // Checked before the fade-in, so a battle that completed the quest moves on without
        // bringing the window in. Without _isBattleEnd the check returns false.
        if (CheckAllCompleteQuestStage(FwAppManager.Instance.gameConfig.lastPlayQuestStageId, openData._isBattleEnd))
        {
            leaveToTop(null);
            return;
        }

        ScreenFade.startFadeIn(isImmediate: false);
        _uiController.SceneObject.SetActive(true);
        _uiController.startIn();
        _huds = new QuestHuds(this, HomeFooterHudUIController.eTab.Quest)
        {
            topicText = QuestText.message(AppDef.isChallenge(openData.GetEventID()) ? ML.home.challenge.TITLE : ML.home.quest.EVENT_QUEST_SELECT_SCREEN_TITLE),
        };
        _huds.update();
    }

    public override void update()
    {
        _huds?.update();
        updateSkip();
        _uiController?.update();
    }



    public override void onClose()
    {
        _uiController?.SceneObject.SetActive(false);
        _huds?.hideAll();
    }

    public override void release() => _uiController?.cleanUp();

    public override void onBackButton()
    {
        // Back works only while the window is in Stay and nothing holds the input; the handler
        // ignores its arguments, hence the zeros.
        if (prohibitInputCounter == 0 && _uiController?.isStay() == true)
            onClickTopicButtonBattleEnd(0, 0, 0, false);
    }

    /// <summary>
    /// Whether a first clear, or a first reading of a story, has just finished every listed stage of the quest, so that the quest's
    /// top is the next place to be. Challenge stages are read from the challenge table, as the event's from the event table.
    /// </summary>
    public bool CheckAllCompleteQuestStage(uint id, bool isContentEnd)
    {
        var config = FwAppManager.Instance.gameConfig;
        // A low byte of 0 means that the id names no stage, which also covers the 0 that
        // getDecideId returns without a window.
        if (!isContentEnd || (id & 0xFF) == 0 || AppDef.getStageType(id) == AppDef.StageType.Quest
            || (!config.isLastPlayQuestFirstClear && !config.isLastReadQuestStoryFirstRead))
            return false;

        uint area = id & 0xFFFFFF00;
        var tables = DB.Tables!;
        var stages = AppDef.isChallenge(id)
            ? tables.DataRecordEventChallengeStageTable.All.Where(stage => stage.area_id == area).Select(stage => stage.stage_id)
            : tables.DataRecordEventStageTable.All.Where(stage => stage.area_id == area).Select(stage => stage.stage_id);
        var listed = _questRequest?.Result?.questStageList ?? [];
        // A stage that the server's list does not contain counts as done. With stages 1, 2 and 3
        // in the table and only 1 and 2 listed, both clear, the result is true; one listed stage
        // that is not clear makes it false.
        return stages.All(stage => listed.FirstOrDefault(quest => quest.stageId == stage) is not { } entry || entry.isClear);
    }

    public void receiveMessage(UseItemDialogMessage.RecoverStamina message) => _uiController?.updateStaminaColor();

    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message)
    {
        if (!_waitJoin)
            return;

        // Ends the wait and releases the input hold of createSoloRoom before the formation opens.
        _waitJoin = false;
        prohibitInputCounter--;
        if (FwMultiplayManager.CurrentRoom is { } room)
            RoomHandOver.openFormation(this, room, isRescue: false);
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinRoomFailed message)
    {
        // A true result from retryWhenNameTaken keeps the attempt going, so the wait, the input
        // hold and the disabled footer must all stay as they are.
        if (!_waitJoin || _roomRequest.retryWhenNameTaken(message.Payload.Code))
            return;

        _waitJoin = false;
        prohibitInputCounter--;
        // The player stays on this screen after a failure, so the footer that createSoloRoom
        // disabled has to be enabled again.
        FwMessage2Base.create<HomeFooterButtonCtrlMessage.EnableFooterButton>().send();
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.multiplay.ROOM_CREATE_ERROR_DIALOG_TITLE, ML.home.multiplay.ROOM_CREATE_ERROR_DIALOG_DESCRIPTION, null),
            LayerManager.eLayerType.System);
    }

    private void onButtonClick(Button button)
    {
        FwDebugLog.Print($"OnClick type={button}");
        // The window is outside Stay during its opening, a story or a skip, so clicks are dropped
        // then, before any sound plays.
        if (_uiController?.isStay() != true || prohibitInputCounter > 0 || _isLeaving)
            return;

        playSE_Decie();
        switch (button)
        {
            case Button.Decide:
                decide(_uiController.getDecideId());
                break;
            // This guarded case has to stand before the plain Skip case: with the cube stock at
            // its limit it wins, and no skip starts.
            case Button.Skip when NetCacheTalunCubeInfo.Instance.isStockLimit():
                DialogUtility.OpenCubeStockOverDialog(null);
                break;
            case Button.Skip:
                startSkip();
                break;
            // Without an event record the guards of Gacha and Exchange fail, and the click does
            // nothing beyond its sound.
            case Button.Gacha when _uiController.eventTopRecord is { } top:
                changeScreen(new Gacha.BoxGachaScreenOpenData { eventTopId = top.event_top_id, eventGachaId = top.event_gacha_id });
                break;
            case Button.Exchange when _uiController.eventTopRecord is { } top:
                changeScreen(new TradeScreenOpenData { selectExchangeId = top.exchange_id });
                break;
        }
    }

    /// <summary>The checks before a battle, each of which may stop it with its dialog, then the way into the room.</summary>
    private void decide(uint stageId)
    {
        if (stageId == 0)
            return;

        // The value is the number of plays left, so 0 stops here with the limit dialog.
        if (QuestScreenUtility.getDailyPlayCountOf(stageId) == 0)
        {
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.quest.PLAY_LIMIT_TITLE_TEXT, ML.home.quest.PLAY_LIMIT__COFIRM_TEXT, null));
            return;
        }

        if (QuestStaminaPrice.currentStamina() < _uiController!.getUseStamina())
        {
            openDialog(new StaminaRecoverDialog(null));
            return;
        }

        // Placed after the play and stamina checks but before the cube check, so a full cube stock
        // does not stop a story from being read.
        if (isStoryStage(stageId))
        {
            _uiController.startTalkEvent(showTopic);
            return;
        }

        if (NetCacheTalunCubeInfo.Instance.isStockLimit())
        {
            Deck.CharaListPowerUpSelectScreenOpenData.openCubeStockOverDialog(this);
            return;
        }

        // A challenge stays on this screen until JoinedRoom arrives, so _isLeaving is not set on
        // this path; an event stage leaves right away.
        if (AppDef.isChallenge(stageId))
        {
            createSoloRoom(stageId);
            return;
        }

        _isLeaving = true;
        changeScreen(new MultiplayScreenOpenData { _selectStageId = stageId }, isWaitParentScreenEnd: true, isLeaveBackLog: true);
    }

    private void createSoloRoom(uint stageId)
    {
        // The flag is set before the request starts, so that its answer is accepted. The hold
        // taken next is released once, by JoinedRoom or by the final JoinRoomFailed.
        _waitJoin = true;
        prohibitInputCounter++;
        FwMessage2Base.create<HomeFooterButtonCtrlMessage.DisableFooterButton>().send();
        _roomRequest.start(stageId, InGameLobby.LobbyType.Soloplay);
    }

    private void onClickTopicButtonBattleEnd(long type, long param0, long param1, bool isLongTap)
    {
        // A pending room blocks leaving, so that its answer still finds this screen in place.
        if (_isLeaving || _waitJoin)
            return;

        leaveToTop(null);
        playSE_Cancel();
    }

    /// <summary>Back to the list that the quest belongs to, opened on the quest's own event.</summary>
    private void leaveToTop(GameScreenOpenDataBase? target)
    {
        _isLeaving = true;
        var openData = getScreenOpenData();
        // Only a null target is filled in here, with the challenge or event list chosen from the
        // id; start passes its own target when there is nothing to show.
        target ??= AppDef.isChallenge(openData._selectEventId)
            ? new ChallengeTopScreenOpenData { _selectEventId = openData._selectEventId, _isBattleEnd = openData._isBattleEnd }
            : new EventTopScreenOpenData { _selectEventId = openData._selectEventId, _isBattleEnd = openData._isBattleEnd };
        changeScreen(target, isWaitParentScreenEnd: true, isLeaveBackLog: false);
    }
}
