using SkiaSharp;

namespace Lorvane.Engine;

/// <summary>
/// A typeface by family: the game's own, which comes with it, or one of the system's. Without a family, or when neither has it, the
/// game's default is used.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The family that every text falls back to: it covers the Japanese that some fixed texts and digits are written in.</summary>
    public const string DefaultFamily = "M PLUS 2";

    [Stored] public string Family = "";

    private readonly FontFace?[] _faces = new FontFace?[4];

    public static Font Default { get; } = new() { Name = DefaultFamily };

    /// <summary>Whether the typeface draws this character; one it lacks shows as nothing and takes no room.</summary>
    public bool HasGlyph(int codePoint) => Face(false, false).Measure(codePoint).Glyph != 0;

    /// <summary>
    /// Whether a text shows this character: the typeface has it and it takes room. A mark that the typeface sets at no width, as
    /// it does a combining accent, is left out as surely as a missing glyph, since the layout places letter after letter.
    /// </summary>
    public bool Draws(int codePoint) => Face(false, false).Measure(codePoint) is { Glyph: not 0, Advance: > 0f };

    /// <summary>The family that draws this font, which is the default's where its own is missing.</summary>
    public string DrawnFamily => Face(false, false).Typeface.FamilyName;

    internal FontFace Face(bool bold, bool italic)
    {
        int index = (bold ? 1 : 0) | (italic ? 2 : 0);
        return _faces[index] ??= new FontFace(Load(Family, bold, italic), bold, italic);
    }

    private static SKTypeface Load(string family, bool bold, bool italic)
    {
        var weight = bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium;
        if (family.Length > 0 && ShippedTypefaces.Match(family, (int)weight) is { } shipped)
            return shipped;

        // A family that the game does not ship is the system's, if it has it; else the text is the game's own.
        var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        if (family.Length > 0 && SKFontManager.Default.MatchFamily(family, style) is { } found)
            return found;
        return ShippedTypefaces.Default((int)weight);
    }
}
