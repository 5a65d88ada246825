namespace Lorvane.Data;

/// <summary>The present box filter that an item type falls under.</summary>
[MasterTable("presentbox_filter")]
[RowKey(nameof(item_category_1))]
public sealed partial class DataRecordPresentboxFilter
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType("ItemCategory1")] public uint item_category_1 { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint filter_type { get; init; }
}
