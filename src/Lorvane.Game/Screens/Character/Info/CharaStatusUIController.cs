/*
 * Draws the HUD over a unit's tabs and turns its button presses into actions. callbackAwake ties
 * the buttons to the actions, which CharaStatusHudScreen fills in; that screen then calls the
 * setters here to show one unit. The setters look up their part in the stored references and pass
 * over one that is missing, so a layout without it still works. Neither the unit nor the chosen
 * tab is remembered here: getters such as charaName and litStarCount read back what the objects
 * show. Tabs must be shown or hidden before setTabBoardSizeChange, which also lines them up.
 */
using GaugeType = Lorvane.Game.Screens.ICharaStatusGaugeUIController.eGaugeType;

namespace Lorvane.Game.Screens;

/// <summary>
/// The HUD over a unit's tabs: the tab buttons, the unit's name and stars, its three gauges, the paging arrows, the still and
/// 2D/3D buttons, and a ship's piece trade. It reports every press to its screen through the five actions.
/// </summary>
public sealed class CharaStatusUIController : HudUIControllerBase, ICharaStatusGaugeUIController
{
    /// <summary>
    /// The gap between neighbouring tabs, in the same units as their SizeDelta.
    /// </summary>
    private const float TabSpacing = 10;

    /// <summary>
    /// The values are the slot order: lineUpTabs sorts by them and the HUD screen loops from Tab_1
    /// up to __Count__.
    /// </summary>
    public enum eTab
    {
        Tab_1 = 0,
        Tab_2 = 1,
        Tab_3 = 2,
        Tab_4 = 3,
        __Count__ = 4,
    }

    /// <summary>How many tabs a family shows, which sets the tab boards' width.</summary>
    public enum eTabNum
    {
        Tab_2 = 0,
        Tab_4 = 1,
    }

    public enum eArrowButton
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>
    /// playAnim passes the value to the animator as an int, so the numbers must match the order of
    /// its animations.
    /// </summary>
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    public enum eVisibleGroup
    {
        NameRarity = 0,
        StatusParam = 1,
        ArrowButtonRoot = 2,
        LeftArrowButton = 3,
        RightArrowButton = 4,
    }

    /// <summary>
    /// Passed as an int to the image button's own animator, so these numbers too must keep to its
    /// order.
    /// </summary>
    public enum eChangeCharaAnim
    {
        Anim2D = 0,
        Anim2D_Default = 1,
        Anim3D = 2,
        Anim3D_Default = 3,
    }

    [Stored]
    public Dictionary<eTab, CustomButton?> _tabDic { get; set; } = [];

    [Stored]
    public Dictionary<eTab, FwTextUIBase?> _tabTextDic { get; set; } = [];

    /// <summary>
    /// The width for each tab count; a count without an entry leaves the boards and the tabs where
    /// they are.
    /// </summary>
    [Stored]
    public Dictionary<eTabNum, float> _tabBoardWidthDic { get; set; } = [];

    [Stored]
    public List<RectTransform?> _tabBoardList { get; set; } = [];

    [Stored]
    public Dictionary<eArrowButton, CustomButton?> _arrowButtonDic { get; set; } = [];

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public Dictionary<eVisibleGroup, SceneObject?> _visibleGroup { get; set; } = [];

    [Stored]
    public FwTextUIBase? _charaName { get; set; }

    /// <summary>
    /// In order from the first star, since setRarity lights them by their place in the list.
    /// </summary>
    [Stored]
    public List<SceneObject?> _starList { get; set; } = [];

    [Stored]
    public Dictionary<GaugeType, CharaParameterGaugeUISet?> _gaugeDic { get; set; } = [];

    [Stored]
    public CustomButton? _stillShowButton { get; set; }

    [Stored]
    public CustomButton? _changeCharaImageButton { get; set; }

    [Stored]
    public FwPlayableAnimator? _changeCharaImageButtonAnim { get; set; }

    [Stored]
    public Image? _chara2DImage { get; set; }

    [Stored]
    public CustomButton? _pieceConvertButton { get; set; }

    [Stored]
    public SceneObject? _pieceConvertButtonLock { get; set; }

    public Action<eTab>? onTabClick { get; set; }

    public Action<eArrowButton>? onArrowButtonClick { get; set; }

