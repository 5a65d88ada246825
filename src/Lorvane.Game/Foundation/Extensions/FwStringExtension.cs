/*
 * Helpers for building text with few allocations, and for cutting long text to a limit. The Set
 * and SetFormat methods empty the builder before they append, so one builder can serve many texts,
 * and return it for chaining. Zero padding counts the digits first, then writes the zeros and the
 * number straight into the builder.
 */
using System.Text;

namespace Lorvane.Game.Foundation;

/// <summary>Refilling a reusable text builder, zero-padded numbers without number texts, and shortening long texts.</summary>
public static class FwStringExtension
{
    private const string TruncateSuffixFormat = "...[{0}]";

    /// <summary>
    /// A null text leaves the builder empty.
    /// </summary>
    public static StringBuilder Set(this StringBuilder str, string? inputStr) => str.Clear().Append(inputStr);

    public static StringBuilder Set(this StringBuilder str, char inputChar) => str.Clear().Append(inputChar);

    public static StringBuilder SetFormat(this StringBuilder str, string format, object? arg0) => str.Clear().AppendFormat(format, arg0);

    public static StringBuilder SetFormat(this StringBuilder str, string format, object? arg0, object? arg1) =>
        str.Clear().AppendFormat(format, arg0, arg1);

    public static StringBuilder SetFormat(this StringBuilder str, string format, object? arg0, object? arg1, object? arg2) =>
        str.Clear().AppendFormat(format, arg0, arg1, arg2);

    public static StringBuilder SetFormat(this StringBuilder str, string format, params object?[] args) => str.Clear().AppendFormat(format, args);

    /// <summary>At least <paramref name="digit"/> digits, never cut; nothing at all for no digits.</summary>
    public static StringBuilder AppendZeroPadding(this StringBuilder str, long val, int digit)
    {
        if (digit <= 0)
            return str;

        // Negative numbers take the formatter, as the cast to ulong below would turn them into
        // huge values. The sign is not counted as a digit: -5 with 3 gives -005.
        if (val < 0)
            return str.Append(val.ToString("D" + digit));

        return str.AppendZeroPadding((ulong)val, digit);
    }

    public static StringBuilder AppendZeroPadding(this StringBuilder str, ulong val, int digit)
    {
        if (digit <= 0)
            return str;

        str.EnsureCapacity(str.Length + digit);
        var digits = countDigits(val);
        // 7 with 3 digits gets two zeros; 1234 with 2 gets none and is written whole.
        str.Append('0', Math.Max(digit - digits, 0));
        appendDigits(str, val);
        return str;
    }

    public static bool StartsWith(this byte[] thisArray, byte[] otherArray) => thisArray.AsSpan().StartsWith(otherArray);

    /// <summary>The text, or its head with its full length appended, exactly <paramref name="maxLength"/> long.</summary>
    public static string? TruncateString(this string? value, int maxLength)
    {
        if (string.IsNullOrEmpty(value) || value.Length <= maxLength)
            return value;

        // For 100 characters and a limit of 20 the suffix is ...[100], 8 long, so 12 characters of
        // the text stay. A limit shorter than the suffix throws, but only once a text is too long.
        var suffix = string.Format(TruncateSuffixFormat, value.Length);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, suffix.Length);
        return string.Concat(value.AsSpan(0, maxLength - suffix.Length), suffix);
    }

    /// <summary>
    /// A null object gives the word Null uncut, whatever the limit.
    /// </summary>
    public static string ToTruncateString(this object? obj, int maxLength) => obj == null ? "Null" : obj.ToString().TruncateString(maxLength) ?? "";

    private static int countDigits(ulong val)
    {
        // Starts at 1 so that zero counts as one digit.
        var digits = 1;
        while ((val /= 10) != 0)
            digits++;

        return digits;
    }

    // Most significant first, one character at a time, so no number text is made.
    private static void appendDigits(StringBuilder str, ulong val)
    {
        if (val >= 10)
            appendDigits(str, val / 10);

        str.Append((char)('0' + (int)(val % 10)));
    }
}
