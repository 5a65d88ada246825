namespace Lorvane.Data;

/// <summary>The id under which a store lists a shop product. This edition sells through no store, so nothing reads it.</summary>
[MasterTable("shop_platform")]
[RowKey(nameof(shop_product_uid), nameof(platform))]
public sealed partial class DataRecordShopPlatform
{
    [RefersTo<DataRecordShopProduct>(Required = true)] public long shop_product_uid { get; init; }
    public uint platform { get; init; }
    public string store_product_id { get; init; } = "";
}
