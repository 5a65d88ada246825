using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lorvane.Engine;

/// <summary>Where a glyph's picture is: its place in the atlas, and its offset from the pen on the baseline and its size, in pixels, y up.</summary>
internal readonly record struct GlyphImage(AtlasSlot Slot, Vector2 Offset, Vector2 Size);

/// <summary>Glyph pictures in the shared UI atlas, one for each face, glyph and pixel size. They are painted only when drawn.</summary>
internal static class GlyphImages
{
    // Antialiasing spills a pixel over the outline's box.
    private const int Margin = 1;

    // How much a synthetic bold thickens the outline, as a share of the size.
    private const float FakeBoldStroke = 0.04f;

    private static readonly Dictionary<(FontFace Face, ushort Glyph, int Pixels), GlyphImage?> s_known = [];
    private static readonly ushort[] s_oneGlyph = new ushort[1];
    private static readonly float[] s_oneWidth = new float[1];
    private static readonly SKRect[] s_oneBounds = new SKRect[1];

    static GlyphImages() => FrameLoop.Stopped += s_known.Clear;

    /// <summary>None for a glyph that shows nothing, as a space.</summary>
    public static GlyphImage? Get(FontFace face, ushort glyph, int pixels)
    {
        ref var image = ref CollectionsMarshal.GetValueRefOrAddDefault(s_known, (face, glyph, pixels), out bool exists);
        if (!exists || (image is { } known && !known.Slot.Texture.IsAlive()))
            image = Create(face, glyph, pixels);

        return image;
    }

    private static GlyphImage? Create(FontFace face, ushort glyph, int pixels)
    {
        using var font = face.CreateFont(pixels);
        s_oneGlyph[0] = glyph;
        font.GetGlyphWidths(s_oneGlyph, s_oneWidth, s_oneBounds);
        var bounds = s_oneBounds[0];
        if (bounds.Width <= 0f || bounds.Height <= 0f)
            return null;

        int left = (int)MathF.Floor(bounds.Left) - Margin, top = (int)MathF.Floor(bounds.Top) - Margin;
        int width = (int)MathF.Ceiling(bounds.Right) + Margin - left, height = (int)MathF.Ceiling(bounds.Bottom) + Margin - top;
        var slot = UIAtlas.Reserve(width, height, () => Paint(face, glyph, pixels, left, top, width, height));

        // Skia measures down from the baseline; the UI measures up.
        return new GlyphImage(slot, new Vector2(left, -(top + height)), new Vector2(width, height));
    }

    /// <summary>White with the glyph's coverage as alpha, bottom row first.</summary>
    private static byte[] Paint(FontFace face, ushort glyph, int pixels, int left, int top, int width, int height)
    {
        using var font = face.CreateFont(pixels);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = face.FakeBold ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill })
        using (var outline = font.GetGlyphPath(glyph))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            paint.StrokeWidth = pixels * FakeBoldStroke;
            if (face.FakeItalic)
                canvas.Skew(FontFace.FakeItalicSlant, 0f);
            if (outline != null)
                canvas.DrawPath(outline, paint);
        }

        var coverage = bitmap.GetPixelSpan();
        var rgba = new byte[width * height * Texture.BytesPerPixel];
        for (int y = 0; y < height; y++)
        {
            int sourceRow = (height - 1 - y) * bitmap.RowBytes;
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * Texture.BytesPerPixel;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = coverage[sourceRow + x];
            }
        }

        return rgba;
    }
}
