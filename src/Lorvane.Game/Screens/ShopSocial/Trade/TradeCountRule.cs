namespace Lorvane.Game.Screens;

/// <summary>
/// The bounds of a count picked in a quantity dialog: how many trades fit under the holding limit, the currency and the
/// trade limit. The start count is 1 when any trade is possible and 0 otherwise, so nothing is offered that cannot be done.
/// </summary>
public readonly record struct TradeCountRule(long start, long max)
{
    public static TradeCountRule forTrade(long haveNum, long haveMax, long perTrade, long currency, long price, bool isTradeLimit, long tradeTimes)
    {
        long byHolding = divided(haveMax - haveNum, perTrade);
        long byCurrency = divided(currency, price);
        long most = Math.Min(byHolding, byCurrency);
        if (isTradeLimit)
            most = Math.Min(most, tradeTimes);
        return fitted(most, 1);
    }

    /// <summary>A use of held items: no more than held, the caller's limit and, for fuel, what fills the tank.</summary>
    public static TradeCountRule forUse(long haveNum, long useLimit, long? fillCount, long start)
    {
        long most = Math.Min(haveNum, useLimit);
        if (fillCount is { } fill)
            most = Math.Min(most, fill);
        return fitted(most, start);
    }

    /// <summary>The same bounds held to at most <paramref name="most"/>, such as what a banded price leaves affordable.</summary>
    public TradeCountRule atMost(long most) => fitted(Math.Min(max, most), start);

    /// <summary>How many uses of <paramref name="recovery"/> it takes to cover <paramref name="need"/>, rounded up.</summary>
    public static long fillCount(long need, long recovery) => recovery <= 0 ? 0 : Math.Max(need + recovery - 1, 0) / recovery;

    public bool canLower(long count) => count > 1;

    public bool canRaise(long count) => count < max;

    public bool canDecide => max > 0;

    public long plus(long count) => Math.Min(count + 1, max);

    public long minus(long count) => Math.Max(count - 1, Math.Min(1, max));

    public long least => Math.Min(1, max);

    private static TradeCountRule fitted(long most, long start)
    {
        most = Math.Max(most, 0);
        return new TradeCountRule(most == 0 ? 0 : Math.Clamp(start, 1, most), most);
    }

    private static long divided(long value, long divisor) => divisor <= 0 ? 0 : Math.Max(value, 0) / divisor;
}
