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
