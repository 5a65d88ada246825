/*
 * Three theories run literal strings through the readers of a plain amount, a signed change and a
 * part of a whole. A null expected value means that the reader must return false, and whatever
 * number it hands out is then left unchecked.
 */
namespace Lorvane.Playtest.Tests;

/// <summary>The scenarios' reader of amounts takes the grouped form alone, so that a bare or misgrouped figure fails as a wrong one does.</summary>
public sealed class ShownAmountTests
{
    [Theory]
    [InlineData("0", 0L)]
    [InlineData("999", 999L)]
    [InlineData("1,000", 1000L)]
    [InlineData("12,400", 12400L)]
    [InlineData("-1,234", -1234L)]
    [InlineData("1000", null)]
    [InlineData("12,40,0", null)]
    [InlineData("012", null)]
    [InlineData(",400", null)]
    [InlineData("1,000 ", null)]
    [InlineData("", null)]
    public void Only_digits_grouped_in_threes_read_as_an_amount(string text, long? amount)
    {
        Assert.Equal(amount.HasValue, ShownAmount.TryRead(text, out var read));
        if (amount is { } expected)
            Assert.Equal(expected, read);
    }

    /// <summary>
    /// A change needs its sign even at zero, so "1,200" is turned down here though the theory above
    /// reads it as an amount, and "+-5" fails for its second sign.
    /// </summary>
    [Theory]
    [InlineData("+1,200", 1200L)]
    [InlineData("+0", 0L)]
    [InlineData("-5", -5L)]
    [InlineData("+-5", null)]
    [InlineData("1,200", null)]
    [InlineData("+1200", null)]
    public void A_change_carries_one_sign(string text, long? amount)
    {
        Assert.Equal(amount.HasValue, ShownAmount.TryReadChange(text, out var read));
        if (amount is { } expected)
            Assert.Equal(expected, read);
    }

    [Theory]
    [InlineData("3 / 10", 3L, 10L)]
    [InlineData("740 / 1,200", 740L, 1200L)]
    [InlineData("3/10", null, null)]
    [InlineData("3 /10", null, null)]
    [InlineData("740 / 1200", null, null)]
    [InlineData("1 / 2 / 3", null, null)]
    [InlineData("3", null, null)]
    public void A_part_of_a_whole_reads_grouped_on_both_sides_of_a_spaced_stroke(string text, long? part, long? whole)
    {
        Assert.Equal(part.HasValue, ShownAmount.TryReadOutOf(text, out var readPart, out var readWhole));
        // The whole is there whenever the part is, as each row gives both or neither; a row with a
        // part alone would throw here.
        if (part is { } expected)
            Assert.Equal((expected, whole!.Value), (readPart, readWhole));
    }
}
