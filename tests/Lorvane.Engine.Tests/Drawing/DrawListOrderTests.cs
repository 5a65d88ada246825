namespace Lorvane.Engine.Tests.Drawing;

/// <summary>The order in which a view's draw calls come out of its list.</summary>
public sealed class DrawListOrderTests
{
    private static readonly Matrix4x4 Eye = Matrix4x4.Identity;

    [Fact]
    public void Opaque_meshes_come_small_to_large_with_each_mesh_and_material_in_one_call()
    {
        var (floor, ship, sky) = (Box("Floor", 40f), Box("Ship", 2f), Box("Dome", 300f));
        var toon = new Material(Shader.Toon);
        var list = new DrawList();
        list.Begin(null, Eye, Eye);
        list.AddMesh(sky, toon, Matrix4x4.Identity, Color.White);
        list.AddMesh(floor, toon, Matrix4x4.Identity, Color.White);
        list.AddMesh(ship, toon, Matrix4x4.Identity, Color.White);
        list.AddMesh(floor, toon, Matrix4x4.Identity, Color.White);
        list.AddMesh(ship, toon, Matrix4x4.Identity, Color.White);
        list.Finish();

        Assert.Equal(["Ship", "Floor", "Dome"], list.Calls.ToArray().Select(call => call.Mesh!.Name));
        Assert.Equal([2, 2, 1], list.Calls.ToArray().Select(call => call.InstanceCount));
    }

    [Fact]
    public void Size_does_not_reorder_the_queues_or_what_is_blended()
    {
        var (big, small) = (Box("Big", 50f), Box("Small", 1f));
        var glass = new Material(Shader.Alpha);
        var list = new DrawList();
        list.Begin(null, Eye, Eye);
        list.AddMesh(small, glass, At(1f), Color.White);
        list.AddMesh(big, new Material(Shader.Toon), Matrix4x4.Identity, Color.White);
        list.AddMesh(small, new Material(Shader.Floor), Matrix4x4.Identity, Color.White);
        list.AddMesh(big, glass, At(5f), Color.White);
        list.Finish();

        Assert.Equal(
            [("Big", Shading.Toon), ("Small", Shading.Floor), ("Big", Shading.Unlit), ("Small", Shading.Unlit)],
            list.Calls.ToArray().Select(call => (call.Mesh!.Name, call.Material!.Shader.Shading)));
    }

    /// <summary>
    /// Shapes that tie on every key (a cursor drawn four times over one spot, two rings on one circle) come out in the order they
    /// were added, so that the same one lies on top in every run; a mesh added again joins its first call.
    /// </summary>
    [Theory]
    [InlineData("Toon")]
    [InlineData("Alpha")]
    public void Ties_keep_the_order_of_adding_and_still_join_repeats(string shader)
    {
        var material = new Material(Shader.Find(shader)!);
        var (cone, ring) = (Box("Cone", 1f), Box("Ring", 1f));
        foreach (var (first, second) in new[] { (cone, ring), (ring, cone) })
        {
            var list = new DrawList();
            list.Begin(null, Eye, Eye);
            list.AddMesh(first, material, At(2f), Color.White);
            list.AddMesh(second, material, At(2f), Color.White);
            list.AddMesh(first, material, At(2f), Color.White);
            list.Finish();

            Assert.Equal([(first.Name, 2), (second.Name, 1)], list.Calls.ToArray().Select(call => (call.Mesh!.Name, call.InstanceCount)));
        }
    }

    private static Matrix4x4 At(float depth) => Matrix4x4.Compose(new(0f, 0f, depth), Quaternion.Identity, Vector3.One);

    private static Mesh Box(string name, float size)
    {
        var mesh = Mesh.Quad.Copy();
        mesh.Name = name;
        mesh.Bounds = new(Vector3.Zero, new(size, size, size));
        return mesh;
    }
}
