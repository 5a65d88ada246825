/*
 * Checks the rule that limits how many conversions a player may choose, given the stock, the stock
 * one conversion takes and an optional limit. The same rule object decides the kept count and
 * which buttons are lit.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens;

public sealed class ConvertCountRuleTests
{
    /// <summary>
    /// A stock of 35 at 10 each pays for 3, so 9 becomes 3, and a limit of 2 cuts it further. A
    /// rate of 0 gives 0 and is not treated as free.
    /// </summary>
    public static TheoryData<long, uint, long, long, long> Counts => new()
    {
        // stock, rate, limit, asked, kept
        { 35, 10, long.MaxValue, 9, 3 },
        { 35, 10, long.MaxValue, -2, 0 },
        { 35, 10, 2, 3, 2 },
        { 9, 10, long.MaxValue, 1, 0 },
        { 35, 0, long.MaxValue, 1, 0 },
        { 35, 10, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_is_held_to_what_the_stock_pays_for_and_the_room_left(long stock, uint rate, long limit, long asked, long kept) =>
        Assert.Equal(kept, new ConvertCountRule(stock, rate, limit).clamp(asked));

    [Fact]
    public void Plus_goes_dark_at_the_stock_and_at_the_limit_and_minus_at_one()
    {
        var rule = new ConvertCountRule(35, 10, limit: 2);
        Assert.Equal((true, false, true), (rule.canDecide(1), rule.canLower(1), rule.canRaise(1)));
        Assert.Equal((true, false), (rule.canLower(2), rule.canRaise(2)));
        // Without a limit the stock alone decides: 35 / 10 gives 3, so 3 cannot be raised.
        Assert.False(new ConvertCountRule(35, 10).canRaise(3));
        Assert.False(new ConvertCountRule(9, 10).canDecide(0));
    }
}
