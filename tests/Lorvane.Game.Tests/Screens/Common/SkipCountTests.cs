/*
 * Checks the rule that limits how many skip runs a player may ask for, given the stamina, the cost
 * of one run and the server's maximum. The rule object holds just these three numbers, so each
 * case builds its own and asks it about one count.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Common;

public class SkipCountTests
{
    /// <summary>
    /// 100 stamina at 30 a run pays for 3 runs and leaves 10. A run that costs nothing is held by
    /// the server maximum alone, so 99 becomes 7, and a negative request becomes 0.
    /// </summary>
    [Theory]
    // stamina, per run, server max, asked, count, fuel after
    [InlineData(100, 30, 10u, 10, 3, 10)]
    [InlineData(1000, 10, 5u, 5, 5, 950)]
    [InlineData(20, 30, 10u, 1, 0, 20)]
    [InlineData(100, 30, 10u, -4, 0, 100)]
    [InlineData(100, 0, 7u, 99, 7, 100)]
    public void AnAskedCountIsHeldToTheServerMaximumAndToWhatTheStaminaPaysFor(long stamina, long use, uint max, long asked, long count, long after)
    {
        var rule = new SkipCountRule(stamina, use, max);
        Assert.Equal(count, rule.clamp(asked));
        Assert.Equal(after, rule.staminaAfter(rule.clamp(asked)));
    }

    [Fact]
    public void TheProposedCountIsCutToTheStaminaButNotToTheServerMaximum()
    {
        // 1000 stamina at 10 a run pays for 100 runs, so 12 stays although the server maximum is
        // 5; clamp would cut it.
        Assert.Equal(12, new SkipCountRule(1000, 10, 5).fitStamina(12));
        Assert.Equal(0, new SkipCountRule(20, 30, 5).fitStamina(1));
        Assert.Equal(0, new SkipCountRule(0, 0, 5).fitStamina(0));
    }

    /// <summary>
    /// Lowering stops at 1, not at 0, and raising stops at the smaller of the affordable count and
    /// the server maximum.
    /// </summary>
    [Theory]
    // stamina, per run, server max, count, decide, lower, raise
    [InlineData(20, 30, 10u, 0, false, false, false)]
    [InlineData(100, 30, 10u, 3, true, true, false)]
    [InlineData(1000, 10, 5u, 5, true, true, false)]
    [InlineData(1000, 10, 5u, 1, true, false, true)]
    [InlineData(1000, 10, 5u, 2, true, true, true)]
    public void TheButtonsOfferOnlyCountsThatCanBeFlown(long stamina, long use, uint max, long count, bool decide, bool lower, bool raise)
    {
        var rule = new SkipCountRule(stamina, use, max);
        Assert.Equal((decide, lower, raise), (rule.canDecide(count), rule.canLower(count), rule.canRaise(count)));
    }
}
