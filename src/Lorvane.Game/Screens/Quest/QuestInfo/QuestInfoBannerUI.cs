using Lorvane.Game.MasterData;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Quest;

/// <summary>One stage in the window's column: its name, its price in fuel, its clear mark and the attribute of its enemies.</summary>
public sealed class QuestInfoBannerUI : FwAnimUIBase
{
    /// <summary>The colour of a price that the player cannot pay now.</summary>
    public static readonly Color COLOR_RED = new(1, 0, 0.35f, 1);

    private const int NoMark = (int)QuestSetConditionUI.ConditionType.__Count__;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private uint _stageID = 0xFFFFFFFF;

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

    public enum ContentType
    {
        Boss,
        Battle,
        Event,
        Story,
    }

    public enum TextType
    {
        TitleName,
        Stamina,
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

    private QuestSetConditionUI? _conditionUI;

    public CustomButton? customButton => _customButton.OrNull();

    public State currentState => _stateCtrl.getCurrentState();

    public uint getStageId() => _stageID;

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public string stageName => text(TextType.TitleName)?.getText() ?? "";

    public string staminaText => text(TextType.Stamina)?.getText() ?? "";

    public Color staminaColor => text(TextType.Stamina)?.getTextColor() ?? default;

    public void startIn(uint stageId, Sprite? windowSprite, GetQuestListResult? questResult, DataRecordCampaignQuestStamina? campaignQuestStamina)
    {
        setGameObjectActive(true);
        _stageID = stageId;
        var record = DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        text(TextType.TitleName)?.setText(QuestText.questName(stageId));

        uint cost = QuestStaminaPrice.of(record, campaignQuestStamina);
        if (text(TextType.Stamina) is { } stamina)
        {
            stamina.setText(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stamina.setTextColor(QuestStaminaPrice.currentStamina() < cost ? COLOR_RED : Color.White);
        }

        if (_windowImage.OrNull() is { } frame)
            frame.Sprite = windowSprite;
        if (_windowIconImage.OrNull() is { } picture && record != null && (int)record.content_id < _windowSprite.Count)
            picture.Sprite = _windowSprite[(int)record.content_id];

        var quest = questResult?.questStageList.FirstOrDefault(entry => entry.stageId == stageId);
        _conditionUI.OrNull()?.startIn(quest == null ? NoMark : Math.Min((int)quest.clearStatus, NoMark));

        if (AppDef.getStageType(stageId) == AppDef.StageType.Quest && _attributeIcon.OrNull() is { } attribute)
        {
            uint enemy = record?.enemy_type is [var first, ..] ? first : 0;
            if (enemy != 0)
                attribute.startIn((int)enemy);
            else
                attribute.startOut();
        }

        playAnimation((int)AnimId.In);
        setupSelectButton(false);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.End);
    }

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

    public void resetButton()
    {
        if (customButton?.m_buttonScale is ButtonScaleFwAnimation scale)
            scale.stopAnimationLastFrame();
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            if (!isPlayingAnimation())
                _stateCtrl.changeState(State.Stay);
        });
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processLoad()
    {
        base.processLoad();
        _conditionUI = FwUIManager.Instance.instantiate<QuestSetConditionUI>(_conditionTemplate, _conditionPos);
        _conditionUI.OrNull()?.SceneObject.SetActive(true);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_conditionUI == null || _conditionUI.isScriptReady());

    // A banner that wakes only when its window first shows may already have been started; it stays in sight then.
    protected override void processInitialize()
    {
        base.processInitialize();
        if (_stateCtrl.checkCurrentState(State.End))
            setGameObjectActive(false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private FwTextUIBase? text(TextType type) => (int)type < _titleText.Count ? _titleText[(int)type].OrNull() : null;
}
