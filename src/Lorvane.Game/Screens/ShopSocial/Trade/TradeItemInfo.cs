using Lorvane.Game.Network.ExchangeShop;

namespace Lorvane.Game.Screens;

/// <summary>One exchange product as the grid shows it: the server's entry with whichever master record describes it.</summary>
public sealed class TradeItemInfo(ExchangeProductInfo exchangeProductInfo, DataRecordExchangeProduct? dbExchangeProduct, DataRecordExchangeProductPiece? dbExchangeProductPiece)
{
    public ExchangeProductInfo exchangeProductInfo { get; } = exchangeProductInfo;

    public DataRecordExchangeProduct? dbExchangeProduct { get; } = dbExchangeProduct;

    public DataRecordExchangeProductPiece? dbExchangeProductPiece { get; } = dbExchangeProductPiece;

    public IconCreater.IconCreateData? iconCreateData { get; set; }

    /// <summary>A stamp, pilot or ship that is owned already cannot be had twice.</summary>
    public bool isForceSoldOut { get; set; }

    public ObjectIDValue getProductObjectId() =>
        new(dbExchangeProduct?.product_object_id ?? dbExchangeProductPiece?.product_object_id ?? ObjectIDValue.InvalidID.ID);

    public ObjectIDValue getCurrencyObjectId() =>
        new(dbExchangeProduct?.currency_object_id ?? dbExchangeProductPiece?.currency_object_id ?? ObjectIDValue.InvalidID.ID);

    public uint getProductNum() => dbExchangeProduct?.product_num ?? dbExchangeProductPiece?.product_num ?? 0;

    public bool isTradeLimit => exchangeProductInfo.limitNum != 0 || isForceSoldOut;

    /// <summary>Trades left under the limit; more bought than allowed leaves none, not a wrapped count.</summary>
    public uint remain => isForceSoldOut ? 0 : remainOf(exchangeProductInfo.limitNum, exchangeProductInfo.buyNum);

    public bool isSoldOut => isTradeLimit && remain == 0;

    public uint remainType => dbExchangeProduct?.limit_reset_type ?? 0;

    public static uint remainOf(uint limitNum, uint buyNum) => buyNum >= limitNum ? 0 : limitNum - buyNum;
}
