/*
 * Pins down which texts PlainFigure accepts as a figure, as a signed change and as a part out of a
 * whole. In the first two theories a null figure means that the reader must refuse the text.
 */
namespace Lorvane.Playtest.Tests;

/// <summary>The scenarios' reader of plain figures takes bare decimal alone, so that a grouped figure fails as a wrong one does.</summary>
public sealed class PlainFigureTests
{
    [Theory]
    [InlineData("1200", 1200L)]
    [InlineData("-1", -1L)]
    [InlineData("0", 0L)]
    [InlineData("1,200", null)]
    [InlineData("01200", null)]
    [InlineData("", null)]
    public void Only_bare_digits_read_as_a_plain_figure(string text, long? figure)
    {
        // The value is compared only after a successful read, so what a refused read leaves in it
        // is not pinned down.
        Assert.Equal(figure.HasValue, PlainFigure.TryRead(text, out var read));
        if (figure is { } expected)
            Assert.Equal(expected, read);
    }

    /// <summary>
    /// Unlike a plain figure, a change must carry its sign: "1200" is refused here and "+1200"
    /// gives 1200.
    /// </summary>
    [Theory]
    [InlineData("+1200", 1200L)]
    [InlineData("-5", -5L)]
    [InlineData("+1,200", null)]
    [InlineData("+-5", null)]
    [InlineData("1200", null)]
    public void A_plain_change_carries_one_sign(string text, long? figure)
    {
        Assert.Equal(figure.HasValue, PlainFigure.TryReadChange(text, out var read));
        if (figure is { } expected)
            Assert.Equal(expected, read);
    }

    /// <summary>
    /// The text must match both numbers as well as the form: "740 / 1200" fails against a whole of
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData("740 / 1200", 740L, 1200L, true)]
    [InlineData("3 / 10", 3L, 10L, true)]
    [InlineData("740 / 1,200", 740L, 1200L, false)]
    [InlineData("740/1200", 740L, 1200L, false)]
    [InlineData("740 / 1200", 740L, 1000L, false)]
    [InlineData("740", 740L, 740L, false)]
    public void A_plain_total_reads_bare_on_both_sides_of_a_spaced_stroke(string text, long part, long whole, bool reads) =>
        Assert.Equal(reads, PlainFigure.ReadsOutOf(text, part, whole));
}
