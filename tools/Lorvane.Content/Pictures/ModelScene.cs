using System.Security.Cryptography;

namespace Lorvane.Content;

/// <summary>
/// A model's triangles in its own space at rest, each corner with the colour and glow that its mesh and material give: what a
/// picture of the model draws. Nodes that a picture leaves out (the threat ring under an enemy) are skipped with all below them.
/// </summary>
internal sealed class ModelScene
{
    public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector3 Color, float Alpha, float Glow);

    /// <summary>What a material adds to its colour: a rim light, a highlight and its own light.</summary>
    public readonly record struct Surface(Vector3 Emission, Vector4 Rim, float Gloss, bool IsLit, bool IsGlass);

    public readonly record struct Triangle(Corner A, Corner B, Corner C, int Surface);

    public List<Triangle> Triangles { get; } = [];

    public List<Surface> Surfaces { get; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>The corners of the nodes that a picture frames, which may leave the rest of the model running past its edges.</summary>
    public List<Vector3> Framed { get; } = [];

    /// <param name="framed">The nodes that the picture fills its box with, or none for the whole model.</param>
    public static ModelScene Of(SceneObject model, IReadOnlySet<string> leftOut, IReadOnlySet<Transform>? framed = null)
    {
        var scene = new ModelScene();
        scene.Walk(model.Transform, leftOut, framed, isFramed: framed == null, isRoot: true);
        if (scene.Framed.Count == 0 && framed != null)
            throw new InvalidOperationException($"The nodes of {model.Name} that the picture frames draw nothing.");
        if (scene.Triangles.Count == 0)
            throw new InvalidOperationException($"{model.Name} draws no mesh to picture.");

        var bounds = new Bounds(scene.Triangles[0].A.Position, Vector3.Zero);
        foreach (var triangle in scene.Triangles)
        {
            bounds.Include(triangle.A.Position);
            bounds.Include(triangle.B.Position);
            bounds.Include(triangle.C.Position);
        }

        scene.Bounds = bounds;
        return scene;
    }

    /// <summary>A digest of everything that the picture shows, so that a picture is drawn again only when its model changes.</summary>
    public string Digest()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var numbers = new float[4];
        void add(Vector3 value, float w)
        {
            (numbers[0], numbers[1], numbers[2], numbers[3]) = (value.X, value.Y, value.Z, w);
            hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(numbers.AsSpan()));
        }

        foreach (var triangle in Triangles)
        {
            foreach (var corner in new[] { triangle.A, triangle.B, triangle.C })
            {
                add(corner.Position, corner.Glow);
                add(corner.Normal, corner.Alpha);
                add(corner.Color, triangle.Surface);
            }
        }

        foreach (var surface in Surfaces)
        {
            add(surface.Emission, surface.Gloss);
            add(new Vector3(surface.Rim.X, surface.Rim.Y, surface.Rim.Z), surface.Rim.W);
            add(new Vector3(surface.IsLit ? 1 : 0, surface.IsGlass ? 1 : 0, 0), 0);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private void Walk(Transform node, IReadOnlySet<string> leftOut, IReadOnlySet<Transform>? framed, bool isFramed, bool isRoot)
    {
        // The root's own flag is the template's, which a clone turns on; below it, a node shut in content stays unseen.
        if (!isRoot && (!node.SceneObject.IsActive || leftOut.Contains(node.Name)))
            return;

        isFramed = isFramed || framed?.Contains(node) == true;
        foreach (var renderer in node.SceneObject.GetComponents<MeshRenderer>())
        {
            var first = Triangles.Count;
            Add(renderer);
            if (isFramed)
                Framed.AddRange(Triangles.Skip(first).SelectMany(t => new[] { t.A.Position, t.B.Position, t.C.Position }));
        }

        foreach (var child in node.Children)
            Walk(child, leftOut, framed, isFramed, isRoot: false);
    }

    private void Add(MeshRenderer renderer)
    {
        if (!renderer.Enabled || renderer.Mesh is not { } mesh)
            return;

        var world = renderer.Transform.LocalToWorld;
        // Normals go through the inverse transpose, so that they stay square to a stretched surface.
        var normals = world.Inverse.Transposed;
        foreach (var material in renderer.Materials)
        {
            if (material == null || material.Shader.Shading is not (Shading.Toon or Shading.Unlit) || material.Shader.Blend == Blend.Additive)
                continue;

            var tint = material.Color * renderer.Tint;
            var leastGlow = material.GetFloat(MaterialProperty.Glow);
            var emission = material.GetColor(MaterialProperty.Emission);
            Surfaces.Add(new(
                new(emission.R, emission.G, emission.B),
                material.GetVector("_RimColor"),
                material.GetFloat("_Gloss"),
                material.Shader.Shading == Shading.Toon,
                material.Shader.Blend == Blend.Alpha));

            Corner corner(MeshVertex vertex)
            {
                var color = (Color)vertex.Color * tint;
                return new(world.TransformPoint(vertex.Position), normals.TransformVector(vertex.Normal).Normalized,
                    new(color.R, color.G, color.B), color.A, Math.Max(vertex.Glow, leastGlow));
            }

            // A mirrored node turns its corners the other way round; the picture takes every front as clockwise.
            var (second, third) = world.Determinant < 0 ? (2, 1) : (1, 2);
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            for (var i = 0; i + 2 < indices.Length; i += 3)
                Triangles.Add(new(corner(vertices[indices[i]]), corner(vertices[indices[i + second]]), corner(vertices[indices[i + third]]), Surfaces.Count - 1));
        }
    }
}
