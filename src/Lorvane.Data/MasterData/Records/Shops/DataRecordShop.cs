namespace Lorvane.Data;

/// <summary>A shop's banner. What it sells, and for how much, comes from the server.</summary>
[MasterTable("shop")]
[RowKey(nameof(shop_id))]
public sealed partial class DataRecordShop
{
    [IdType("ShopId")] public uint shop_id { get; init; }
    public uint shop_type { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public uint display_order { get; init; }
    public uint atlas_id { get; init; }
    [Coded<eSpriteType>] public uint sprite_type { get; init; }
    public uint sprite_id { get; init; }

    public enum eSpriteType { Normal = 1, Season }
}
