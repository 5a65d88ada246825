namespace Lorvane.Game.Screens;

/// <summary>
/// What a count of one product's trades costs, as the server takes it: a fixed price each, or at the piece broker band by band over
/// the pieces of that kind traded before, so that a count crossing into a dearer band shows the dearer price for the trades past it.
/// </summary>
public sealed class TradePrice
{
    private readonly long _each;
    private readonly PieceRateBands? _bands;
    private readonly long _tradedBefore;

    private TradePrice(long each, PieceRateBands? bands, long tradedBefore)
    {
        _each = each;
        _bands = bands;
        _tradedBefore = tradedBefore;
    }

    public static TradePrice each(uint price) => new(price, null, 0);

    public static TradePrice banded(PieceRateBands bands, long tradedBefore) => new(0, bands, tradedBefore);

    /// <summary>
    /// The price of a product of the exchange lists as they stand: the pieces of its kind bought so far over every piece exchange
    /// listed, as the server counts them.
    /// </summary>
    public static TradePrice of(TradeItemInfo item, IEnumerable<TradeMenuInfo> menus)
    {
        if (item.dbExchangeProductPiece is not { } piece || PieceRateBands.KindOf(piece.product_object_id) is not { } kind || DB.Tables is not { } tables)
            return each(item.exchangeProductInfo.currencyNum);

        var traded = menus.Where(menu => menu.isPiece).SelectMany(menu => menu.exchangeShopInfo.productList)
            .Where(product => tables.DataRecordExchangeProductPieceTable.TryFindByexchange_product_uid(product.exchangeProductUid, out var row)
                && PieceRateBands.KindOf(row.product_object_id) == kind)
            .Sum(product => (long)product.buyNum);
        return banded(new PieceRateBands(tables.DataRecordExchangeProductPieceRateTable.All, kind), traded);
    }

    /// <summary>What <paramref name="count"/> trades cost together.</summary>
    public long of(long count) => _bands?.Price(_tradedBefore, count) ?? _each * Math.Max(count, 0);

    /// <summary>The price of the next trade alone.</summary>
    public long first => of(1);

    /// <summary>The most trades, at most <paramref name="cap"/>, that <paramref name="currency"/> pays for.</summary>
    public long mostAffordable(long currency, long cap) =>
        _bands?.MostAffordable(_tradedBefore, currency, cap) ?? (_each <= 0 ? cap : Math.Min(cap, Math.Max(currency, 0) / _each));
}
