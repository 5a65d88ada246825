namespace Lorvane.Data.Tests.Growth;

/// <summary>The rules that the game previews and the server holds a player to: stamina, a pilot's level cap, level-up gold, conversions.</summary>
public sealed class GrowthRuleTests
{
    private const long Period = 180;
    private const long Now = 1_000_000;

    [Theory]
    // A tank stored full, or over full after an item, stays as it is and is full now.
    [InlineData(60, 60, Now - 500, 60, Now)]
    [InlineData(60, 75, Now - 500, 75, Now)]
    // Stored empty a while ago: each whole period has brought a point, and the part of a period run counts towards the next.
    [InlineData(60, 0, Now, 0, Now + (60 * Period))]
    [InlineData(60, 0, Now - 179, 0, Now - 179 + (60 * Period))]
    [InlineData(60, 0, Now - 180, 1, Now - 180 + (60 * Period))]
    [InlineData(60, 10, Now - (7 * Period) - 20, 17, Now - (7 * Period) - 20 + (50 * Period))]
    // Long enough ago to have filled.
    [InlineData(60, 10, Now - (90 * Period), 60, Now)]
    // Stored in the future (a clock put back) loses nothing, and refills from then.
    [InlineData(60, 10, Now + 400, 10, Now + 400 + (50 * Period))]
    public void Stamina_refills_a_point_a_period_towards_its_full_moment(int max, int stored, long storedAt, int current, long fullAt)
    {
        Assert.Equal(current, StaminaRule.Current(max, stored, storedAt, Now, Period));
        Assert.Equal(fullAt, StaminaRule.FullAt(max, stored, storedAt, Now, Period));
    }

    [Fact]
    public void The_games_count_from_the_full_moment_meets_the_servers_count_from_what_it_stored_at_every_second()
    {
        const int Max = 64;
        foreach (var (stored, storedAt) in new[] { (0, Now), (0, Now - 179), (23, Now - 1000), (63, Now - 90) })
        {
            var fullAt = StaminaRule.FullAt(Max, stored, storedAt, Now, Period);
            for (long later = Now; later <= Now + (3 * Period) + 1; later++)
                Assert.Equal(StaminaRule.Current(Max, stored, storedAt, later, Period), StaminaRule.PointsBeforeFull(Max, fullAt - later, Period));
        }
    }

    [Theory]
    [InlineData(60, 0, 60)]
    [InlineData(60, 1, 59)]
    [InlineData(60, 180, 59)]
    [InlineData(60, 181, 58)]
    [InlineData(60, 60 * Period, 0)]
    [InlineData(60, 100 * Period, 0)]
    public void A_point_only_partly_back_counts_as_missing(int max, long secondsToFull, int points) =>
        Assert.Equal(points, StaminaRule.PointsBeforeFull(max, secondsToFull, Period));

    [Fact]
    public void A_tank_is_its_levels_row_and_without_a_period_or_a_row_reads_empty()
    {
        Assert.Equal(64, StaminaRule.MaxAt(new DataRecordLevelUser { level = 5, max_stamina = 64 }));
        Assert.Equal(0, StaminaRule.MaxAt(null));
        Assert.Equal(0, StaminaRule.PointsBeforeFull(60, 100, 0));
    }

    [Theory]
    [InlineData(new uint[0], 50, 20)]
    [InlineData(new uint[] { 5 }, 50, 25)]
    // Raises do not add up: the largest holds.
    [InlineData(new uint[] { 5, 10 }, 50, 30)]
    // The level table's end holds a raise that reaches past it.
    [InlineData(new uint[] { 10 }, 24, 24)]
    public void A_pilots_cap_is_its_raritys_raised_by_its_largest_panel_raise(uint[] raises, long topLevel, long cap)
    {
        var gains = raises.Select(value => new DataRecordCharacterSkillPanelObtain { obtain_type = (uint)DataRecordCharacterSkillPanelObtain.eObtainType.LvLimitUp, value = value })
            .Append(new DataRecordCharacterSkillPanelObtain { obtain_type = (uint)DataRecordCharacterSkillPanelObtain.eObtainType.HP_Up, value = 99 });
        Assert.Equal(cap, UnitLevels.CharacterCap(20, gains, topLevel));
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 100)]
    [InlineData(2, 4, 200 + 300)]
    [InlineData(1, 9, 100 + 200 + 300 + 400)]
    public void A_level_up_pays_the_gold_of_each_level_passed_but_not_the_first(long from, long to, long gold) =>
        Assert.Equal(gold, UnitLevels.GoldBetween([(1, 0), (2, 100), (3, 200), (4, 300), (5, 400)], from, to));

    [Fact]
    public void A_conversion_uses_its_rates_first_side_and_brings_its_second()
    {
        var rate = new ConversionRate(3, 1);
        Assert.Equal((12L, 4L), (rate.Used(4), rate.Gained(4)));
    }
}
