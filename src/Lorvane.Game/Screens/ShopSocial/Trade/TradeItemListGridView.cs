using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>One product of the grid, at its place in the screen's product list.</summary>
public sealed class TradeItemListGridViewItemData(long dataIndex, TradeItemInfo tradeItemInfo)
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
public sealed class TradeItemListGridViewCell : ListViewCell<TradeItemListGridViewItemData>
{
    [Stored]
    public CmnItemButtonUISet? _tradeItemButtonUISet { get; set; }

    public override void Initialize()
    {
        if (_tradeItemButtonUISet.OrNull()?.button is not { } button)
            return;
        button.onClick += () => send<TradeEventMessage.ItemButtonClick>();
        button.onLongClick += () => send<TradeEventMessage.ItemButtonLongClick>();
    }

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

    private void send<T>() where T : FwMessage2<TradeEventMessage.IndexParam>, new()
    {
        if (Item != null)
            FwMessage2Base.create<T>().send(new TradeEventMessage.IndexParam(Item.dataIndex));
    }
}
