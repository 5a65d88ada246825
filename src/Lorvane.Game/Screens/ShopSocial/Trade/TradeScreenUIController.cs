/*
 * Turns the exchange screen's decisions into what its prefab parts show, and hands button clicks
 * back to the screen. Waking wires the buttons to onCustomButtonClickCallback, which TradeScreen
 * sets in initialize; TradeScreen.release calls cleanUp to take the click listeners off again. The
 * single parts are read through OrNull, so a missing one is skipped. The currency bar is rebuilt
 * whole by createCurrencyUI, while the menu arrows are refreshed on each update.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>The exchange's template: the menu list with its arrows, the grid, the tabs of a piece exchange and the currency bar.</summary>
public sealed class TradeScreenUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        TabCharacter = 0,
        TabStrikeShip = 1,
        Info = 2,
    }

    /// <summary>
    /// The buttons that exclude one another; Info is left out, so switchSelectTab does not touch
    /// it.
    /// </summary>
    private static readonly eButton[] _tabList = [eButton.TabCharacter, eButton.TabStrikeShip];
    /// <summary>
    /// The counters now in the currency bar, in the order the currencies were given;
    /// createCurrencyUI makes them and destroys them before it makes new ones.
    /// </summary>
    private readonly List<HomeToolItemNumUISet> _currencyUiSetList = [];

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public TradeMenuButtonScrollView? _tradeMenuButtonScrollView { get; set; }

    [Stored]
    public HomeToolArrowVerticalUISet? _homeToolArowVerticalUiSet { get; set; }

    [Stored]
    public TradeItemListGridView? _tradeItemListGridView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public SceneObject? _tabButtonRoot { get; set; }

    [Stored]
    public FwTextUI? _dateTimeLimitNumText { get; set; }

    [Stored]
    public Transform? _currencyUiRoot { get; set; }

    [Stored]
    public HomeToolItemNumUISet? _currencyUiSetPrefab { get; set; }

    public Action<eButton, long, long>? onCustomButtonClickCallback { get; set; }

    public TradeMenuButtonScrollView? tradeMenuButtonScrollView => _tradeMenuButtonScrollView.OrNull();

    public TradeItemListGridView? tradeItemListGridView => _tradeItemListGridView.OrNull();

    public IReadOnlyList<HomeToolItemNumUISet> currencyUiSetList => _currencyUiSetList;

    public void setup()
    {
    }

    public void switchSelectTab(eButton button, bool isForce, bool isOnlySeclectEnable)
    {
        foreach (var tab in _tabList)
        {
            // A tab with no button is passed over, and the other one is still set.
            if (_buttonDic.GetValueOrDefault(tab).OrNull() is not { } live)
                continue;
            bool chosen = tab == button;
            live.isButtonEnable = !chosen && !isOnlySeclectEnable;
            // With isOnlySeclectEnable the chosen tab alone ends up enabled: choosing
            // TabStrikeShip leaves TabCharacter disabled. Without it both end up enabled.
            live.isButtonEnable = chosen || !isOnlySeclectEnable;
            if (isForce)
            {
                live.setForceSelected(chosen);
            }
            else
            {
                live.isSelected = !chosen;
                live.isSelected = chosen;
            }
        }
    }

    public void setSlectedButton(eButton button, bool isSelected) => _buttonDic.setSelected(button, isSelected);

    public void setVisibleButton(eButton button, bool isVisible) => _buttonDic.setVisible(button, isVisible);

    public void setEnabledButton(eButton button, bool isEnabled) => _buttonDic.setEnabled(button, isEnabled);

    public void createCurrencyUI(IEnumerable<ObjectIDValue> currencies)
    {
        // The old counters go before the check for the template and root, so a missing one leaves
        // the bar empty rather than showing old counts.
        foreach (var set in _currencyUiSetList)
            set.OrNull()?.SceneObject.Destroy();
        _currencyUiSetList.Clear();
        if (_currencyUiSetPrefab.OrNull() is not { } template || _currencyUiRoot.OrNull() is not { } root)
            return;
        foreach (var currency in currencies)
        {
            var set = template.Clone(root);
            // The template is switched off in callbackAwake, so each copy is switched on here.
            set.SceneObject.SetActive(true);
            // The held count is read once, as the counter is made; a later change needs another
            // call or an update through currencyUiSetList.
            set.setup(currency, NetCacheItemInfo.Instance.getCount(currency));
            _currencyUiSetList.Add(set);
        }
    }

    public void setActiveEmptyMessage(bool isActive) => _emptyMessageRoot.OrNull()?.SetActive(isActive);

    public void setActiveTabButton(bool isActive) => _tabButtonRoot.OrNull()?.SetActive(isActive);

    public void setActiveDateTimeLimitNum(bool isActive) => _dateTimeLimitNumText.OrNull()?.SceneObject.SetActive(isActive);

    public void setTextDateTimeLimitNum(string text) => _dateTimeLimitNumText.OrNull()?.setText(text);

    public void cleanUp()
    {
        foreach (var button in _buttonDic.Values)
            button.OrNull()?.removeAllClickListeners();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is looked up at each click, so it may be set after waking, and a click
        // before that does nothing. Both numbers are 0 for these buttons.
        addButtonEvents(_buttonDic, key => onCustomButtonClickCallback?.Invoke(key, 0, 0));
        _currencyUiSetPrefab.OrNull()?.SceneObject.SetActive(false);
    }

    // The arrows say whether the menus go on above or below what shows.
    protected override void callbackUpdate()
    {
        base.callbackUpdate();
        if (_homeToolArowVerticalUiSet.OrNull() is { } arrows)
            tradeMenuButtonScrollView?.showMoreArrows(arrows);
    }
}
