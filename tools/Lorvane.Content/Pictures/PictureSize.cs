using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Lorvane.Content;

/// <summary>
/// How large a picture is drawn, read from its svg element before anything is drawn, and the bound that every picture keeps. A
/// picture is drawn at its own size and shipped so: one of 24000 x 17000 took a minute and two gigabytes to build, and the game
/// showed it black and grew by three gigabytes to hold it.
/// </summary>
internal static class PictureSize
{
    /// <summary>
    /// The longest side a picture may have. The game's screen is 1920 x 1080, its widest use is a full-screen backdrop, and a 4K
    /// window shows twice that; past this size a picture shows no more on any window, and some graphics drivers cannot draw it.
    /// </summary>
    public const int LargestSide = 4096;

    /// <summary>Pixels to one of each length unit that an svg element may give, as the drawing library counts them.</summary>
    private static readonly (string Unit, double Pixels)[] s_units =
        [("px", 1), ("pt", 96 / 72.0), ("pc", 16), ("in", 96), ("cm", 96 / 2.54), ("mm", 96 / 25.4)];

    /// <summary>The declared size, from the width and height, or where they are relative or missing, from the view box; null when it gives none.</summary>
    public static (double Width, double Height)? Declared(XDocument document)
    {
        var svg = document.Root!;
        var box = ((string?)svg.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        double? boxWidth = box is { Length: 4 } && double.TryParse(box[2], CultureInfo.InvariantCulture, out double w) ? w : null;
        double? boxHeight = box is { Length: 4 } && double.TryParse(box[3], CultureInfo.InvariantCulture, out double h) ? h : null;
        var width = Length((string?)svg.Attribute("width")) ?? boxWidth;
        var height = Length((string?)svg.Attribute("height")) ?? boxHeight;
        return width is { } x && height is { } y ? (x, y) : null;
    }

    /// <summary>Throws, at the svg element's line, for a picture past the bound.</summary>
    public static void Check(XDocument document, SourcePosition position)
    {
        var at = position with { Line = ((IXmlLineInfo)document.Root!).HasLineInfo() ? ((IXmlLineInfo)document.Root).LineNumber : position.Line };
        CheckViewBox(document, at);
        if (Declared(document) is var (width, height))
            CheckDrawn(width, height, at);
    }

    /// <summary>Throws for a size past the bound, as it is declared or as the drawing library measures it.</summary>
    public static void CheckDrawn(double width, double height, SourcePosition at)
    {
        if (width <= LargestSide && height <= LargestSide)
            return;
        throw at.Error(
            $"The picture is {Pixels(width)} x {Pixels(height)} pixels, and a picture may be at most {LargestSide} on a side: no window shows more of it (the game's screen is 1920 x 1080), and a larger one may draw black. Give the svg element the width and height at which the game shows it; its viewBox keeps the drawing's own units.");
    }

    /// <summary>
    /// A view box is four numbers, the least x and y and a width and height above 0: a box of no size, or one turned inside out,
    /// draws nothing at all, and the picture would ship empty.
    /// </summary>
    private static void CheckViewBox(XDocument document, SourcePosition at)
    {
        if ((string?)document.Root!.Attribute("viewBox") is not { } written)
            return;
        var parts = written.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var numbers = parts.Select(part => double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) ? value : (double?)null).ToArray();
        if (numbers.Length != 4 || Array.Exists(numbers, number => number == null))
            throw at.Error($"The svg element's viewBox \"{written}\" is no box: write four numbers, the least x and y of the drawing and its width and height, such as viewBox=\"0 0 256 256\".");
        if (numbers[2] <= 0 || numbers[3] <= 0)
            throw at.Error($"The svg element's viewBox \"{written}\" is {parts[2]} wide and {parts[3]} high, and a box of no size or of a negative one draws nothing: give it the width and height of the drawing, above 0.");
    }

    private static string Pixels(double length) => Math.Ceiling(length).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>A length in pixels; null for one relative to a viewer (a percentage, an em) or none at all.</summary>
    private static double? Length(string? written)
    {
        if (written == null)
            return null;
        var text = written.Trim();
        var (unit, pixels) = s_units.FirstOrDefault(entry => text.EndsWith(entry.Unit, StringComparison.OrdinalIgnoreCase), ("", 1));
        return double.TryParse(text[..^unit.Length], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value * pixels
            : null;
    }
}
