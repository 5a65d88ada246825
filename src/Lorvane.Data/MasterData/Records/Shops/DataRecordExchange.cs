namespace Lorvane.Data;

/// <summary>A counter where one item is traded for another.</summary>
[MasterTable("exchange")]
[RowKey(nameof(exchange_id))]
public sealed partial class DataRecordExchange
{
    /// <summary>The counter's number, by which its products and an event's exchange name it.</summary>
    [IdType("ExchangeId")] public uint exchange_id { get; init; }

    /// <summary>Normal trades items; Piece trades pilots' and ships' pieces for the piece exchange's goods.</summary>
    [Coded<eExchangeType>] public uint exchange_type { get; init; }

    /// <summary>When it opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it closes, in unix seconds; left out, it never does. An event counter shows this end.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Its place among the counters of the exchange.</summary>
    public uint display_order { get; init; }

    /// <summary>Event or Normal: an event counter shows when it ends and takes its banner from the season pictures, a normal one from the normal pictures.</summary>
    [Coded<eShopType>] public uint shop_type { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint atlas_id { get; init; }

    /// <summary>Its banner picture, by number with its shop_type; the builder refuses one that is missing.</summary>
    public uint sprite_id { get; init; }

    public eExchangeType getExchangeType() => (eExchangeType)exchange_type;
    public eShopType getShopType() => (eShopType)shop_type;

    public enum eExchangeType { Normal = 1, Piece }

    public enum eShopType { Event = 1, Normal }
}
