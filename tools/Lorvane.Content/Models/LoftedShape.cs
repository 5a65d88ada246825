namespace Lorvane.Content;

/// <summary>
/// A smooth body through a run of cross sections, each [at, half width, half height] with a fourth number to lift it: a hull,
/// a fuselage, a squat torso. The sections are ellipses, squared off towards rounded boxes as <c>square</c> goes to 1; a section
/// of no size closes the body in a point, and an open end gets a flat lid.
/// </summary>
internal static class LoftedShape
{
    public const int Sides = 16;

    /// <summary>How far the squarest section is from an ellipse: the power of its superellipse.</summary>
    private const float SquarestPower = 8f;

    public readonly record struct Section(float At, float HalfWidth, float HalfHeight, float Lift)
    {
        public bool IsPoint => HalfWidth <= 0 || HalfHeight <= 0;
    }

    public static MeshDraft Make(IReadOnlyList<Section> sections, float square, int sides, ShapeAxis axis)
    {
        var draft = new MeshDraft();
        var rings = sections.Select(section => Ring(draft, section, square, sides, axis)).ToArray();
        for (var r = 0; r < rings.Length - 1; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                var (a, b) = (rings[r][s], rings[r][(s + 1) % sides]);
                var (c, d) = (rings[r + 1][(s + 1) % sides], rings[r + 1][s]);
                if (!sections[r].IsPoint)
                    draft.Triangle(a, b, c);
                if (!sections[r + 1].IsPoint)
                    draft.Triangle(a, c, d);
            }
        }

        Smooth(draft, sections, axis);
        Lid(draft, sections[0], rings[0], -1, axis);
        Lid(draft, sections[^1], rings[^1], 1, axis);
        return draft;
    }

    /// <summary>A section's corners, or the one point that a closed end comes to, which every corner index then names.</summary>
    private static int[] Ring(MeshDraft draft, Section section, float square, int sides, ShapeAxis axis)
    {
        if (section.IsPoint)
            return [.. Enumerable.Repeat(draft.Add(axis.Place(new(0f, section.Lift), section.At), default), sides)];

        var power = 2f / (2f + square * (SquarestPower - 2f));
        return
        [
            .. Enumerable.Range(0, sides).Select(s =>
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / sides);
                var flat = new Vector2(section.HalfWidth * MathF.CopySign(MathF.Pow(MathF.Abs(cos), power), cos),
                    section.HalfHeight * MathF.CopySign(MathF.Pow(MathF.Abs(sin), power), sin) + section.Lift);
                return draft.Add(axis.Place(flat, section.At), default);
            }),
        ];
    }

    /// <summary>Each corner takes the mean direction of the triangles round it, turned to face away from the body's axis.</summary>
    private static void Smooth(MeshDraft draft, IReadOnlyList<Section> sections, ShapeAxis axis)
    {
        var sums = new Vector3[draft.Vertices.Count];
        for (var i = 0; i < draft.Indices.Count; i += 3)
        {
            var (a, b, c) = (draft.Indices[i], draft.Indices[i + 1], draft.Indices[i + 2]);
            var face = Vector3.Cross(draft.Vertices[b].Position - draft.Vertices[a].Position, draft.Vertices[c].Position - draft.Vertices[a].Position);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }

        var middle = sections.Aggregate(Vector3.Zero, (sum, section) => sum + axis.Place(new(0f, section.Lift), section.At)) / sections.Count;
        var outward = sums.Select((sum, i) => Vector3.Dot(sum, draft.Vertices[i].Position - middle)).Sum();
        for (var i = 0; i < sums.Length; i++)
            draft.Vertices[i] = draft.Vertices[i] with { Normal = (outward < 0 ? -sums[i] : sums[i]).Normalized };
    }

    private static void Lid(MeshDraft draft, Section section, int[] ring, int side, ShapeAxis axis)
    {
        if (section.IsPoint)
            return;

        var normal = axis.Place(Vector2.Zero, side);
        var centre = draft.Add(axis.Place(new(0f, section.Lift), section.At), normal);
        var corners = ring.Select(index => draft.Add(draft.Vertices[index].Position, normal)).ToArray();
        for (var s = 0; s < corners.Length; s++)
            draft.Triangle(centre, corners[s], corners[(s + 1) % corners.Length]);
    }
}
