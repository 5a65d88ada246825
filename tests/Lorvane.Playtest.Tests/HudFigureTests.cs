namespace Lorvane.Playtest.Tests;

/// <summary>The scenarios' reader of the battle HUD's figures takes bare decimal alone, so that a grouped HUD figure fails as a wrong one does.</summary>
public sealed class HudFigureTests
{
    [Theory]
    [InlineData("740 / 1200", 740L, 1200L, true)]
    [InlineData("3 / 10", 3L, 10L, true)]
    [InlineData("-1 / 10", -1L, 10L, true)]
    [InlineData("740 / 1,200", 740L, 1200L, false)]
    [InlineData("740 / 01200", 740L, 1200L, false)]
    [InlineData("740/1200", 740L, 1200L, false)]
    [InlineData("740 / 1200", 740L, 1000L, false)]
    [InlineData("740", 740L, 740L, false)]
    public void A_hud_total_reads_bare_on_both_sides_of_a_spaced_stroke(string text, long part, long whole, bool reads) =>
        Assert.Equal(reads, HudFigure.ReadsOutOf(text, part, whole));
}
