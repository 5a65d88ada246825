namespace Lorvane.Data;

/// <summary>What a piece costs from so many exchanged on.</summary>
[MasterTable("exchange_product_piece_rate")]
[RowKey(nameof(object_type), nameof(from_num))]
public sealed partial class DataRecordExchangeProductPieceRate
{
    [Coded<ePieceObjectType>] public uint object_type { get; init; }
    public uint from_num { get; init; }
    public uint currency_num { get; init; }

    public ePieceObjectType getObjectType() => (ePieceObjectType)object_type;

    public enum ePieceObjectType { Chara = 1, StrikeShip }
}
