namespace Lorvane.Content;

/// <summary>
/// The key <c>shape</c> gives a node a toon-shaded mesh of its own: <c>shape: { box: [w, h, d] }</c>, <c>{ sphere: r }</c> or
/// <c>{ lathe: [[radius, y], ...] }</c>, a profile turned round the y axis, each with <c>color</c>, and <c>glow</c> and <c>body</c> if wanted.
/// </summary>
internal sealed class ShapeShorthand : INodeShorthand
{
    private const int Sides = 20;
    private const int SphereRings = 10;

    public void Apply(TemplateNode node)
    {
        if (node.Keys.Take("shape") is not { } source)
            return;

        var shape = source.AsMap().Copy();
        var color = (Color32)(shape.Take("color")?.AsColor() ?? Color.White);
        var glow = shape.Take("glow")?.AsFloat() ?? 0f;
        var mesh = shape.Take("box") is { } box ? Box(box.AsVector3(), color, glow)
            : shape.Take("sphere") is { } sphere ? Lathe(SphereProfile(sphere.AsFloat()), color, glow)
            : shape.Take("lathe") is { } lathe ? Lathe([.. lathe.AsList().Select(point => point.AsVector2())], color, glow)
            : throw source.Error("A shape is a box, a sphere or a lathe.");
        var renderer = node.Object.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.IsBody = shape.Take("body")?.AsBool() ?? false;
        renderer.Materials = [new Material(Shader.Toon) { Name = node.Object.Name + "Mat" }];
        shape.RefuseLeftovers();
    }

    private static Mesh Box(Vector3 size, Color32 color, float glow)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (var normal in new[] { Vector3.Right, -Vector3.Right, Vector3.Up, -Vector3.Up, Vector3.Forward, -Vector3.Forward })
        {
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            var across = Vector3.Cross(normal, side);
            var first = vertices.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
                vertices.Add(new(Vector3.Scale((normal + side * u + across * v) * 0.5f, size), normal, new((u + 1) / 2, (v + 1) / 2), color, glow));

            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return Outward(vertices, indices);
    }

    // A half circle from the bottom pole to the top one. The poles lie on the axis exactly, which a sine of pi does not give.
    private static Vector2[] SphereProfile(float radius) =>
        [.. Enumerable.Range(0, SphereRings + 1).Select(i => (Pole: i % SphereRings == 0, Angle: MathF.PI * i / SphereRings))
            .Select(ring => new Vector2(ring.Pole ? 0f : MathF.Sin(ring.Angle) * radius, -MathF.Cos(ring.Angle) * radius))];

    private static Mesh Lathe(Vector2[] profile, Color32 color, float glow)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        for (var p = 0; p < profile.Length; p++)
        {
            var before = profile[Math.Max(p - 1, 0)];
            var after = profile[Math.Min(p + 1, profile.Length - 1)];
            var slope = after - before;
            for (var s = 0; s <= Sides; s++)
            {
                var angle = 2f * MathF.PI * s / Sides;
                var (sin, cos) = MathF.SinCos(angle);
                var outward = new Vector3(cos, 0f, sin);
                var normal = (outward * slope.Y - Vector3.Up * slope.X).Normalized;
                vertices.Add(new(new Vector3(cos * profile[p].X, profile[p].Y, sin * profile[p].X), normal, new((float)s / Sides, (float)p / (profile.Length - 1)), color, glow));
            }
        }

        // Where the profile meets the axis a ring's corners all lie on one point, and half of each quad there is a line.
        for (var p = 0; p < profile.Length - 1; p++)
        {
            for (var s = 0; s < Sides; s++)
            {
                var a = p * (Sides + 1) + s;
                var b = a + Sides + 1;
                if (profile[p].X != 0f)
                    indices.AddRange([a, b, a + 1]);
                if (profile[p + 1].X != 0f)
                    indices.AddRange([a + 1, b, b + 1]);
            }
        }

        return Outward(vertices, indices);
    }

    // Seen from outside, corners run clockwise: in a left-handed frame that is (b - a) x (c - a) along the normal.
    private static Mesh Outward(List<MeshVertex> vertices, List<int> indices)
    {
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        return new Mesh([.. vertices], [.. indices]);
    }
}
