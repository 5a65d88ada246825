using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>One product of the grid, at its place in the screen's product list.</summary>
public sealed class TradeItemListGridViewItemData(long dataIndex, TradeItemInfo tradeItemInfo) : ICatalogueItem
{
    public long dataIndex { get; } = dataIndex;

    public TradeItemInfo tradeItemInfo { get; } = tradeItemInfo;
}

public sealed class TradeItemListGridViewContext : CatalogueContext<TradeItemListGridViewItemData>;

/// <summary>The products of one exchange, in rows; only the rows in sight are made.</summary>
public sealed class TradeItemListGridView : CatalogueGridView<TradeItemListGridViewItemData, TradeItemListGridViewContext>
{
    /// <summary>The platform's row of cells; a grid here lays its rows out by itself.</summary>
    public sealed class CellGroup;
}

/// <summary>A product's cell: it shows the product and reports taps by the product's place in the list.</summary>
public sealed class TradeItemListGridViewCell : CatalogueGridCell<TradeItemListGridViewItemData>
{
    [Stored]
    public CmnItemButtonUISet? _tradeItemButtonUISet { get; set; }

    protected override CustomButton? itemButton => _tradeItemButtonUISet.OrNull()?.button;

    protected override void onItemClick(long dataIndex) => FwMessage2Base.create<TradeEventMessage.ItemButtonClick>().send(new(dataIndex));

    protected override void onItemLongClick(long dataIndex) => FwMessage2Base.create<TradeEventMessage.ItemButtonLongClick>().send(new(dataIndex));

    public override void UpdateContent(TradeItemListGridViewItemData item)
    {
        if (_tradeItemButtonUISet.OrNull() is not { } set)
            return;
        var info = item.tradeItemInfo;
        var product = info.exchangeProductInfo;
        bool isNew = HomeManager.BadgeMgr?.isNewBadgeExchangeId(product.exchangeProductUid) ?? false;
        set.setupTrade(info.iconCreateData, GameTextUtility.getName(info.getProductObjectId()), product.currencyNum, info.isTradeLimit, info.remain, info.remainType, isNew);
        if (set.getCurrencyIconImage() is { } currency)
            FwUISSManager.CacheManager.addObjectIcon(info.getCurrencyObjectId(), currency.SceneObject);
    }
}
