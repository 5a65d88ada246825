using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// One banner of the event or challenge lists: the picture, a mark, the event's time left and, in the list of events, its plays
/// left today. The screen plays the banners in and out one after another and reuses them between its two lists.
/// </summary>
public abstract class EventTopBannerUIBase : StatefulAnimUIBase<EventTopBannerUIBase.State>
{
    private HomeToolConditionUI? _conditionUI;
    private bool _isPlayLimit;
    private uint _eventId = 0xFFFFFFFF;

    protected EventTopBannerUIBase() : base(State.End) { }

    public enum State
    {
        In,
        Stay,
        Out,
        End,
    }

    public enum AnimId
    {
        In,
        Out,
    }

    public enum ResourceType
    {
        Condition,
        PlayLimit,
    }

    public enum TextType
    {
        Multi,
        Limit,
        PlayLimit,
        Lock,
    }

    [Stored]
    public List<SceneObject?> _resourceObjects { get; set; } = [];

    [Stored]
    public List<Transform?> _posObjects { get; set; } = [];

    [Stored]
    public Image? _bannerImage { get; set; }

    [Stored]
    public Image? _limitImage { get; set; }

    [Stored]
    public List<FwTextUIBase?> _textUIs { get; set; } = [];

    [Stored]
    public CustomButton? _customButton { get; set; }

    [Stored]
    public SceneObject? _lockObject { get; set; }

    public string text(TextType type) => _textUIs.slotText((int)type);

    public CustomButton? getCustomButton() => _customButton.OrNull();

    public uint getEventId() => _eventId;

    public bool isPlayLimit() => _isPlayLimit;

    /// <summary>Fills the banner for the list of events or of one event's quests, with its mark, and plays it in.</summary>
    public void startIn(EventTopListLevel level, uint id, HomeToolConditionUI.ConditionType conditionType)
    {
        setGameObjectActive(true);
        _eventId = id;
        _isPlayLimit = false;
        onStartIn(level);
        _conditionUI?.startIn((int)conditionType);
        if (level == EventTopListLevel.EventQuest)
        {
            fillQuest(id);
            FwEngineObj.setActive(resource(ResourceType.PlayLimit), false);
        }
        else
        {
            fillPlaysLeft(id);
            SetEventPeriodText(id);
        }

        _customButton.OrNull()?.SceneObject.GetComponent<ButtonScaleBase>()?.cancel();
        playAnimation((int)AnimId.In);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        _stateCtrl.changeState(State.Out);
    }

    /// <summary>A picture for the banner at its own size; none keeps the picture that the banner shows.</summary>
    public void setBannerSprite(Sprite? sprite)
    {
        if (sprite == null || _bannerImage.OrNull() is not { } image)
            return;

        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Plays left today of an event or challenge with a daily limit, or null for one that has none.</summary>
    protected abstract uint? playsLeftOf(uint eventTopId);

    /// <summary>Fills what a quest's banner shows beyond its picture and mark, the time left of its event included.</summary>
    protected abstract void fillQuest(uint questId);

    protected abstract void SetEventPeriodText(uint eventTopId);

    protected virtual void onStartIn(EventTopListLevel level)
    {
    }

    /// <summary>
    /// The time left of an event: shown when it ends within a year, hidden when further off or with no end. An event that is over
    /// shows what the caller gives, or nothing.
    /// </summary>
    protected void showPeriod(uint endDate, Func<string?> afterEnd)
    {
        long now = TimeValueObject.Now.Value;
        string? shown;
        if (endDate == 0 || now < endDate)
        {
            long left = endDate == 0 ? long.MaxValue : endDate - now;
            shown = left / TimeValueObject.YEAR_SEC > 0 ? null : TimeValueObject.makeRemainTimeTextDecorate(left);
        }
        else
        {
            shown = afterEnd();
        }

        FwEngineObj.setActive(_limitImage.OrNull()?.SceneObject, shown != null);
        if (shown != null)
            setText(TextType.Limit, shown);
    }

    protected void setText(TextType type, string value) => _textUIs.setSlotText((int)type, value);

    protected SceneObject? resource(ResourceType type) => _resourceObjects.slot((int)type);

    protected override void processAwake()
    {
        base.processAwake();
        registerInStayOut(State.In, State.Stay, State.Out, State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        var parent = _posObjects.Count > 0 ? _posObjects[0].OrNull() : null;
        _conditionUI = FwUIManager.Instance.instantiate<HomeToolConditionUI>(resource(ResourceType.Condition), parent);
        _conditionUI?.SceneObject.SetActive(true);
    }

    protected override bool processLoadWait() => base.processLoadWait() && _conditionUI?.isScriptReady() != false;

    private void fillPlaysLeft(uint eventTopId)
    {
        var left = playsLeftOf(eventTopId);
        _isPlayLimit = left == 0;
        FwEngineObj.setActive(resource(ResourceType.PlayLimit), left != null);
        if (left is { } count)
            setText(TextType.PlayLimit, string.Format(AmountText.Counts, QuestText.message(MessageLabels.home.quest.PLAY_LIMIT_TEXT), count));
    }
}

/// <summary>Which list the event and challenge screens show: every event, or the quests of one.</summary>
public enum EventTopListLevel
{
    EventTop,
    EventQuest,
    End,
}
