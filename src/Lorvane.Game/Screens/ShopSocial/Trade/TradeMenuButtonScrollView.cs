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
public sealed class TradeMenuButtonScrollViewCell : CatalogueMenuCell<TradeMenuButtonScrollViewItemData, TradeMenuButtonScrollViewContext>
{
    protected override bool hasUnseen(TradeMenuButtonScrollViewItemData item) =>
        (HomeManager.BadgeMgr?.getNewNumExchangeProductIds(item.tradeMenuInfo.exchangeShopInfo.productList.Select(product => product.exchangeProductUid)) ?? 0) > 0;

    protected override void loadBanner(TradeMenuButtonScrollViewItemData item, SceneObject banner) =>
        FwUISSManager.CacheManager.addTradeMenuBanner(item.tradeMenuInfo.bannerType, item.tradeMenuInfo.bannerId, banner);

    protected override void tellChosen(long dataIndex)
    {
        FwMessage2Base.create<TradeEventMessage.MenuButtonScrollViewUpdate>().send(new TradeEventMessage.DummyParam(0));
        FwMessage2Base.create<TradeEventMessage.MenuButtonClick>().send(new TradeEventMessage.IndexParam(dataIndex));
    }
}
