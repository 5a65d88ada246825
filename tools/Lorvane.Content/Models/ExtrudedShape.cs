namespace Lorvane.Content;

/// <summary>
/// A flat outline pushed out to a thickness: a fin, a wing, a badge. A bevel cuts its two rims at 45 degrees, so that the light
/// catches an edge; where the outline turns by less than the crease, the sides shade as one smooth surface.
/// </summary>
internal static class ExtrudedShape
{
    /// <summary>Corners sharper than this many degrees stay sharp; gentler ones are a curve drawn with corners.</summary>
    public const float Crease = 30f;

    public static MeshDraft Make(IReadOnlyList<Vector2> given, float depth, float bevel, float crease, ShapeAxis axis)
    {
        var outline = Outline.Anticlockwise(given);
        var half = depth / 2;
        bevel = Math.Clamp(bevel, 0f, half * 0.9f);
        var inset = bevel > 0 ? Outline.Inset(outline, bevel) : outline;
        (Vector2[] Corners, float At)[] rings = bevel > 0
            ? [(inset, -half), (outline, -half + bevel), (outline, half - bevel), (inset, half)]
            : [(outline, -half), (outline, half)];

        var draft = new MeshDraft();
        var cornerNormals = CornerNormals(outline, crease);
        for (var r = 0; r < rings.Length - 1; r++)
            Band(draft, rings[r], rings[r + 1], cornerNormals, axis);
        Cap(draft, inset, half, axis);
        Cap(draft, inset, -half, axis);
        return draft;
    }

    /// <summary>For each edge, the flat normals at its start and its end: the edge's own at a crease, shared across a gentle turn.</summary>
    private static (Vector2 Start, Vector2 End)[] CornerNormals(Vector2[] outline, float crease)
    {
        var count = outline.Length;
        var edges = Enumerable.Range(0, count).Select(i => Outline.EdgeNormal(outline, i)).ToArray();
        var limit = MathF.Cos(crease * MathF.PI / 180);
        Vector2 At(int corner, int edge)
        {
            var (before, after) = (edges[(corner + count - 1) % count], edges[corner % count]);
            return Vector2.Dot(before, after) >= limit ? (before + after).Normalized : edges[edge];
        }

        return [.. Enumerable.Range(0, count).Select(i => (At(i, i), At(i + 1, i)))];
    }

    private static void Band(MeshDraft draft, (Vector2[] Corners, float At) from, (Vector2[] Corners, float At) to, (Vector2 Start, Vector2 End)[] normals, ShapeAxis axis)
    {
        var count = from.Corners.Length;
        var rise = to.At - from.At;
        // How far the band steps outward as it rises: out on the back bevel, in on the front one.
        var outward = Vector2.Dot(to.Corners[0] - from.Corners[0], normals[0].Start);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var startNormal = Tilt(normals[i].Start, rise, outward, axis);
            var endNormal = Tilt(normals[i].End, rise, outward, axis);
            var a = draft.Add(axis.Place(from.Corners[i], from.At), startNormal);
            var b = draft.Add(axis.Place(from.Corners[next], from.At), endNormal);
            var c = draft.Add(axis.Place(to.Corners[next], to.At), endNormal);
            var d = draft.Add(axis.Place(to.Corners[i], to.At), startNormal);
            draft.Triangle(a, b, c);
            draft.Triangle(a, c, d);
        }
    }

    private static Vector3 Tilt(Vector2 flat, float rise, float outward, ShapeAxis axis) =>
        (axis.Place(flat * rise, 0f) - axis.Place(Vector2.Zero, outward)).Normalized;

    private static void Cap(MeshDraft draft, Vector2[] corners, float at, ShapeAxis axis)
    {
        var normal = axis.Place(Vector2.Zero, MathF.Sign(at));
        var first = draft.Vertices.Count;
        foreach (var corner in corners)
            draft.Add(axis.Place(corner, at), normal);
        foreach (var (a, b, c) in Outline.Triangulate(corners))
            draft.Triangle(first + a, first + b, first + c);
    }
}
