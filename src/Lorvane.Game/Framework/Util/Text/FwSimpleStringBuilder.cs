/*
 * Fills the caller's span from the front, with _pos marking the end of the text. Writes go through
 * reserve, which claims the next characters and moves _pos. clear only rewinds, so a slice taken
 * earlier shows what is written later. A copy of the struct shares the buffer but keeps its own
 * position, so pass it by ref.
 */
namespace Lorvane.Game.Framework;

/// <summary>Writes text and numbers into the caller's buffer without allocating. It never grows: writing past the end throws.</summary>
public ref struct FwSimpleStringBuilder(Span<char> buffer)
{
    private const string SizeUnits = "KMGTPE";

    private readonly Span<char> _buffer = buffer;
    private int _pos;

    public readonly int Length => _pos;

    private static ReadOnlySpan<int> Pow10 => [1, 10, 100, 1000, 10000];

    public static int calcDigit(ulong v)
    {
        var digits = 1;
        for (; v >= 10; v /= 10)
            digits++;

        return digits;
    }

    public void clear() => _pos = 0;

    public readonly Span<char> slice() => _buffer[.._pos];

    public readonly string toString() => new(slice());

    public override readonly string ToString() => toString();

    public void append(char c) => reserve(1)[0] = c;

    public void append(string text) => text.CopyTo(reserve(text.Length));

    public void append(long v)
    {
        if (v < 0)
            append('-');

        // In unchecked arithmetic long.MinValue negates to itself, and the cast then reads it as
        // 2^63, the right magnitude.
        append(v < 0 ? (ulong)-v : (ulong)v);
    }

    public void append(ulong v) => append(v, calcDigit(v));

    /// <summary>Exactly the lowest <paramref name="digit"/> digits, with leading zeros.</summary>
    public void append(ulong v, int digit)
    {
        var digits = reserve(digit);
        for (var i = digit - 1; i >= 0; i--, v /= 10)
            digits[i] = (char)('0' + v % 10);
    }

    /// <summary>
    /// The fraction is cut, not rounded: 1.999 gives 1.99.
    /// </summary>
    public void append(float v) => appendDecimal(v, (ulong)(MathF.Abs(v % 1) * 100), 2);

    public void append(double v) => appendDecimal(v, (ulong)(Math.Abs(v % 1) * 100), 2);

    public void append(float v, int d) =>
        appendDecimal(v, (ulong)(Math.Abs((double)v % 1) * (d < Pow10.Length ? Pow10[d] : Math.Pow(10, d))), d);

    /// <summary>1536 becomes "1.50K"; sizes under a kilobyte have no unit.</summary>
    public void appendByteSize(ulong v)
    {
        if (v < 1024)
        {
            append(v);
            return;
        }

        var unit = 0;
        // Stopping below 1024 * 1024 leaves the fraction in the low ten bits. Even ulong.MaxValue
        // takes just five shifts, which lands on the last unit.
        for (; v >= 1024 * 1024; v >>= 10)
            unit++;

        appendDecimal(v >> 10, (v & 1023) * 100 >> 10, 2);
        append(SizeUnits[unit]);
    }

    private void appendDecimal(double value, ulong fraction, int decimals)
    {
        if (value < 0)
            append('-');

        append((ulong)Math.Abs(value));
        append('.');
        append(fraction, decimals);
    }

    private Span<char> reserve(int length)
    {
        // Slice throws before _pos moves, so a refused reservation leaves the length as it was.
        var room = _buffer.Slice(_pos, length);
        _pos += length;
        return room;
    }
}
