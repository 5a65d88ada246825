using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>One exchange of the menu list, at its place in the screen's menus, and whether it is the one shown.</summary>
public sealed class TradeMenuButtonScrollViewItemData(long dataIndex, TradeMenuInfo tradeMenuInfo, bool isSelected) : ICatalogueMenuItem
{
    public long dataIndex { get; } = dataIndex;

    public TradeMenuInfo tradeMenuInfo { get; } = tradeMenuInfo;

    public bool isSelected { get; set; } = isSelected;
}

public sealed class TradeMenuButtonScrollViewContext : CatalogueContext<TradeMenuButtonScrollViewItemData>;

/// <summary>The exchanges, one banner each, with the chosen one marked.</summary>
public sealed class TradeMenuButtonScrollView : CatalogueMenuListView<TradeMenuButtonScrollViewItemData, TradeMenuButtonScrollViewContext>;

/// <summary>A menu's cell: a tap chooses its exchange, marks it and tells the screen.</summary>
public sealed class TradeMenuButtonScrollViewCell : ListViewCell<TradeMenuButtonScrollViewItemData>
{
    [Stored]
    public TradeMenuButtonUISet? _tradeMenuButtonUISet { get; set; }

    public override void Initialize()
    {
        if (_tradeMenuButtonUISet.OrNull()?.button is { } button)
            button.onClick += choose;
    }

    public override void UpdateContent(TradeMenuButtonScrollViewItemData item)
    {
        if (_tradeMenuButtonUISet.OrNull() is not { } set)
            return;
        var menu = item.tradeMenuInfo;
        var uids = menu.exchangeShopInfo.productList.Select(product => product.exchangeProductUid);
        bool isNew = (HomeManager.BadgeMgr?.getNewNumExchangeProductIds(uids) ?? 0) > 0;
        set.setup(item.isSelected, isNew);
        if (set.spriteImage is { } banner)
            FwUISSManager.CacheManager.addTradeMenuBanner(menu.bannerType, menu.bannerId, banner.SceneObject);
    }

    private void choose()
    {
        if (Item == null || GetComponentInParents<TradeMenuButtonScrollView>() is not { } view)
            return;
        view.choose(Item);
        FwMessage2Base.create<TradeEventMessage.MenuButtonScrollViewUpdate>().send(new TradeEventMessage.DummyParam(0));
        FwMessage2Base.create<TradeEventMessage.MenuButtonClick>().send(new TradeEventMessage.IndexParam(Item.dataIndex));
    }
}
