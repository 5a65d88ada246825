/*
 * Holds the stored references and the state that the grid, the cell window and the animations
 * share, and connects them to the owner. subAwake comes first: it fills the picture tables, starts
 * the list of cost lines, wires the input and registers the animation states. setup then notes the
 * character, prepares the display of gains and builds the grid; load, isLoadFinish and cleanup
 * pass straight on to that display. Input leaves through the four callbacks, and new figures come
 * in through the set methods.
 */
using EffectType = Lorvane.Game.Screens.CharaSkillPanelData.eIconEffectType;
using IconClass = Lorvane.Game.Screens.CharaSkillPanelData.eIconClass;

namespace Lorvane.Game.Screens;

/// <summary>
/// The skill panel's template: the field of cells on a hexagon grid, the main menu with the points and buttons, and the window of
/// a selected cell with its gains, its costs or what still locks it. It holds no selection: the screen does.
/// </summary>
public sealed partial class CharaSkillPanelScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Lit pictures by class, then by effect. subAwake puts the stored dictionaries themselves in
    /// here, so a change to one of them is seen through this table too.
    /// </summary>
    private readonly Dictionary<IconClass, Dictionary<EffectType, Sprite?>> _iconEffectOnTable = [];
    private readonly Dictionary<IconClass, Dictionary<EffectType, Sprite?>> _iconEffectOffTable = [];
    /// <summary>
    /// Widgets by grid index. Empty places have no entry, so a lookup must allow for a missing key.
    /// </summary>
    private readonly Dictionary<uint, BaseSkillPanelIconSet> _uiIconDic = [];
    /// <summary>
    /// Cost lines kept for reuse. The first entry is the template, and it has to stay first because
    /// useCostBoardUISet passes over it.
    /// </summary>
    private readonly List<CharaCostBoardUISet> _costBoardUISetList = [];
    private readonly CharaSkillPaneliObtainDisplayer _charaSkillPanelObtainDisplayer = new();
    /// <summary>
    /// The character's key in the cache, set by setup and read through chara().
    /// </summary>
    private long _charaDataIndex;

    public enum eButton
    {
        AutoGet = 0,
        ListOfAcquiredCapabilities = 1,
        PanelSelectModeChange = 2,
        SkillInfo_Get = 3,
        SkillInfo_Close = 4,
        SkillInfo_Level_L = 5,
        SkillInfo_Level_R = 6,
        ZoomIn = 7,
        ZoomOut = 8,
        Infomation = 9,
        AddSkillPoint = 10,
    }

    public enum eSkllIconTouch
    {
        Begin = 0,
        Click = 1,
    }

    public enum eSkllPanelAreaTouch
    {
        Begin = 0,
    }

    /// <summary>
    /// The numbers are passed to _animator as they are, so they must match the clips it holds.
    /// </summary>
    public enum eAnim
    {
        SkillInfoWindow_In = 0,
        SkillInfoWindow_Out = 1,
        MainMenu_In = 2,
        MainMenu_Out = 3,
    }

    public enum eAnimState
    {
        Wait = 0,
        MainMenu = 1,
        SkillInfoWindow = 2,
    }

    /// <summary>
    /// Like the other nullable references stored here, it may be unset. Readers go through OrNull()
    /// and skip the work when nothing is there.
    /// </summary>
    [Stored] public FwPlayableAnimator? _animator { get; set; }

    [Stored] public RectTransform? _skillPanelRoot { get; set; }

    [Stored] public HexagonLayoutGroup? _skillPanelIconRoot { get; set; }

    [Stored] public CustomButton? _skillPanelTouchArea { get; set; }

    [Stored] public SkillPanelWheel? _skillPanelWheel { get; set; }

    [Stored] public Dictionary<eButton, CustomButton?> _buttonDic { get; set; } = [];

    [Stored] public SceneObject? _mainMenuRoot { get; set; }

    [Stored] public SceneObject? _skillPanelIconInfoRoot { get; set; }

    [Stored] public FwTextUIBase? _nowSkillPointText { get; set; }

    [Stored] public FwTextUIBase? _maxSkillPointText { get; set; }

    [Stored] public FwTextUIBase? _skillPointPlusText { get; set; }

    [Stored] public CharaSkillPanel_SelectIconUISet? _selectIconUISet { get; set; }

    [Stored] public FwTextUIBase? _selectIconModeText { get; set; }

    [Stored] public SceneObject? _skillPanelIconLevelNumInfoRoot { get; set; }

    [Stored] public FwTextUIBase? _skillPanelIconLevelNumText { get; set; }

    [Stored] public FwTextUIBase? _skillPanelIconLevelMaxNumText { get; set; }

    [Stored] public CharaCostBoardUISet? _costBoardUISet { get; set; }

    [Stored] public CharaSkillPanel_SkillBoardUISet? _skillBoardUISet { get; set; }

    [Stored] public CharaSkillPanel_StatusBoardUISet? _statusBoardUISet { get; set; }

    [Stored] public CenterSkillPanelIconSet? _centerSkillPanelIconSet { get; set; }

    [Stored] public EffectSkillPanelIconSet? _effectSkillPanelIconSet { get; set; }

    [Stored] public RectTransform? _emptySkillPanelIconSet { get; set; }

    /// <summary>
    /// The endings 0, 1 and 2 stand for Normal, Silver and Gold, as subAwake pairs them; the same
    /// goes for the Off maps.
    /// </summary>
    [Stored] public Dictionary<EffectType, Sprite?> _iconEffectOnSpriteDic_0 { get; set; } = [];

    [Stored] public Dictionary<EffectType, Sprite?> _iconEffectOnSpriteDic_1 { get; set; } = [];

    [Stored] public Dictionary<EffectType, Sprite?> _iconEffectOnSpriteDic_2 { get; set; } = [];

    [Stored] public Dictionary<EffectType, Sprite?> _iconEffectOffSpriteDic_0 { get; set; } = [];

    [Stored] public Dictionary<EffectType, Sprite?> _iconEffectOffSpriteDic_1 { get; set; } = [];

    [Stored] public Dictionary<EffectType, Sprite?> _iconEffectOffSpriteDic_2 { get; set; } = [];

    [Stored] public SceneObject? _costBoardRoot { get; set; }

    [Stored] public SceneObject? _lockBoardRoot { get; set; }

    [Stored] public SceneObject? _lockBoardCostTextRoot { get; set; }

    [Stored] public FwTextUIBase? _lockBoardText { get; set; }

    [Stored] public ScrollRect? _skillDetailScrollRect { get; set; }

    [Stored] public ScrollRect? _materialDetailScrollRect { get; set; }

    /// <summary>
    /// Looked up at each click, so it may be set or replaced after the buttons were wired. Clicks
    /// without a listener are dropped.
    /// </summary>
    public Action<eButton>? onButtonClickCallback { get; set; }

    /// <summary>
    /// Receives the cell index, whether it was a press or a click, and a number that bindIcon
    /// passes as 0. A full tap sends Begin and then Click.
    /// </summary>
    public Action<uint, eSkllIconTouch, long>? onSkillIconClickCallback { get; set; }

    public Action<eSkllPanelAreaTouch>? onSkillPanelAreaTouchCallback { get; set; }

    public Action<float>? onWheelCallback { get; set; }

    public IReadOnlyDictionary<uint, BaseSkillPanelIconSet> uiIcons => _uiIconDic;

    public RectTransform? skillPanelRootTrans => _skillPanelRoot.OrNull();

    /// <summary>
    /// Null both for a type that is not in the dictionary and for an entry without a button, so
    /// callers need only one check.
    /// </summary>
    public CustomButton? button(eButton type) => _buttonDic.GetValueOrDefault(type).OrNull();

    public Transform? getIconTrans(uint iconIndex) => _uiIconDic.GetValueOrDefault(iconIndex)?.Transform;

    /// <summary>
    /// What the lock board was last given, or empty while costs are shown.
    /// </summary>
    public string lockText { get; private set; } = "";

    public void setup(long charaDataIndex, CharaSkillPanelData skillPanelData)
    {
        // Must be set before createSkillPanel, which draws the cells at once and needs the
        // character to tell whether a cell can be paid for.
        _charaDataIndex = charaDataIndex;
        _charaSkillPanelObtainDisplayer.setup(new CharaSkillPaneliObtainDisplayer.SetupData(charaDataIndex, _skillBoardUISet.OrNull(), _statusBoardUISet.OrNull(), null));
        createSkillPanel(skillPanelData);
    }

    public void load() => _charaSkillPanelObtainDisplayer.load();

    public bool isLoadFinish() => _charaSkillPanelObtainDisplayer.isLoadFinish();

    public void cleanup() => _charaSkillPanelObtainDisplayer.cleanup();

    public void playAnim(eAnim anim) => _animator.OrNull()?.play((int)anim);

    public void setSkillPoint(uint now, uint max)
    {
        _nowSkillPointText.OrNull()?.setText(AmountText.of(now));
        _maxSkillPointText.OrNull()?.setText(AmountText.of(max));
    }

    public void setSkillPointPlus(long count) => _skillPointPlusText.OrNull()?.setText(AmountText.of(count));

    public void setSelectIconModeInfo(string text) => _selectIconModeText.OrNull()?.setText(text);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
    }

    private void subAwake()
    {
        // picture reads these tables while the grid is being built, so they have to be complete
        // before setup is called.
        _iconEffectOnTable[IconClass.Normal] = _iconEffectOnSpriteDic_0;
        _iconEffectOnTable[IconClass.Silver] = _iconEffectOnSpriteDic_1;
        _iconEffectOnTable[IconClass.Gold] = _iconEffectOnSpriteDic_2;
        _iconEffectOffTable[IconClass.Normal] = _iconEffectOffSpriteDic_0;
        _iconEffectOffTable[IconClass.Silver] = _iconEffectOffSpriteDic_1;
        _iconEffectOffTable[IconClass.Gold] = _iconEffectOffSpriteDic_2;
        // Without a template the list stays empty, and showCosts then shows its board without
        // lines.
        if (_costBoardUISet.OrNull() is { } costLine)
        {
            costLine.SceneObject.SetActive(false);
            _costBoardUISetList.Add(costLine);
        }

        addButtonEvents(_buttonDic, type => onButtonClickCallback?.Invoke(type));
        if (_skillPanelTouchArea.OrNull() is { } area)
        {
            area.onChangeState += state =>
            {
                // Only the change to Pressed is reported, and only while input is allowed;
                // releasing the area sends nothing.
                if (state == CustomButton.eColorState.Pressed && isInteractable)
                    onSkillPanelAreaTouchCallback?.Invoke(eSkllPanelAreaTouch.Begin);
            };
        }

        if (_skillPanelWheel.OrNull() is { } wheel)
            wheel.onWheel = notches => onWheelCallback?.Invoke(notches);
        initAnimStates();
    }
}
