namespace Lorvane.Data;

/// <summary>One of the things in a shop product.</summary>
[MasterTable("shop_product_set")]
[RowKey(nameof(product_set_id), Unique = false)]
public sealed partial class DataRecordShopProductSet
{
    public uint product_set_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint num { get; init; }
    public uint display_order { get; init; }
}
