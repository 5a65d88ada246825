namespace Lorvane.Data;

/// <summary>An offer of a piece exchange. The top byte of its uid is 2.</summary>
[MasterTable("exchange_product_piece")]
[RowKey(nameof(exchange_product_uid))]
public sealed partial class DataRecordExchangeProductPiece
{
    /// <summary>The offer's number, whose top byte is 2.</summary>
    [IdType("ExchangeProductUid")] public uint exchange_product_uid { get; init; }

    /// <summary>The piece exchange that lists it.</summary>
    [RefersTo<DataRecordExchange>(Required = true)] public uint exchange_id { get; init; }

    /// <summary>The pieces offered; their kind (pilot or ship) picks the price bands.</summary>
    [ObjectRef] public long product_object_id { get; init; }

    /// <summary>How many pieces one trade gives; 0 hides the offer.</summary>
    public uint product_num { get; init; }

    /// <summary>The item that pays for it; the price comes from the kind's bands, rising with the trades of that kind made so far.</summary>
    [ObjectRef] public long currency_object_id { get; init; }

    /// <summary>How many trades a player may make, for good; 0 for no limit.</summary>
    public uint limit_num { get; init; }

    /// <summary>Its place among the exchange's offers.</summary>
    public uint display_order { get; init; }
}
