/*
 * Checks how stamps are placed, swapped and paged in the palette. Slots are written as text, one
 * number per slot with 0 for empty; parse turns the text into slots, the rule changes that array
 * in place, and show turns it back for comparison. Target and selected indexes count from 0.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.ShopSocial;

public class StampPaletteRulesTests
{
    private static readonly ObjectIDValue None = ObjectIDValue.InvalidID;

    /// <summary>
    /// In the first case stamp 2 moves from slot 1 to slot 4, and the 9 it displaces takes slot 1.
    /// A stamp not yet placed simply fills its target. With six slots, targets 6 and -1 are outside
    /// and change nothing.
    /// </summary>
    [Theory]
    // slots before (stamp numbers, 0 empty), stamp put, target slot, slots after
    [InlineData("7 2 0 0 9 0", 2, 4, "7 9 0 0 2 0")]
    [InlineData("2 0 0 0 0 0", 2, 3, "0 0 0 2 0 0")]
    [InlineData("1 0 0 0 0 0", 5, 2, "1 0 5 0 0 0")]
    [InlineData("1 2 0 0 0 0", 2, 1, "1 2 0 0 0 0")]
    [InlineData("1 2 0 0 0 0", 3, 6, "1 2 0 0 0 0")]
    [InlineData("1 2 0 0 0 0", 3, -1, "1 2 0 0 0 0")]
    public void APutStampSitsInOneSlotOnlyAndDisplacesToWhereItWas(string before, int stamp, int target, string after)
    {
        var slots = parse(before);
        StampPaletteRules.put(slots, idOf(stamp), target);
        Assert.Equal(after, show(slots));
    }

    /// <summary>
    /// Swapping a slot with itself counts as a success and changes nothing; an index outside the
    /// four slots returns false.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, "4 2 3 1")]
    [InlineData(1, 1, true, "1 2 3 4")]
    [InlineData(-1, 2, false, "1 2 3 4")]
    [InlineData(2, 4, false, "1 2 3 4")]
    public void TwoSlotsSwapOnlyWhenBothAreSlots(int selected, int index, bool swapped, string after)
    {
        var slots = parse("1 2 3 4");
        Assert.Equal(swapped, StampPaletteRules.swap(slots, selected, index));
        Assert.Equal(after, show(slots));
    }

    /// <summary>
    /// The count rounds up, so 20 stamps need a third page for the last two, and none owned gives
    /// no page.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(18, 2)]
    [InlineData(20, 3)]
    public void OwnedStampsFillPagesOfNine(int owned, int pages) => Assert.Equal(pages, StampPaletteRules.pageCount(owned));

    private static ObjectIDValue idOf(int n) => n == 0 ? None : new ObjectIDValue(0x0800000000000000 + n);

    private static StampEdit[] parse(string text) => [.. text.Split(' ').Select(n => new StampEdit { _id = idOf(int.Parse(n, System.Globalization.CultureInfo.InvariantCulture)) })];

    /// <summary>
    /// Masking the low byte undoes the addition in idOf, so test stamp numbers must stay between 1
    /// and 255.
    /// </summary>
    private static string show(StampEdit[] slots) => string.Join(' ', slots.Select(slot => slot._id == None ? 0 : slot._id.ID & 0xFF));
}
