using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Playtest;

/// <summary>
/// An amount as a player reads it: digits in groups of three from 1,000 up ("12,400", "-1,234"). The reader takes that form
/// alone, so a figure written bare ("12400") or grouped wrongly ("12,40,0") fails a scenario just as a wrong figure does.
/// </summary>
internal static partial class ShownAmount
{
    public const string OutOfStroke = " / ";

    [GeneratedRegex("^-?(0|[1-9][0-9]{0,2}(,[0-9]{3})*)$", RegexOptions.CultureInvariant)]
    private static partial Regex Grouped();

    public static bool TryRead(string? text, out long amount)
    {
        amount = 0;
        return text != null && Grouped().IsMatch(text)
            && long.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out amount);
    }

    /// <summary>A change: "+1,200" for a gain or none, "-1,200" for a loss.</summary>
    public static bool TryReadChange(string? text, out long amount) => TryReadChange(TryRead, text, out amount);

    /// <summary>Reads one figure in one form; the grouped and the plain readers share the change and total forms built on it.</summary>
    public delegate bool FigureReader(string? text, out long figure);

    /// <summary>A change in the reader's form: a "+" before a gain or none, a loss with its own "-", never "+-".</summary>
    public static bool TryReadChange(FigureReader read, string? text, out long amount)
    {
        amount = 0;
        if (text is ['+', .. var gain])
            return !gain.StartsWith('-') && read(gain, out amount);
        return text is ['-', ..] && read(text, out amount);
    }

    /// <summary>Part of a whole in the reader's form, with one space on each side of the stroke.</summary>
    public static bool TryReadOutOf(FigureReader read, string? text, out long part, out long whole)
    {
        (part, whole) = (0, 0);
        return text?.Split(OutOfStroke) is [var shownPart, var shownWhole] && read(shownPart, out part) && read(shownWhole, out whole);
    }

    /// <summary>Whether the text reads exactly the amount, in the grouped form.</summary>
    public static bool Reads(string? text, long amount) => TryRead(text, out var shown) && shown == amount;

    /// <summary>Part of a whole: "740 / 1,200", both grouped, with one space on each side of the stroke.</summary>
    public static bool TryReadOutOf(string? text, out long part, out long whole) => TryReadOutOf(TryRead, text, out part, out whole);

    public static bool ReadsOutOf(string? text, long part, long whole) => TryReadOutOf(text, out var shownPart, out var shownWhole) && (shownPart, shownWhole) == (part, whole);

    /// <summary>
    /// A line of figures as a player reads it: the shown texts under the row in order, a space between each, as a row of
    /// figures that stand apart by a space's width shows them (a total whose part and whole are texts of their own).
    /// </summary>
    public static string LineOf(SceneObject row) =>
        string.Join(' ', row.GetComponentsInChildren<TextGraphic>().Where(text => text.Enabled && text.Text.Length > 0).Select(text => text.Text));

    /// <summary>The amount as a screen must write it, for a search among longer texts.</summary>
    public static string Of(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
