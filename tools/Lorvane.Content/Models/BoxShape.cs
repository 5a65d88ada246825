/*
 * Builds a box's mesh in one of two ways: with a bevel, as an eight-cornered outline extruded
 * along Z, or without one, as six flat quads.
 */
namespace Lorvane.Content;

/// <summary>A box round its centre, its edges cut at 45 degrees by a bevel when it has one.</summary>
internal static class BoxShape
{
    public static MeshDraft Make(Vector3 size, float bevel)
    {
        // The cap at 0.45 of the shortest edge keeps opposite cuts from meeting: on an edge of 1,
        // a bevel of 1 becomes 0.45 and leaves 0.1 between them.
        bevel = Math.Min(bevel, Math.Min(size.X, Math.Min(size.Y, size.Z)) * 0.45f);
        if (bevel <= 0)
            return Sharp(size);

        var (x, y) = (size.X / 2, size.Y / 2);
        Vector2[] outline =
        [
            new(-x + bevel, -y), new(x - bevel, -y), new(x, -y + bevel), new(x, y - bevel),
            new(x - bevel, y), new(-x + bevel, y), new(-x, y - bevel), new(-x, -y + bevel),
        ];
        return ExtrudedShape.Make(outline, size.Z, bevel, ExtrudedShape.Crease, ShapeAxis.Z);
    }

    private static MeshDraft Sharp(Vector3 size)
    {
        var draft = new MeshDraft();
        foreach (var normal in new[] { Vector3.Right, -Vector3.Right, Vector3.Up, -Vector3.Up, Vector3.Forward, -Vector3.Forward })
        {
            // The side axis must not run along the normal, or the cross product would be zero and
            // the face would collapse, so the two Y faces take Right.
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            var across = Vector3.Cross(normal, side);
            var first = draft.Vertices.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
                draft.Add(Vector3.Scale((normal + side * u + across * v) * 0.5f, size), normal, new((u + 1) / 2, (v + 1) / 2));

            draft.Triangle(first, first + 1, first + 2);
            draft.Triangle(first, first + 2, first + 3);
        }

        return draft;
    }
}
