/*
 * Lists the exchange shops open now and carries out trades in them. A purchase is checked against
 * the same filtered lists that the player is shown, then paid, granted and added to
 * exchange_purchases, from which later limits are read. Piece shops take a separate path through
 * PieceExchange, which prices and records its trades itself, in the same table under period 0.
 */
namespace Lorvane.Server;

/// <summary>
/// The exchange shops of the master data: stock items for other things at fixed prices, within purchase limits that start again
/// each day, week or month as the product says. The shop screen explains its own refusals.
/// </summary>
internal static class ExchangeOperations
{
    public static void MapExchange(this ApiOperations api)
    {
        // The reply is the full list of open shops, and a purchase sends it again so that counts
        // and prices stay current.
        api.Map("exchange/get", call => new ResExchangeGet { Exchanges = shops(call) }, readsOnly: true);
        api.Map<ReqExchangeBuy, ResExchangeBuy>("exchange/buy", buy, ownRowsOnly: true);
    }

    /// <summary>
    /// A shop is open from its start up to, but not including, its end. Piece shops get their
    /// offers from PieceExchange, since their price depends on the player's earlier trades.
    /// </summary>
    private static List<ResExchange> shops(ApiCall call) => [.. call.Rules.Master.DataRecordExchangeTable.All
        .Where(shop => shop.start_date <= call.Now && call.Now < shop.end_date)
        .OrderBy(shop => shop.display_order)
        .Select(shop => new ResExchange
        {
            ExchangeId = shop.exchange_id,
            Products = PieceExchange.IsPieceShop(shop)
                ? PieceExchange.Offers(call, shop.exchange_id)
                : [.. productsOf(call, shop.exchange_id).Select(product => new ResExchangeProduct
                {
                    ExchangeProductUid = product.exchange_product_uid,
                    CurrencyNum = product.currency_num,
                    LimitNum = product.limit_num,
                    BuyNum = bought(call, product),
                })],
        })];

    /// <summary>
    /// Rows with no price or no quantity are dropped here for both the list and the purchase, so an
    /// ordinary product cannot be traded for nothing.
    /// </summary>
    private static IEnumerable<DataRecordExchangeProduct> productsOf(ApiCall call, uint exchangeId) => call.Rules.Master.DataRecordExchangeProductTable.All
        .Where(product => product.exchange_id == exchangeId && product.currency_num > 0 && product.product_num > 0)
        .OrderBy(product => product.display_order);

    private static ResExchangeBuy buy(ApiCall call, ReqExchangeBuy request)
    {
        // Searching the open shops refuses unknown shops and closed ones alike, and guarantees
        // that the First call below finds a row.
        if (shops(call).Find(shop => shop.ExchangeId == request.ExchangeId) == null)
            throw ApiRefusal.Quiet(eServerErrorCode.E_EXCHANGE_PRODUCT_OUT_PERIOD);
        if (request.BuyNum == 0)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_EXCHANGE);
        // The var pattern always matches and only names the row; IsPieceShop alone decides the
        // branch.
        if (call.Rules.Master.DataRecordExchangeTable.All.First(shop => shop.exchange_id == request.ExchangeId) is var menu && PieceExchange.IsPieceShop(menu))
        {
            var piece = PieceExchange.ProductsOf(call, request.ExchangeId).FirstOrDefault(entry => entry.exchange_product_uid == request.ExchangeProductUid)
                ?? throw ApiRefusal.Quiet(eServerErrorCode.INVALID_EXCHANGE_MASTER);
            // PieceExchange.Buy makes its own limit, currency and capacity checks and writes its
            // own purchase row, so this branch returns before the ordinary steps.
            var pieceGrants = new Grants(call, call.User);
            PieceExchange.Buy(call, pieceGrants, piece, request.BuyNum);
            return new ResExchangeBuy { ChangedObjects = pieceGrants.Changes(), Exchanges = shops(call) };
        }

