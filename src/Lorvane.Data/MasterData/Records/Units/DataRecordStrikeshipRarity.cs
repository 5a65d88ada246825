namespace Lorvane.Data;

/// <summary>A ship rarity: its cube slots, and what it costs to reach.</summary>
[MasterTable("strikeship_rarity")]
[RowKey(nameof(rarity))]
public sealed partial class DataRecordStrikeshipRarity
{
    /// <summary>The rarity, from 0 (one star).</summary>
    [IdType("Rarity")] public uint rarity { get; init; }

    /// <summary>The ship's pieces that raising it to this rarity costs.</summary>
    public uint rarity_up_pieces { get; init; }

    /// <summary>The gold that raising it to this rarity costs.</summary>
    public uint rarity_up_gold { get; init; }

    /// <summary>The pieces that a drawn duplicate of this rarity turns into.</summary>
    public uint strikeship_get_pieces { get; init; }

    /// <summary>How many cube slots a ship of this rarity has open.</summary>
    public uint cube_slot { get; init; }

    public uint getStrikeShipGetPieces() => strikeship_get_pieces;
}
