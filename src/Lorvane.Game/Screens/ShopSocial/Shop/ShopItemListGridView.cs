using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>One pack of the grid, at its place in the screen's pack list.</summary>
public sealed class ShopItemListGridViewItemData(long dataIndex, ShopItemInfo shopItemInfo) : ICatalogueItem
{
    public long dataIndex { get; } = dataIndex;

    public ShopItemInfo shopItemInfo { get; } = shopItemInfo;
}

public sealed class ShopItemListGridViewContext : CatalogueContext<ShopItemListGridViewItemData>;

/// <summary>The packs of one shop, in rows; only the rows in sight are made.</summary>
public sealed class ShopItemListGridView : CatalogueGridView<ShopItemListGridViewItemData, ShopItemListGridViewContext>
{
    /// <summary>The platform's row of cells; a grid here lays its rows out by itself.</summary>
    public sealed class CellGroup;
}

/// <summary>A pack's cell: its picture, name, price in its colour, what is left and until when; taps go to the screen.</summary>
public sealed class ShopItemListGridViewCell : CatalogueGridCell<ShopItemListGridViewItemData>
{
    /// <summary>A price whose colour the master data lacks is written in the panels' own text colour.</summary>
    private static readonly Color PlainPriceColor = new(0xF2 / 255f, 0xF5 / 255f, 1f, 1f);

    [Stored]
    public CmnItemButtonUISet? _shopItemButtonUISet { get; set; }

    /// <summary>The colour of a price: each channel's low eight bits, as the master rows may hold wider numbers.</summary>
    public static Color priceColorOf(DataRecordShopPriceTextColor? record) => record == null
        ? PlainPriceColor
        : new Color((record.color_r & 0xFF) / 255f, (record.color_g & 0xFF) / 255f, (record.color_b & 0xFF) / 255f, (record.color_a & 0xFF) / 255f);

    protected override CustomButton? itemButton => _shopItemButtonUISet.OrNull()?.button;

    protected override void onItemClick(long dataIndex) =>
        FwMessage2Base.create<ShopEventMessage.ItemButtonClick>().send(new ShopEventMessage.ItemButtonClickParam(dataIndex));

    protected override void onItemLongClick(long dataIndex) =>
        FwMessage2Base.create<ShopEventMessage.ItemButtonLongClick>().send(new ShopEventMessage.ItemButtonLongClickParam(dataIndex));

    public override void UpdateContent(ShopItemListGridViewItemData item)
    {
        if (_shopItemButtonUISet.OrNull() is not { } set)
            return;
        var info = item.shopItemInfo;
        var product = info.billingProductInfo;
        var record = info.dbShopProduct;
        DataRecordShopPriceTextColor? color = null;
        if (DB.Tables?.DataRecordShopPriceTextColorTable.TryFindByprice_text_color_id(record.price_text_color_id, out var found) == true)
            color = found;
        bool isNew = HomeManager.BadgeMgr?.isNewBadgeShopId(product.shopProductUid) ?? false;
        set.setupShop(info.productName, product.price, info.isLimited, info.remain, record.end_date, isNew, priceColorOf(color), record.badge_type);
        FwUISSManager.CacheManager.addShopItemIcon(info.iconSizeType, info.iconId1, info.iconId2, set.iconImageObject);
    }
}
