namespace Lorvane.Data;

/// <summary>Something that a player holds a number of.</summary>
[MasterTable("item")]
[RowKey(nameof(item_id))]
public sealed partial class DataRecordItem
{
    /// <summary>The item's full object id, by which rewards, prices and products name it.</summary>
    [IdType("ItemId")] public long item_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint rarity { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint attribute { get; init; }

    /// <summary>The item type, as in its object id.</summary>
    public uint category_1 { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint category_2 { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint category_3 { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint id_in_category { get; init; }

    /// <summary>Its icon, by number.</summary>
    public uint res_id { get; init; }

    /// <summary>Its place in the item storage.</summary>
    public uint sord_id { get; init; }

    /// <summary>The most that a player may hold; the server refuses a gift beyond it. 0 for no limit.</summary>
    public uint limit_num { get; init; }

    /// <summary>0 hides it from the item storage.</summary>
    public uint disp_type { get; init; }
}
