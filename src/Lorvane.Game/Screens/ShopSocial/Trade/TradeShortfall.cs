namespace Lorvane.Game.Screens;

/// <summary>What stops even one trade, so that a count dialog at none can say why rather than only greying its buttons.</summary>
public enum TradeShortfall
{
    None,
    Trades,
    Currency,
    Room,
}

public static class TradeShortfalls
{
    /// <summary>The first limit that allows no trade at all, read in the order a player meets them: the trades left, the price, the room in the hold.</summary>
    public static TradeShortfall of(long haveNum, long haveMax, long perTrade, long currency, long price, bool isTradeLimit, long tradeTimes)
    {
        if (isTradeLimit && tradeTimes <= 0)
            return TradeShortfall.Trades;
        if (price > 0 && currency < price)
            return TradeShortfall.Currency;
        if (perTrade > 0 && haveMax - haveNum < perTrade)
            return TradeShortfall.Room;
        return TradeShortfall.None;
    }
}
