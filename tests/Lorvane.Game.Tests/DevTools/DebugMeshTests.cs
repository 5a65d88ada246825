/*
 * Checks the debug shapes' geometry and the life of their meshes. Each shape has a fixed template
 * of vertices and triangles; update sizes the vertices in local space and keeps position and
 * rotation apart, so tests wanting world points apply the rotation and then the position. Shapes
 * draw their mesh only after a first update. Meshes come from a pool given to initalize, which
 * takes released ones back for reuse and ends them all when destroyed.
 */
using Lorvane.Game.DevTools;

namespace Lorvane.Game.Tests.DevTools;

public sealed class DebugMeshTests : GameFixture
{
    /// <summary>
    /// The counts agree with Euler's formula, taking one and a half edges per triangle. The sphere
    /// gives 162 - 480 + 320 = 2, as any closed shape without a hole does, and the pipe gives 64 -
    /// 192 + 128 = 0, as a ring does.
    /// </summary>
    public static TheoryData<string, int, int, bool> Templates => new()
    {
        { "box", 8, 12, true },
        { "sphere", 162, 320, true },
        { "capsule", 322, 640, true },
        { "pipe", 64, 128, false },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_template_is_closed_with_every_edge_shared_by_two_triangles_wound_outwards(string name, int vertexCount, int triangleCount, bool isConvex)
    {
        var (vertices, triangles) = templateOf(name);

        Assert.Equal(vertexCount, vertices.Length);
        Assert.Equal(triangleCount * 3, triangles.Length);
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var (a, b) = (triangles[i + k], triangles[i + ((k + 1) % 3)]);
                // The smaller index goes first, so an edge counts as the same one whichever way a
                // triangle runs along it.
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }

            var (p0, p1, p2) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // The cross product is the triangle's normal, and the sum of its corners points from
            // the origin towards its middle. A positive dot product means it faces away from the
            // origin. That test fails for the pipe, whose inner wall rightly faces its axis.
            if (isConvex)
                Assert.True(Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), p0 + p1 + p2) > 0, $"{name} triangle {i / 3} faces inwards.");
        }

        // A count of one would be a hole in the surface, and three or more a place where sheets
        // meet.
        Assert.All(edges.Values, count => Assert.Equal(2, count));
    }

    [Fact]
    public void A_sphere_sits_at_its_radius_and_a_size_that_is_nearly_the_same_builds_nothing()
    {
        var sphere = built<FwDebugMeshSphere>(FwDebugMeshShapeType.Sphere);
        sphere.update(new Vector3(1, 2, 3), 2f);

        Assert.All(sphere.vertices.ToArray(), v => Assert.Equal(2f, v.Length, 4));
        Assert.Equal(new Vector3(1, 2, 3), sphere.position);
        var version = sphere.Mesh!.Version;
        // The radius differs by the smallest step a float can take here, so the mesh keeps its
        // version while the position still follows.
        sphere.update(new Vector3(5, 5, 5), 2f * (1 + 1e-7f));
        Assert.Equal(version, sphere.Mesh.Version);
        Assert.Equal(new Vector3(5, 5, 5), sphere.position);
    }

    [Fact]
    public void A_box_from_a_record_spans_its_half_extents_and_stands_at_its_centre_and_orientation()
    {
        var box = built<FwDebugMeshBox>(FwDebugMeshShapeType.Box);
        var turn = Quaternion.FromEuler(0, 30, 0);
        var param = new FwDebugMeshShapeParam { ShapeType = FwDebugMeshShapeType.Box };
        param.Box = new() { Center = new(4, 0, 0), HalfExtents = new(1, 2, 3), Orientation = turn };

        Assert.True(box.update(param));
        // Vertex 5 is the corner on the positive side of all three axes. It reads as the bare half
        // extents because the centre and the turn are not worked into the vertices.
        Assert.Equal(new Vector3(1, 2, 3), box.vertices[5]);
        Assert.Equal((new Vector3(4, 0, 0), turn), (box.position, box.rotation));
        // A record of another shape type is refused with false.
        Assert.False(box.update(new FwDebugMeshShapeParam { ShapeType = FwDebugMeshShapeType.Sphere }));
    }

    [Fact]
    public void A_capsule_between_two_points_puts_its_poles_a_radius_beyond_them()
    {
        var capsule = built<FwDebugMeshCapsule>(FwDebugMeshShapeType.Capsule);
        capsule.update(Vector3.Zero, new Vector3(0, 0, 4), 1f);

        Assert.Equal(new Vector3(0, 0, 2), capsule.position);
        // The template's long axis is z, so a capsule along z needs no turn.
        Assert.Equal(Quaternion.Identity, capsule.rotation);
        var world = capsule.vertices.ToArray().Select(v => capsule.position + (capsule.rotation * v)).ToArray();
        // The centres are at z = 0 and 4 with a radius of 1, so the poles lie at -1 and 5.
        Assert.Equal(5f, world.Max(v => v.Z), 4);
        Assert.Equal(-1f, world.Min(v => v.Z), 4);

        // Points that coincide move it, and keep its shape and turn.
        var before = capsule.vertices.ToArray();
        // Two equal points give no direction to turn towards, so even the new radius of 3 is
        // ignored.
        capsule.update(new Vector3(1, 1, 1), new Vector3(1, 1, 1), 3f);
        Assert.Equal(new Vector3(1, 1, 1), capsule.position);
        Assert.Equal(before, capsule.vertices.ToArray());
    }

    [Fact]
    public void A_short_capsule_collider_keeps_a_hundredth_between_its_centres()
    {
        var holder = new SceneObject("Capsule");
        var collider = holder.AddComponent<CapsuleCollider>();
        (collider.Radius, collider.Height, collider.Axis) = (0.5f, 1f, CapsuleAxis.Y);
        var capsule = built<FwDebugMeshCapsule>(FwDebugMeshShapeType.Capsule);

        Assert.True(capsule.update(collider));
        var world = capsule.vertices.ToArray().Select(v => capsule.position + (capsule.rotation * v)).ToArray();
        // A height of 1 is just two radii of 0.5, which leaves no distance between the centres and
        // so no direction. A small minimum is kept instead, which puts the top at 0.51.
        Assert.Equal(0.51f, world.Max(v => v.Y), 3);
        Assert.False(capsule.update(holder.AddComponent<SphereCollider>()));
    }

    [Fact]
    public void A_pipe_has_its_walls_a_half_thickness_either_side_and_spans_half_its_height()
    {
        var pipe = built<FwDebugMeshPipe>(FwDebugMeshShapeType.Pipe);
        pipe.update(Vector3.Zero, Quaternion.Identity, 1f, 0.2f, 1f);
        // Built vertices keep the template's order, so pairing by index tells which wall each
        // belongs to. The array is filled now, so the later update does not alter it.
        var radii = FwDebugMeshPipe.VerticesBase.ToArray().Zip(pipe.vertices.ToArray(), (template, v) => (template.Side, Round: new Vector2(v.X, v.Z).Length)).ToArray();

        Assert.All(radii.Where(r => r.Side == FwDebugMeshPipe.VertType.OutSide), r => Assert.Equal(1.1f, r.Round, 4));
        Assert.All(radii.Where(r => r.Side == FwDebugMeshPipe.VertType.InSide), r => Assert.Equal(0.9f, r.Round, 4));
        // The height of 1 gives walls from -0.25 to 0.25, a total of 0.5.
        Assert.Equal((-0.25f, 0.25f), (pipe.vertices.ToArray().Min(v => v.Y), pipe.vertices.ToArray().Max(v => v.Y)));
        Assert.False(pipe.update(new SceneObject("Box").AddComponent<BoxCollider>()));

        // The inner wall would lie at 0.1 - 0.5 = -0.4. It stops at zero, so its vertices fall on
        // the axis rather than crossing to the other side.
        pipe.update(Vector3.Zero, Quaternion.Identity, 0.1f, 1f, 1f);
        Assert.All(radii.Select((_, i) => i).Where(i => radii[i].Side == FwDebugMeshPipe.VertType.InSide), i => Assert.Equal(Vector2.Zero, new Vector2(pipe.vertices[i].X, pipe.vertices[i].Z)));
    }

    [Fact]
    public void Only_the_four_kinds_make_a_shape_and_none_draws_before_its_first_build()
    {
        // A value outside the four kinds gives null instead of throwing.
        Assert.Null(FwDebugMeshShape.createShape((FwDebugMeshShapeType)4));
        var sphere = built<FwDebugMeshSphere>(FwDebugMeshShapeType.Sphere);
        sphere.draw();
        sphere.drawGizmos();
        Assert.Equal(0, ImmediateDraw.Count);

        sphere.update(Vector3.Zero, 1f);
        sphere.draw();
        sphere.drawGizmos();
        // draw and drawGizmos add one entry each. The entries last for one frame, so a shape that
        // is to stay visible must be drawn again every frame.
        Assert.Equal(2, ImmediateDraw.Count);
        RunFrames();
        Assert.Equal(0, ImmediateDraw.Count);
    }

    [Fact]
    public void A_released_mesh_is_handed_out_again_emptied_and_the_pool_ends_them_all()
    {
        var pool = new FwDebugMeshPool();
        var box = (FwDebugMeshBox)FwDebugMeshShape.createShape(FwDebugMeshShapeType.Box)!;
        box.initalize(pool);
        box.update(Vector3.Zero, Vector3.One, Quaternion.Identity);
        var mesh = box.Mesh!;
        box.release();

        Assert.Same(mesh, pool.newMesh());
        Assert.True(mesh.Vertices.IsEmpty && mesh.Indices.IsEmpty);
        // Releasing does not clear the box's own reference, so it still points at the mesh that
        // the pool has just handed to someone else.
        Assert.Same(mesh, box.Mesh);
        var other = pool.newMesh();
        Assert.NotSame(mesh, other);
        pool.destroy();
        Assert.Equal(0, pool.meshCount);
        // This mesh was never released, yet destroy ends it too: the pool keeps hold of the meshes
        // it has handed out.
        Assert.False(other.IsAlive());
    }

    /// <summary>
    /// A name not listed falls through to the pipe, whose template vertices also carry a wall side,
    /// so the positions are picked out of them.
    /// </summary>
    private static (Vector3[] Vertices, int[] Triangles) templateOf(string name) => name switch
    {
        "box" => (FwDebugMeshBox.VerticesBase.ToArray(), FwDebugMeshBox.Triangles.ToArray()),
        "sphere" => (FwDebugMeshSphere.VerticesBase.ToArray(), FwDebugMeshSphere.Triangles.ToArray()),
        "capsule" => (FwDebugMeshCapsule.VerticesBase.ToArray(), FwDebugMeshCapsule.Triangles.ToArray()),
        _ => ([.. FwDebugMeshPipe.VerticesBase.ToArray().Select(v => v.Position)], FwDebugMeshPipe.Triangles.ToArray()),
    };

    /// <summary>
    /// Each shape gets a pool of its own, so tests cannot affect one another through reused meshes.
    /// </summary>
    private static T built<T>(FwDebugMeshShapeType type) where T : FwDebugMeshShape
    {
        var shape = (T)FwDebugMeshShape.createShape(type)!;
        shape.initalize(new FwDebugMeshPool());
        return shape;
    }
}
