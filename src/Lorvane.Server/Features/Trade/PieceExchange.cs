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

    /// <summary>A piece shop's offers, priced from the player's trades, which are read once for all of them.</summary>
    public static List<ResExchangeProduct> Offers(ApiCall call, uint exchangeId)
    {
        var trades = Trades.Of(call);
        return [.. ProductsOf(call, exchangeId).Select(product => new ResExchangeProduct
        {
            ExchangeProductUid = product.exchange_product_uid,
            CurrencyNum = priceOf(call, typeOf(product)!.Value, trades.OfKind(typeOf(product)!.Value)),
            LimitNum = product.limit_num,
            BuyNum = trades.Of(product.exchange_product_uid),
        })];
    }

    /// <summary>Buys <paramref name="count"/> trades, each at the price of the band that it falls in.</summary>
    public static void Buy(ApiCall call, Grants grants, DataRecordExchangeProductPiece product, uint count)
    {
        var type = typeOf(product)!.Value;
        var trades = Trades.Of(call);
        if (product.limit_num > 0 && (long)trades.Of(product.exchange_product_uid) + count > product.limit_num)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_LIMIT_NUM_EXCHANGE);
        if (!new ObjectIDValue(product.currency_object_id).isStockItem())
            throw ApiRefusal.Quiet(eServerErrorCode.CANNOT_BE_BUY_EXCHANGE);

        Items.Spend(call, product.currency_object_id, bandsOf(call, type).Price(trades.OfKind(type), count));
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

    /// <summary>
    /// What the player has traded of every piece product, in one read keyed on the player and the products: a shop's prices
    /// read each product's count once for every product of its kind, some two hundred statements for one listing.
    /// </summary>
    private sealed class Trades(ApiCall call, Dictionary<uint, long> bought)
    {
        public static Trades Of(ApiCall call)
        {
            var uids = call.Rules.Master.DataRecordExchangeProductPieceTable.All.Select(product => (long)product.exchange_product_uid).Distinct();
            var bought = call.Db.Query(
                $"SELECT product_uid, bought FROM exchange_purchases WHERE user_id = $user AND {SqlDialect.Of(call.Db).IsOneOf("product_uid", "$uids")} AND period = 0",
                row => (Uid: (uint)row.GetInt64(0), Bought: row.GetInt64(1)),
                ("$user", call.User), ("$uids", JsonNumbers.List(uids))).ToDictionary(entry => entry.Uid, entry => entry.Bought);
            return new Trades(call, bought);
        }

        public uint Of(uint uid) => (uint)bought.GetValueOrDefault(uid);

        /// <summary>The trades of every piece product of the kind, over all piece exchanges.</summary>
        public long OfKind(PieceType type) => call.Rules.Master.DataRecordExchangeProductPieceTable.All
            .Where(product => typeOf(product) == type).Sum(product => (long)Of(product.exchange_product_uid));
    }
}
