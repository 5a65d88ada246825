using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Playtest;

/// <summary>
/// A figure written in plain decimal ("1200", "-1", a change "+1200"), as the battle HUD writes its own fast-changing figures,
/// where every other screen groups its amounts (<see cref="ShownAmount"/>). The reader takes that form alone, so a plain figure
/// written grouped ("1,200") fails a scenario just as a wrong figure does.
/// </summary>
internal static partial class PlainFigure
{
    [GeneratedRegex("^-?(0|[1-9][0-9]*)$", RegexOptions.CultureInvariant)]
    private static partial Regex Plain();

    public static bool TryRead(string? text, out long figure)
    {
        figure = 0;
        return text != null && Plain().IsMatch(text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out figure);
    }

    public static bool Reads(string? text, long figure) => TryRead(text, out var shown) && shown == figure;

    /// <summary>A change: "+1200" for a gain or none, "-5" for a loss.</summary>
    public static bool TryReadChange(string? text, out long figure) => ShownAmount.TryReadChange(TryRead, text, out figure);

    /// <summary>Part of a whole: "740 / 1200", both plain, with the stroke spaced as every total spaces it.</summary>
    public static bool TryReadOutOf(string? text, out long part, out long whole) => ShownAmount.TryReadOutOf(TryRead, text, out part, out whole);

    /// <summary>The figure as a plain screen must write it, for a search among longer texts.</summary>
    public static string Of(long figure) => figure.ToString(CultureInfo.InvariantCulture);

    public static bool ReadsOutOf(string? text, long part, long whole) => TryReadOutOf(text, out var shownPart, out var shownWhole) && (shownPart, shownWhole) == (part, whole);
}
