namespace Lorvane.Data;

/// <summary>An offer of an ordinary exchange. The top byte of its uid is 1.</summary>
[MasterTable("exchange_product")]
[RowKey(nameof(exchange_product_uid))]
public sealed partial class DataRecordExchangeProduct
{
    /// <summary>The product's number.</summary>
    [IdType("ExchangeProductUid")] public uint exchange_product_uid { get; init; }

    /// <summary>The counter that lists it.</summary>
    [RefersTo<DataRecordExchange>(Required = true)] public uint exchange_id { get; init; }

    /// <summary>What is traded for.</summary>
    [ObjectRef] public long product_object_id { get; init; }
    /// <summary>How many of it one trade gives; at least 1.</summary>
    public uint product_num { get; init; }
    /// <summary>What is paid.</summary>
    [ObjectRef] public long currency_object_id { get; init; }
    /// <summary>How many of it one trade costs; at least 1, or the server never lists the product.</summary>
    public uint currency_num { get; init; }
    /// <summary>Trades until the limit starts again; 0 for no limit.</summary>
    public uint limit_num { get; init; }

    /// <summary>When the limit starts again: None never, Day, Week or Month (by the game day, its week, and the calendar month).</summary>
    [Coded<eLimitResetType>] public uint limit_reset_type { get; init; }

    /// <summary>Its place among the counter's products.</summary>
    public uint display_order { get; init; }

    public eLimitResetType getLimitResetType() => (eLimitResetType)limit_reset_type;

    public enum eLimitResetType { None, Day, Week, Month }
}
