using System.Globalization;

namespace Lorvane.Content;

/// <summary>What an error about an id that names nothing adds when the slip is plain to see.</summary>
internal static class IdHints
{
    /// <summary>
    /// An id pasted without its <c>0x</c> reads as decimal: when its digits, read in hex, name something that is there, the error
    /// says so. Empty otherwise.
    /// </summary>
    public static string WithoutHex(Int128 id, Func<ulong, bool> exists) =>
        id > 0 && id.ToString(CultureInfo.InvariantCulture) is var digits
            && ulong.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var asHex) && exists(asHex)
            ? $" Written without 0x, {digits} reads as a decimal number: did you mean 0x{digits}?"
            : "";
}
