using Gauge = Lorvane.Game.Screens.CharaParameterGaugeUISet;
using Controller = Lorvane.Game.Screens.CharaSkillPanelScreenUIController;

namespace Lorvane.Game.Screens;

/// <summary>
/// A pilot's skill panel tab: a hexagon field of cells that the player drags and zooms, opens a cell's window by a tap, and opens
/// cells next to open ones with skill points, one at a time or several at once. The HUD's gauges preview what a selection adds.
/// </summary>
public sealed partial class CharaSkillPanelScreen : BaseCharaInfoScreen<CharaSkillPanelScreenOpenData>
{
    public const float PANEL_SWIPE_RATE = 20.0f;
    public const float PANEL_PINCH_IN_OUT_RATE = 0.005f;
    public const float MAX_ZOOM_IN_SCALE = 1.5f;
    public const float MAX_ZOOM_OUT_SCALE = 0.5f;
    public const float ZOOM_IN_OUT_TIME = 0.2f;
    public const float PANEL_ICON_FORCUS_TIME = 0.2f;
    public const float SWIPE_MOVE_LEN = 60.0f;
    public const float INVALID_PINCH_VALUE = -1.0f;
    // The field lies wholly between the HUD's gauges and the cell's window, so a chosen cell comes to rest at its centre.
    public static readonly Vector3 SELECT_ICON_FORCUS_TARGET_POS = Vector3.Zero;

    private Controller? _uiController;
    private CharaSkillPanelData? _skillPanelData;
    private bool _isPlaySelectStayAnim;
    // The farthest the board may be dragged at scale 1, set as loading ends; the laid cells' own box then holds it tighter.
    private float _swipeMaxX;
    private float _swipeMaxY;
    private SkillPanelDragBounds? _dragBounds;
    private eSelectMode _selectMode = eSelectMode.SingleSelect;

    public CharaSkillPanelScreen(CharaSkillPanelScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/SkillPanel/Prefabs/Pf_CharaSkillPanel_Lay");

    public enum eState
    {
        Select_SingleReady = 0,
        Select_MultiReady = 1,
        Select = 2,
        SkillGet_DataUpdate = 3,
        SkillGet_Animation = 4,
        SkillReset_DataUpdate = 5,
        SkillReset_Animation = 6,
        ZoomIn = 7,
        ZoomOut = 8,
    }

    public enum eSelectMode
    {
        SingleSelect = 0,
        MultiSelect = 1,
    }

    public Controller? uiController => _uiController.OrNull();

    public CharaSkillPanelData? skillPanelData => _skillPanelData;

    public eSelectMode selectMode => _selectMode;

    protected override bool isShowCharaModel => false;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<Controller>();
        if (_uiController != null)
        {
            _uiController.onButtonClickCallback = onButtonClick;
            _uiController.onSkillIconClickCallback = onSkillIconClickCallback;
            _uiController.onSkillPanelAreaTouchCallback = onSkillPanelAreaTouchCallback;
            _uiController.onWheelCallback = onWheel;
        }

        baseInitialize(_uiController);
    }

    protected override void subLoad()
    {
        _skillPanelData = new CharaSkillPanelData(openData.dataIndex);
        _skillPanelData.dateaUpdateInitData();
        _uiController?.load();
    }

    protected override bool subLoadWait() => _skillPanelData?.updateData() == true || _uiController?.isLoadFinish() == false;

    protected override void subLoadEnd()
    {
        _selectMode = eSelectMode.SingleSelect;
        if (_skillPanelData != null)
            _uiController?.setup(openData.dataIndex, _skillPanelData);
        if (_uiController?.skillPanelRootTrans is { } panel)
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        (_swipeMaxX, _swipeMaxY) = (900f, 800f);
        _dragBounds = dragBounds();
        restOnCentre();
    }

    /// <summary>The board opens with the pilot's own cell where a chosen cell rests, in the middle of the field.</summary>
    private void restOnCentre()
    {
        if (_uiController?.skillPanelRootTrans is not { } panel || _skillPanelData == null
            || _uiController.getIconTrans((uint)_skillPanelData.centerIconIndex) is not { } centre)
            return;
        var cell = centre.LocalPosition;
        panel.LocalPosition = new Vector3(SELECT_ICON_FORCUS_TARGET_POS.X - cell.X, SELECT_ICON_FORCUS_TARGET_POS.Y - cell.Y, panel.LocalPosition.Z);
        applyDragLimits();
    }

    /// <summary>How far the board may be dragged in its field, from where its cells were laid; none before they are.</summary>
    private SkillPanelDragBounds? dragBounds()
    {
        if (_uiController?.skillPanelRootTrans is not { Parent: RectTransform field } || _uiController.uiIcons is not { Count: > 0 } cells
            || SkillPanelDragBounds.cellsBox(cells.Values.Select(cell => cell.Transform)) is not { } box)
            return null;
        return new SkillPanelDragBounds(box, field.Rect, SkillPanelDragBounds.FieldMargin);
    }

    protected override void subStart()
    {
        registerStates();
        // The stand keeps the pilot for the tabs that show it; the panel covers it, so it stands empty here.
        charaBg?.showModelManager.allClearModel(isCallEvent: false);
        commonStatusGaugeUIController?.setGaugeMode(Gauge.eMode.SkillPanel);
        resetSelectSkillIcon(false);
        updateDisplay(false);
        _uiController?.setSelectIconModeInfo(SkillPanelTexts.text(MessageLabels.home.skillPanel.BUTTON_SELECT_MODE_SINGLE));
        _uiController?.playAnim(Controller.eAnim.MainMenu_In);
        foreach (var gauge in Enum.GetValues<ICharaStatusGaugeUIController.eGaugeType>())
            commonStatusGaugeUIController?.gaugeAnimPlay(gauge, Gauge.eAnim.Stay_SkillPanel);
    }

    public override void update()
    {
        base.update();
        updateTouch();
        _stateCtrl.update();
        if (_isPlaySelectStayAnim && _uiController?.isPlaySelectButtonAnim() == false)
        {
            _uiController.playSelectButtonAnim_Stay();
            _isPlaySelectStayAnim = false;
        }
    }

    protected override void subEnd() => _uiController?.cleanup();

    /// <summary>The pilot as the cache holds it now.</summary>
    private ICacheDataChara? chara => NetCacheCharaInfo.Instance.get(openData.dataIndex);
}
