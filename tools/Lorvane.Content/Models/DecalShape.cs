namespace Lorvane.Content;

/// <summary>
/// A flat mark facing +z: an outline, a disc or a curved band (a smile, a brow, a stripe). Wrapped onto a sphere or an
/// ellipsoid round the node, it lies just proud of that surface's front, so that eyes and mouths sit on a round head.
/// </summary>
internal static class DecalShape
{
    private const int DiscCorners = 24;
    private const int ArcSteps = 12;

    /// <summary>How far proud of the surface a wrapped mark stands, as a share of the surface's depth, so that it never flickers into it.</summary>
    private const float Proud = 0.012f;

    /// <summary>
    /// Before wrapping, triangles are halved until no side spans more than this share of the surface's radius, so that a wide
    /// mark bends with the surface instead of cutting into it; at most <see cref="MostSplits"/> times.
    /// </summary>
    private const float LongestSide = 0.35f;

    private const int MostSplits = 2;

    public static MeshDraft Polygon(IReadOnlyList<Vector2> corners)
    {
        var outline = Outline.Anticlockwise(corners);
        var draft = new MeshDraft();
        foreach (var corner in outline)
            draft.Add(new(corner.X, corner.Y, 0f), Vector3.Forward);
        foreach (var (a, b, c) in Outline.Triangulate(outline))
            draft.Triangle(a, b, c);
        return draft;
    }

    public static MeshDraft Disc(Vector2 radii) =>
        Polygon([.. Enumerable.Range(0, DiscCorners).Select(i => MathF.SinCos(2f * MathF.PI * i / DiscCorners)).Select(a => new Vector2(a.Cos * radii.X, a.Sin * radii.Y))]);

    /// <summary>A band of a width along a circle's arc, from one angle to another in degrees (0 to the right, 90 up).</summary>
    public static MeshDraft Arc(float radius, float width, float from, float to)
    {
        var draft = new MeshDraft();
        for (var step = 0; step <= ArcSteps; step++)
        {
            var (sin, cos) = MathF.SinCos((from + (to - from) * step / ArcSteps) * MathF.PI / 180);
            draft.Add(new((radius - width / 2) * cos, (radius - width / 2) * sin, 0f), Vector3.Forward);
            draft.Add(new((radius + width / 2) * cos, (radius + width / 2) * sin, 0f), Vector3.Forward);
            if (step > 0)
            {
                var first = step * 2 - 2;
                draft.Triangle(first, first + 1, first + 3);
                draft.Triangle(first, first + 3, first + 2);
            }
        }

        return draft;
    }

    /// <summary>Lays the mark onto the front of an ellipsoid of these radii round the node's origin.</summary>
    public static MeshDraft Wrap(MeshDraft flat, Vector3 radii)
    {
        var draft = flat;
        var longest = LongestSide * MathF.Min(radii.X, radii.Y);
        for (var split = 0; split < MostSplits && LongestEdge(draft) > longest; split++)
            draft = Split(draft);

        for (var i = 0; i < draft.Vertices.Count; i++)
        {
            var p = draft.Vertices[i].Position;
            var (u, v) = (p.X / radii.X, p.Y / radii.Y);
            var depth = MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v));
            var onto = new Vector3(p.X, p.Y, radii.Z * depth) * (1f + Proud);
            var normal = new Vector3(p.X / (radii.X * radii.X), p.Y / (radii.Y * radii.Y), onto.Z / (radii.Z * radii.Z)).Normalized;
            draft.Vertices[i] = draft.Vertices[i] with { Position = onto, Normal = normal };
        }

        return draft;
    }

    private static float LongestEdge(MeshDraft draft)
    {
        var longest = 0f;
        for (var i = 0; i < draft.Indices.Count; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b) = (draft.Vertices[draft.Indices[i + corner]].Position, draft.Vertices[draft.Indices[i + (corner + 1) % 3]].Position);
                longest = MathF.Max(longest, (a - b).Length);
            }
        }

        return longest;
    }

    /// <summary>Each triangle into four through the middles of its sides.</summary>
    private static MeshDraft Split(MeshDraft flat)
    {
        var draft = new MeshDraft();
        draft.Vertices.AddRange(flat.Vertices);
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (!middles.TryGetValue(key, out var middle))
                middles[key] = middle = draft.Add((draft.Vertices[a].Position + draft.Vertices[b].Position) / 2, draft.Vertices[a].Normal);
            return middle;
        }

        for (var i = 0; i < flat.Indices.Count; i += 3)
        {
            var (a, b, c) = (flat.Indices[i], flat.Indices[i + 1], flat.Indices[i + 2]);
            var (ab, bc, ca) = (Middle(a, b), Middle(b, c), Middle(c, a));
            draft.Triangle(a, ab, ca);
            draft.Triangle(ab, b, bc);
            draft.Triangle(ca, bc, c);
            draft.Triangle(ab, bc, ca);
        }

        return draft;
    }
}
