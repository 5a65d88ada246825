namespace Lorvane.Data;

/// <summary>A shop's banner. What it sells, and for how much, comes from the server.</summary>
[MasterTable("shop")]
[RowKey(nameof(shop_id))]
public sealed partial class DataRecordShop
{
    /// <summary>The shop's number, by which its products name it.</summary>
    [IdType("ShopId")] public uint shop_id { get; init; }

    /// <summary>The kind of shop, which the server sends with its list.</summary>
    public uint shop_type { get; init; }

    /// <summary>When it opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it closes, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Its place among the shops of the shop screen.</summary>
    public uint display_order { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint atlas_id { get; init; }

    /// <summary>Which banner pictures its sprite_id counts in: Normal or Season.</summary>
    [Coded<eSpriteType>] public uint sprite_type { get; init; }

    /// <summary>Its banner picture, by number; the builder refuses one that is missing.</summary>
    public uint sprite_id { get; init; }

    public enum eSpriteType { Normal = 1, Season }
}
