using PieceType = Lorvane.Data.DataRecordExchangeProductPieceRate.ePieceObjectType;

namespace Lorvane.Server;

/// <summary>
/// Piece exchanges: pilot and ship pieces bought for a currency whose price climbs with the pieces of that kind a pilot has already
/// traded for, by the bands of the rate table. The server prices every trade itself; the count lasts for good.
/// </summary>
internal static class PieceExchange
{
    public static bool IsPieceShop(DataRecordExchange shop) => shop.getExchangeType() == DataRecordExchange.eExchangeType.Piece;

    public static IEnumerable<DataRecordExchangeProductPiece> ProductsOf(ApiCall call, uint exchangeId) => call.Rules.Master.DataRecordExchangeProductPieceTable.All
        .Where(product => product.exchange_id == exchangeId && product.product_num > 0 && typeOf(product) != null && priceOf(call, typeOf(product)!.Value, 0) > 0)
        .OrderBy(product => product.display_order);

    public static ResExchangeProduct Offer(ApiCall call, DataRecordExchangeProductPiece product) => new()
    {
        ExchangeProductUid = product.exchange_product_uid,
        CurrencyNum = priceOf(call, typeOf(product)!.Value, traded(call, typeOf(product)!.Value)),
        LimitNum = product.limit_num,
        BuyNum = bought(call, product.exchange_product_uid),
    };

    /// <summary>Buys <paramref name="count"/> trades, each at the price of the band that it falls in.</summary>
    public static void Buy(ApiCall call, Grants grants, DataRecordExchangeProductPiece product, uint count)
    {
        var type = typeOf(product)!.Value;
        if (product.limit_num > 0 && (long)bought(call, product.exchange_product_uid) + count > product.limit_num)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_LIMIT_NUM_EXCHANGE);
        if (!new ObjectIDValue(product.currency_object_id).isStockItem())
            throw ApiRefusal.Quiet(eServerErrorCode.CANNOT_BE_BUY_EXCHANGE);

        Items.Spend(call, product.currency_object_id, bandsOf(call, type).Price(traded(call, type), count));
        grants.NoteItem(product.currency_object_id);
        if (grants.Give(product.product_object_id, (long)product.product_num * count) != Grants.Outcome.Given)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_UPPER_LIMIT_EXCHANGE);

        call.Db.Execute(
            """
            INSERT INTO exchange_purchases (user_id, product_uid, period, bought) VALUES ($user, $uid, 0, $num)
            ON CONFLICT (user_id, product_uid, period) DO UPDATE SET bought = exchange_purchases.bought + $num
            """,
            ("$user", call.User), ("$uid", product.exchange_product_uid), ("$num", count));
    }

    /// <summary>The price of the trade after <paramref name="tradedBefore"/> earlier ones: the band with the highest start at or below it.</summary>
    public static uint priceOf(ApiCall call, PieceType type, long tradedBefore) => (uint)bandsOf(call, type).PriceOfNext(tradedBefore);

    private static PieceRateBands bandsOf(ApiCall call, PieceType type) => new(call.Rules.Master.DataRecordExchangeProductPieceRateTable.All, type);

    private static PieceType? typeOf(DataRecordExchangeProductPiece product) => PieceRateBands.KindOf(product.product_object_id);

    /// <summary>The trades of every piece product of the kind, over all piece exchanges.</summary>
    private static long traded(ApiCall call, PieceType type)
    {
        var uids = call.Rules.Master.DataRecordExchangeProductPieceTable.All.Where(product => typeOf(product) == type).Select(product => (long)product.exchange_product_uid).ToList();
        return uids.Sum(uid => (long)bought(call, (uint)uid));
    }

    private static uint bought(ApiCall call, uint uid) => (uint)call.Db.Scalar<long>(
        "SELECT bought FROM exchange_purchases WHERE user_id = $user AND product_uid = $uid AND period = 0",
        ("$user", call.User), ("$uid", uid));
}
