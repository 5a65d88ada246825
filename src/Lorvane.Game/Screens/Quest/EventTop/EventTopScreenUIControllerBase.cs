/*
 * Runs both lists as a state machine over one pool of banners. startLoad comes first: it makes the
 * pool and starts loading the pictures, and isScriptReady tells when they are there. startIn then
 * stores the ids and sends a request if there are any; update moves on through In, BannerOut if
 * banners are showing, BannerIn and Stay. A click in Stay goes to the callback given to startLoad.
 * startDecide leads through Decide to DecideEnd, which the screen polls. Subclasses supply names,
 * order, marks and locks, and hook into the steps.
 */
using Lorvane.Game.Network.Quest;
using ConditionType = Lorvane.Game.Screens.TitleHome.HomeToolConditionUI.ConditionType;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The two lists of the event and challenge screens in one: every running event, then one event's quests. A change of list plays
/// the shown banners out from the last, then the new ones in from the first, a thirtieth of a second apart.
/// </summary>
public abstract class EventTopScreenUIControllerBase<TBanner> : ScreenUIControllerBase where TBanner : EventTopBannerUIBase
{
    public const float IN_OUT_TIME = 1f / 30f;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly FwTimer _timer = new(0);
    /// <summary>
    /// The pool, made once in startLoad and reused by each list.
    /// </summary>
    private readonly List<TBanner> _normalBannerUIList = [];
    /// <summary>
    /// The banners of the list on show, taken from the front of the pool by setupButton. It still
    /// holds the old list while that plays out.
    /// </summary>
    private readonly List<TBanner> _eventBannerUIList = [];
    /// <summary>
    /// The list in display order. _eventIds is rebuilt from it in stateIn, so one index fits both
    /// of them and the banners in use.
    /// </summary>
    private readonly List<(uint Id, ConditionType Mark)> _eventIdDict = [];
    /// <summary>
    /// An id is locked if it has an entry here; the text is what its banner shows.
    /// </summary>
    private readonly Dictionary<uint, string> _lockIdDict = [];
    private readonly Dictionary<uint, CustomButton> _bannerButtonDic = [];
    private List<uint> _eventIds = [];
    private Action<EventTopListLevel, uint>? _onButtonClickStateAction;
    /// <summary>
    /// Counts down to -1 while banners leave and up to _maxIndex while they come in.
    /// </summary>
    private int _currentIndex;
    private int _maxIndex;

    public enum State
    {
        In,
        Request,
        BannerIn,
        BannerOut,
        Stay,
        Decide,
        DecideEnd,
        Out,
        End,
    }

    /// <summary>
    /// The values are indexes into _posObjects.
    /// </summary>
    public enum PosObjType
    {
        Banner,
    }

    [Stored]
    public SceneObject? _bannerTemplate { get; set; }

    [Stored]
    public List<Transform?> _posObjects { get; set; } = [];

    public State currentState => _stateCtrl.getCurrentState();

    public EventTopListLevel currentLevel { get; private set; } = EventTopListLevel.End;

    /// <summary>
    /// This is the live list, and setupButton refills it on a change of list.
    /// </summary>
    public IReadOnlyList<TBanner> bannersInUse => _eventBannerUIList;

    /// <summary>
    /// In the order given to startIn until stateIn replaces it with the display order.
    /// </summary>
    public IReadOnlyList<uint> shownIds => _eventIds;

    protected EventSpriteLoader spriteLoader { get; } = new();

    protected GetQuestList2Request? questRequest { get; private set; }

    protected Action? dialogMethod { get; private set; }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isDecideEnd() => _stateCtrl.checkCurrentState(State.DecideEnd);

    public virtual bool isScriptReady() => _normalBannerUIList.All(banner => banner.isScriptReady()) && spriteLoader.isLoadEnd();

    /// <summary>Makes the banners, the most that either list can need, and starts the batch of their pictures.</summary>
    public void startLoad(Action<EventTopListLevel, uint> action, int count, IReadOnlyList<KeyValuePair<uint, List<uint>>> map)
    {
        // Kept for the whole visit; a click passes it the current level and the banner's id.
        _onButtonClickStateAction = action;
        var parent = _posObjects.slot((int)PosObjType.Banner);
        for (int i = 0; i < count; i++)
        {
            // A banner that cannot be made is skipped, and setupButton limits the list to those
            // that were.
            if (FwUIManager.Instance.instantiate<TBanner>(_bannerTemplate, parent) is { } banner)
            {
                banner.SceneObject.SetActive(true);
                _normalBannerUIList.Add(banner);
            }
        }

        // Two parallel lists, one kind for each name: an event with two quests adds BannerTop,
        // Banner, Banner.
        List<EventSpriteLoader.SpriteType> kinds = [];
        List<string> names = [];
        foreach (var (top, quests) in map)
        {
            kinds.Add(EventSpriteLoader.SpriteType.BannerTop);
            names.Add(topBannerName(top));
            foreach (var quest in quests)
            {
                kinds.Add(EventSpriteLoader.SpriteType.Banner);
                names.Add(questBannerName(quest));
            }
        }

        spriteLoader.startLoad(kinds, names);
        startCompanionLoad();
    }

