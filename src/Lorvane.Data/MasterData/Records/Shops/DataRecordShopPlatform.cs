namespace Lorvane.Data;

/// <summary>The id under which a store lists a shop product. This edition sells through no store, so nothing reads it.</summary>
[MasterTable("shop_platform")]
[RowKey(nameof(shop_product_uid), nameof(platform))]
public sealed partial class DataRecordShopPlatform
{
    /// <summary>The shop pack.</summary>
    [RefersTo<DataRecordShopProduct>(Required = true)] public long shop_product_uid { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint platform { get; init; }

    /// <summary>The store's own name for the pack, which the shop list carries.</summary>
    public string store_product_id { get; init; } = "";
}
