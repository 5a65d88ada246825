namespace Lorvane.Data;

/// <summary>A ship rarity: its cube slots, and what it costs to reach.</summary>
[MasterTable("strikeship_rarity")]
[RowKey(nameof(rarity))]
public sealed partial class DataRecordStrikeshipRarity
{
    [IdType("Rarity")] public uint rarity { get; init; }
    public uint rarity_up_pieces { get; init; }
    public uint rarity_up_gold { get; init; }
    public uint strikeship_get_pieces { get; init; }
    public uint cube_slot { get; init; }

    public uint getStrikeShipGetPieces() => strikeship_get_pieces;
}
