/*
 * Clipping appends to the caller's lists: surviving indices go to one, and the corners of cut
 * triangles to the end of the vertex list, where nothing is moved or removed. Both entry points
 * hand their area to one shared loop, which keeps a triangle whole when its three corners are
 * inside and otherwise has the area cut it one edge at a time. Two stack buffers hold the polygon
 * between cuts, and the finished one must end up in the first buffer, where the loop reads it.
 */
namespace Lorvane.Engine;

/// <summary>Cuts triangles to an upright rect, interpolating texture coordinates and colours along the cut edges.</summary>
internal static class TriangleClipper
{
    /// <summary>
    /// Cutting a convex polygon by one line adds at most one corner, so a triangle cut by a rect's
    /// four sides has at most 3 + 4 = 7.
    /// </summary>
    private const int MostCorners = 9;

    /// <summary>
    /// Writes the indices of what survives to <paramref name="keptIndices"/>. Triangles that are cut add their new corners to the end
    /// of <paramref name="vertexList"/>, which the indices point into.
    /// </summary>
    public static void Clip(ReadOnlySpan<int> indices, Rect area, List<int> keptIndices, List<FlatVertex> vertexList)
    {
        Span<FlatVertex> polygon = stackalloc FlatVertex[MostCorners];
        Span<FlatVertex> scratch = stackalloc FlatVertex[MostCorners];
        ClipEach(indices, new RectArea(area), keptIndices, vertexList, polygon, scratch);
    }

    /// <summary>As <see cref="Clip"/>, to an anticlockwise convex outline of up to <see cref="MostOutlineCorners"/> corners.</summary>
    public static void ClipToOutline(ReadOnlySpan<int> indices, ReadOnlySpan<Vector2> outline, List<int> keptIndices, List<FlatVertex> vertexList)
    {
        // One corner more for each outline edge on top of the triangle's three: 32 edges need 35
        // places.
        Span<FlatVertex> polygon = stackalloc FlatVertex[MostOutlineCorners + 3];
        Span<FlatVertex> scratch = stackalloc FlatVertex[MostOutlineCorners + 3];
        ClipEach(indices, new OutlineArea(outline), keptIndices, vertexList, polygon, scratch);
    }

    public const int MostOutlineCorners = 32;

    /// <summary>What a triangle is clipped to: whether a corner lies inside, and the cut of a polygon that leaves its inner part in place.</summary>
    private interface IClipArea
    {
        bool Contains(in FlatVertex v);

        /// <summary>
        /// Takes the polygon's first count corners and returns the new count; below 3, nothing is
        /// left to draw. The scratch content is overwritten.
        /// </summary>
        int Cut(Span<FlatVertex> polygon, int count, Span<FlatVertex> scratch);
    }

    private readonly struct RectArea(Rect area) : IClipArea
    {
        public bool Contains(in FlatVertex v) => Inside(v, area);

        public int Cut(Span<FlatVertex> polygon, int count, Span<FlatVertex> scratch)
        {
            // The buffers swap roles with each cut, and four cuts, an even number, leave the
            // result back in polygon.
            count = CutBy(polygon, count, scratch, axis: 0, limit: area.XMin, keepAbove: true);
            count = CutBy(scratch, count, polygon, axis: 0, limit: area.XMax, keepAbove: false);
            count = CutBy(polygon, count, scratch, axis: 1, limit: area.YMin, keepAbove: true);
            return CutBy(scratch, count, polygon, axis: 1, limit: area.YMax, keepAbove: false);
        }
    }

    private readonly ref struct OutlineArea(ReadOnlySpan<Vector2> outline) : IClipArea
    {
        private readonly ReadOnlySpan<Vector2> _outline = outline;

        public bool Contains(in FlatVertex v) => MaskShape.Contains(_outline, v.Position);

        public int Cut(Span<FlatVertex> polygon, int count, Span<FlatVertex> scratch)
        {
            // An outline may have an odd number of edges, so each cut is copied back to polygon
            // instead of swapping buffers. The loop stops once fewer than three corners remain.
            for (int edge = 0; edge < _outline.Length && count >= 3; edge++)
            {
                count = CutByEdge(polygon, count, scratch, _outline[edge], _outline[(edge + 1) % _outline.Length]);
                scratch[..count].CopyTo(polygon);
            }

            return count;
        }
    }

