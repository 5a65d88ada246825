namespace Lorvane.Data;

/// <summary>What a piece costs from so many exchanged on.</summary>
[MasterTable("exchange_product_piece_rate")]
[RowKey(nameof(object_type), nameof(from_num))]
public sealed partial class DataRecordExchangeProductPieceRate
{
    /// <summary>The kind of pieces that the band prices: a pilot's or a ship's.</summary>
    [Coded<ePieceObjectType>] public uint object_type { get; init; }

    /// <summary>The trades of that kind made so far from which this band's price holds, until the next band's.</summary>
    public uint from_num { get; init; }

    /// <summary>The price of one trade in the band; 0 hides the offers.</summary>
    public uint currency_num { get; init; }

    public ePieceObjectType getObjectType() => (ePieceObjectType)object_type;

    public enum ePieceObjectType { Chara = 1, StrikeShip }
}
