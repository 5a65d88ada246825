using SkiaSharp;

namespace Lorvane.Engine;

/// <summary>One typeface in one style, measured once per character at a unit size, so that text sizes are known at once and headless.</summary>
internal sealed class FontFace
{
    // Measured large, so that rounding inside the font engine does not show when scaled down.
    private const float MeasureSize = 1000f;

    // Synthetic styles, for families that have no bold or italic of their own.
    internal const float FakeItalicSlant = -0.22f;

    // The full-width forms of the printable ASCII characters, each this far above its narrow twin.
    internal const int FirstWideForm = 0xFF01;
    internal const int LastWideForm = 0xFF5E;
    internal const int WideFormOffset = 0xFEE0;

    private readonly Dictionary<int, (ushort Glyph, float Advance)> _characters = [];
    private readonly SKFont _measure;
    private readonly ushort[] _oneGlyph = new ushort[1];
    private readonly float[] _oneWidth = new float[1];

    public FontFace(SKTypeface typeface, bool bold, bool italic)
    {
        Typeface = typeface;
        FakeBold = bold && !typeface.IsBold;
        FakeItalic = italic && !typeface.IsItalic;
        _measure = CreateFont(MeasureSize);
        var metrics = _measure.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) / MeasureSize;
    }

    public SKTypeface Typeface { get; }

    public bool FakeBold { get; }

    public bool FakeItalic { get; }

    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, in ems.</summary>
    public float Descent { get; }

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; }

    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = FakeBold,
        SkewX = FakeItalic ? FakeItalicSlant : 0f,
    };

    /// <summary>
    /// The glyph, 0 when the typeface has none, and the advance in ems, 0 for a missing glyph. A full-width form that the
    /// typeface lacks is drawn as its narrow twin, so that a slash or a colon in Japanese text does not vanish.
    /// </summary>
    public (ushort Glyph, float Advance) Measure(int codePoint)
    {
        if (_characters.TryGetValue(codePoint, out var known))
            return known;

        ushort glyph = _measure.GetGlyph(codePoint);
        if (glyph == 0 && IsWideForm(codePoint))
            glyph = _measure.GetGlyph(codePoint - WideFormOffset);
        float advance = 0f;
        if (glyph != 0)
        {
            _oneGlyph[0] = glyph;
            _measure.GetGlyphWidths(_oneGlyph, _oneWidth, []);
            advance = _oneWidth[0] / MeasureSize;
        }

        return _characters[codePoint] = (glyph, advance);
    }

    public static bool IsWideForm(int codePoint) => codePoint is >= FirstWideForm and <= LastWideForm;
}
