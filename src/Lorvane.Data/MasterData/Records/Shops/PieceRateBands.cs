namespace Lorvane.Data;

/// <summary>
/// What pieces of one kind cost at the piece broker: each trade is priced by the band that its number falls in, counted over every
/// trade of that kind made before it. The server takes this sum and the count dialog shows it, so the two never differ.
/// </summary>
public sealed class PieceRateBands
{
    // Ordered by the trade number at which each band starts; a trade before the first band costs nothing.
    private readonly (long From, long Price)[] _bands;

    public PieceRateBands(IEnumerable<DataRecordExchangeProductPieceRate> rates, DataRecordExchangeProductPieceRate.ePieceObjectType kind) =>
        _bands = [.. rates.Where(rate => rate.getObjectType() == kind).Select(rate => ((long)rate.from_num, (long)rate.currency_num)).OrderBy(band => band.Item1)];

    /// <summary>The kind of pieces that a piece product gives, whose bands price it; none for a product of anything else.</summary>
    public static DataRecordExchangeProductPieceRate.ePieceObjectType? KindOf(long productObjectId)
    {
        var id = new ObjectIDValue(productObjectId);
        if (id.getItemType() != StockItemDef.eItemType.Piece)
            return null;
        return (StockItemDef.ePieceItemCategory)id.ItemCategory2 switch
        {
            StockItemDef.ePieceItemCategory.Character => DataRecordExchangeProductPieceRate.ePieceObjectType.Chara,
            StockItemDef.ePieceItemCategory.StrikeShip => DataRecordExchangeProductPieceRate.ePieceObjectType.StrikeShip,
            _ => null,
        };
    }

    /// <summary>The price of the one trade after <paramref name="tradedBefore"/> earlier ones.</summary>
    public long PriceOfNext(long tradedBefore) => Price(tradedBefore, 1);

    /// <summary>
    /// The price of <paramref name="count"/> trades after <paramref name="tradedBefore"/> earlier ones, band by band rather than
    /// trade by trade, so that it costs the same to work out for any count.
    /// </summary>
    public long Price(long tradedBefore, long count)
    {
        if (count <= 0)
            return 0;

        long first = Math.Max(tradedBefore, 0) + 1, last = first + count - 1, total = 0;
        for (var i = 0; i < _bands.Length; i++)
        {
            var start = Math.Max(_bands[i].From, first);
            var end = i + 1 < _bands.Length ? Math.Min(_bands[i + 1].From - 1, last) : last;
            if (end >= start)
                total = saturated(total, end - start + 1, _bands[i].Price);
        }

        return total;
    }

    /// <summary>A sum too large for any purse stays at the largest number, rather than wrapping round to a small one.</summary>
    private static long saturated(long total, long trades, long price)
    {
        var sum = total + ((Int128)trades * price);
        return sum > long.MaxValue ? long.MaxValue : (long)sum;
    }

    /// <summary>The most trades, at most <paramref name="cap"/>, whose price <paramref name="currency"/> covers.</summary>
    public long MostAffordable(long tradedBefore, long currency, long cap)
    {
        long low = 0, high = Math.Max(cap, 0);
        while (low < high)
        {
            var middle = low + ((high - low + 1) / 2);
            if (Price(tradedBefore, middle) <= currency)
                low = middle;
            else
                high = middle - 1;
        }

        return low;
    }
}
