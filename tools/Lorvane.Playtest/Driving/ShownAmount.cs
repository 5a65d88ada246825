using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Playtest;

/// <summary>
/// An amount as a player reads it: digits in groups of three from 1,000 up ("12,400", "-1,234"). The reader takes that form
/// alone, so a figure written bare ("12400") or grouped wrongly ("12,40,0") fails a scenario just as a wrong figure does.
/// </summary>
internal static partial class ShownAmount
{
    [GeneratedRegex("^-?(0|[1-9][0-9]{0,2}(,[0-9]{3})*)$", RegexOptions.CultureInvariant)]
    private static partial Regex Grouped();

    public static bool TryRead(string? text, out long amount)
    {
        amount = 0;
        return text != null && Grouped().IsMatch(text)
            && long.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out amount);
    }

    /// <summary>A change: "+1,200" for a gain or none, "-1,200" for a loss.</summary>
    public static bool TryReadChange(string? text, out long amount)
    {
        amount = 0;
        if (text is ['+', .. var gain])
            return !gain.StartsWith('-') && TryRead(gain, out amount);
        return text is ['-', ..] && TryRead(text, out amount);
    }

    /// <summary>Whether the text reads exactly the amount, in the grouped form.</summary>
    public static bool Reads(string? text, long amount) => TryRead(text, out var shown) && shown == amount;

    /// <summary>The amount as a screen must write it, for a search among longer texts.</summary>
    public static string Of(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
