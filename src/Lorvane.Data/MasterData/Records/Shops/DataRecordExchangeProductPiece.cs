namespace Lorvane.Data;

/// <summary>An offer of a piece exchange. The top byte of its uid is 2.</summary>
[MasterTable("exchange_product_piece")]
[RowKey(nameof(exchange_product_uid))]
public sealed partial class DataRecordExchangeProductPiece : DataRecordExchangeProductBase
{
}
