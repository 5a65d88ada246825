using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>One laid-out line: characters from <see cref="Start"/> up to <see cref="End"/>, and its size.</summary>
internal record struct TextLine(int Start, int End, float Width, float Height, float Ascent);

/// <summary>A glyph's quad in the rect's space.</summary>
internal readonly record struct PlacedGlyph(Vector2 Min, Vector2 Max, AtlasSlot Slot, Color32 Color);

/// <summary>
/// Breaks a text into lines and places its glyphs. Measuring needs only the fonts' metrics, so sizes are exact without a screen;
/// a glyph that the font lacks takes no room.
/// </summary>
internal sealed partial class TextLayout
{
    private const char Ellipsis = '…';
    private const float Tolerance = 0.01f;

    private readonly List<StyledChar> _chars = [];
    private readonly List<float> _advances = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private TextSettings _settings;
    private float _scale = 1f;
    private bool _endsWithEllipsis;

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>All the lines shown.</summary>
    public float Height { get; private set; }

    /// <summary>The size used after shrinking to fit.</summary>
    public float FontSize => _settings.Size * _scale;

    public int CharacterCount => _chars.Count;

    /// <summary>Whether lines were left out for want of room.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Lays the text out within a width (no limit when not wrapping) and a height (no limit when lines are not truncated).</summary>
    public void Measure(string text, in TextSettings settings, float maxWidth, float maxHeight)
    {
        _settings = settings;
        RichTextParser.Parse(text, settings, _chars);
        _scale = 1f;
        Arrange(maxWidth, maxHeight);
    }

    /// <summary>As <see cref="Measure"/>, at the largest size from <paramref name="minSize"/> to the text's own that fits the rect.</summary>
    public void MeasureToFit(string text, in TextSettings settings, float maxWidth, float maxHeight, float minSize)
    {
        _settings = settings;
        RichTextParser.Parse(text, settings, _chars);
        int low = Math.Max(Maths.FloorToInt(minSize), 1), high = Math.Max(Maths.FloorToInt(settings.Size), low);
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            _scale = middle / settings.Size;
            Arrange(maxWidth, float.PositiveInfinity);
            if (Fits(maxWidth, maxHeight))
                low = middle;
            else
                high = middle - 1;
        }

        _scale = low / settings.Size;
        Arrange(maxWidth, maxHeight);
    }

    private bool Fits(float maxWidth, float maxHeight) => Height <= maxHeight + Tolerance && Width <= maxWidth + Tolerance;

    private FontFace FaceOf(in StyledChar c) =>
        _settings.Font.Face((c.Style & FontStyle.Bold) != 0, (c.Style & FontStyle.Italic) != 0);

    private float SizeOf(in StyledChar c) => c.Size * _scale;

    private void Arrange(float maxWidth, float maxHeight)
    {
        _advances.Clear();
        foreach (var c in _chars)
            _advances.Add(AdvanceOf(c));

        BreakLines(_settings.Wraps ? maxWidth : float.PositiveInfinity);
        Truncate(maxHeight, maxWidth);
        (Width, Height) = (0f, 0f);
        foreach (var line in _lines)
            (Width, Height) = (MathF.Max(Width, line.Width), Height + line.Height);
    }

    private float AdvanceOf(in StyledChar c) => c.CodePoint switch
    {
        '\n' or '\r' => 0f,
        _ when FittedAdvance(c) is var advance and > 0f => (advance + _settings.CharacterSpacing) * SizeOf(c),
        _ => 0f,
    };

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        int start = 0, lastBreak = -1;
        float width = 0f;
        for (int i = 0; i < _chars.Count; i++)
        {
            if (_chars[i].CodePoint == '\n')
            {
                AddLine(start, i);
                (start, width, lastBreak) = (i + 1, 0f, -1);
                continue;
            }

            float advance = _advances[i];
            if (width + advance > maxWidth + Tolerance && i > start && !IsSpace(_chars[i].CodePoint))
            {
                int end = lastBreak >= start ? lastBreak + 1 : i;
                AddLine(start, end);
                start = end;
                width = SumAdvances(start, i);
                lastBreak = -1;
            }

            width += advance;
            if (CanBreakAfter(i))
                lastBreak = i;
        }

        AddLine(start, _chars.Count);
    }

    private void AddLine(int start, int end)
    {
        // Spaces at the end of a line take no room.
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(_chars[visibleEnd - 1].CodePoint))
            visibleEnd--;

        float largest = 0f;
        for (int i = start; i < end; i++)
            largest = MathF.Max(largest, SizeOf(_chars[i]));
        if (largest == 0f)
            largest = _settings.Size * _scale;

        var face = _settings.Font.Face(false, false);
        _lines.Add(new(start, end, SumAdvances(start, visibleEnd), largest * face.LineHeight * _settings.LineSpacing, largest * face.Ascent));
    }

    private float SumAdvances(int start, int end)
    {
        float sum = 0f;
        for (int i = start; i < end; i++)
            sum += _advances[i];

        return sum;
    }

    private void Truncate(float maxHeight, float maxWidth)
    {
        IsTruncated = false;
        _endsWithEllipsis = false;
        if (!_settings.TruncatesLines || float.IsPositiveInfinity(maxHeight))
            return;

        // The first line always shows, so that a text too tall for its box is still read.
        float height = _lines[0].Height;
        int kept = 1;
        while (kept < _lines.Count && height + _lines[kept].Height <= maxHeight + Tolerance)
            height += _lines[kept++].Height;

        if (kept == _lines.Count)
            return;

        IsTruncated = true;
        _lines.RemoveRange(kept, _lines.Count - kept);
        if (_settings.EndsWithEllipsis)
            MakeRoomForEllipsis(maxWidth);
    }

    private void MakeRoomForEllipsis(float maxWidth)
    {
        var last = _lines[^1];
        var style = last.End > last.Start ? _chars[last.End - 1] : _chars.Count > 0 ? _chars[0] : new StyledChar(Ellipsis, 0, _settings.Style, _settings.Size, _settings.Color);
        float room = AdvanceOf(style with { CodePoint = Ellipsis });
        int end = last.End;
        while (end > last.Start && SumAdvances(last.Start, end) + room > maxWidth + Tolerance)
            end--;

        _lines[^1] = last with { End = end, Width = SumAdvances(last.Start, end) + room };
        _endsWithEllipsis = true;
    }

    private static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\u3000';

    private bool CanBreakAfter(int i)
    {
        int c = _chars[i].CodePoint;
        if (IsSpace(c) || c == '-')
            return true;

        int next = i + 1 < _chars.Count ? _chars[i + 1].CodePoint : 0;
        return (IsWide(c) || IsWide(next)) && !MayNotStartLine(next) && !MayNotEndLine(c);
    }

    /// <summary>Japanese and Chinese characters, between any two of which a line may break.</summary>
    private static bool IsWide(int codePoint) => codePoint >= 0x2E80;

    private static bool MayNotStartLine(int codePoint) => "、。，．・：；！？ー」』）】〉》ぁぃぅぇぉっゃゅょァィゥェォッャュョ…,.!?)]".Contains((char)codePoint);

    private static bool MayNotEndLine(int codePoint) => "「『（【〈《([".Contains((char)codePoint);
}
