using SkiaSharp;
using V3 = System.Numerics.Vector3;

namespace Lorvane.Content;

/// <summary>
/// Paints a picture of a model in the drawn cards' style: the panel and its glow, a pool of light at the model's foot, the model
/// toon-lit with a thick ink outline and inked creases, its glowing parts blooming, then the edge and the badge. All is painted a
/// few times larger and shrunk at the end, which smooths every edge.
/// </summary>
internal static class ModelPainter
{
    private const int Supersample = 3;

    /// <summary>Glass thinner than this is seen through, and the outline goes round what lies behind it.</summary>
    private const float OutlineAlpha = 0.35f;

    private static readonly SKColor Ink = SKColor.Parse("#141A3C");
    private static readonly SKColor Space = SKColor.Parse("#0E1330");

    /// <summary>The share of the panel's shorter side that each cut corner takes, as the drawn icons cut theirs.</summary>
    private const float CornerShare = 0.16f;

    public static byte[] Paint(ModelScene scene, Quaternion view, float turn, PictureLook look, SKBitmap? ground)
    {
        int width = look.Width * Supersample, height = look.Height * Supersample;
        var box = new PictureBox(look.Box.X * Supersample, look.Box.Y * Supersample, look.Box.Width * Supersample, look.Box.Height * Supersample);
        var camera = new PictureView(scene.Bounds, view, scene.Framed, box);
        var outline = look.OutlineShare * width;
        var bloom = width * 0.02f;
        var window = Window(scene, camera, width, height, margin: outline + bloom * 3);
        var raster = new ToonRaster(scene, camera, turn, window);
        raster.Draw(outline * 0.35f);

        using var large = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(large))
        {
            canvas.Clear(SKColors.Transparent);
            // A card's panel; a picture that the model stands in goes under it at the end, at its own size.
            using var panel = look.Frame == null ? null : Panel(width, height, width * 0.03f);
            if (look.Frame is { } back && panel != null)
                Back(canvas, panel, back, width, height, camera.Foot);
            else if (look.HasShadow)
                Shadow(canvas, width, camera.Foot);

            using var model = Bitmap(raster, raster.Color, raster.Alpha);
            using var glow = Bitmap(raster, raster.Glow, null);
            canvas.Save();
            if (panel != null)
                canvas.ClipPath(panel, antialias: true);
            Outline(canvas, raster, outline, window);
            Draw(canvas, model, null, window);
            Bloom(canvas, glow, bloom, window);
            canvas.Restore();
            if (look.Frame is { } edge && panel != null)
                Edge(canvas, panel, edge, width);
        }

        // Over a picture, only the model's window holds anything; a card's panel and a portrait's shadow reach further.
        using var small = Shrink(large, Supersample, ground != null ? window : new SKRectI(0, 0, width, height));
        if (ground != null)
            Under(small, ground);
        using var encoded = small.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>
    /// The part of the picture that the model can mark, its ink and its bloom with it: a model standing in a small box of a wide
    /// banner is drawn in that part alone, which saves most of the picture's time.
    /// </summary>
    private static SKRectI Window(ModelScene scene, PictureView camera, int width, int height, float margin)
    {
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var triangle in scene.Triangles)
        {
            foreach (var corner in new[] { triangle.A.Position, triangle.B.Position, triangle.C.Position })
            {
                var at = camera.Project(corner);
                (left, top, right, bottom) = (Math.Min(left, at.X), Math.Min(top, at.Y), Math.Max(right, at.X), Math.Max(bottom, at.Y));
            }
        }

