/*
 * Loads the stage window and runs it through a state controller. startLoad gathers the stage ids
 * and requests the assets, isLoadEnd is polled until they are in and then builds the banners once,
 * and startIn plays the opening. In waits for the window's animation, BannerIn for the banners,
 * and Stay is the state in which the screen accepts clicks; a story or a skip leaves Stay and
 * comes back to it. The selected stage is held by the window, and getDecideId reads it for the
 * stamina price, the skip button and the screen's decisions.
 */
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The stage window of one event or challenge quest, with the event's time left, its box draw and exchange with their materials,
/// and the decide button. It makes one banner for each stage within its period.
/// </summary>
public sealed partial class EventQuestInfoScreenUIController : ScreenUIControllerBase
{
    public static readonly string[] EVENT_INFO_RESOURCE_PATH = ["uiss/home/event/eventquestinfo/prefabs/{0}"];
    public static readonly string[] EVENT_INFO_RESOURCE_NAME = ["Pf_EventQuestListBanner"];

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.In);
    private readonly EventSpriteLoader _eventSpriteLoader = new();
    /// <summary>
    /// Stage ids in display order, including those outside their period. startLoad appends without
    /// clearing, so it is meant to run once for a controller.
    /// </summary>
    private readonly List<uint> _eventStageIDList = [];
    /// <summary>
    /// Keyed by the banner's place among the banners made, not by its place in _eventStageIDList.
    /// </summary>
    private readonly Dictionary<int, CustomButton> _bannerButtonDic = [];
    private FwAssetRequestPack? _assetRequestPack;
    private GetQuestListRequest? _questRequest;
    private DataRecordEventTop? _eventTopRecord;
    private string _questBannerName = "";
    private uint _questEndDate;
    /// <summary>
    /// Set once the banners exist, so that further polls of isLoadEnd do not make them again.
    /// </summary>
    private bool _isLoaded;
    private int _selectIndex;

    public enum State
    {
        In,
        BannerIn,
        Stay,
        TalkEventStart,
        TalkEventRequestWait,
        TalkEventWait,
        TalkEventEnd,
        Out,
        /// <summary>
        /// Entered by startLoad when the quest has no stages; the screen's start sees it through
        /// isEnd and leaves.
        /// </summary>
        End,
        Skip,
    }

    public enum eButton
    {
        Decide,
        Gacha,
        Exchange,
        Ranking,
        Skip,
    }

    /// <summary>
    /// The values are used as indexes into _boxTradeUIs and _materialBoardUIs, so their order has
    /// to match the order of those lists.
    /// </summary>
    public enum eEventType
    {
        BoxGacha,
        Trade,
    }

    [Stored]
    public List<Transform?> _positions { get; set; } = [];

    [Stored]
    public EventQuestInfoWindowUI? _windowUI { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public List<EventQuestInfoBoxTradeUI?> _boxTradeUIs { get; set; } = [];

    /// <summary>The event of the window, whose box draw and exchange its buttons open.</summary>
    public DataRecordEventTop? eventTopRecord => _eventTopRecord;

    [Stored]
    public List<EventQuestInfoMaterialBoardUI?> _materialBoardUIs { get; set; } = [];

    [Stored]
    public Image? _worldWindowImage { get; set; }

    [Stored]
    public List<SceneObject?> _infoObjects { get; set; } = [];

    [Stored]
    public List<FwTextUIBase?> _textUIs { get; set; } = [];

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    public State currentState => _stateCtrl.getCurrentState();

    public Action<eButton>? onButtonClickCallback { get; set; }

    public EventQuestInfoWindowUI? windowUI => _windowUI.OrNull();

    public bool isChallengeMode { get; private set; }

    public uint eventID { get; private set; }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    /// <summary>
    /// Gives 0 when there is no window, which the screen's decide takes as nothing chosen.
    /// </summary>
    public uint getDecideId() => windowUI?.getDecideStageId() ?? 0;

    public int selectIndex => _selectIndex;

    /// <summary>Asks for the banner template and the quest's pictures, and lists the quest's stages in display order.</summary>
    public void startLoad(uint eventTopId, uint questId, GetQuestListRequest request)
    {
        eventID = questId;
        _questRequest = request;
        prepareStoryPlayer();
        isChallengeMode = AppDef.isChallenge(questId);
        var tables = DB.Tables!;
        // Without a record the box draw, the exchange and the materials stay out of use, and an
        // event shows no time left.
        _eventTopRecord = tables.DataRecordEventTopTable.TryFindByevent_top_id(eventTopId, out var top) ? top : null;
        string name = EVENT_INFO_RESOURCE_NAME[0];
        // Only the path takes the name in lower case; isLoadEnd later fetches the asset itself by
        // the name as written.
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(string.Format(System.Globalization.CultureInfo.InvariantCulture, EVENT_INFO_RESOURCE_PATH[0], name.ToLowerInvariant()), name));
        if (isChallengeMode)
        {
            // The ranking button shows only when the challenge's record has a page address; in
            // event mode its state is left alone.
            bool hasRanking = tables.DataRecordEventChallengeTopTable.TryFindByevent_top_id(eventTopId, out var challenge) && challenge.ranking_page_url.Length > 0;
            FwEngineObj.setActive(_buttonDic.GetValueOrDefault(eButton.Ranking), hasRanking);
            _eventStageIDList.AddRange(tables.DataRecordEventChallengeStageTable.All.Where(stage => stage.area_id == questId).OrderBy(stage => stage.display_order).Select(stage => stage.stage_id));
        }
        else
        {
            _eventStageIDList.AddRange(tables.DataRecordEventStageTable.All.Where(stage => stage.area_id == questId).OrderBy(stage => stage.display_order).Select(stage => stage.stage_id));
        }

        // No picture is requested in this case. End makes isLoadEnd return true on its first poll,
        // so the load is not held up.
        if (_eventStageIDList.Count == 0)
        {
            _stateCtrl.changeState(State.End);
            return;
        }

        // Clearing the low byte of a stage id gives its quest id: 0x00120301 becomes 0x00120300.
        readQuest(tables, _eventStageIDList[0] & 0xFFFFFF00);
        _eventSpriteLoader.startLoad([EventSpriteLoader.SpriteType.EventWorldWindow, EventSpriteLoader.SpriteType.EventWorldList], [_questBannerName, _questBannerName]);
        if (windowUI is { } window)
            window.isChallengeHiScore = AppDef.getStageType(questId) == AppDef.StageType.HighScore;
    }

    /// <summary>Once everything has come: a banner for each stage within its period, and the window's picture.</summary>
    public bool isLoadEnd()
    {
        if (_isLoaded || isEnd())
            return true;
        // A missing asset pack or window gives null, which is not equal to false, so only one that
        // exists and is not ready holds the load.
        if (_assetRequestPack?.isDone() == false || windowUI?.isScriptReady() == false || !_eventSpriteLoader.isLoadEnd())
            return false;

        var template = _assetRequestPack?.getAssetRequest(0)?.getAsset<SceneObject>(EVENT_INFO_RESOURCE_NAME[0]);
        var parent = _positions.Count > 0 ? _positions[0].OrNull() : null;
        List<EventQuestInfoBannerUI> banners = [];
        _bannerButtonDic.Clear();
        long now = TimeValueObject.Now.Value;
        foreach (var stageId in _eventStageIDList)
        {
            // A stage with no record or outside its period is passed over without using up an
            // index.
            if (stageTerm(stageId) is not var (start, end) || !EventTerm.contains(start, end, now))
                continue;

            if (FwUIManager.Instance.instantiate<EventQuestInfoBannerUI>(template, parent) is not { } banner)
                continue;

            banner.SceneObject.SetActive(true);
            banner.initializeSctipt(stageId);
            // Taken before the banner is added, so it equals the banner's place in the list given
            // to the window. With three stages of which the second is out of period, the first
            // gets 0 and the third gets 1. The variable is new in each turn of the loop, so each
            // click handler keeps its own index.
            int index = banners.Count;
            if (banner._customButton.OrNull() is { } button)
            {
                _bannerButtonDic[index] = button;
                button.onClick += () => onBannerButtonClick(index);
            }

            banners.Add(banner);
        }

        windowUI?.setResourceUI(banners);
        if (_worldWindowImage.OrNull() is { } art)
            art.Sprite = _eventSpriteLoader.getSprite(EventSpriteLoader.SpriteType.EventWorldWindow, _questBannerName);
        _isLoaded = true;
        return true;
    }

    /// <summary>
    /// Runs at the screen's start and again when the quest list has been fetched anew after a
    /// story, so whatever the opening shows must be set afresh here, the selection included.
    /// </summary>
    public void startIn()
    {
        _selectIndex = 0;
        var list = _eventSpriteLoader.getSprite(EventSpriteLoader.SpriteType.EventWorldList, _questBannerName);
        windowUI?.startIn(list, _questRequest, index => _selectIndex = index, isChallengeMode);
        showPeriod();
        showMaterials();
        _animator.OrNull()?.play(0);
        // Decide and skip stay hidden through the opening; stateBannerIn brings them back once the
        // banners have settled.
        FwEngineObj.setActive(_buttonDic.GetValueOrDefault(eButton.Decide), false);
        FwEngineObj.setActive(_rootSkipButton, false);
        _stateCtrl.changeState(State.In);
    }

    public void update() => _stateCtrl.update();

    /// <summary>
    /// Looked up on each call, so the price is that of the stage selected at that moment.
    /// </summary>
    public uint getUseStamina() => QuestStaminaPrice.ofNow(DataTableQuestStage._Data?.findByStageId(getDecideId(), false));

    public void updateStaminaColor() => windowUI?.updateStaminaColor();

    /// <summary>
    /// Called from the screen's release; it drops the button events and gives up the banner request
    /// and the pictures.
    /// </summary>
    public void cleanUp()
    {
        removeAllEvent();
        _assetRequestPack?.destroyRequest();
        _eventSpriteLoader.release();
    }

    /// <summary>
    /// Between this method and registerStoryStates each value of State is registered, so a new
    /// value needs a handler or a place in the idle list below.
    /// </summary>
    protected override void callbackAwake()
    {
        base.callbackAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            // A missing animator does not count as playing, so the banners then start on the first
            // update.
            if (_animator.OrNull()?.isPlayingAnimation() == true)
                return;

            windowUI?.startBanner();
            _stateCtrl.changeState(State.BannerIn);
        });
        _stateCtrl.registerState(State.BannerIn, stateBannerIn);
        registerStoryStates();
        // These states do nothing on update and are left by calls from outside, as Skip is by
        // endSkip.
        foreach (var state in (State[])[State.Stay, State.TalkEventWait, State.Out, State.End, State.Skip])
            _stateCtrl.registerIdle(state);
        // The callback is read at the moment of the click, so the screen may assign it after the
        // buttons have been wired.
        addButtonEvents(_buttonDic, kind => onButtonClickCallback?.Invoke(kind));
    }

    private void stateBannerIn()
    {
        // Polled on each update until the window reports that its banners have come to rest; the
        // buttons below need the selected stage.
        if (windowUI?.isStay() != true)
            return;

        FwEngineObj.setActive(_buttonDic.GetValueOrDefault(eButton.Decide), true);
        if (_eventTopRecord is { } top)
        {
            // Both 0 and 0xFFFFFFFF stand for no box draw, and the length check allows for a
            // window that has fewer of these parts. The exchange below follows the same rule.
            if (_boxTradeUIs.Count > (int)eEventType.BoxGacha && top.event_gacha_id is not (0 or 0xFFFFFFFF))
                _boxTradeUIs[(int)eEventType.BoxGacha].OrNull()?.startIn(getDecideId(), (int)eEventType.BoxGacha);
            if (_boxTradeUIs.Count > (int)eEventType.Trade && top.exchange_id is not (0 or 0xFFFFFFFF))
                _boxTradeUIs[(int)eEventType.Trade].OrNull()?.startIn(getDecideId(), (int)eEventType.Trade);
        }

        updateSkipButton();
        // A pending end has already moved the state to TalkEventEnd. Going on to Stay would
        // overwrite that, and the footer, the topic bar and the menu music would not be restored.
        if (takePendingStoryEnd())
            return;
        _stateCtrl.changeState(State.Stay);
    }

    private void onBannerButtonClick(int index)
    {
        FwDebugLog.Print($"OnClick type={index}");
        SoundAcc.playSE_Decie();
        _selectIndex = index;
        // The window has to change first, because updateSkipButton reads the selected stage from
        // it.
        windowUI?.changeBanner(index);
        updateSkipButton();
    }

    /// <summary>
    /// The end date read here matters for challenges, as showPeriod takes an event's end from its
    /// top record. With no record the date stays 0, which is shown as no end.
    /// </summary>
    private void readQuest(Data.Master.MemoryDatabase tables, uint questId)
    {
        if (isChallengeMode && tables.DataRecordEventChallengeQuestTable.TryFindByevent_quest_id(questId, out var challenge))
            (_questBannerName, _questEndDate) = (challenge.banner_name, challenge.end_date);
        else if (!isChallengeMode && tables.DataRecordEventQuestTable.TryFindByevent_quest_id(questId, out var quest))
            (_questBannerName, _questEndDate) = (quest.banner_name, (uint)quest.end_date);
    }

    /// <summary>
    /// Null means that the stage has no record, and isLoadEnd then makes no banner for it.
    /// </summary>
    private (long Start, long End)? stageTerm(uint stageId)
    {
        var tables = DB.Tables!;
        if (isChallengeMode)
            return tables.DataRecordEventChallengeStageTable.TryFindBystage_id(stageId, out var challenge) ? (challenge.start_date, challenge.end_date) : null;
        return tables.DataRecordEventStageTable.TryFindBystage_id(stageId, out var stage) ? (stage.start_date, stage.end_date) : null;
    }

    private SceneObject? period() => _infoObjects.Count > 0 ? _infoObjects[0].OrNull() : null;

    // The time left shows within a year of the end; an end of 0 is no end, so nothing shows. An event that is over shows that
    // its prizes may still be claimed, when it has any.
    private void showPeriod()
    {
        long now = TimeValueObject.Now.Value;
        uint end = isChallengeMode ? _questEndDate : _eventTopRecord?.end_date ?? 0;
        // Null stands for hiding the period. A remainder of YEAR_SEC or more makes the division at
        // least 1 and so hides it, while one second less shows the countdown. From the end second
        // on, a challenge shows a remaining time of 0.
        string? shown = null;
        if (end == 0)
            shown = null;
        else if (now < end)
            shown = (end - now) / TimeValueObject.YEAR_SEC < 1 ? TimeValueObject.makeRemainTimeTextDecorate(end - now) : null;
        else if (!isChallengeMode && _eventTopRecord is { } top && (top.event_gacha_id != 0 || top.exchange_id != 0))
            shown = QuestText.message(MessageLabels.home.quest.EVENT_QUEST_INFO_PERIOD_TEXT);
        else if (isChallengeMode)
            shown = TimeValueObject.makeRemainTimeTextDecorate(0);

        // A null text only hides the object and leaves its old wording untouched.
        FwEngineObj.setActive(period(), shown != null);
        if (shown != null && _textUIs.Count > 0)
            _textUIs[0].OrNull()?.setText(shown);
    }

    private void showMaterials()
    {
        if (_eventTopRecord is not { } top)
            return;

        var tables = DB.Tables!;
        // Each board needs both a matching record and a display item other than 0; the two are
        // judged separately, so one can show without the other.
        if (tables.DataRecordEventGachaTable.TryFindByevent_gacha_id(top.event_gacha_id, out _) && top.display_event_gacha_item_id != 0)
            showMaterial(eEventType.BoxGacha, top.display_event_gacha_item_id);
        if (tables.DataRecordExchangeTable.TryFindByexchange_id(top.exchange_id, out _) && top.display_exchange_item_id != 0)
            showMaterial(eEventType.Trade, top.display_exchange_item_id);
    }

    private void showMaterial(eEventType type, long itemId)
    {
        // A window without a board for this type is accepted, and the material is then left out.
        if ((int)type >= _materialBoardUIs.Count || _materialBoardUIs[(int)type].OrNull() is not { } board)
            return;

        board.SceneObject.SetActive(true);
        // The owned count is read from the cache now, so it is renewed each time startIn runs,
        // including after a story.
        board.Setup(new ObjectIDValue(itemId), NetCacheItemInfo.Instance.getCount(new ObjectIDValue(itemId)));
    }
}
