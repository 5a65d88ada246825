/*
 * Checks which colliders a physics query finds, in what order, and what a single solid answers
 * about its shape. The query tests put spheres on top of each other at the origin, so that
 * position never decides and only layer, kind, age and the enabled state do. Names runs an overlap
 * query there and joins the names found, which makes one string show both the choice and the
 * order. The tests then change colliders in place and ask again, without a step of the world
 * between.
 */
namespace Lorvane.Engine.Tests;

public sealed class PhysicsWorldTests : RunningEngine
{
    [Fact]
    public void AQueryFindsTheCollidersOfItsLayersOldestFirstAndFollowsALayerChange()
    {
        var root = new SceneObject("world");
        using var world = new PhysicsWorld(root);
        // The number in a name is the order of creation, so layer 3 holds s0, s2 and s5.
        var spheres = new[] { 3, 5, 3, 8, 5, 3 }.Select((layer, i) => Sphere(root, $"s{i}", layer)).ToArray();

        Assert.Equal("s0 s2 s5", Names(world, LayerMask.Of(3)));
        Assert.Equal("s0 s1 s2 s4 s5", Names(world, LayerMask.Of(3, 5)));
        Assert.Equal("s0 s1 s2 s3 s4 s5", Names(world, LayerMask.All));
        Assert.Equal("", Names(world, LayerMask.Of(9)));

        spheres[2].Layer = 8;
        spheres[3].Layer = 3;
        // s3 joined layer 3 last, yet it stands before s5: the order follows age, not the time of
        // the layer change.
        Assert.Equal("s0 s3 s5", Names(world, LayerMask.Of(3)));
        Assert.Equal("s0 s1 s2 s3 s4 s5", Names(world, LayerMask.Of(3, 5, 8)));

        // A full buffer keeps the oldest, whichever layers they are on.
        Span<Collider> two = new Collider[2];
        // Layers 5 and 8 hold s1, s2 and s4 by now, one more than the buffer takes, so s4 is left
        // out.
        Assert.Equal(2, world.Overlap(ConvexShape.Sphere(Vector3.Zero, 1f), LayerMask.Of(5, 8), two));
        Assert.Equal(["s1", "s2"], two.ToArray().Select(found => found.SceneObject.Name));

        spheres[1].GetComponent<SphereCollider>()!.Enabled = false;
        Assert.Equal("s2 s4", Names(world, LayerMask.Of(5, 8)));
        var hits = new CastHit[8];
        // The ray falls from y 5 through the origin and meets both spheres left on these layers,
        // s2 and s4.
        Assert.Equal(2, world.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.Down), 10f, LayerMask.Of(5, 8), hits));
    }

    [Fact]
    public void AQueryForKindsMeetsTheirCollidersAloneBeforeTheBufferFills()
    {
        var root = new SceneObject("world");
        using var world = new PhysicsWorld(root);
        // Many colliders of kind 2 share a layer with two of kind 1 and one with no kind, as a crowd shares one with the ships.
        var spheres = new[] { 2, 1, 2, 2, 2, 1, Collider.NoKind }.Select((kind, i) => Sphere(root, $"s{i}", 4, kind)).ToArray();

        // The kinds are a bit mask with one bit for each kind number, so 1 << 1 asks for kind 1.
        Assert.Equal("s1 s5", Names(world, LayerMask.Of(4), kinds: 1 << 1));
        Assert.Equal("s0 s1 s2 s3 s4 s5", Names(world, LayerMask.Of(4), kinds: (1 << 1) | (1 << 2)));
        // The default mask, AnyKind, also takes s6, which has no kind; a mask that names kinds
        // leaves it out, as the line above shows.
        Assert.Equal("s0 s1 s2 s3 s4 s5 s6", Names(world, LayerMask.Of(4)));
        Assert.Equal("", Names(world, LayerMask.Of(5), kinds: 1 << 1));

        // The others of the layer do not fill the buffer ahead of the kinds asked for.
        Span<Collider> two = new Collider[2];
        // s0 is older than both but of kind 2, so it must not take one of the two places.
        Assert.Equal(2, world.Overlap(ConvexShape.Sphere(Vector3.Zero, 1f), LayerMask.Of(4), two, kinds: 1 << 1));
        Assert.Equal(["s1", "s5"], two.ToArray().Select(found => found.SceneObject.Name));
        var hits = new CastHit[8];
        Assert.Equal(2, world.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.Down), 10f, LayerMask.Of(4), hits, kinds: 1 << 1));

        // A new kind, a disabled collider and a layer change are followed.
        spheres[3].GetComponent<SphereCollider>()!.Kind = 1;
        spheres[5].GetComponent<SphereCollider>()!.Enabled = false;
        spheres[1].Layer = 5;
        // s3 has just become kind 1, s5 is disabled and s1 has gone to layer 5, which leaves s3
        // alone here.
        Assert.Equal("s3", Names(world, LayerMask.Of(4), kinds: 1 << 1));
        Assert.Equal("s1 s3", Names(world, LayerMask.Of(4, 5), kinds: 1 << 1));
        // Kinds run below KindCount, so the count itself is the first number refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => spheres[0].GetComponent<SphereCollider>()!.Kind = Collider.KindCount);
    }

    public static TheoryData<string> Solids => ["sphere", "box", "capsule"];

    /// <summary>Each solid, scaled twice, reaches one unit along x from its centre.</summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void ASolidAnswersNearestPointEscapeAndCastWhereItStandsNow(string solid)
    {
        var node = new SceneObject(solid);
        Collider collider = solid switch
        {
            "sphere" => node.AddComponent<SphereCollider>(),
            "box" => node.AddComponent<BoxCollider>(),
            _ => node.AddComponent<CapsuleCollider>(),
        };
        node.Transform.LocalScale = Vector3.One * 2f;
        node.Transform.Position = new Vector3(5f, 0f, 0f);
        var ray = new Ray(new Vector3(10f, 0f, 0f), Vector3.Left);

        // The solid stands at x 5 and reaches to x 6, which is the nearest point for anything
        // further out on that axis.
        AssertNear(new Vector3(6f, 0f, 0f), collider.ClosestPoint(new Vector3(8f, 0f, 0f)));
        // A point inside the solid is its own nearest point.
        AssertNear(new Vector3(5.2f, 0.1f, 0f), collider.ClosestPoint(new Vector3(5.2f, 0.1f, 0f)));
        // The sphere reaches down to x 5.7, so it must move 0.3 to the right to clear the surface
        // at 6.
        Assert.True(collider.Penetration(ConvexShape.Sphere(new Vector3(6.2f, 0f, 0f), 0.5f), out var direction, out var distance));
        AssertNear(Vector3.Right, direction);
        Assert.Equal(0.3f, distance, 3);
        // This sphere ends at x 6.5, half a unit clear of the solid.
        Assert.False(collider.Penetration(ConvexShape.Sphere(new Vector3(7f, 0f, 0f), 0.5f), out _, out _));
        Assert.True(collider.Raycast(ray, 10f, out var hit));
        // From x 10 to the surface at x 6.
        Assert.Equal(4f, hit.Distance, 3);

        // Moved away, it answers from its new place at once.
        node.Transform.Position = new Vector3(-5f, 0f, 0f);
        AssertNear(new Vector3(-4f, 0f, 0f), collider.ClosestPoint(new Vector3(8f, 0f, 0f)));
        Assert.False(collider.Penetration(ConvexShape.Sphere(new Vector3(6.2f, 0f, 0f), 0.5f), out _, out _));
        // The surface now stands at x -4, 14 units from the ray's start and beyond its reach of
        // 10.
        Assert.False(collider.Raycast(ray, 10f, out _));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length < 1e-3f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Goes through the overload without a kind and sets the kind afterwards, so both make the same
    /// sphere.
    /// </summary>
    private static SceneObject Sphere(SceneObject root, string name, int layer, int kind)
    {
        var sphere = Sphere(root, name, layer);
        sphere.GetComponent<SphereCollider>()!.Kind = kind;
        return sphere;
    }

    private static SceneObject Sphere(SceneObject root, string name, int layer)
    {
        var sphere = new SceneObject(name) { Layer = layer };
        sphere.Transform.SetParent(root.Transform, keepWorldPose: false);
        sphere.AddComponent<SphereCollider>().Radius = 0.5f;
        return sphere;
    }

    private static string Names(PhysicsWorld world, LayerMask layers, int kinds = PhysicsWorld.AnyKind)
    {
        var found = new Collider[16];
        // Only the first count entries are filled; the buffer of 16 is larger than any crowd in
        // these tests, so nothing is cut off.
        var count = world.Overlap(ConvexShape.Sphere(Vector3.Zero, 1f), layers, found, kinds);
        return string.Join(' ', found.Take(count).Select(collider => collider.SceneObject.Name));
    }
}
