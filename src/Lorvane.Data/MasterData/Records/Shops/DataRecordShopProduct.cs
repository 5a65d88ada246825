namespace Lorvane.Data;

/// <summary>Something that a shop sells.</summary>
[MasterTable("shop_product")]
[RowKey(nameof(shop_product_uid))]
public sealed partial class DataRecordShopProduct
{
    [IdType("ShopProductUid")] public long shop_product_uid { get; init; }
    [RefersTo<DataRecordShop>(Required = true)] public uint shop_id { get; init; }
    /// <summary>The price shown, in the shop's own credits: nothing is sold.</summary>
    public uint price { get; init; }
    /// <summary>The rows that say what the pack holds.</summary>
    [RefersTo<DataRecordShopProductSet>] public uint product_set_id { get; init; }
    public uint limit_reset_num { get; init; }
    public uint limit_reset_type { get; init; }
    public uint limit_num { get; init; }
    /// <summary>Its picture, with the shop's sprite id.</summary>
    public uint resource_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public uint display_order { get; init; }
    /// <summary>Its name in TxShopProduct.</summary>
    public uint product_name_id { get; init; }

    /// <summary>0 none, 1 limited, 2 sale.</summary>
    public uint badge_type { get; init; }

    [RefersTo<DataRecordShopPriceTextColor>(Required = true)] public uint price_text_color_id { get; init; }
}
