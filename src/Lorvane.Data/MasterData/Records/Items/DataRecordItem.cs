namespace Lorvane.Data;

/// <summary>Something that a player holds a number of.</summary>
[MasterTable("item")]
[RowKey(nameof(item_id))]
public sealed partial class DataRecordItem
{
    [IdType("ItemId")] public long item_id { get; init; }
    public uint rarity { get; init; }
    public uint attribute { get; init; }

    /// <summary>The item type, as in its object id.</summary>
    public uint category_1 { get; init; }

    public uint category_2 { get; init; }
    public uint category_3 { get; init; }
    public uint id_in_category { get; init; }
    public uint res_id { get; init; }

    /// <summary>Its place in the item storage.</summary>
    public uint sord_id { get; init; }

    /// <summary>The most that a player may hold.</summary>
    public uint limit_num { get; init; }

    /// <summary>0 hides it from the item storage.</summary>
    public uint disp_type { get; init; }
}
