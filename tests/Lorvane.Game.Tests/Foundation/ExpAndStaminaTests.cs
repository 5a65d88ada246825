/*
 * Checks how experience gains and losses move a level through a table, and how stamina is counted,
 * timed and spent. The experience cases start from a value object and read the object that addExp
 * or subExp returns, so the starting one can be used again. The stamina cases read the counts
 * first and then expect exceptions with fixed messages for amounts out of bounds. GameFixture
 * supplies the Log that the missing-table case reads.
 */
namespace Lorvane.Game.Tests.Foundation;

public sealed class ExpAndStaminaTests : GameFixture
{
    /// <summary>
    /// NextExp is the step out of a level and TotalExp the running sum at which it is left: 200,
    /// then 200 + 300 = 500, then 500 + 400 = 900. Level 3 therefore begins at 500.
    /// </summary>
    private static readonly ExpValueObject.LevelTable ThreeLevels = new()
    {
        LevelRecords = new()
        {
            [1] = new() { Lv = 1, NextExp = 200, TotalExp = 200 },
            [2] = new() { Lv = 2, NextExp = 300, TotalExp = 500 },
            [3] = new() { Lv = 3, NextExp = 400, TotalExp = 900 },
        },
        LimitLevel = 3,
        MaxLevels = new() { [0] = 3 },
        InitialMaxLevel = 3,
    };

    /// <summary>
    /// 600 passes both 200 and 500, so the level is 3; without overflow the total is held at 500,
    /// where the last level begins, and with it the full 600 stays. 499 and 199 each fall one short
    /// of a step.
    /// </summary>
    [Theory]
    [InlineData(600, false, 3, 500)]
    [InlineData(600, true, 3, 600)]
    [InlineData(499, false, 2, 499)]
    [InlineData(199, false, 1, 199)]
    public void Gains_climb_the_table_and_stop_at_the_maximum_level(long gain, bool isOverFlow, int level, long total)
    {
        var gained = new ExpValueObject(0, 1, ThreeLevels, 0).addExp(gain, isOverFlow);
        Assert.Equal((level, total), (gained.lv, gained.totalExp));
    }

    [Fact]
    public void At_the_maximum_nothing_more_is_gained_and_losses_start_again_from_level_one()
    {
        var top = new ExpValueObject(500, 3, ThreeLevels, 0);
        Assert.Equal(top, top.addExp(1000, true));
        Assert.Equal(0, top.getRemainExp());

        // Taking more than the 500 held stops at 0 instead of going negative.
        var lost = top.subExp(2000, false);
        Assert.Equal((1, 0L), (lost.lv, lost.totalExp));
        // 500 - 100 = 400 lies between 200 and 500, hence level 2.
        Assert.Equal(2, top.subExp(100, false).lv);
    }

    [Fact]
    public void Without_a_table_the_dummy_one_serves_and_a_warning_says_so()
    {
        var dummy = new ExpValueObject(150, 1, null, 0);
        Assert.Equal((150L, 200L, 1), (dummy.exp, dummy.nextLvExp, dummy.maxLevel));
        Assert.True(dummy.isLevelMax);
        Assert.Contains(Log, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("ダミーデータ"));
    }

    /// <summary>
    /// The hour field appears from 3600 seconds on and does not roll into days: 90000 / 3600 = 25.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90000, "25:00:00")]
    public void Countdowns_count_whole_hours(long seconds, string expected) => Assert.Equal(expected, StaminaValueObject.makeRemainTimeText(seconds));

    [Fact]
    public void Stamina_outside_its_bounds_fails_without_changing()
    {
        // Before login there is no hard limit, so every count is held to 0.
        var stamina = new StaminaValueObject(80, 100, false);
        Assert.Equal(0, stamina.getOverCapacity());
        Assert.Equal("invalid operation.", Assert.Throws<InvalidOperationException>(() => stamina.consume(-1)).Message);
        Assert.Equal("capacity over", Assert.Throws<InvalidOperationException>(() =>
            new StaminaValueObject(TimeValueObject.Invalid, 100, 0).recover(5, StaminaValueObject.eRecoverCapacityOperation.Throw)).Message);

        // An invalid recovery time counts as fully recovered, so the 5 extra sit on top of the 100
        // and nothing is left to wait for. Spending 106 is one more than the 105 held.
        var full = new StaminaValueObject(TimeValueObject.Invalid, 100, 5);
        Assert.Equal((105, 0L), full.getInfo());
        Assert.Equal(0, full.nextRecoverSeconds());
        Assert.Equal("not enough resource.", Assert.Throws<InvalidOperationException>(() => full.consume(106)).Message);
    }
}
