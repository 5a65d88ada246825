namespace Lorvane.Data;

/// <summary>A counter where one item is traded for another.</summary>
[MasterTable("exchange")]
[RowKey(nameof(exchange_id))]
public sealed partial class DataRecordExchange
{
    [IdType("ExchangeId")] public uint exchange_id { get; init; }
    [Coded<eExchangeType>] public uint exchange_type { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public uint display_order { get; init; }
    [Coded<eShopType>] public uint shop_type { get; init; }
    public uint atlas_id { get; init; }
    public uint sprite_id { get; init; }

    public eExchangeType getExchangeType() => (eExchangeType)exchange_type;
    public eShopType getShopType() => (eShopType)shop_type;

    public enum eExchangeType { Normal = 1, Piece }

    public enum eShopType { Event = 1, Normal }
}
