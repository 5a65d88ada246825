namespace Lorvane.Data;

/// <summary>An offer of an ordinary exchange. The top byte of its uid is 1.</summary>
[MasterTable("exchange_product")]
[RowKey(nameof(exchange_product_uid))]
public sealed partial class DataRecordExchangeProduct
{
    [IdType("ExchangeProductUid")] public uint exchange_product_uid { get; init; }
    [RefersTo<DataRecordExchange>(Required = true)] public uint exchange_id { get; init; }
    [ObjectRef] public long product_object_id { get; init; }
    public uint product_num { get; init; }
    [ObjectRef] public long currency_object_id { get; init; }
    public uint currency_num { get; init; }
    public uint limit_num { get; init; }
    [Coded<eLimitResetType>] public uint limit_reset_type { get; init; }
    public uint display_order { get; init; }

    public eLimitResetType getLimitResetType() => (eLimitResetType)limit_reset_type;

    public enum eLimitResetType { None, Day, Week, Month }
}