    public Action? onStillButtonClick { get; set; }

    public Action? onChangeCharaImageButtonClick { get; set; }

    public Action? onPieceConvertButtonClick { get; set; }

    public string charaName => _charaName.OrNull()?.getText() ?? "";

    /// <summary>
    /// Counts the stars that are switched on, so rarity 2 gives 3 when the list has at least three
    /// stars.
    /// </summary>
    public int litStarCount => _starList.Count(star => star.OrNull()?.IsActive == true);

    public CustomButton? tabButton(eTab tab) => _tabDic.GetValueOrDefault(tab).OrNull();

    public CustomButton? arrowButton(eArrowButton arrow) => _arrowButtonDic.GetValueOrDefault(arrow).OrNull();

    public bool isVisible(eVisibleGroup group) => _visibleGroup.GetValueOrDefault(group).OrNull()?.IsActive == true;

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // Each handler reads its action at the moment of the press, so the screen may set the
        // actions after this has run; a press before that does nothing.
        addButtonEvents(_tabDic, tab => onTabClick?.Invoke(tab));
        foreach (var (arrow, button) in _arrowButtonDic)
            addButtonEvent(button, () => onArrowButtonClick?.Invoke(arrow));
        addButtonEvent(_stillShowButton, () => onStillButtonClick?.Invoke());
        addButtonEvent(_changeCharaImageButton, () => onChangeCharaImageButtonClick?.Invoke());
        addButtonEvent(_pieceConvertButton, () => onPieceConvertButtonClick?.Invoke());
    }

    public void setTabText(eTab tab, string text) => _tabTextDic.GetValueOrDefault(tab).OrNull()?.setText(text);

    public void setTabVisible(eTab tab, bool visible) => tabButton(tab)?.SceneObject.SetActive(visible);

    public void setTabBoardSizeChange(eTabNum tabNum)
    {
        if (!_tabBoardWidthDic.TryGetValue(tabNum, out float width))
            return;

        foreach (var board in _tabBoardList)
        {
            if (board.OrNull() is { } live)
                live.SizeDelta = live.SizeDelta with { X = width };
        }

        // Last, because the row is built from the tabs active at this moment; a later
        // setTabVisible alone does not close or open a gap.
        lineUpTabs();
    }

    /// <summary>The shown tabs stand in a row from the right edge of their strip, in slot order.</summary>
    private void lineUpTabs()
    {
        float right = 0;
        // From the highest slot down, because the row is filled from the right edge leftward; the
        // lowest shown slot ends up leftmost.
        foreach (var button in _tabDic.OrderByDescending(entry => entry.Key).Select(entry => entry.Value.OrNull()))
        {
            // A hidden tab takes no room, so the shown ones stand without a gap for it.
            if (button == null || !button.SceneObject.IsActive || button.Transform is not RectTransform rect)
                continue;

            // Anchored to the middle of the strip's right edge, so x is measured from there and
            // negative values lie to the left.
            rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
            // The pivot's distance from the tab's own right side is taken off, so that side lands
            // on right. With two tabs 200 wide and pivot 0.5, the first stands at -100, right
            // becomes -210, and the next stands at -310.
            rect.AnchoredPosition = new Vector2(right - (rect.SizeDelta.X * (1f - rect.Pivot.X)), 0);
            right -= rect.SizeDelta.X + TabSpacing;
        }
    }

    /// <summary>The chosen tab shows chosen; the others may be pressed, unless told otherwise.</summary>
    public void switchSelectTab(eTab select, bool isNonSelectEnable)
    {
        foreach (var (tab, button) in _tabDic)
        {
            if (button.OrNull() is not { } live)
                continue;

            live.setForceSelected(tab == select);
            // The chosen tab stays enabled even when the others are locked; the HUD screen ignores
            // a press of it beyond the short input hold.
            live.isButtonEnable = tab == select || isNonSelectEnable;
        }
    }

    public void setVisible(eVisibleGroup group, bool visible) => _visibleGroup.GetValueOrDefault(group).OrNull()?.SetActive(visible);

    public void setCharaName(string text) => _charaName.OrNull()?.setText(text);

    /// <summary>Star i, counted from 0, is lit up to the rarity, which counts from 0 too.</summary>
    public void setRarity(int rarity)
    {
        // Rarity 0 lights one star and a negative rarity none; a rarity beyond the list lights
        // them all.
        for (int i = 0; i < _starList.Count; i++)
            _starList[i].OrNull()?.SetActive(i <= rarity);
    }

    public void setVisibleStillButton(bool visible) => _stillShowButton.OrNull()?.SceneObject.SetActive(visible);

    public void setVisibleChangeImageButton(bool visible) => _changeCharaImageButton.OrNull()?.SceneObject.SetActive(visible);

    /// <summary>
    /// The lock picture needs both flags and a press needs show without lock: shown and locked
    /// gives a visible button that cannot be pressed, and hidden clears the lock picture whatever
    /// isLock says.
    /// </summary>
    public void setVisiblePieceConvertButton(bool isShow, bool isLock)
    {
        _pieceConvertButton.OrNull()?.SceneObject.SetActive(isShow);
        _pieceConvertButtonLock.OrNull()?.SetActive(isShow && isLock);
        if (_pieceConvertButton.OrNull() is { } button)
            button.isButtonEnable = isShow && !isLock;
    }

    /// <summary>
    /// Plays the _Default animation of the mode, where the HUD screen's own switch plays Anim2D or
    /// Anim3D.
    /// </summary>
    public void SetButtonAnimation(CharaStatusHudScreen.eCharaRenderMode mode) =>
        playChangeCharaButtonAnim(mode == CharaStatusHudScreen.eCharaRenderMode.mode2D ? eChangeCharaAnim.Anim2D_Default : eChangeCharaAnim.Anim3D_Default);

    public void playChangeCharaButtonAnim(eChangeCharaAnim anim) => _changeCharaImageButtonAnim.OrNull()?.play((int)anim);

    public bool isPlayAnimChangeCharaButton() => _changeCharaImageButtonAnim.OrNull()?.isPlayingAnimation() ?? false;

    public void playAnim(eAnim anim) => _animator.OrNull()?.play((int)anim);

    public bool isPlayAnim() => _animator.OrNull()?.isPlayingAnimation() ?? false;

    public void setGaugeMode(CharaParameterGaugeUISet.eMode mode)
    {
        foreach (var gauge in _gaugeDic.Values)
            gauge.OrNull()?.setMode(mode);
    }

    /// <summary>
    /// Sets the Main and Plus parts at once, without animation, and leaves Grow as it was. A type
    /// without a gauge is passed over.
    /// </summary>
    public void setGauge(GaugeType type, float rate, uint num, float plusRate, uint plusNum)
    {
        gauge(type)?.setGauge(CharaParameterGaugeUISet.eGauge.Main, rate, num, isAnimation: false);
        gauge(type)?.setGauge(CharaParameterGaugeUISet.eGauge.Plus, plusRate, plusNum, isAnimation: false);
    }

    /// <summary>
    /// Touches Main only; a Plus value set earlier stays until setGaugePlus or the longer overload
    /// changes it.
    /// </summary>
    public void setGauge(GaugeType type, float rate, uint num) => gauge(type)?.setGauge(CharaParameterGaugeUISet.eGauge.Main, rate, num, isAnimation: false);

    public void setGaugePlus(GaugeType type, float rate, uint num, bool isAnimation) =>
        gauge(type)?.setGauge(CharaParameterGaugeUISet.eGauge.Plus, rate, num, isAnimation);

    public void setGaugeGrow(GaugeType type, float rate, uint num, bool isAnimation) =>
        gauge(type)?.setGauge(CharaParameterGaugeUISet.eGauge.Grow, rate, num, isAnimation);

    public void setGaugePlusAndGrowValueVisible(GaugeType type, bool visible) => gauge(type)?.setPlusAndGrowVisible(visible);

    public void setGaugeGrowValueVisible(GaugeType type, bool visible) => gauge(type)?.setGrowVisible(visible);

    public void gaugeAnimPlay(GaugeType type, CharaParameterGaugeUISet.eAnim anim) => gauge(type)?.playAnim(anim);

    /// <summary>
    /// Null for a type with no stored gauge, which is why the setters above call through it with a
    /// null check.
    /// </summary>
    public CharaParameterGaugeUISet? gauge(GaugeType type) => _gaugeDic.GetValueOrDefault(type).OrNull();
}