        var product = productsOf(call, request.ExchangeId).FirstOrDefault(entry => entry.exchange_product_uid == request.ExchangeProductUid)
            ?? throw ApiRefusal.Quiet(eServerErrorCode.INVALID_EXCHANGE_MASTER);
        if (request.BuyNum == 0)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_EXCHANGE);
        var already = bought(call, product);
        // A limit of 0 means none. With a limit of 5 and 3 already bought, 2 more pass and 3 more
        // are refused; the sum is taken as long so that a huge count cannot wrap past the limit.
        if (product.limit_num > 0 && (long)already + request.BuyNum > product.limit_num)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_LIMIT_NUM_EXCHANGE);

        // Prices are paid in stock items: gold, pieces, tickets.
        if (!new ObjectIDValue(product.currency_object_id).isStockItem())
            throw ApiRefusal.Quiet(eServerErrorCode.CANNOT_BE_BUY_EXCHANGE);
        // Widened before multiplying, so that a large count does not overflow.
        var gained = (long)product.product_num * request.BuyNum;
        var isOrbs = new ObjectIDValue(product.product_object_id).isOrb();
        // Orbs are held to the trade's most, as the quantity dialog counts it; a trade past it is refused whole, like an item's.
        if (isOrbs && PlayerStore.Orb(call.Db, call.User) is var orbs && orbs.FreeNum + orbs.PaidNum + gained > call.Rules.Common["TRADE_ORB_MAX"])
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_UPPER_LIMIT_EXCHANGE);

        var grants = new Grants(call, call.User);
        // The price is worked out from the master row, not from anything the request says.
        Items.Spend(call, product.currency_object_id, (long)product.currency_num * request.BuyNum);
        // Spend is not given the grants, so the currency is noted separately for its new amount to
        // be among the changes returned.
        grants.NoteItem(product.currency_object_id);
        // Whatever orb id the product carries, the grant is made under the one OrbID.
        var given = grants.Give(isOrbs ? ObjectIDValue.OrbID.ID : product.product_object_id, gained);
        if (given != Grants.Outcome.Given)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_UPPER_LIMIT_EXCHANGE);

        // The period is part of the key, so a new day, week or month starts a fresh row and
        // nothing has to be reset. Buying 2 and then 3 on one day leaves a single row with 5.
        call.Db.Execute(
            """
            INSERT INTO exchange_purchases (user_id, product_uid, period, bought) VALUES ($user, $uid, $period, $num)
            ON CONFLICT (user_id, product_uid, period) DO UPDATE SET bought = exchange_purchases.bought + $num
            """,
            ("$user", call.User), ("$uid", product.exchange_product_uid), ("$period", periodOf(call, product)), ("$num", request.BuyNum));
        return new ResExchangeBuy { ChangedObjects = grants.Changes(), Exchanges = shops(call) };
    }

    /// <summary>
    /// Looks only at the current period's row, so purchases from earlier periods do not count
    /// against the limit.
    /// </summary>
    private static uint bought(ApiCall call, DataRecordExchangeProduct product) => (uint)call.Db.Scalar<long>(
        "SELECT bought FROM exchange_purchases WHERE user_id = $user AND product_uid = $uid AND period = $period",
        ("$user", call.User), ("$uid", product.exchange_product_uid), ("$period", periodOf(call, product)));

    // The period in which a purchase counts against its limit: the game day, week or month, or for good.
    private static long periodOf(ApiCall call, DataRecordExchangeProduct product) => product.getLimitResetType() switch
    {
        DataRecordExchangeProduct.eLimitResetType.Day => PlayerQuests.Today(call),
        DataRecordExchangeProduct.eLimitResetType.Week => PlayerQuests.Today(call) / 7,
        DataRecordExchangeProduct.eLimitResetType.Month => DateTimeOffset.FromUnixTimeSeconds(call.Now).Year * 12L + DateTimeOffset.FromUnixTimeSeconds(call.Now).Month,
        _ => 0,
    };
}
