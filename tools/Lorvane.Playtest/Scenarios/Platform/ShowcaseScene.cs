namespace Lorvane.Playtest;

/// <summary>A small lit stage of the engine's own parts, behind the scenarios that try the host and the UI kit without the game.</summary>
internal static class ShowcaseScene
{
    private static readonly Color32[] s_toyColours = [new(0xFF, 0xB5, 0x47, 0xFF), new(0x4D, 0xE1, 0xFF, 0xFF), new(0xFF, 0x54, 0x70, 0xFF)];

    public static void Build()
    {
        var eye = new SceneObject("Camera");
        eye.AddComponent<Camera>();
        eye.Transform.SetPose(new(0, 3, -7), Quaternion.FromEuler(18, 0, 0));

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.FromEuler(50, -30, 0);

        Place("Floor", Cube(new(0x1B, 0x23, 0x50, 0xFF), glow: 0), new(0, -0.55f, 0), new(12, 0.1f, 12));
        for (int i = 0; i < s_toyColours.Length; i++)
            Place($"Toy {i}", Cube(s_toyColours[i], glow: 0.3f * i), new(2.2f * (i - 1), 0.5f * i, 1), Vector3.One);
    }

    private static void Place(string name, Mesh mesh, Vector3 position, Vector3 scale)
    {
        var thing = new SceneObject(name);
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Shader.Toon);
        thing.Transform.LocalPosition = position;
        thing.Transform.LocalScale = scale;
    }

    /// <summary>A unit cube whose every face has its own corners, so that its edges stay sharp.</summary>
    private static Mesh Cube(Color32 colour, float glow)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        Vector3[] normals = [Vector3.Right, -Vector3.Right, Vector3.Up, -Vector3.Up, Vector3.Forward, -Vector3.Forward];
        foreach (var normal in normals)
        {
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            var across = Vector3.Cross(normal, side);
            int first = vertices.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
                vertices.Add(new((normal + side * u + across * v) * 0.5f, normal, new((u + 1) / 2, (v + 1) / 2), colour, glow));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh([.. vertices], [.. indices]);
        return EnsureOutwardFaces(mesh);
    }

    /// <summary>Turns any triangle whose corners run the wrong way for its normal, whichever way the axes were crossed.</summary>
    private static Mesh EnsureOutwardFaces(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices.ToArray();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);

            // Seen from outside, corners run clockwise: in a left-handed frame that is (b - a) x (c - a) along the normal.
            if (Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), a.Normal) < 0)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        mesh.SetIndices(indices);
        return mesh;
    }
}
