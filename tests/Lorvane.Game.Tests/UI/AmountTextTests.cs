using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public sealed class AmountTextTests
{
    [Theory]
    [InlineData(0, "0", "+0", "+0")]
    [InlineData(999, "999", "+999", "+999")]
    [InlineData(1000, "1,000", "+1,000", "+1000")]
    [InlineData(12400, "12,400", "+12,400", "+12400")]
    [InlineData(4294967295, "4,294,967,295", "+4,294,967,295", "+4294967295")]
    [InlineData(-1234, "-1,234", "-1,234", "-1234")]
    public void An_amount_groups_its_digits_from_a_thousand_up_and_a_change_carries_one_sign(long amount, string shown, string change, string plainChange)
    {
        Assert.Equal(shown, AmountText.of(amount));
        Assert.Equal(change, AmountText.change(amount));
        Assert.Equal("×" + shown, AmountText.times(amount));
        Assert.Equal(plainChange, AmountText.plainChange(amount));
    }

    [Theory]
    [InlineData(3, 10, "3 / 10")]
    [InlineData(61, 61, "61 / 61")]
    [InlineData(740, 1200, "740 / 1,200")]
    [InlineData(12400, 100000, "12,400 / 100,000")]
    public void A_part_of_a_whole_reads_one_way_grouped_on_both_sides_of_a_spaced_stroke(long part, long whole, string shown) =>
        Assert.Equal(shown, AmountText.outOf(part, whole));
}

public sealed class CountFormatTests
{
    /// <summary>A count in a text's blank reads as an amount; a blank that names its own format keeps it, and a text stays a text.</summary>
    [Theory]
    [InlineData("Spend {0} orbs?", 8096, "Spend 8,096 orbs?")]
    [InlineData("{0} fuel pumped into the tank.", 10000u, "10,000 fuel pumped into the tank.")]
    [InlineData("Rooms {0}", 3, "Rooms 3")]
    [InlineData("Error code {0:X8}", 0x03020003, "Error code 03020003")]
    [InlineData("Until {0:0000}", 2027, "Until 2027")]
    [InlineData("Pilot ID {0}", "100000123", "Pilot ID 100000123")]
    [InlineData("Recharge: {0} s", 2.5f, "Recharge: 2.5 s")]
    public void A_count_in_a_blank_reads_as_every_count_does(string text, object value, string shown) =>
        Assert.Equal(shown, string.Format(AmountText.Counts, text, value));

    /// <summary>
    /// The screens outside the battle write every count in the one format: no bare digits of a count set into a text field, and no
    /// count through the plain form that only the battle HUD keeps. An id or a code may stay bare, and its line says so.
    /// </summary>
    [Fact]
    public void The_screens_write_their_counts_in_the_one_format()
    {
        var game = Path.GetFullPath(Path.Combine(Installation.ContentSources, "..", "src", "Lorvane.Game"));
        var bareCount = new System.Text.RegularExpressions.Regex(@"setText\([^;]*\.ToString\((System\.Globalization\.)?CultureInfo\.InvariantCulture\)|AmountText\.plain(Change)?\(");
        var screens = new[] { "Screens", "UI", Path.Combine("Battle", "UI", "Result") }.SelectMany(folder => Directory.GetFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories));
        var bare = screens.SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, number: index + 1)))
            .Where(row => bareCount.IsMatch(row.line) && !System.Text.RegularExpressions.Regex.IsMatch(row.line, @"(Id|ID|userId)\b") && !row.line.TrimStart().StartsWith("///", StringComparison.Ordinal))
            .Select(row => $"{Path.GetRelativePath(game, row.file)}({row.number}): {row.line.Trim()}").ToList();
        Assert.True(bare.Count == 0, "These write a count in bare digits:\n" + string.Join("\n", bare));
    }
}
