namespace Lorvane.Engine;

internal sealed partial class TextLayout
{
    /// <summary>Glyphs are sharpest drawn at the screen's own pixel size, and never coarser than one pixel to a unit.</summary>
    private static float Oversample => MathF.Max(1f, MathF.Ceiling(Graphics.PixelsPerUnit));

    /// <summary>Places the glyphs of the last measure in a rect, by the alignment.</summary>
    public void PlaceGlyphs(Rect rect)
    {
        _glyphs.Clear();
        float top = TopOf(rect);

        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float x = LineStart(line, rect);

            float baseline = top - line.Ascent;
            for (int i = line.Start; i < line.End; i++)
            {
                Place(_chars[i], x, baseline);
                x += _advances[i];
            }

            if (_endsWithEllipsis && l == _lines.Count - 1)
                Place((line.End > line.Start ? _chars[line.End - 1] : _chars[0]) with { CodePoint = Ellipsis }, x, baseline);

            top -= line.Height;
        }
    }

    private void Place(in StyledChar c, float x, float baseline)
    {
        var face = FaceOf(c);
        var (glyph, advance) = face.Measure(c.CodePoint);
        if (glyph == 0 || advance == 0f)
            return;

        // A wide glyph in a narrow room stands in the middle of it.
        x -= (advance - FittedAdvance(c)) * 0.5f * SizeOf(c);

        float oversample = Oversample;
        int pixels = Math.Max(Maths.RoundToInt(SizeOf(c) * oversample), 1);
        if (GlyphImages.Get(face, glyph, pixels) is not { } image)
            return;

        // Drawn at a whole pixel size, then scaled to the exact size, so that the glyph matches its measured advance.
        float scale = SizeOf(c) / (pixels / oversample) / oversample;
        var min = new Vector2(x + image.Offset.X * scale, baseline + image.Offset.Y * scale);
        _glyphs.Add(new(min, min + image.Size * scale, image.Slot, c.Color));
    }
}
