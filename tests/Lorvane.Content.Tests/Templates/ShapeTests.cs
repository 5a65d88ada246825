namespace Lorvane.Content.Tests;

/// <summary>The meshes that a node's <c>shape</c> gives it.</summary>
public sealed class ShapeTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("{ sphere: 0.5 }", 0.5f, 360)]
    [InlineData("{ sphere: 320 }", 320f, 360)]
    [InlineData("{ lathe: [[0.6, 0], [0, 0.05]] }", 0.6f, 20)]
    [InlineData("{ lathe: [[1, 0], [1, 1]] }", 1f, 40)]
    public void Lathes_keep_their_outline_with_no_triangle_that_is_only_a_line(string shape, float radius, int triangles)
    {
        var mesh = MeshOf(shape);

        Assert.Equal(triangles, mesh.Indices.Length / 3);
        Assert.Equal(radius, mesh.Bounds.Extents.X, radius * 1e-4f);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]].Position, mesh.Vertices[mesh.Indices[i + 1]].Position, mesh.Vertices[mesh.Indices[i + 2]].Position);
            Assert.True(Vector3.Cross(b - a, c - a).Length > radius * radius * 1e-4f, $"Triangle {i / 3} of {shape} has no area.");
        }
    }

    private Mesh MeshOf(string shape)
    {
        var build = _content.Add("models/shapes.yaml", $$"""
            Pf_Shape: { path: model/shape_abpack, shape: {{shape[..^1]}}, color: "#4DE1FF" } }
            """).Compile();
        Assert.Empty(build.Errors);
        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "model/shape_abpack");
        return Assert.IsType<SceneObject>(Assert.Single(assets)).GetComponent<MeshRenderer>()!.Mesh!;
    }
}
