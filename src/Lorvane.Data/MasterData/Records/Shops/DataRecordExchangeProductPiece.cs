namespace Lorvane.Data;

/// <summary>An offer of a piece exchange. The top byte of its uid is 2.</summary>
[MasterTable("exchange_product_piece")]
[RowKey(nameof(exchange_product_uid))]
public sealed partial class DataRecordExchangeProductPiece
{
    [IdType("ExchangeProductUid")] public uint exchange_product_uid { get; init; }
    [RefersTo<DataRecordExchange>(Required = true)] public uint exchange_id { get; init; }
    [ObjectRef] public long product_object_id { get; init; }
    public uint product_num { get; init; }
    [ObjectRef] public long currency_object_id { get; init; }
    public uint limit_num { get; init; }
    public uint display_order { get; init; }
}
