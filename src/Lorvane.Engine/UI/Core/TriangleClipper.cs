namespace Lorvane.Engine;

/// <summary>Cuts triangles to an upright rect, interpolating texture coordinates and colours along the cut edges.</summary>
internal static class TriangleClipper
{
    private const int MostCorners = 9;

    /// <summary>
    /// Writes the indices of what survives to <paramref name="keptIndices"/>. Triangles that are cut add their new corners to the end
    /// of <paramref name="vertexList"/>, which the indices point into.
    /// </summary>
    public static void Clip(ReadOnlySpan<int> indices, Rect area, List<int> keptIndices, List<FlatVertex> vertexList)
    {
        Span<FlatVertex> polygon = stackalloc FlatVertex[MostCorners];
        Span<FlatVertex> scratch = stackalloc FlatVertex[MostCorners];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertexList[indices[i]], vertexList[indices[i + 1]], vertexList[indices[i + 2]]);
            if (Inside(a, area) && Inside(b, area) && Inside(c, area))
            {
                keptIndices.Add(indices[i]);
                keptIndices.Add(indices[i + 1]);
                keptIndices.Add(indices[i + 2]);
                continue;
            }

            polygon[0] = a;
            polygon[1] = b;
            polygon[2] = c;
            int count = 3;
            count = CutBy(polygon, count, scratch, axis: 0, limit: area.XMin, keepAbove: true);
            count = CutBy(scratch, count, polygon, axis: 0, limit: area.XMax, keepAbove: false);
            count = CutBy(polygon, count, scratch, axis: 1, limit: area.YMin, keepAbove: true);
            count = CutBy(scratch, count, polygon, axis: 1, limit: area.YMax, keepAbove: false);
            if (count < 3)
                continue;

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

    /// <summary>As <see cref="Clip"/>, to an anticlockwise convex outline of up to <see cref="MostOutlineCorners"/> corners.</summary>
    public static void ClipToOutline(ReadOnlySpan<int> indices, ReadOnlySpan<Vector2> outline, List<int> keptIndices, List<FlatVertex> vertexList)
    {
        Span<FlatVertex> polygon = stackalloc FlatVertex[MostOutlineCorners + 3];
        Span<FlatVertex> scratch = stackalloc FlatVertex[MostOutlineCorners + 3];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertexList[indices[i]], vertexList[indices[i + 1]], vertexList[indices[i + 2]]);
            if (MaskShape.Contains(outline, a.Position) && MaskShape.Contains(outline, b.Position) && MaskShape.Contains(outline, c.Position))
            {
                keptIndices.Add(indices[i]);
                keptIndices.Add(indices[i + 1]);
                keptIndices.Add(indices[i + 2]);
                continue;
            }

            (polygon[0], polygon[1], polygon[2]) = (a, b, c);
            int count = 3;
            for (int edge = 0; edge < outline.Length && count >= 3; edge++)
            {
                count = CutByEdge(polygon, count, scratch, outline[edge], outline[(edge + 1) % outline.Length]);
                scratch[..count].CopyTo(polygon);
            }

            if (count < 3)
                continue;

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

    public const int MostOutlineCorners = 32;

    private static int CutByEdge(ReadOnlySpan<FlatVertex> from, int count, Span<FlatVertex> to, Vector2 edgeStart, Vector2 edgeEnd)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var (current, next) = (from[i], from[(i + 1) % count]);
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
            if ((a >= 0f) != (b >= 0f) && kept < MostCorners)
                to[kept++] = Between(current, next, a / (a - b));
        }

        return kept;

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
