using System.Runtime.CompilerServices;

namespace Lorvane.Engine;

/// <summary>
/// The outline of a mask's picture: the convex hull of its opaque pixels, laid over the mask's rect as the picture is drawn there.
/// A round portrait frame, a hexagon or a panel with cut corners then clips what lies under it to that shape.
/// </summary>
internal static class MaskShape
{
    // Enough corners for a circle that looks round at any size a mask is drawn, and few enough to cut triangles quickly.
    private const int MostCorners = 24;
    private const byte OpaqueAlpha = 128;

    private static readonly ConditionalWeakTable<Sprite, Vector2[]> s_outlines = [];

    /// <summary>The outline in the rect's own space, anticlockwise; null when the picture fills its whole rect.</summary>
    public static Vector2[]? Of(Image image, RectTransform rect)
    {
        if (image.Sprite is not { } sprite || Outline(sprite) is not { Length: >= 3 } outline)
            return null;

        var r = rect.Rect;
        var size = sprite.PixelRect.Size;
        var placed = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            placed[i] = image.Type == ImageType.Sliced && sprite.Border != default
                ? new(Sliced(p.X, size.X, sprite.Border.X, sprite.Border.Z, r.XMin, r.Width, sprite.PixelsPerUnit),
                    Sliced(p.Y, size.Y, sprite.Border.Y, sprite.Border.W, r.YMin, r.Height, sprite.PixelsPerUnit))
                : new(r.XMin + p.X / size.X * r.Width, r.YMin + p.Y / size.Y * r.Height);
        }

        return placed;
    }

    /// <summary>Whether a point lies inside an anticlockwise convex outline.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            if (Cross(outline[i], outline[(i + 1) % outline.Length], point) < 0f)
                return false;
        }

        return true;
    }

    public static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // A sliced picture keeps its borders at their own size and stretches its middle.
    private static float Sliced(float pixel, float size, float low, float high, float start, float length, float pixelsPerUnit)
    {
        if (pixel <= low)
            return start + pixel / pixelsPerUnit;
        if (pixel >= size - high)
            return start + length - (size - pixel) / pixelsPerUnit;

        float middle = size - low - high, shown = length - (low + high) / pixelsPerUnit;
        return start + low / pixelsPerUnit + (pixel - low) / middle * shown;
    }

    private static Vector2[]? Outline(Sprite sprite)
    {
        if (!s_outlines.TryGetValue(sprite, out var outline))
        {
            outline = Trace(sprite);
            s_outlines.AddOrUpdate(sprite, outline);
        }

        return outline.Length == 0 ? null : outline;
    }

    /// <summary>In the sprite's pixels, from its bottom left; empty when it is opaque right to its corners.</summary>
    private static Vector2[] Trace(Sprite sprite)
    {
        var region = sprite.PixelRect;
        var texture = sprite.Texture;
        int x0 = (int)region.X, y0 = (int)region.Y, width = (int)region.Width, height = (int)region.Height;
        var edges = new List<Vector2>();
        for (int y = 0; y < height; y++)
        {
            int left = -1, right = -1;
            for (int x = 0; x < width; x++)
            {
                if (texture.GetPixel(x0 + x, y0 + y).A < OpaqueAlpha)
                    continue;

                if (left < 0)
                    left = x;
                right = x;
            }

            if (left < 0)
                continue;

            edges.AddRange([new(left, y), new(left, y + 1), new(right + 1, y), new(right + 1, y + 1)]);
        }

        var hull = Hull(edges);
        if (hull.Count < 3 || IsWholeRect(hull, width, height))
            return [];

        Simplify(hull);
        return [.. hull];
    }

    private static bool IsWholeRect(List<Vector2> hull, int width, int height) =>
        hull.Count == 4 && hull.All(p => (p.X == 0 || p.X == width) && (p.Y == 0 || p.Y == height));

    /// <summary>The anticlockwise convex hull, by the monotone chain.</summary>
    private static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            for (int i = 0; i < points.Count; i++)
            {
                var p = points[pass == 0 ? i : points.Count - 1 - i];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    /// <summary>Drops the corners that matter least, the ones that span the smallest triangle with their neighbours.</summary>
    private static void Simplify(List<Vector2> hull)
    {
        while (hull.Count > MostCorners)
        {
            int least = 0;
            float leastArea = float.MaxValue;
            for (int i = 0; i < hull.Count; i++)
            {
                var area = Cross(hull[(i + hull.Count - 1) % hull.Count], hull[i], hull[(i + 1) % hull.Count]);
                if (area < leastArea)
                    (least, leastArea) = (i, area);
            }

            hull.RemoveAt(least);
        }
    }
}

/// <summary>The outlines that a graphic is clipped to, in canvas space: its nearest shaped mask's, then those around it.</summary>
internal sealed record ClipShape(Vector2[] Outline, ClipShape? Outer)
{
    public bool Contains(Vector2 point) => MaskShape.Contains(Outline, point) && (Outer?.Contains(point) ?? true);
}
