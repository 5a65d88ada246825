/*
 * Runs a world's area map and the stage window over it as one screen with a four-state machine.
 * load prepares both controllers and sends the quest list request, loadWait holds until all three
 * are ready, and start chooses between the map and the direct way into the window. From the map, a
 * decided area leads through QuestInfoIn to QuestInfo; QuestDirect first waits for the map to
 * settle and then joins the same path at QuestInfoIn. The states poll the controllers on each
 * update, and both controllers are fed from the shared _questRequest.
 */
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class QuestSetScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>A world, an area or a stage id: the world is the value with its low 16 bits cleared.</summary>
    public uint _selectWorldId = 0xFFFFFFFF;
    /// <summary>
    /// Handed to checkDirectStart when the screen starts, and copied into the open data of the
    /// world choice so that it is not lost on the way back.
    /// </summary>
    public bool _isBattleEnd;

    public override GameScreenBase createScreen() => new QuestSetScreen(this);
}

/// <summary>
/// A world's map, with the stage window of an area over it. A decided stage goes on to the choice of how to fly it; after a battle
/// the screen opens straight into the window of the area just played.
/// </summary>
public sealed class QuestSetScreen : FadeOutScreenBase<QuestSetScreenOpenData>
{
    private const uint FirstWorldId = 0x10000;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.QuestSet);
    private QuestSetScreenUIController? _questSetUIController;
    private QuestInfoScreenUIController? _questInfoUIController;
    private GetQuestListRequest? _questRequest;
    private QuestHuds? _huds;
    /// <summary>
    /// Set by leave and not cleared again: update then skips the state handlers, so none of them
    /// can ask for a second screen change, while the HUDs and both controllers go on being updated.
    /// </summary>
    private bool _isLeaving;

    public QuestSetScreen(QuestSetScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Quest/QuestSet/Prefabs/Pf_QuestSet_Lay");
        addPrefabAddress("UISS/Home/Quest/QuestInfo/Prefabs/Pf_QuestInfo_Lay");
    }

    public enum State
    {
        QuestSet,
        /// <summary>
        /// The window is on its way in. The topic stays hidden until the window answers isStay.
        /// </summary>
        QuestInfoIn,
        QuestInfo,
        /// <summary>
        /// The map comes in first and the window is started only once the map answers isStay.
        /// </summary>
        QuestDirect,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public QuestSetScreenUIController? map => _questSetUIController;

    public QuestInfoScreenUIController? window => _questInfoUIController;

    /// <summary>
    /// 0xFFFFFFFF means nothing was selected and gives the first world; any other id is cut down to
    /// its world, so 0x20301 gives 0x20000.
    /// </summary>
    public uint worldId => getScreenOpenData()._selectWorldId == 0xFFFFFFFF ? FirstWorldId : AppDef.getWorldId(getScreenOpenData()._selectWorldId);

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxQuest];

    // Its windows read the home hub's book, and its load waits for the quest list, which can outlast the hub's own hold.
    public override IEnumerable<ML.Book.eBookKeys> getLoadMessageBookKeyList() => [ML.Book.eBookKeys.home];

    public override void initialize()
    {
        _stateCtrl.registerState(State.QuestSet, stateQuestSet);
        _stateCtrl.registerState(State.QuestInfoIn, stateQuestInfoIn);
        _stateCtrl.registerState(State.QuestInfo, stateQuestInfo);
        _stateCtrl.registerState(State.QuestDirect, stateQuestDirect);
    }

    public override void load(uint loadStep)
    {
        reserveHud<HomeFooterHudScreen>();
        reserveHud<PlayerStatusHudScreen>();
        reserveHud<HomeTopicHudScreen>(onClickTopicButton);
        _questSetUIController = getUIController<QuestSetScreenUIController>();
        _questInfoUIController = getUIController<QuestInfoScreenUIController>();
        uint world = worldId;

        // The nodes and banners made below wake only in an active tree, and the load waits for them.
        _questSetUIController?.SceneObject.SetActive(true);
        _questInfoUIController?.SceneObject.SetActive(true);
        _questSetUIController?.startLoad(world);
        _questInfoUIController?.startLoad(world);
        _questRequest = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = world });
        _questRequest.request();
        // A world without a record still gets a background, that of type 0.
        var record = DB.Tables?.DataRecordQuestWorldTable.All.FirstOrDefault(w => w.world_id == world);
        loadBG(new QuestSetBgScreenOpenData(record?.world_type_id ?? 0));
    }

    /// <summary>
    /// Answers true while there is something left to wait for. Comparing with "!= true" makes a
    /// missing request or controller count as not ready, so start can rely on the quest list being
    /// there.
    /// </summary>
    public override bool loadWait(uint loadStep) =>
        _questRequest?.IsSuccess != true || _questSetUIController?.isLoadEnd() != true || _questInfoUIController?.isLoadEnd() != true
        || base.loadWait(loadStep);

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        bool isDirect = _questInfoUIController?.checkDirectStart(getScreenOpenData()._isBattleEnd, FwAppManager.Instance.gameConfig.lastPlayQuestStageId) == true;
        if (isDirect)
            startDirectQuestInfo();
        else
            startQuestSet();

        _huds ??= new QuestHuds(this, HomeFooterHudUIController.eTab.Quest) { topicText = QuestText.message(ML.home.common.TAB_QUEST) };
        // On the first start _huds did not exist yet when startDirectQuestInfo called
        // topic(false), so that call did nothing and the hidden topic has to be set here.
        // stateQuestInfoIn shows it again once the window stays.
        _huds.isTopicShown = !isDirect;
        _huds.update();
        showBG(isAnimation: false);
    }

    public override void update()
    {
        _huds?.update();
        if (!_isLeaving)
            _stateCtrl.update();
        _questSetUIController?.update();
        _questInfoUIController?.update();
    }



    /// <summary>
    /// Only hides the two layouts; the button events of the map stay registered until release calls
    /// cleanUp.
    /// </summary>
    public override void onClose()
    {
        _questSetUIController?.SceneObject.SetActive(false);
        _questInfoUIController?.SceneObject.SetActive(false);
        _huds?.hideAll();
        hideBG(isAnimation: false);
    }

    public override void release()
    {
        _questSetUIController?.cleanUp();
        _questInfoUIController?.cleanUp();
    }

    /// <summary>
    /// Serves both the first entry and the way back from the window, which is why the window is
    /// sent out only if it is staying.
    /// </summary>
    public void startQuestSet()
    {
        _questSetUIController?.SceneObject.SetActive(true);
        if (_questInfoUIController?.isStay() == true)
            _questInfoUIController.startOut();
        // Puts the map back into its Stay state. Without this isDecide would still answer true
        // after a return from the window, and stateQuestSet would open the window again.
        _questSetUIController?.startIn(_questRequest);
        reserveHud<HomeTopicHudScreen>(onClickTopicButton);
        _stateCtrl.changeState(State.QuestSet);
    }

    /// <summary>
    /// Reached after a node was tapped: the map has already gone to Decide by itself, so only the
    /// window needs starting here.
    /// </summary>
    public void startQuestInfo()
    {
        _questInfoUIController?.SceneObject.SetActive(true);
        _questInfoUIController?.startIn(decidedArea(), _questRequest, OpenDialogCubeLimitOver);
        topic(false);
        // The topic button changes its meaning with the state: over the map it leaves for the
        // world choice, over the window it only goes back to the map.
        reserveHud<HomeTopicHudScreen>(onClickTopicButtonQuestSelect);
        _stateCtrl.changeState(State.QuestInfoIn);
    }

    /// <summary>
    /// Starts the map alone. The window follows in stateQuestDirect, because startDecide must come
    /// after the map's startIn, which would otherwise put the map back to Stay.
    /// </summary>
    public void startDirectQuestInfo()
    {
        _questSetUIController?.SceneObject.SetActive(true);
        _questSetUIController?.startIn(_questRequest);
        topic(false);
        reserveHud<HomeTopicHudScreen>(onClickTopicButtonQuestSelect);
        _stateCtrl.changeState(State.QuestDirect);
    }

    public void onClickTopicButton(long type, long param0, long param1, bool isLongTap)
    {
        leave(new WorldSelectScreenOpenData { _selectWorldId = AppDef.getWorldId(getScreenOpenData()._selectWorldId), _isBattleEnd = getScreenOpenData()._isBattleEnd });
        playSE_Cancel();
    }

    public void onClickTopicButtonQuestSelect(long type, long param0, long param1, bool isLongTap)
    {
        startQuestSet();
        playSE_Cancel();
    }

    /// <summary>A full cube stock: the shared dialog, whose second button would lead to the cube list once that screen exists.</summary>
    public void OpenDialogCubeLimitOver() => Deck.CharaListPowerUpSelectScreenOpenData.openCubeStockOverDialog(this);

    private void leave(GameScreenOpenDataBase next)
    {
        _isLeaving = true;
        changeScreen(next);
    }

    private void topic(bool isShown)
    {
        if (_huds != null)
            _huds.showTopic(isShown);
    }

    /// <summary>
    /// The area decided on the map, or, when none has been decided yet, the opening id with its low
    /// 8 bits cleared: 0x10203 gives 0x10200. The second case serves the direct start, where no
    /// node was tapped.
    /// </summary>
    private uint decidedArea()
    {
        uint decided = _questSetUIController?.getDecideAreaId() ?? 0xFFFFFFFF;
        return decided != 0xFFFFFFFF ? decided : getScreenOpenData()._selectWorldId & 0xFFFFFF00;
    }

    private void stateQuestSet()
    {
        if (_questSetUIController?.isDecide() == true)
            startQuestInfo();
    }

    private void stateQuestInfoIn()
    {
        if (_questInfoUIController?.isStay() != true)
            return;

        topic(true);
        _stateCtrl.changeState(State.QuestInfo);
    }

    private void stateQuestInfo()
    {
        if (_questInfoUIController is not { } window)
            return;

        // The questions are asked in order and the first that holds wins, so a decided stage goes
        // ahead of a wish to see the other worlds.
        if (window.isDecide())
            leave(new MultiplayScreenOpenData { _selectStageId = window.getQuestId() });
        else if (window.isOpenPlanets())
            leave(new WorldSelectScreenOpenData { _selectWorldId = AppDef.getWorldId(getScreenOpenData()._selectWorldId), _isBattleEnd = getScreenOpenData()._isBattleEnd });
        else if (window.isTalkEventStart())
            topic(false);
        else if (window.isTalkEventEnd())
        {
            // The window's own request replaces the one from the load, so a map started later by
            // startQuestSet is filled from it.
            _questRequest = window.getRequest();
            topic(true);
        }
    }

    private void stateQuestDirect()
    {
        if (_questSetUIController?.isStay() != true)
            return;

        _questInfoUIController?.SceneObject.SetActive(true);
        uint area = decidedArea();
        // Does for the map what a tapped node does: the nodes go out and the scroll area is
        // hidden. From here on the states run as they do after a tap.
        _questSetUIController.startDecide(area);
        _questInfoUIController?.startIn(area, _questRequest, OpenDialogCubeLimitOver);
        _stateCtrl.changeState(State.QuestInfoIn);
    }
}