    /// <summary>Shows a list: the list of events with their ids, or the quests of one event.</summary>
    public void startIn(EventTopListLevel level, IReadOnlyList<uint> ids, Action dialog, uint eventTopId = 0)
    {
        currentLevel = level;
        _eventIds = [.. ids];
        dialogMethod = dialog;
        // Dropped before the new list starts, because with no ids no request is made and stateIn
        // would otherwise read the last list's result.
        questRequest = null;
        onStartIn(level, eventTopId);
        if (level == EventTopListLevel.EventQuest && ids.Count > 0)
        {
            // The event is found from the first quest, not from eventTopId, which goes to
            // onStartIn alone. The ids must therefore belong to one event.
            questRequest = new GetQuestList2Request(new GetQuestList2Request.RequestData(eventTopOfQuest(ids[0])));
            questRequest.request();
            _stateCtrl.changeState(State.Request);
            return;
        }

        if (ids.Count > 0)
        {
            // The event list does not pass through Request, but stateIn holds it until this has
            // succeeded.
            questRequest = new GetQuestList2Request(new GetQuestList2Request.RequestData([.. ids]));
            questRequest.request();
        }

        _stateCtrl.changeState(State.In);
    }

    public void update()
    {
        _stateCtrl.update();
        updateCompanion();
    }

    /// <summary>Plays the choice of a quest; the screen has taken its input for good, since it is about to be replaced.</summary>
    public virtual void startDecide() => _stateCtrl.changeState(State.Decide);

    public virtual void cleanUp()
    {
        removeAllEvent();
        spriteLoader.release();
    }

    protected abstract string topBannerName(uint eventTopId);

    protected abstract string questBannerName(uint questId);

    protected abstract uint eventTopOfQuest(uint questId);

    /// <summary>Sets the marks of a list's ids and the locks of its quests, in the order in which they show.</summary>
    protected abstract void setupEventIdDict(EventTopListLevel level, IReadOnlyList<uint> ids, GetQuestList2Result? result, List<(uint Id, ConditionType Mark)> marks, Dictionary<uint, string> locks);

    protected virtual void startCompanionLoad()
    {
    }

    protected virtual void onStartIn(EventTopListLevel level, uint eventTopId)
    {
    }

    protected virtual void updateCompanion()
    {
    }

    /// <summary>
    /// Called on each update in BannerIn and Stay, so an override has to bear being repeated.
    /// </summary>
    protected virtual void setupModelAnim()
    {
    }

    /// <summary>
    /// Called once for each banner, just after its startIn.
    /// </summary>
    protected virtual void onBannerStarted(TBanner banner)
    {
    }

    protected virtual void showLock(TBanner banner, bool isLock, string text)
    {
    }

    /// <summary>Whether a click on a banner goes on to its list or quest; a banner at its day's limit may answer otherwise.</summary>
    protected virtual bool canChoose(TBanner banner) => true;

    /// <summary>The decide presentation has ended, or there is none.</summary>
    protected virtual bool isDecidePlayed() => true;

    protected virtual void onDecidePlayed()
    {
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _stateCtrl.registerState(State.In, stateIn);
        // A missing request counts as a success, since null differs from false; one that has not
        // succeeded keeps the state here.
        _stateCtrl.registerState(State.Request, () =>
        {
            if (questRequest?.IsSuccess != false)
                _stateCtrl.changeState(State.In);
        });
        _stateCtrl.registerState(State.BannerIn, stateBannerIn);
        _stateCtrl.registerState(State.BannerOut, stateBannerOut);
        _stateCtrl.registerState(State.Stay, setupModelAnim);
        _stateCtrl.registerState(State.Decide, () =>
        {
            if (!isDecidePlayed())
                return;

            // Called before the change of state, because the screen checks isDecideEnd right after
            // its update and may leave in the same frame.
            onDecidePlayed();
            _stateCtrl.changeState(State.DecideEnd);
        });
        _stateCtrl.registerIdle(State.DecideEnd, State.Out, State.End);
    }

