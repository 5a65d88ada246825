/*
 * Checks the text report that compares a peer's stage layout with the host's, line by line. Both
 * tests derive the peer's text from one 20-line host text, so each difference is known in advance.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using BattleConfigParam = Lorvane.Data.DataRecordBattleConfigParam.BattleConfigParam;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StageIntegrityReportTests
{
    private static readonly string Host = string.Join('\n', Enumerable.Range(1, 20).Select(line => $"  \"line{line}\": {line},"));

    [Fact]
    public void Equal_layouts_give_an_empty_report_even_with_other_indentation()
    {
        // Swapping the two leading spaces for a tab changes indentation alone, which must not
        // count as a difference.
        Assert.Equal("", StageIntegrityReport.compare(Host.Replace("  ", "\t"), Host));
    }

    [Fact]
    public void A_report_holds_at_most_eleven_entries_the_line_count_among_them()
    {
        var twelveOff = string.Join('\n', Host.Split('\n').Select((line, index) => index < 12 ? line + " x" : line));
        var equalCounts = StageIntegrityReport.compare(twelveOff, Host).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Twelve lines differ: eleven are reported, and "More..." takes the place of the twelfth.
        Assert.Equal(12, equalCounts.Length);
        Assert.Equal("Line:1 Self='\"line1\": 1, x' Host='\"line1\": 1,'", equalCounts[0]);
        Assert.Equal("More...", equalCounts[^1]);

        // Dropping the last line adds a line-count entry, which comes first and uses up one of the
        // eleven places, leaving ten for differing lines.
        var shorter = string.Join('\n', twelveOff.Split('\n').Take(19));
        var otherCounts = StageIntegrityReport.compare(shorter, Host).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("行数が違います Self=19 Host=20", otherCounts[0]);
        Assert.Equal(10, otherCounts.Count(entry => entry.StartsWith("Line:", StringComparison.Ordinal)));
        Assert.Equal("More...", otherCounts[^1]);
    }
}
