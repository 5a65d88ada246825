/*
 * Gives ShopScreen access to the template's lists, tabs and panels, and passes tab taps back to it
 * through one callback. ShopScreen sets that callback in initialize, drives the panels from its
 * state steps and calls cleanUp on release. Parts are reached through OrNull, so a piece missing
 * from the template is passed over.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>The shop's template: the menu list with its arrows, the pack grid, the tab row and the pass panel.</summary>
public sealed class ShopScreenUIController : ScreenUIControllerBase
{
    private static readonly eButton[] _tabList = [eButton.Beginner, eButton.Gold, eButton.Event];

    /// <summary>
    /// The values must match ShopScreen.eTab, because the screen casts between the two by number: a
    /// tap on Gold (1) becomes eTab.Gold (1) and is cast back to mark the button.
    /// </summary>
    public enum eButton
    {
        Beginner = 0,
        Gold = 1,
        Event = 2,
    }

    public enum eListType
    {
        Item = 0,
        Pass = 1,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public ShopMenuButtonScrollView? _shopMenuButtonScrollView { get; set; }

    [Stored]
    public HomeToolArrowVerticalUISet? _homeToolArowVerticalUiSet { get; set; }

    [Stored]
    public ShopItemListGridView? _shopItemListGridView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public SceneObject? _tabButtonRoot { get; set; }

    [Stored]
    public SceneObject? _itemListObject { get; set; }

    [Stored]
    public ShopPassUISet? _shopPassUISet { get; set; }

    public Action<eButton, long, long>? onCustomButtonClickCallback { get; set; }

    public ShopMenuButtonScrollView? shopMenuButtonScrollView => _shopMenuButtonScrollView.OrNull();

    public ShopItemListGridView? shopItemListGridView => _shopItemListGridView.OrNull();

    public ShopPassUISet? shopPassUISet => _shopPassUISet.OrNull();

    public void setup()
    {
    }

    /// <summary>
    /// Drops the click listeners that callbackAwake added, so the buttons no longer call into a
    /// released screen.
    /// </summary>
    public void cleanUp()
    {
        foreach (var button in _buttonDic.Values)
            button.OrNull()?.removeAllClickListeners();
    }

    public void switchSelectTab(eButton buttonType, bool isOnlySeclectEnable) => _buttonDic.switchSelectTab(_tabList, buttonType, isOnlySeclectEnable);

    public void setActiveTabButton(bool isActive) => _tabButtonRoot.OrNull()?.SetActive(isActive);

    public void setActiveEmptyMessage(bool isActive) => _emptyMessageRoot.OrNull()?.SetActive(isActive);

    /// <summary>
    /// Shows exactly one of the two panels and hides the other, since both are switched by the same
    /// value.
    /// </summary>
    public void setListType(eListType listType)
    {
        _itemListObject.OrNull()?.SetActive(listType == eListType.Item);
        _shopPassUISet.OrNull()?.SceneObject.SetActive(listType == eListType.Pass);
    }

    public void setSlectedButton(eButton button, bool isSelected) => _buttonDic.setSelected(button, isSelected);

    public void setEnabledButton(eButton button, bool isEnabled) => _buttonDic.setEnabled(button, isEnabled);

    public void setVisibleButton(eButton button, bool isVisible) => _buttonDic.setVisible(button, isVisible);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is looked up at the moment of the click, so it may be set after this runs,
        // and a click while it is null does nothing. Both extra parameters are sent as 0.
        addButtonEvents(_buttonDic, key => onCustomButtonClickCallback?.Invoke(key, 0, 0));
    }

    // The arrows say whether the shops go on above or below what shows.
    protected override void callbackUpdate()
    {
        base.callbackUpdate();
        // Checked again on each update, so the arrows follow the list as it scrolls; without
        // arrows or without a list nothing is done.
        if (_homeToolArowVerticalUiSet.OrNull() is { } arrows)
            shopMenuButtonScrollView?.showMoreArrows(arrows);
    }
}