    private void stateIn()
    {
        // The old banners stay in view until the request has succeeded, since nothing plays out
        // before this point.
        if (questRequest is { IsSuccess: false })
            return;

        _eventIdDict.Clear();
        _lockIdDict.Clear();
        setupEventIdDict(currentLevel, _eventIds, questRequest?.Result, _eventIdDict, _lockIdDict);
        // The subclass may have reordered the ids, and the banners are matched to them by index
        // from here on.
        _eventIds = [.. _eventIdDict.Select(entry => entry.Id)];
        // Nothing is on show, as when the screen opens, so there is nothing to play out.
        if (_eventBannerUIList.Count == 0)
        {
            setupButton();
            _stateCtrl.changeState(State.BannerIn);
            return;
        }

        _currentIndex = _eventBannerUIList.Count - 1;
        _stateCtrl.changeState(State.BannerOut);
    }

    private void stateBannerOut()
    {
        // At most one banner leaves per update, so a frame longer than IN_OUT_TIME stretches the
        // sequence and skips none.
        if (_timer.update() && _eventBannerUIList.Count > 0 && _currentIndex >= 0)
        {
            _eventBannerUIList[_currentIndex].startOut();
            _currentIndex--;
            _timer.initTimer(IN_OUT_TIME);
        }

        if (_eventBannerUIList.Count != 0 && _currentIndex >= 0)
            return;

        // The last banner plays out before the new ones come in.
        if (_eventBannerUIList.Any(banner => banner.currentState != EventTopBannerUIBase.State.End))
            return;

        // The new list takes the same banner objects, so their pictures and clicks may change only
        // once the old ones have ended.
        setupButton();
        _stateCtrl.changeState(State.BannerIn);
    }

    private void stateBannerIn()
    {
        // Called here as well as in Stay, so that the greeting can pass into its loop while
        // banners still come in.
        setupModelAnim();
        if (_timer.update() && _eventBannerUIList.Count > 0 && _currentIndex < _maxIndex)
        {
            var banner = _eventBannerUIList[_currentIndex];
            banner.startIn(currentLevel, _eventIds[_currentIndex], _eventIdDict[_currentIndex].Mark);
            onBannerStarted(banner);
            _currentIndex++;
            _timer.initTimer(IN_OUT_TIME);
        }

        // An empty list goes straight to Stay.
        if (_eventBannerUIList.Count == 0 || _currentIndex >= _maxIndex)
            _stateCtrl.changeState(State.Stay);
    }

    private void setupButton()
    {
        _currentIndex = 0;
        // With 7 ids and 5 banners the first 5 are shown. The screen asks for as many as its
        // longest list needs, so normally the number of ids decides.
        _maxIndex = Math.Min(_eventIdDict.Count, _normalBannerUIList.Count);
        // Must come before the list is cleared: a reused banner would otherwise keep its old
        // handler and also answer with the id of the last list.
        foreach (var banner in _eventBannerUIList)
            banner.getCustomButton()?.removeAllClickListeners();
        _eventBannerUIList.Clear();
        _eventBannerUIList.AddRange(_normalBannerUIList.Take(_maxIndex));
        _bannerButtonDic.Clear();
        for (int i = 0; i < _maxIndex; i++)
        {
            var banner = _eventBannerUIList[i];
            // Declared inside the loop, so each click handler captures its own id.
            uint id = _eventIds[i];
            if (banner.getCustomButton() is { } button)
            {
                _bannerButtonDic[id] = button;
                button.onClick += () => onBannerButtonClick(id);
            }

            // The kind and the name must be the pair that startLoad asked for.
            var picture = currentLevel == EventTopListLevel.EventQuest
                ? spriteLoader.getSprite(EventSpriteLoader.SpriteType.Banner, questBannerName(id))
                : spriteLoader.getSprite(EventSpriteLoader.SpriteType.BannerTop, topBannerName(id));
            banner.setBannerSprite(picture);
            // Called for unlocked banners too, with false and an empty text, so that a reused
            // banner loses the lock of its last list.
            showLock(banner, _lockIdDict.ContainsKey(id), _lockIdDict.GetValueOrDefault(id, ""));
            banner.SceneObject.Transform.SiblingIndex = i;
        }
    }

    // A locked quest refuses the click without a sound.
    private void onBannerButtonClick(uint id)
    {
        // Clicks count in Stay alone, so none gets through while banners move or after a quest has
        // been chosen.
        if (!isStay() || _lockIdDict.ContainsKey(id))
            return;

        // Played before canChoose is asked, so a banner that only opens the dialog sounds as well.
        GameScreenBase.playSE_Decie();
        foreach (var banner in _normalBannerUIList.Where(banner => banner.getEventId() == id))
        {
            if (canChoose(banner))
                _onButtonClickStateAction?.Invoke(currentLevel, id);
            else
                dialogMethod?.Invoke();
        }
    }
}
