/*
 * Checks the limits on how many trades or uses a player may choose at once. TradeCountRule turns
 * the holdings into a start and a maximum, TradeShortfalls names the reason when no trade is
 * possible, and the step methods move a count within that range. A start and maximum of 0 mean
 * that nothing can be decided.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.ShopSocial;

public class TradeCountRuleTests
{
    /// <summary>
    /// The smallest bound wins. In the first case there is room for (10 - 3) / 2 = 3 trades and
    /// currency for 7 / 3 = 2, so the maximum is 2. A holding above the cap gives 0 rather than a
    /// negative count, and a zero price or zero amount per trade also gives 0 instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    // held, most held, per trade, currency, price, limited, trades left, start, max
    [InlineData(3, 10, 2, 7, 3, false, 0, 1, 2)]
    [InlineData(0, 99, 1, 100, 10, true, 2, 1, 2)]
    [InlineData(10, 10, 1, 100, 10, false, 0, 0, 0)]
    [InlineData(12, 10, 1, 100, 10, false, 0, 0, 0)]
    [InlineData(0, 10, 1, 2, 3, false, 0, 0, 0)]
    [InlineData(0, 10, 0, 100, 10, false, 0, 0, 0)]
    [InlineData(0, 10, 1, 100, 0, false, 0, 0, 0)]
    [InlineData(0, 10, 1, 100, 1, true, 0, 0, 0)]
    public void ATradeIsBoundByTheHoldingTheCurrencyAndTheTradesLeft(
        long held, long mostHeld, long perTrade, long currency, long price, bool limited, long left, long start, long max)
    {
        var rule = TradeCountRule.forTrade(held, mostHeld, perTrade, currency, price, limited, left);
        Assert.Equal((start, max), (rule.start, rule.max));
        Assert.Equal(max > 0, rule.canDecide);
    }

    /// <summary>
    /// When several things stop a trade, the trades left are named before the currency, and the
    /// currency before the room. The last two cases differ just in trades left and show that order.
    /// </summary>
    [Theory]
    // held, most held, per trade, currency, price, limited, trades left, what stops it
    [InlineData(3, 10, 2, 7, 3, false, 0, TradeShortfall.None)]
    [InlineData(0, 10, 1, 3000, 3001, false, 0, TradeShortfall.Currency)]
    [InlineData(10, 10, 1, 100, 10, false, 0, TradeShortfall.Room)]
    [InlineData(9, 10, 2, 100, 10, false, 0, TradeShortfall.Room)]
    [InlineData(0, 10, 1, 100, 10, true, 0, TradeShortfall.Trades)]
    [InlineData(10, 10, 1, 0, 10, true, 0, TradeShortfall.Trades)]
    [InlineData(10, 10, 1, 0, 10, true, 3, TradeShortfall.Currency)]
    public void ATradeOfNoneNamesWhatStopsIt(long held, long mostHeld, long perTrade, long currency, long price, bool limited, long left, TradeShortfall expected)
    {
        Assert.Equal(expected, TradeShortfalls.of(held, mostHeld, perTrade, currency, price, limited, left));
        // The reason and the count must agree: a trade can be decided exactly when no shortfall is
        // named.
        Assert.Equal(expected == TradeShortfall.None, TradeCountRule.forTrade(held, mostHeld, perTrade, currency, price, limited, left).canDecide);
    }

    /// <summary>
    /// An asked start above the maximum is lowered to it, as 9 becomes 5. A fill count of 0 allows
    /// no use, whereas -1 becomes null and sets no bound.
    /// </summary>
    [Theory]
    // held, caller's limit, fill count (none: -1), asked start, start, max
    [InlineData(10, 99, 3, 1, 1, 3)]
    [InlineData(5, 10, -1, 1, 1, 5)]
    [InlineData(5, 0, -1, 1, 0, 0)]
    [InlineData(5, 10, -1, 9, 5, 5)]
    [InlineData(5, 10, 0, 1, 0, 0)]
    public void AUseIsBoundByTheHeldCountTheCallerAndTheTank(long held, long limit, long fill, long asked, long start, long max)
    {
        var rule = TradeCountRule.forUse(held, limit, fill < 0 ? null : fill, asked);
        Assert.Equal((start, max), (rule.start, rule.max));
    }

    /// <summary>
    /// A need of 50 at 20 per use takes 3 uses, since 2 would reach just 40. A recovery of 0 gives
    /// 0 instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 3)]
    [InlineData(5, 30, 1)]
    [InlineData(0, 30, 0)]
    [InlineData(40, 0, 0)]
    public void TheTankIsFilledByRoundingTheUsesUp(long need, long recovery, long count) => Assert.Equal(count, TradeCountRule.fillCount(need, recovery));

    [Fact]
    public void TheStepsStayBetweenOneAndTheMaximum()
    {
        var rule = TradeCountRule.forTrade(3, 10, 2, 7, 3, false, 0);
        Assert.Equal(2, rule.plus(2));
        Assert.Equal(1, rule.minus(1));
        Assert.False(rule.canLower(1));
        Assert.False(rule.canRaise(2));
        // A full holding leaves a maximum of 0, so the lower bound falls to 0 too and neither step
        // can reach 1.
        var none = TradeCountRule.forTrade(10, 10, 1, 9, 1, false, 0);
        Assert.Equal((0, 0, 0), (none.plus(0), none.minus(0), none.least));
    }
}
