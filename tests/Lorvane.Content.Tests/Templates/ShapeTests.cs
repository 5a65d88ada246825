/*
 * Compiles small YAML templates through the content build and checks the meshes that come out:
 * triangle counts, extents, closedness, winding, normals, merged parts and mirrored twins. Most
 * tests pass a shape's text to MeshOf, which wraps it in a one-node template and hands back the
 * node's mesh; those on mirroring and on errors write a whole file of their own. SignedVolume
 * turns a mesh into one number that shows both its size and which way its triangles face.
 */
namespace Lorvane.Content.Tests;

/// <summary>The meshes that a node's <c>shape</c> gives it.</summary>
public sealed class ShapeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a file added by one case is not there for the
    /// next.
    /// </summary>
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

        // The counts fit twenty sides: the cone has one triangle a side (20), the open tube two
        // (40), and the sphere ten bands, of which the two at the poles have one triangle a side:
        // 8 × 40 + 2 × 20 = 360.
        Assert.Equal(triangles, mesh.Indices.Length / 3);
        // The tolerance grows with the radius, since a fixed one would be too strict for 320 or
        // too loose for 0.5.
        Assert.Equal(radius, mesh.Bounds.Extents.X, radius * 1e-4f);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]].Position, mesh.Vertices[mesh.Indices[i + 1]].Position, mesh.Vertices[mesh.Indices[i + 2]].Position);
            // The cross product's length is twice the triangle's area, so the limit scales with
            // the radius squared. A band that kept two triangles a side at a pole would fail here,
            // as one of them has two corners in one place.
            Assert.True(Vector3.Cross(b - a, c - a).Length > radius * radius * 1e-4f, $"Triangle {i / 3} of {shape} has no area.");
        }
    }

    // A solid that is closed, with every triangle turned outward, encloses its volume with the same sign as a plain box does;
    // a missing cap, a side turned inward or an outline cut badly changes the sum.
    [Theory]
    [InlineData("{ box: [1, 1, 1] }", 1f, 1f)]
    [InlineData("{ box: [1, 1, 1], bevel: 0.1 }", 0.9f, 0.99f)]
    [InlineData("{ extrude: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]], depth: 0.5 }", 1.5f, 1.5f)]
    [InlineData("{ extrude: [[0, 2], [1, 2], [1, 1], [2, 1], [2, 0], [0, 0]], depth: 0.5, bevel: 0.05, axis: y }", 1.35f, 1.49f)]
    [InlineData("{ extrude: [[0, 0], [1, 0], [0.5, 1]], depth: 1, axis: x, facets: true }", 0.5f, 0.5f)]
    [InlineData("{ loft: [[-1, 0, 0], [0, 1, 1], [1, 0, 0]] }", 1.95f, 2.1f)]
    [InlineData("{ loft: [[0, 1, 0.5], [2, 1, 0.5, 0.3]], square: 1 }", 3.6f, 4f)]
    [InlineData("{ sphere: [1, 2, 1], sides: 24 }", 7.9f, 8.4f)]
    [InlineData("{ lathe: [[0, 0], [1, 0], [0, 1]], sides: 6, facets: true }", 0.86f, 0.87f)]
    public void Solids_are_closed_and_face_outward(string shape, float least, float most)
    {
        var mesh = MeshOf(shape);

        // Dividing by the unit box's volume cancels the sign that outward winding gives, so a good
        // solid comes out positive. The L-shaped outline, for one, has area 3 and depth 0.5, hence
        // 1.5; the six-sided cone has 2.598 / 3, about 0.866. Round and bevelled shapes get a
        // range, as flat sides and cut edges take some volume away.
        Assert.InRange(SignedVolume(mesh) / SignedVolume(MeshOf("{ box: [1, 1, 1] }")), least - 1e-3f, most + 1e-3f);
        foreach (var vertex in mesh.Vertices)
            Assert.Equal(1f, vertex.Normal.Length, 1e-3f);
    }

    [Fact]
    public void Parts_merge_into_one_mesh_with_their_own_colours_poses_and_mirror_images()
    {
        var mesh = MeshOf("""
            { color: "#FF0000", parts: [
                { box: [1, 1, 1], position: [2, 0, 0], mirror: true },
                { disc: [0.1, 0.2], at: [0.3, 0], color: "#00FF00", glow: 1, wrap: [0.5, 0.5, 0.4] } ] }
            """);

        var red = mesh.Vertices.ToArray().Where(vertex => vertex.Color == (Color32)Color.Red).ToArray();
        // Two boxes of 24 vertices, four to each of six faces: the part and its mirror image. The
        // disc's own colour keeps it out of this count.
        Assert.Equal(48, red.Length);
        // A box one unit wide at x = 2 reaches 2.5, and its image reaches -2.5.
        Assert.Equal(2.5f, red.Max(vertex => vertex.Position.X), 1e-4f);
        Assert.Equal(-2.5f, red.Min(vertex => vertex.Position.X), 1e-4f);
        var mark = mesh.Vertices.ToArray().Where(vertex => vertex.Glow == 1f).ToArray();
        // Without this the loop below would pass on a mesh that had lost its disc.
        Assert.NotEmpty(mark);
        foreach (var vertex in mark)
        {
            // Just proud of the ellipsoid's front, and lit as that surface is.
            var p = vertex.Position;
            Assert.InRange((p.X / 0.5f) * (p.X / 0.5f) + (p.Y / 0.5f) * (p.Y / 0.5f) + (p.Z / 0.4f) * (p.Z / 0.4f), 1f, 1.03f);
            Assert.True(vertex.Normal.Z > 0.5f && vertex.Normal.X > 0f, $"The mark at {p} faces {vertex.Normal}.");
        }
    }

    [Fact]
    public void A_mirrored_node_gets_a_reflected_twin_whose_nodes_swap_sides()
    {
        var build = _content.Add("models/arms.yaml", """
            Pf_Arms:
              path: model/arms_abpack
              children:
                - id: ArmL
                  position: [-0.2, 0.1, 0]
                  rotation: [0, 30, 10]
                  mirror: ArmR
                  children: [ { id: HandL, position: [-0.1, 0, 0.05], shape: { box: [0.1, 0.2, 0.3], position: [-0.05, 0, 0] } } ]
            """).Compile();
        Assert.Empty(build.Errors);
        var arms = Assert.IsType<SceneObject>(Assert.Single(Assert.Single(build.Exports, export => export.Path == "model/arms_abpack").Assets));

        // The twin is a sibling that comes straight after its source.
        Assert.Equal(["ArmL", "ArmR"], arms.Transform.Children.ToArray().Select(child => child.SceneObject.Name));
        var (left, right) = (arms.Transform.Find("ArmL/HandL")!, arms.Transform.Find("ArmR/HandR")!);
        var leftMesh = left.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        var rightMesh = right.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        for (var i = 0; i < leftMesh.Vertices.Length; i++)
        {
            // Vertices are compared in the root's space, so that the arm's turn and the hand's
            // offset count as well as the mesh. Pairing them by index needs both meshes to list
            // their vertices in the same order.
            var (l, r) = (left.LocalToWorld.TransformPoint(leftMesh.Vertices[i].Position), right.LocalToWorld.TransformPoint(rightMesh.Vertices[i].Position));
            Assert.Equal(new Vector3(-l.X, l.Y, l.Z), r, new Vector3Comparer(1e-4f));
        }

        // Reflecting the vertices alone would turn each triangle inside out and flip the sign;
        // equal volumes show that the winding was reversed too.
        Assert.Equal(SignedVolume(leftMesh), SignedVolume(rightMesh), 1e-5f);
    }

    [Theory]
    [InlineData("shape: { box: 1, colour: red }", "Unknown key 'colour'")]
    [InlineData("shape: { box: 1, sphere: 1 }", "A shape is one of")]
    [InlineData("shape: { parts: [ { box: 1 }, { lathe: [[1, 0]], sides: 99 } ] }", "Sides run from 3 to 64")]
    [InlineData("shape: { extrude: [[0, 0], [1, 1]] }", "three corners or more")]
    [InlineData("shape: { loft: [[0, 1], [1, 1, 1]] }", "A section is")]
    [InlineData("shape: { extrude: [[0, 0], [1, 0], [0, 1]], axis: w }", "not an axis")]
    [InlineData("mirror: ArmL", "already the name")]
    public void A_mistaken_shape_is_reported_with_its_line(string line, string message)
    {
        // The case's text lands on the fourth line of the file, which the position check below
        // counts on. The last case fails because the node above it already has the id ArmL.
        var build = _content.Add("models/bad.yaml", $"Pf_Bad:\n  children:\n    - id: ArmL\n      {line}\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains(message, error.Message);
        Assert.Equal(("bad.yaml", 4), (Path.GetFileName(error.Position.File), error.Position.Line));
    }

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle. Where the
    /// surface is closed, the parts outside the solid cancel, so the result does not depend on
    /// where the mesh lies; for an open surface it does, and the number means little.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        var sum = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]].Position, mesh.Vertices[mesh.Indices[i + 1]].Position, mesh.Vertices[mesh.Indices[i + 2]].Position);
            sum += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }

        return sum;
    }

    private Mesh MeshOf(string shape)
    {
        // Line breaks in the shape become spaces, so that a shape written over several lines stays
        // inside this one-line mapping. The doubled dollar sign leaves single braces to YAML.
        var build = _content.Add("models/shapes.yaml", $$"""
            Pf_Shape: { path: model/shape_abpack, shape: {{shape.ReplaceLineEndings(" ")}} }
            """).Compile();
        // Checked first, so that a mistake in the shape's text shows as the build's own error and
        // not as a missing export.
        Assert.Empty(build.Errors);
        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "model/shape_abpack");
        return Assert.IsType<SceneObject>(Assert.Single(assets)).GetComponent<MeshRenderer>()!.Mesh!;
    }

    /// <summary>
    /// Lets Assert.Equal compare positions by distance, since the two sides reach theirs through
    /// different rotations and rounding.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).Length <= tolerance;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a hash made from their values
        /// would break the rule that equals share a hash.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
