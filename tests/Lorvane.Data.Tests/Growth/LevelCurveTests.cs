namespace Lorvane.Data.Tests.Growth;

public sealed class LevelCurveTests
{
    // Level 1 needs 100 to reach level 2, level 2 needs 300 in all to reach 3, and so on; the table ends at level 5.
    private static readonly (long Level, long Total)[] Rows = [(1, 100), (2, 300), (3, 600), (4, 1000), (5, 1500)];

    [Theory]
    [InlineData(0, 5, 1, 1, 0)]
    [InlineData(99, 5, 1, 1, 99)]
    [InlineData(100, 5, 1, 2, 100)]
    [InlineData(599, 5, 1, 3, 599)]
    // The cap holds both the level and the total: what lies beyond the cap's own threshold is not kept.
    [InlineData(650, 3, 1, 3, 300)]
    [InlineData(5000, 5, 1, 5, 1000)]
    [InlineData(5000, 9, 1, 5, 5000)]
    // A walk from a higher level never goes below it.
    [InlineData(150, 5, 3, 3, 150)]
    // At a cap of one there is nothing to gain.
    [InlineData(40, 1, 1, 1, 0)]
    public void A_total_reaches_its_level_within_the_cap(long total, long cap, long from, long level, long kept) =>
        Assert.Equal((level, kept), LevelCurve.Reach(Rows, total, cap, from));

    [Fact]
    public void Without_a_table_every_unit_stays_at_level_one() => Assert.Equal((1L, 250L), LevelCurve.Reach([], 250, 10));

    [Theory]
    [InlineData(0, 5, 2000, 1000)]
    [InlineData(900, 5, 50, 50)]
    [InlineData(900, 5, 500, 100)]
    [InlineData(1000, 5, 10, 0)]
    public void A_level_up_uses_no_experience_past_the_cap(long total, long cap, long offered, long used) =>
        Assert.Equal(used, LevelCurve.Usable(Rows, total, cap, offered));
}