        return new SKRectI(
            Math.Clamp((int)MathF.Floor(left - margin), 0, width), Math.Clamp((int)MathF.Floor(top - margin), 0, height),
            Math.Clamp((int)MathF.Ceiling(right + margin), 0, width), Math.Clamp((int)MathF.Ceiling(bottom + margin), 0, height));
    }

    /// <summary>Puts the picture that the model stands in under what is drawn, both at the picture's own size.</summary>
    private static void Under(SKBitmap drawn, SKBitmap ground)
    {
        using var canvas = new SKCanvas(drawn);
        using var image = SKImage.FromBitmap(ground);
        using var paint = new SKPaint { BlendMode = SKBlendMode.DstOver };
        canvas.DrawImage(image, new SKRect(0, 0, drawn.Width, drawn.Height), new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    /// <summary>A rectangle with its corners cut, inset from the picture's edge.</summary>
    private static SKPath Panel(float width, float height, float inset)
    {
        var cut = Math.Min(width, height) * CornerShare;
        var (l, t, r, b) = (inset, inset, width - inset, height - inset);
        using var path = new SKPathBuilder();
        path.MoveTo(l + cut, t);
        path.LineTo(r - cut, t);
        path.LineTo(r, t + cut);
        path.LineTo(r, b - cut);
        path.LineTo(r - cut, b);
        path.LineTo(l + cut, b);
        path.LineTo(l, b - cut);
        path.LineTo(l, t + cut);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// The panel's glow fading into space, faint diagonal stripes, a boss's inner line, and a pool of the edge's colour under the model.
    /// </summary>
    private static void Back(SKCanvas canvas, SKPath panel, Frame frame, int width, int height, (float Y, float Width) foot)
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(width * 0.5f, height * 0.36f), Math.Max(width, height) * 0.72f,
            [SKColor.Parse(frame.Glow), Space], SKShaderTileMode.Clamp);
        canvas.DrawPath(panel, fill);

        canvas.Save();
        canvas.ClipPath(panel, antialias: true);
        using var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(12), StrokeWidth = width * 0.045f, Style = SKPaintStyle.Stroke };
        for (var x = -height; x < width + height; x += (int)(width * 0.14f))
            canvas.DrawLine(x, height, x + height, 0, stripe);

        // A boss's second line runs inside its edge, behind the boss, whose claws and sceptres may reach over it.
        if (frame.InnerEdge is { } inner)
        {
            var unit = width / 128f;
            using var inside = new SKPath();
            panel.Transform(ScaleAbout(panel.Bounds, 1 - 16f * unit / panel.Bounds.Width, 1 - 16f * unit / panel.Bounds.Height), inside);
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = SKColor.Parse(inner), StrokeWidth = 1.8f * unit };
            canvas.DrawPath(inside, line);
        }

        using var pool = new SKPaint { IsAntialias = true, Color = SKColor.Parse(frame.Edge).WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.02f) };
        var reach = Math.Clamp(foot.Width * 0.45f, width * 0.2f, width * 0.36f);
        canvas.DrawOval(new SKRect(width / 2f - reach, foot.Y - height * 0.04f, width / 2f + reach, foot.Y + height * 0.04f), pool);
        canvas.Restore();
    }

    /// <summary>A portrait's soft shadow under a model that stands whole in it, where the card layout gives it its backdrop.</summary>
    private static void Shadow(SKCanvas canvas, int width, (float Y, float Width) foot)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.015f) };
        var reach = Math.Clamp(foot.Width * 0.42f, width * 0.18f, width * 0.4f);
        canvas.DrawOval(new SKRect(width / 2f - reach, foot.Y - width * 0.035f, width / 2f + reach, foot.Y + width * 0.03f), shadow);
    }

    /// <summary>
    /// The model's shape grown by the outline's width, round at every corner, in ink, under the model: each pixel within that
    /// reach of the model by a distance transform, which costs the same however thick the line (a filter that grows a shape
    /// took nine tenths of a picture's time).
    /// </summary>
    private static void Outline(SKCanvas canvas, ToonRaster raster, float width, SKRectI window)
    {
        var distance = InkDistance.Squared(raster.Alpha, raster.Width, raster.Height, isInside: alpha => alpha >= OutlineAlpha);
        var pixels = new byte[distance.Length * 4];
        for (var i = 0; i < distance.Length; i++)
        {
            // A pixel's worth of soft edge; the shrink at the end smooths the rest.
            var cover = Math.Clamp(width + 0.5f - MathF.Sqrt(distance[i]), 0, 1);
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) =
                (Byte(Ink.Red / 255f * cover), Byte(Ink.Green / 255f * cover), Byte(Ink.Blue / 255f * cover), Byte(cover));
        }

        using var ink = new SKBitmap(new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, ink.GetPixels(), pixels.Length);
        Draw(canvas, ink, null, window);
    }

    /// <summary>The glowing parts' light, blurred and added, as the game's bloom spreads it.</summary>
    private static void Bloom(SKCanvas canvas, SKBitmap glow, float spread, SKRectI window)
    {
        using var blur = SKImageFilter.CreateBlur(spread, spread);
        using var paint = new SKPaint { ImageFilter = blur, BlendMode = SKBlendMode.Plus, Color = SKColors.White.WithAlpha(200) };
        Draw(canvas, glow, paint, window);
    }

    /// <summary>The panel's edge: ink under the kind's colour, a highlight along the top, and the badge.</summary>
    private static void Edge(SKCanvas canvas, SKPath panel, Frame frame, int width)
    {
        var unit = width / 128f;
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter };
        (stroke.Color, stroke.StrokeWidth) = (Ink, 8 * unit);
        canvas.DrawPath(panel, stroke);
        (stroke.Color, stroke.StrokeWidth) = (SKColor.Parse(frame.Edge), 4.5f * unit);
        canvas.DrawPath(panel, stroke);

        var bounds = panel.Bounds;
        var cut = Math.Min(bounds.Width, bounds.Height) * CornerShare;
        (stroke.Color, stroke.StrokeWidth, stroke.StrokeCap) = (SKColors.White.WithAlpha(170), 2f * unit, SKStrokeCap.Round);
        canvas.DrawLine(bounds.Left + cut, bounds.Top, bounds.Left + cut + bounds.Width * 0.3f, bounds.Top, stroke);

        Mark(canvas, frame, new SKPoint(bounds.Left + 19 * unit, bounds.Top + 19 * unit), 11 * unit);
    }

    /// <summary>Draws a buffer of the raster's window where the window lies in the picture.</summary>
    private static void Draw(SKCanvas canvas, SKBitmap bitmap, SKPaint? paint, SKRectI window)
    {
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, window.Left, window.Top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    private static SKMatrix ScaleAbout(SKRect bounds, float x, float y) => SKMatrix.CreateScale(x, y, bounds.MidX, bounds.MidY);

    /// <summary>The badge in the top left corner, where a pilot's card shows its element: a dark disc ringed in the edge's colour.</summary>
    private static void Mark(SKCanvas canvas, Frame frame, SKPoint centre, float radius)
    {
        var edge = SKColor.Parse(frame.Edge);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink };
        canvas.DrawCircle(centre, radius, paint);
        using var ring = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.2f };
        canvas.DrawCircle(centre, radius * 0.86f, ring);
        paint.Color = edge;
        var u = radius / 10f;
        if (frame.Badge == Badge.Alert)
        {
            canvas.DrawRoundRect(new SKRect(centre.X - 1.6f * u, centre.Y - 5.6f * u, centre.X + 1.6f * u, centre.Y + 1.6f * u), 1.4f * u, 1.4f * u, paint);
            canvas.DrawCircle(centre.X, centre.Y + 4.2f * u, 1.7f * u, paint);
            return;
        }

        using var crown = new SKPathBuilder();
        crown.MoveTo(centre.X - 5.5f * u, centre.Y + 4 * u);
        crown.LineTo(centre.X - 6 * u, centre.Y - 4 * u);
        crown.LineTo(centre.X - 2.6f * u, centre.Y - 0.6f * u);
        crown.LineTo(centre.X, centre.Y - 5.5f * u);
        crown.LineTo(centre.X + 2.6f * u, centre.Y - 0.6f * u);
        crown.LineTo(centre.X + 6 * u, centre.Y - 4 * u);
        crown.LineTo(centre.X + 5.5f * u, centre.Y + 4 * u);
        crown.Close();
        using var shape = crown.Detach();
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A colour buffer as a picture; without an alpha of its own, each pixel is as opaque as it is bright.</summary>
    private static SKBitmap Bitmap(ToonRaster raster, V3[] color, float[]? alpha)
    {
        var bitmap = new SKBitmap(new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new byte[raster.Width * raster.Height * 4];
        for (var i = 0; i < color.Length; i++)
        {
            var c = V3.Clamp(color[i], V3.Zero, V3.One);
            var a = alpha?[i] ?? Math.Max(c.X, Math.Max(c.Y, c.Z));
            // Premultiplied: the colour is already its share of the light.
            var scale = alpha == null ? 1 : a;
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) =
                (Byte(c.X * scale), Byte(c.Y * scale), Byte(c.Z * scale), Byte(a));
        }

        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    /// <summary>Each block of pixels becomes their mean, which is how a supersampled picture loses its stairs.</summary>
    /// <param name="window">The part of the large picture that holds anything; the rest stays clear.</param>
    private static SKBitmap Shrink(SKBitmap large, int factor, SKRectI window)
    {
        int width = large.Width / factor, height = large.Height / factor;
        var source = large.GetPixelSpan();
        var pixels = new byte[width * height * 4];
        for (var y = window.Top / factor; y < Math.Min((window.Bottom + factor - 1) / factor, height); y++)
        {
            for (var x = window.Left / factor; x < Math.Min((window.Right + factor - 1) / factor, width); x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    for (var v = 0; v < factor; v++)
                    {
                        for (var u = 0; u < factor; u++)
                            sum += source[(((y * factor + v) * large.Width) + x * factor + u) * 4 + channel];
                    }

                    pixels[(y * width + x) * 4 + channel] = (byte)(sum / (factor * factor));
                }
            }
        }

        var small = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, small.GetPixels(), pixels.Length);
        return small;
    }

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
