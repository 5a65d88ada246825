/*
 * Wraps the widgets of the unit list so that the screen can set texts, visibility and button
 * states by enum key. Clicks go the other way, through onButtonClickCallback with the button's
 * kind. A widget missing from the layout is skipped, so the setters can be called without checking
 * what a layout contains. The class decides nothing about the list's contents; it shows what it is
 * told, and the one value it reports back is whether changeListViewArea moved the grid.
 */
using System.Globalization;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// The unit list's layout: the tab row, filter and sort, the stock count, the cube selling panel, the motif and ability
/// toggles, the empty-list line and the grid. Its buttons report to the list screen through one callback.
/// </summary>
public sealed class CharaListScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// The buttons switchSelectTab treats as one exclusive row; a new tab has to be added here to
    /// take part.
    /// </summary>
    private static readonly eButton[] tabList = [eButton.TabChara, eButton.TabStrikeShip, eButton.TabTalunCube];

    [Stored]
    public Dictionary<eVisibleObj, SceneObject?> visibleObjDic { get; set; } = [];

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    [Stored]
    public CharaListScrollView? charaPanelScrllView { get; set; }

    [Stored]
    public FwTextUIBase? stockDescriptionText { get; set; }

    [Stored]
    public FwTextUIBase? stockDescriptionSubText { get; set; }

    [Stored]
    public FwTextUIBase? stockNumText { get; set; }

    [Stored]
    public FwTextUIBase? stockMaxNumText { get; set; }

    [Stored]
    public FwTextUIBase? sortButtonText { get; set; }

    [Stored]
    public RectTransform? listViewArea { get; set; }

    [Stored]
    public FwTextUI? cubeSellSelectNumText { get; set; }

    [Stored]
    public FwTextUI? cubeSellMaxNumText { get; set; }

    [Stored]
    public FwTextUIBase? emptyListText { get; set; }

    /// <summary>
    /// Insets for each view mode: X is the distance from the top and Y the distance from the
    /// bottom, as changeListViewArea applies them.
    /// </summary>
    [Stored]
    public Dictionary<eViewMode, Vector2> listViewTopBottomDic { get; set; } = [];

    [Stored]
    public CommonActionButtonSet? sellDecideButton { get; set; }

    [Stored]
    public FwPlayableAnimator? animator { get; set; }

    [Stored]
    public CharaListMotifCheckButtonUI? checkMotifButtonUI { get; set; }

    [Stored]
    public AbilityCheckButtonUI? abilityCheckButtonUI { get; set; }

    public enum eButton
    {
        TabChara = 0,
        TabStrikeShip = 1,
        TabTalunCube = 2,
        Filter = 3,
        Sort = 4,
        CubeSell = 5,
        Sell = 6,
        SellCancel = 7,
        BatchSelect = 8,
        CheckMotif = 9,
        CubeAbility = 10,
    }

    public enum eVisibleObj
    {
        TabObject = 0,
        HomeToolTitle = 1,
        HomeToolTitleNormal = 2,
        HomeCmnCharaSell = 3,
        EmptyListObj = 4,
        StockSlashObject = 5,
        CheckMotifButtonRoot = 6,
        AbilityButtonRoot = 7,
    }

    public enum eViewMode
    {
        Normal = 0,
        NoFooter = 1,
    }

    /// <summary>
    /// The numbers are passed to the animator by playAnim, so they must match the order of its
    /// animations.
    /// </summary>
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    public Action<eButton, long, long>? onButtonClickCallback { get; set; }

    public CharaListMotifCheckButtonUI? CheckMotifButtonUI => checkMotifButtonUI.OrNull();

    public AbilityCheckButtonUI? AbilityButtonUI => abilityCheckButtonUI.OrNull();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The two extra values are 0 for these buttons. The callback is looked up at click time,
        // so the screen can assign it after this wiring.
        addButtonEvents(buttonDic, kind => onButtonClickCallback?.Invoke(kind, 0, 0));
    }

    /// <summary>
    /// Lights one tab and, when isOnlySeclectEnable is set, disables the others. With TabStrikeShip
    /// and true, ships are lit and enabled while the other two are off; with false, the three are
    /// enabled and ships alone are lit.
    /// </summary>
    public void switchSelectTab(eButton buttonType, bool isOnlySeclectEnable)
    {
        foreach (var tab in tabList)
        {
            if (buttonDic.GetValueOrDefault(tab).OrNull() is not { } button)
                continue;

            button.setForceSelected(tab == buttonType);
            button.isButtonEnable = !isOnlySeclectEnable || tab == buttonType;
        }
    }

    public void setActiveTab(bool isActive) => setVisible(eVisibleObj.TabObject, isActive);

    /// <summary>
    /// A key that is missing or has no object is ignored.
    /// </summary>
    public void setVisible(eVisibleObj visibleObjType, bool isVisible) => visibleObjDic.GetValueOrDefault(visibleObjType).OrNull()?.SetActive(isVisible);

    /// <summary>
    /// The two titles exclude each other: showing one hides the other.
    /// </summary>
    public void setActiveHomeToolTitleNormal(bool isActive)
    {
        setVisible(eVisibleObj.HomeToolTitleNormal, isActive);
        setVisible(eVisibleObj.HomeToolTitle, !isActive);
    }

    public void setStockInfo(string description, string descriptionSub, int num)
    {
        stockDescriptionText.OrNull()?.setText(description);
        stockDescriptionSubText.OrNull()?.setText(descriptionSub);
        stockNumText.OrNull()?.setText(AmountText.of(num));
    }

    /// <summary>
    /// The slash and the maximum belong together, so a tab without a limit shows just the count.
    /// </summary>
    public void setActiveStockMaxNum(bool isActive)
    {
        setVisible(eVisibleObj.StockSlashObject, isActive);
        stockMaxNumText.OrNull()?.SceneObject.SetActive(isActive);
    }

    public void setStockMaxNum(uint maxNum) => stockMaxNumText.OrNull()?.setText(AmountText.of(maxNum));

    public void setSellSelectNum(int selectNum) => cubeSellSelectNumText.OrNull()?.setText(AmountText.of(selectNum));

    public void setCubeSellMaxNum(uint maxNum) => cubeSellMaxNumText.OrNull()?.setText(AmountText.of(maxNum));

    /// <summary>
    /// The sort button's selected look stands for ascending order.
    /// </summary>
    public void setSortButtonInfo(string text, bool isAscending)
    {
        sortButtonText.OrNull()?.setText(text);
        SetButtonSelect(eButton.Sort, isAscending);
    }

    /// <returns>Whether the area moved.</returns>
    public bool changeListViewArea(eViewMode viewMode)
    {
        // An absent area, or a mode without insets, leaves the layout alone and reports no move.
        if (listViewArea.OrNull() is not { } area || !listViewTopBottomDic.TryGetValue(viewMode, out var insets))
            return false;

        // The top offset is negative because it is measured down from the upper edge. Insets of
        // (120, 80) give OffsetMin.Y = 80 and OffsetMax.Y = -120, and if both already hold, the
        // method reports no move.
        var (min, max) = (area.OffsetMin, area.OffsetMax);
        if (min.Y == insets.Y && max.Y == -insets.X)
            return false;

        // The X offsets are carried over, so the width stays as the layout set it.
        area.OffsetMin = new Vector2(min.X, insets.Y);
        area.OffsetMax = new Vector2(max.X, -insets.X);
        // Flagged after both offsets are written, so the change is announced with its final
        // values.
        area.setChangedTransform(true);
        return true;
    }

    public void SetActiveCharaSellUI(bool value) => setVisible(eVisibleObj.HomeCmnCharaSell, value);

    public void SetActiveButton(eButton type, bool value)
    {
        if (buttonDic.TryGetValue(type, out var button))
            button.OrNull()?.SceneObject.SetActive(value);
    }

    public void SetActiveVisibleObj(eVisibleObj type, bool value)
    {
        if (visibleObjDic.ContainsKey(type))
            setVisible(type, value);
    }

    public void SetEnableButton(eButton type, bool enable)
    {
        // Written just when the value differs, so repeated calls with the same state do not touch
        // the button.
        if (buttonDic.GetValueOrDefault(type).OrNull() is { } button && button.isButtonEnable != enable)
            button.isButtonEnable = enable;
    }

    public void SetButtonSelect(eButton type, bool select)
    {
        // Skips setForceSelected when the button already has that state, unlike switchSelectTab,
        // which sets it each time.
        if (buttonDic.GetValueOrDefault(type).OrNull() is { } button && button.isSelected != select)
            button.setForceSelected(select);
    }

    public void playAnim(eAnim anim) => animator.OrNull()?.play((int)anim);

    public void setEmptyListText(string text) => emptyListText.OrNull()?.setText(text);
}
