using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Playtest;

/// <summary>
/// A figure as the battle HUD writes it: bare decimal ("1200", "-1"), with no digit groups, where the menus group their amounts
/// (<see cref="ShownAmount"/>). The reader takes that form alone, so a HUD figure written grouped ("1,200") fails a scenario just
/// as a wrong figure does.
/// </summary>
internal static partial class HudFigure
{
    [GeneratedRegex("^-?(0|[1-9][0-9]*)$", RegexOptions.CultureInvariant)]
    private static partial Regex Bare();

    public static bool TryRead(string? text, out long figure)
    {
        figure = 0;
        return text != null && Bare().IsMatch(text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out figure);
    }

    public static bool Reads(string? text, long figure) => TryRead(text, out var shown) && shown == figure;

    /// <summary>Part of a whole: "740 / 1200", both bare, with the stroke spaced as every total spaces it.</summary>
    public static bool ReadsOutOf(string? text, long part, long whole) =>
        text?.Split(ShownAmount.OutOfStroke) is [var shownPart, var shownWhole] && Reads(shownPart, part) && Reads(shownWhole, whole);
}
