/*
 * Draws what PictureBookScreen tells it and sends presses back through one callback. It keeps no
 * logbook data: tab, counts and order arrive as arguments, and the screen fills the grid directly.
 * Stored references may be missing, and each is checked before use.
 */
namespace Lorvane.Game.Screens.Social;

/// <summary>The logbook's list: its three tabs, the count of those met, the order buttons and the grid.</summary>
public sealed class PictureBookScreenUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        TabChara = 0,
        TabStrikeShip = 1,
        TabTalunCube = 2,
        SortKey = 3,
        SortOrder = 4,
    }

    /// <summary>
    /// The keys double as the press events: callbackAwake passes the key of the pressed button to
    /// the callback.
    /// </summary>
    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public UnitIconGridView? _grid { get; set; }

    [Stored]
    public FwTextUIBase? _stockTitleText { get; set; }

    [Stored]
    public FwTextUIBase? _stockText { get; set; }

    [Stored]
    public FwTextUIBase? _sortKeyText { get; set; }

    [Stored]
    public FwTextUIBase? _sortOrderText { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public UnitIconGridView? grid => _grid.OrNull();

    public void switchSelectTab(PictureBookScreen.eTab tab)
    {
        // Sets all three tab buttons on each call, so the one selected before is released. A
        // button missing from the dictionary is skipped.
        foreach (var (button, tabOf) in new[] { (eButton.TabChara, PictureBookScreen.eTab.Chara), (eButton.TabStrikeShip, PictureBookScreen.eTab.StrikeShip), (eButton.TabTalunCube, PictureBookScreen.eTab.TalunCube) })
            _buttonDic.GetValueOrDefault(button).OrNull()?.setForceSelected(tabOf == tab);
    }

    /// <summary>
    /// Any tab other than ship or cube takes the pilot title.
    /// </summary>
    public void setStock(PictureBookScreen.eTab tab, uint stock, uint max)
    {
        ulong title = tab switch
        {
            PictureBookScreen.eTab.StrikeShip => ML.home.pictureBook.STOCK_SHIP,
            PictureBookScreen.eTab.TalunCube => ML.home.pictureBook.STOCK_CUBE,
            _ => ML.home.pictureBook.STOCK_CHARA,
        };
        _stockTitleText.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(title) ?? "");
        _stockText.OrNull()?.setText(AmountText.outOf(stock, max));
    }

    public void setSort(AppDef.eCharaSortType sortType, bool isAscending)
    {
        var messages = FwUISSManager.MessageManager;
        // Shows the order in force, not the one a press would switch to; any key but Rarity reads
        // as number.
        _sortKeyText.OrNull()?.setText(messages?.getMessage(sortType == AppDef.eCharaSortType.Rarity ? ML.home.pictureBook.SORT_RARITY : ML.home.pictureBook.SORT_NUMBER) ?? "");
        _sortOrderText.OrNull()?.setText(messages?.getMessage(isAscending ? ML.home.pictureBook.ORDER_ASCENDING : ML.home.pictureBook.ORDER_DESCENDING) ?? "");
    }

    public void cleanUp() => removeAllEvent();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is looked up at each press, so the screen may assign it after the buttons
        // are wired.
        addButtonEvents(_buttonDic, key => onButtonClickCallback?.Invoke(key));
    }
}
