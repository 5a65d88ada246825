namespace Lorvane.Data;

/// <summary>An offer of an ordinary exchange. The top byte of its uid is 1.</summary>
[MasterTable("exchange_product")]
[RowKey(nameof(exchange_product_uid))]
public sealed partial class DataRecordExchangeProduct : DataRecordExchangeProductBase
{
    /// <summary>How many of it one trade costs; at least 1, or the server never lists the product.</summary>
    [Within(0, PlayLimit.Held, Of = nameof(currency_object_id), Why = "a price of more can never be paid")] public uint currency_num { get; init; }

    /// <summary>When the limit starts again: None never, Day, Week or Month (by the game day, its week, and the calendar month).</summary>
    [Coded<eLimitResetType>] public uint limit_reset_type { get; init; }

    public eLimitResetType getLimitResetType() => (eLimitResetType)limit_reset_type;

    public enum eLimitResetType { None, Day, Week, Month }
}
