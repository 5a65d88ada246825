using SkiaSharp;

namespace Lorvane.Engine;

/// <summary>A typeface from the system, by family. Without one, or when the family is not installed, the game's default is used.</summary>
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

    /// <summary>The family that draws this font on this system, which is the default's or a stand-in's where the own is missing.</summary>
    public string DrawnFamily => Face(false, false).Typeface.FamilyName;

    internal FontFace Face(bool bold, bool italic)
    {
        int index = (bold ? 1 : 0) | (italic ? 2 : 0);
        return _faces[index] ??= new FontFace(Load(Family, bold, italic), bold, italic);
    }

    private static SKTypeface Load(string family, bool bold, bool italic)
    {
        var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium, SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        foreach (var candidate in (ReadOnlySpan<string>)[family, DefaultFamily])
        {
            if (candidate.Length > 0 && SKFontManager.Default.MatchFamily(candidate, style) is { } found)
                return found;
        }

        // Any sans that has Japanese, and failing that whatever the system has.
        return SKFontManager.Default.MatchCharacter(null, style, ["ja-JP"], 'あ') ?? SKTypeface.Default;
    }
}