    /// <summary>Keeps each triangle wholly inside as it is; a cut one becomes a fan over the corners of its inner part.</summary>
    private static void ClipEach<TArea>(
        ReadOnlySpan<int> indices, TArea area, List<int> keptIndices, List<FlatVertex> vertexList, Span<FlatVertex> polygon,
        Span<FlatVertex> scratch)
        where TArea : IClipArea, allows ref struct
    {
        // Reads whole triples; one or two indices left over at the end are ignored.
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertexList[indices[i]], vertexList[indices[i + 1]], vertexList[indices[i + 2]]);
            if (area.Contains(a) && area.Contains(b) && area.Contains(c))
            {
                keptIndices.Add(indices[i]);
                keptIndices.Add(indices[i + 1]);
                keptIndices.Add(indices[i + 2]);
                continue;
            }

            (polygon[0], polygon[1], polygon[2]) = (a, b, c);
            int count = area.Cut(polygon, 3, scratch);
            if (count < 3)
                continue;

            // The fan shares its first corner and keeps the triangle's winding: four corners added
            // from 10 on give 10, 11, 12 and 10, 12, 13.
            int first = vertexList.Count;
            for (int corner = 0; corner < count; corner++)
                vertexList.Add(polygon[corner]);
            for (int corner = 1; corner + 1 < count; corner++)
            {
                keptIndices.Add(first);
                keptIndices.Add(first + corner);
                keptIndices.Add(first + corner + 1);
            }
        }
    }

    private static int CutByEdge(ReadOnlySpan<FlatVertex> from, int count, Span<FlatVertex> to, Vector2 edgeStart, Vector2 edgeEnd)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var (current, next) = (from[i], from[(i + 1) % count]);
            // The cross product is positive left of the edge, which is the inside of an
            // anticlockwise outline, and zero on it, which counts as inside.
            float a = MaskShape.Cross(edgeStart, edgeEnd, current.Position), b = MaskShape.Cross(edgeStart, edgeEnd, next.Position);
            if (a >= 0f && kept < to.Length)
                to[kept++] = current;
            if ((a >= 0f) != (b >= 0f) && kept < to.Length)
                to[kept++] = Between(current, next, a / (a - b));
        }

        return kept;
    }

    private static bool Inside(in FlatVertex v, Rect area) =>
        v.Position.X >= area.XMin && v.Position.X <= area.XMax && v.Position.Y >= area.YMin && v.Position.Y <= area.YMax;

    private static int CutBy(ReadOnlySpan<FlatVertex> from, int count, Span<FlatVertex> to, int axis, float limit, bool keepAbove)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var (current, next) = (from[i], from[(i + 1) % count]);
            float a = Side(current), b = Side(next);
            if (a >= 0f)
                to[kept++] = current;
            // The signs differ here, so a - b is not zero and the fraction lies from 0 to 1: a = 2
            // and b = -6 cut a quarter of the way along.
            if ((a >= 0f) != (b >= 0f) && kept < MostCorners)
                to[kept++] = Between(current, next, a / (a - b));
        }

        return kept;

        // Distance from the limit, positive on the kept side: with an upper limit of 10, a value
        // of 12 gives -2.
        float Side(in FlatVertex v)
        {
            float value = axis == 0 ? v.Position.X : v.Position.Y;
            return keepAbove ? value - limit : limit - value;
        }
    }

    private static FlatVertex Between(in FlatVertex a, in FlatVertex b, float t) => new(
        Vector3.LerpUnclamped(a.Position, b.Position, t),
        Vector2.LerpUnclamped(a.Uv, b.Uv, t),
        Color.LerpUnclamped(a.Color, b.Color, t));
}
