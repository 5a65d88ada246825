namespace Lorvane.Data;

/// <summary>One of the things in a shop product.</summary>
[MasterTable("shop_product_set")]
[RowKey(nameof(product_set_id), Unique = false)]
public sealed partial class DataRecordShopProductSet
{
    /// <summary>The set, as a shop pack's product_set_id names it.</summary>
    public uint product_set_id { get; init; }

    /// <summary>Something the pack holds, by object id.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }

    /// <summary>How many of it.</summary>
    public uint num { get; init; }

    /// <summary>Its place in the pack's list of contents.</summary>
    public uint display_order { get; init; }
}
