namespace Lorvane.Data;

/// <summary>Something that a shop sells.</summary>
[MasterTable("shop_product")]
[RowKey(nameof(shop_product_uid))]
public sealed partial class DataRecordShopProduct
{
    /// <summary>The pack's number, by which the server's shop list names it.</summary>
    [IdType("ShopProductUid")] public long shop_product_uid { get; init; }

    /// <summary>The shop that lists it.</summary>
    [RefersTo<DataRecordShop>(Required = true)] public uint shop_id { get; init; }

    /// <summary>The price shown, in the shop's own credits: nothing is sold.</summary>
    public uint price { get; init; }

    /// <summary>The rows that say what the pack holds.</summary>
    [RefersTo<DataRecordShopProductSet>] public uint product_set_id { get; init; }

    /// <summary>Sent to the game with the shop list, which does nothing with it; kept because the stored rows carry it.</summary>
    public uint limit_reset_num { get; init; }

    /// <summary>
    /// When the limit starts again, as an exchange product's does: None (0), Day (1), Week (2) or Month (3). Sent to the game with
    /// the shop list, which does nothing with it yet.
    /// </summary>
    [Coded<DataRecordExchangeProduct.eLimitResetType>] public uint limit_reset_type { get; init; }

    /// <summary>How many a player may buy: the pack shows what remains and is marked sold out at the limit; 0 for no limit.</summary>
    public uint limit_num { get; init; }

    /// <summary>Its picture, with the shop's sprite id.</summary>
    public uint resource_id { get; init; }

    /// <summary>When the shop starts to list it, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When the shop stops listing it, in unix seconds; left out, it never does. The pack shows this end.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Its place among the shop's packs.</summary>
    public uint display_order { get; init; }

    /// <summary>Its name in TxShopProduct.</summary>
    public uint product_name_id { get; init; }

    /// <summary>0 none, 1 limited, 2 sale.</summary>
    public uint badge_type { get; init; }

    /// <summary>The colour of its price.</summary>
    [RefersTo<DataRecordShopPriceTextColor>(Required = true)] public uint price_text_color_id { get; init; }
}
