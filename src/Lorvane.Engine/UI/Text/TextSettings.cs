namespace Lorvane.Engine;

/// <summary>Everything that decides where a text's glyphs go.</summary>
internal record struct TextSettings
{
    public Font Font;
    public float Size;
    public FontStyle Style;
    public TextAnchor Alignment;
    public bool Wraps;
    public bool TruncatesLines;
    public bool EndsWithEllipsis;
    public bool IsRich;

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing;

    /// <summary>Extra room after each character, in ems.</summary>
    public float CharacterSpacing;

    /// <summary>Full-width letters and digits take the room of their narrow twins.</summary>
    public bool ProportionalWideForms;
    public Color32 Color;
}
