using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// What the banners of both families of the window share: the frame and picture, the name and price texts, the selected look, the
/// enemy attribute, the clear mark made from a template at load, and the in animation that leads to <c>Stay</c>.
/// </summary>
public abstract class QuestInfoBannerUIBase<TCondition> : StatefulAnimUIBase<QuestInfoBannerUIBase<TCondition>.State>, IQuestInfoBanner
    where TCondition : FwUIBase
{
    /// <summary>The colour of a price that the player cannot pay now.</summary>
    public static readonly Color COLOR_RED = new(1, 0, 0.35f, 1);

    protected QuestInfoBannerUIBase() : base(State.End) { }

    public enum State
    {
        In,
        Stay,
        End,
    }

    public enum AnimId
    {
        In,
        Out,
    }

    [Stored]
    public SceneObject? _conditionTemplate { get; set; }

    [Stored]
    public Transform? _conditionPos { get; set; }

    [Stored]
    public Image? _windowImage { get; set; }

    [Stored]
    public Image? _windowIconImage { get; set; }

    [Stored]
    public List<Sprite?> _windowSprite { get; set; } = [];

    [Stored]
    public List<FwTextUIBase?> _titleText { get; set; } = [];

    [Stored]
    public List<SceneObject?> _customButtonImages { get; set; } = [];

    [Stored]
    public CustomButton? _customButton { get; set; }

    [Stored]
    public HomeToolTypeIconUI? _attributeIcon { get; set; }

    protected TCondition? _conditionUI;

    public CustomButton? customButton => _customButton.OrNull();

    public bool isStay() => isState(State.Stay);

    public string stageName => text(0)?.getText() ?? "";

    public abstract uint getStageId();

    public void startOut() => _stateCtrl.hide();

    /// <summary>The selected banner cannot be pressed again, and shows its selected look.</summary>
    public void setupSelectButton(bool isSelect)
    {
        if (customButton is { } button)
        {
            button.isSelected = isSelect;
            button.isButtonEnable = !isSelect;
        }

        if (_customButtonImages.Count > 0)
            _customButtonImages[0].OrNull()?.SetActive(!isSelect);
        if (_customButtonImages.Count > 1)
            _customButtonImages[1].OrNull()?.SetActive(isSelect);
    }

    /// <summary>The price in decimal, in red while the player's stamina falls short of <paramref name="shortOf"/>.</summary>
    protected void setStamina(uint cost, uint shortOf)
    {
        if (text(1) is not { } stamina)
            return;
        stamina.setText(AmountText.of(cost));
        paintStamina(shortOf);
    }

    protected void paintStamina(uint shortOf) =>
        text(1)?.setTextColor(QuestStaminaPrice.currentStamina() < shortOf ? COLOR_RED : Color.White);

    /// <summary>The frame, when one is given, and the picture of the stage's kind.</summary>
    protected void setPictures(Sprite? windowSprite, IDataRecordQuestStage? record)
    {
        if (_windowImage.OrNull() is { } frame && windowSprite != null)
            frame.Sprite = windowSprite;
        if (_windowIconImage.OrNull() is { } picture && record != null && (int)record.getContentId() < _windowSprite.Count)
            picture.Sprite = _windowSprite[(int)record.getContentId()];
    }

    /// <summary>The attribute of the stage's first enemy type; none when that is 0.</summary>
    protected void setAttribute(IDataRecordQuestStage? record)
    {
        if (_attributeIcon.OrNull() is not { } attribute)
            return;
        uint enemy = record?.getEnemyType() is [var first, ..] ? first : 0;
        if (enemy != 0)
            attribute.startIn((int)enemy);
        else
            attribute.startOut();
    }

    protected void playIn()
    {
        playAnimation((int)AnimId.In);
        setupSelectButton(false);
        _stateCtrl.changeState(State.In);
    }

    protected FwTextUIBase? text(int index) => _titleText.slot(index);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay));
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        if (_conditionTemplate != null)
            _conditionUI = FwUIManager.Instance?.instantiate<TCondition>(_conditionTemplate, _conditionPos);
        _conditionUI.OrNull()?.SceneObject.SetActive(true);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_conditionUI == null || _conditionUI.isScriptReady());

    // A banner that wakes only when its window first shows may already have been started; it stays in sight then.
    protected override bool startsHidden => isState(State.End);
}
