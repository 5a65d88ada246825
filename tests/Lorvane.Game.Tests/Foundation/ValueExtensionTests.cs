/*
 * Checks extension methods on plain values: byte fields inside a long, picking and sorting by key,
 * and Unix time conversion. No fixture is needed, because the calls work on their arguments alone.
 * Byte positions count from 0 at the lowest byte.
 */
namespace Lorvane.Game.Tests.Foundation;

public sealed class ValueExtensionTests
{
    /// <summary>
    /// Each byte has a different value, so a result shows which position it was read from.
    /// </summary>
    private const long Value = 0x0102030405060708;

    [Fact]
    public void Byte_fields_read_write_build_and_clear_within_their_range()
    {
        Assert.Equal(0x08, Value.GetByte(0));
        Assert.Equal(0x01, Value.GetByte(7));
        // Positions outside 0 to 7 read as 0 and do not throw.
        Assert.Equal(0, Value.GetByte(8));
        Assert.Equal(0, Value.GetByte(-1));
        // Bytes 5 and 4 hold 03 and 04, and the higher one comes first.
        Assert.Equal(0x0304, Value.Get2Bytes(4));
        Assert.Equal(0x01020304u, Value.GetUInt(4));
        // Four bytes from position 5 would run past byte 7, so the whole read gives 0.
        Assert.Equal(0u, Value.GetUInt(5));
        Assert.Equal(0x0102030405060708 & ~0xFF00L | 0xAB00, Value.SetByte(0xAB, 1));
        Assert.Equal(0x0102030400000000 | 0x05060708, Value.SetInt(0x05060708, 0));
        Assert.Equal(0x0000FF0000000000, ((byte)0xFF).MakeLongFromByte(5));
        Assert.Equal(0x0102030405000008, Value.Clear2Bytes(1));
        Assert.Equal(0x0001020304050607L, Value.Get7Bytes(1));
        Assert.Throws<InvalidOperationException>(() => ((long?)null).GetByte(0));
    }

    [Fact]
    public void Extremes_take_the_earliest_of_equal_keys_and_sorts_are_stable()
    {
        string?[] names = [null, "b", "c", null, "c", "a"];
        // "c" stands at 2 and 4 and the first wins. Null keys are passed over, since otherwise the
        // minimum below would be at index 0.
        Assert.Equal(2, Enumerable.Range(0, names.Length).MaxBy(i => names[i], null));
        Assert.Equal(5, Enumerable.Range(0, names.Length).MinBy(i => names[i], null));
        // False asks for descending order: odd numbers first, then 3 before 1 among them.
        Assert.Equal([3, 1, 2], new[] { 1, 3, 2 }.SortBy(i => i % 2, false).SortThenBy(i => i, false));
    }

    [Fact]
    public void Unix_time_rounds_towards_the_earlier_second()
    {
        // Half a second before the epoch is -0.5, which goes down to -1; cutting the fraction
        // would give 0.
        Assert.Equal(-1, new DateTime(1969, 12, 31, 23, 59, 59, 500, DateTimeKind.Utc).ToUnixTimeSeconds());
        Assert.Equal(1, new DateTime(1970, 1, 1, 0, 0, 1, 999, DateTimeKind.Utc).ToUnixTimeSeconds());
        Assert.Equal(DateTimeKind.Utc, 0L.FromUnixTimeSeconds().Kind);
        // This is one second past the end of the year 9999, the last that DateTime can hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => 253402300800L.FromUnixTimeSeconds());
    }
}
