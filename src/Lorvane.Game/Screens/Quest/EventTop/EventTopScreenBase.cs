using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>What the event and challenge screens open on: any id of an event, whose quest list then shows at once.</summary>
public abstract class EventTopScreenOpenDataBase : GameScreenOpenDataBase
{
    public uint _selectEventId = 0xFFFFFFFF;
    public bool _isBattleEnd;
}

/// <summary>
/// The screen of the event or challenge lists: it builds the map of running events and their quests, hands the lists to its
/// controller, and goes on to the event quest screen once a quest has been chosen. Back leads from a quest list to the events,
/// and from there home.
/// </summary>
public abstract class EventTopScreenBase<TOpenData, TController, TBanner> : FadeOutScreenBase<TOpenData>
    where TOpenData : EventTopScreenOpenDataBase
    where TController : EventTopScreenUIControllerBase<TBanner>
    where TBanner : EventTopBannerUIBase
{
    private readonly List<KeyValuePair<uint, List<uint>>> _eventTopQuestDict = [];
    private TController? _uiController;
    private QuestHuds? _huds;
    private uint _eventId = 0xFFFFFFFF;
    private bool _isLeaving;

    protected EventTopScreenBase(TOpenData openData, string layout)
        : base(openData) => addPrefabAddress(layout);

    public TController? controller => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxQuest, Assets.DBText.eBook.TxEvent, Assets.DBText.eBook.TxChallenge];

    public override IEnumerable<ML.Book.eBookKeys> getLoadMessageBookKeyList() => [ML.Book.eBookKeys.home];

    public override void initialize()
    {
        reserveHud<HomeFooterHudScreen>();
        reserveHud<HomeTopicHudScreen>(onClickTopicButtonMenuBack);
        reserveHud<PlayerStatusHudScreen>();
    }

    public override void load(uint loadStep)
    {
        setupRecord();
        _uiController = getUIController<TController>();
        if (_uiController == null)
            return;

        // The banners made below wake only in an active tree, and the load waits for them.
        _uiController.SceneObject.SetActive(true);
        bindController(_uiController);
        int count = Math.Max(_eventTopQuestDict.Count == 0 ? 0 : _eventTopQuestDict.Max(entry => entry.Value.Count), _eventTopQuestDict.Count);
        _uiController.startLoad(changeEventState, count, _eventTopQuestDict);
        loadBackground();
    }

    public override bool loadWait(uint loadStep) => _uiController?.isScriptReady() == false || base.loadWait(loadStep);

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        _uiController?.SceneObject.SetActive(true);
        uint top = EventIds.GetEventTopIdByEventQuestId(getScreenOpenData()._selectEventId);
        if (_eventTopQuestDict.Find(entry => entry.Key == top) is { Value: { } quests })
        {
            _uiController?.startIn(EventTopListLevel.EventQuest, quests, setupDialog, top);
            reserveHud<HomeTopicHudScreen>(onClickTopicButtonEventTop);
        }
        else
        {
            _uiController?.startIn(EventTopListLevel.EventTop, allTops(), setupDialog);
        }

        onStart();
        _huds = new QuestHuds(this, HomeFooterHudUIController.eTab.__Invalid__) { topicText = QuestText.message(topicTitle) };
        _huds.update();
        showBG(isAnimation: false);
    }

    public override void update()
    {
        _huds?.update();
        _uiController?.update();
        if (_isLeaving || _uiController?.isDecideEnd() != true)
            return;

        _isLeaving = true;
        changeScreen(new EventQuestInfoScreenOpenData { _selectEventId = _eventId }, isWaitParentScreenEnd: true, isLeaveBackLog: true);
    }



    public override void onClose()
    {
        _uiController?.SceneObject.SetActive(false);
        _huds?.hideAll();
        hideBG(isAnimation: false);
    }

    public override void release() => _uiController?.cleanUp();

    public override void onBackButton()
    {
        if (prohibitInputCounter == 0 && _uiController?.isStay() == true)
            getHud<HomeTopicHudScreen>()?.onBackButton();
    }

    protected abstract ulong topicTitle { get; }

    /// <summary>Every record of the kind's tops in display order, with the quests of each within their period.</summary>
    protected abstract IEnumerable<(uint Top, IEnumerable<(uint Quest, long Start, long End)> Quests)> records();

    protected abstract void loadBackground();

    protected virtual void bindController(TController controller)
    {
    }

    protected virtual void onStart()
    {
    }

    /// <summary>An event chosen in the list: its quests, unless the kind leads elsewhere.</summary>
    protected virtual void showEvent(uint id)
    {
        _uiController?.startIn(EventTopListLevel.EventQuest, questsOf(id), setupDialog, id);
        reserveHud<HomeTopicHudScreen>(onClickTopicButtonEventTop);
    }

    protected virtual void backToEvents()
    {
    }

    protected List<uint> questsOf(uint top) => _eventTopQuestDict.Find(entry => entry.Key == top).Value ?? [];

    private List<uint> allTops() => [.. _eventTopQuestDict.Select(entry => entry.Key)];

    private void setupRecord()
    {
        _eventTopQuestDict.Clear();
        long now = Foundation.TimeValueObject.Now.Value;
        foreach (var (top, quests) in records())
        {
            List<uint> open = [.. quests.Where(quest => EventTerm.contains(quest.Start, quest.End, now)).Select(quest => quest.Quest)];
            if (open.Count > 0)
                _eventTopQuestDict.Add(new(top, open));
        }
    }

    private void changeEventState(EventTopListLevel level, uint id)
    {
        _eventId = id;
        if (level == EventTopListLevel.EventQuest)
        {
            prohibitInputCounter++;
            _uiController?.startDecide();
            return;
        }

        showEvent(id);
    }

    private void setupDialog() => openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.quest.PLAY_LIMIT_TITLE_TEXT, ML.home.quest.PLAY_LIMIT__COFIRM_TEXT, null));

    private void onClickTopicButtonMenuBack(long type, long param0, long param1, bool isLongTap)
    {
        if (_uiController?.isStay() != true || _isLeaving)
            return;

        _isLeaving = true;
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
        playSE_Cancel();
    }

    private void onClickTopicButtonEventTop(long type, long param0, long param1, bool isLongTap)
    {
        if (_uiController?.isStay() != true)
            return;

        backToEvents();
        _uiController.startIn(EventTopListLevel.EventTop, allTops(), setupDialog);
        reserveHud<HomeTopicHudScreen>(onClickTopicButtonMenuBack);
        playSE_Cancel();
    }
}

/// <summary>The ids of the events: an event top's is any of its quest or stage ids with the low 16 bits cleared.</summary>
public static class EventIds
{
    public static uint GetEventTopIdByEventQuestId(uint id) => id & 0xFFFF0000;
}

/// <summary>The period of an event or its quests: from its start, to before its end; an end of 0 has none.</summary>
public static class EventTerm
{
    public static bool contains(long start, long end, long now) => start <= now && (end == 0 || now < end);
}
