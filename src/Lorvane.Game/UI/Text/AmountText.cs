using System.Globalization;

namespace Lorvane.Game.UI;

/// <summary>
/// How every screen writes an amount a player counts (coins, items, points, score, experience, HP): from 1,000 up the digits
/// stand in groups of three, so that "12,400" on the header, in the exchange, in a confirm and on the result read as the same
/// figure. Ids, codes, timers and keys are not amounts and stay bare; only the battle HUD's own fast-changing figures keep plain
/// decimal (<see cref="plain(long)"/>), and a small tile's corner its short count (<see cref="shortCount(uint)"/>).
/// </summary>
public static class AmountText
{
    private const string Grouped = "#,0";

    public static string of(long amount) => amount.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>A figure in plain decimal, with no digit groups: "12400", "-5".</summary>
    public static string plain(long amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A change in plain decimal: "+1200", "-5", with one sign as <see cref="change(long)"/> has.</summary>
    public static string plainChange(long amount) => amount < 0 ? plain(amount) : "+" + plain(amount);

    /// <summary>A change: "+1,200" for a gain or none, "-1,200" for a loss, never "+-1,200".</summary>
    public static string change(long amount) => amount < 0 ? of(amount) : "+" + of(amount);

    /// <summary>A count of a stack: "×1,200".</summary>
    public static string times(long amount) => "×" + of(amount);

    /// <summary>
    /// Part of a whole: "740 / 1,200". Every count out of a total reads this one way, on a panel as in a small badge, so that the
    /// fuel, a room's seats and a book's pages do not each space the stroke their own way. Where the part and the whole are
    /// texts of their own, each written with <see cref="of(long)"/>, the kit's out-of widget stands them in this same line.
    /// </summary>
    public static string outOf(long part, long whole) => outOf(of(part), whole);

    /// <summary>The same with the part already written, for a part drawn highlighted.</summary>
    public static string outOf(string part, long whole) => part + OutOfStroke + of(whole);

    private const string OutOfStroke = " / ";

    /// <summary>An id or a code, which is no amount: its bare digits, as a player types or reports it.</summary>
    public static string code(long value) => plain(value);

    private const uint KiloFrom = 100_000;
    private const uint MegaFrom = 100_000_000;

    /// <summary>
    /// The short count in a small tile's corner, which has room for no separators: bare digits below a hundred thousand, then
    /// whole thousands with K, then whole millions with M, so 99 999 reads 99999 and 4 294 967 295 reads 4294M. The division is
    /// in single precision, as the tiles have always shown it, so 99 999 999 reads 100000K.
    /// </summary>
    public static string shortCount(uint count)
    {
        if (count < KiloFrom)
            return plain(count);
        if (count < MegaFrom)
            return plain((uint)((float)count / 1000f)) + "K";
        return plain((uint)((float)count / 1000f / 1000f)) + "M";
    }

    /// <summary>
    /// Fills a text's blanks so that a whole number in a blank with no format of its own is written as an amount; a blank that
    /// names a format ("{0:X8}", a date's "{0:0000}") keeps it, and anything else is written in the invariant culture.
    /// </summary>
    public static readonly IFormatProvider Counts = new CountFormatter();

    private sealed class CountFormatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => (format, arg) switch
        {
            (null or "", sbyte or byte or short or ushort or int or uint or long) => of(Convert.ToInt64(arg, CultureInfo.InvariantCulture)),
            (null or "", ulong whole) => whole.ToString(Grouped, CultureInfo.InvariantCulture),
            (_, IFormattable formattable) => formattable.ToString(format, CultureInfo.InvariantCulture),
            _ => arg?.ToString() ?? "",
        };
    }
}
