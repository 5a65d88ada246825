/*
 * Checks the battle's physics scene: its ray, cast and overlap queries, the record that ties a
 * collider to a type and a replicator, and the bodies its steps move. Several collider types share
 * an engine layer, so a query needs the recorded type as well as the layer, and a collider without
 * a record is not found. The tests place simple shapes where the expected distances and counts can
 * be worked out by hand.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class PhysicsSceneTests : BattleArena
{
    [Fact]
    public void A_ray_keeps_only_colliders_of_the_asked_types_nearest_first()
    {
        // Area walls and collision gimmicks share the stage's engine layer; the type filter must still drop them.
        AddBox(InGameColliderType.Stage, new Vector3(0f, 0f, 9f), Vector3.One);
        AddBox(InGameColliderType.AreaWall, new Vector3(0f, 0f, 3f), Vector3.One);
        AddBox(InGameColliderType.CollisionGimmick, new Vector3(0f, 0f, 5f), Vector3.One);
        AddBox(InGameColliderType.Gimmick, new Vector3(0f, 0f, 1f), Vector3.One);
        // Added after the stage box at z = 9 though it is nearer, so the expected order cannot
        // come from the order of creation.
        AddBox(InGameColliderType.Stage, new Vector3(0f, 0f, 7f), Vector3.One);

        var hits = Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Forward, 100f, InGameColliderTypeMask.Stage).ToArray();

        // The ray starts at z = -5 and meets a unit box half a unit before its centre: 7 - 0.5 + 5
        // = 11.5 and 9 - 0.5 + 5 = 13.5.
        Assert.Equal([11.5f, 13.5f], hits.Select(hit => hit.distance));
        Assert.All(hits, hit => Assert.Equal(InGameColliderType.Stage, Physics.getSourceObject(hit.collider)!.Type));

        var all = Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Forward, 100f, InGameColliderTypeMask.All).ToArray();
        Assert.Equal([5.5f, 7.5f, 9.5f, 11.5f, 13.5f], all.Select(hit => hit.distance));
    }

    [Fact]
    public void A_collider_without_a_record_is_never_found()
    {
        // The stray has an enemy's layer, hangs under the physics root and lies inside the sphere
        // asked about, so the missing record is what keeps it out of the result.
        var stray = new SceneObject("stray") { Layer = InGameColliderLayerTable.toLayer(InGameColliderType.Enemy) };
        stray.Transform.SetParent(Physics.RootObject.Transform, keepWorldPose: false);
        stray.AddComponent<SphereCollider>().Radius = 1f;
        var enemy = AddSphere(InGameColliderType.Enemy, new Vector3(0.5f, 0f, 0f), 1f);

        var found = Physics.OverlapSphere(Vector3.Zero, 2f, InGameColliderTypeMask.All).ToArray();

        Assert.Equal([enemy], found);
        Assert.Null(Physics.getReplicator(stray.GetComponent<SphereCollider>()));
    }

    [Fact]
    public void Units_in_a_sphere_come_once_each_without_the_asker()
    {
        var self = new FwMultiplayReplicatorId(1, 0);
        var ship = new FwMultiplayReplicatorId(2, 0);
        var shipBase = new FwMultiplayReplicatorId(3, 0);
        Physics.createSphereCollider("self", InGameColliderType.StrikeShip, Vector3.Zero, 1f, self);
        Physics.createSphereCollider("wing", InGameColliderType.StrikeShip, new Vector3(1f, 0f, 0f), 0.5f, ship);
        // A second collider under the same id as the wing; both are in reach, yet the ship must be
        // listed once.
        Physics.createSphereCollider("hull", InGameColliderType.StrikeShip, new Vector3(-1f, 0f, 0f), 0.5f, ship);
        Physics.createBoxCollider("base", InGameColliderType.StrikeBase, new Vector3(0f, 0f, 2f), Vector3.One, shipBase);
        Physics.createSphereCollider("far", InGameColliderType.StrikeShip, new Vector3(0f, 0f, 40f), 0.5f, new FwMultiplayReplicatorId(4, 0));
        // This enemy is well within the sphere and is left out by its type, while the far ship is
        // left out by its distance.
        AddSphere(InGameColliderType.Enemy, new Vector3(0f, 1f, 0f), 1f);

        var found = Physics.findUnitsInSphere(Vector3.Zero, 3f, InGameColliderTypeMask.DamagePlayer, self);

        // The ids are sorted before the comparison, so the order in which units are found is not
        // part of the rule. Finding nobody gives null and not an empty collection, which callers
        // have to check for.
        Assert.Equal([ship, shipBase], found!.OrderBy(id => id.RawId));
        Assert.Null(Physics.findUnitsInSphere(new Vector3(0f, 0f, -30f), 3f, InGameColliderTypeMask.DamagePlayer, self));
    }

    [Theory]
    [InlineData(4f, 9f, 2)] // the ring is as wide as its diameter: nothing falls inside it
    [InlineData(4f, 1f, 1)] // a thin ring leaves out the collider that lies wholly inside it
    public void A_pipe_finds_what_reaches_into_its_ring(float radius, float thick, int expected)
    {
        // Measured from the vertical axis, this sphere spans 0 to 1 and the next one 3.5 to 4.5,
        // so the thin ring at radius 4 meets just the second. Their heights of 10 and -20 show
        // that the pipe is not bounded at the height of its centre.
        AddSphere(InGameColliderType.Enemy, new Vector3(0.5f, 10f, 0f), 0.5f);
        AddSphere(InGameColliderType.Enemy, new Vector3(4f, -20f, 0f), 0.5f);

        Assert.Equal(expected, Physics.OverlapPipe(Vector3.Zero, radius, thick, InGameColliderTypeMask.Enemy).Length);
    }

    [Fact]
    public void A_crowd_larger_than_the_result_buffer_is_met_whole()
    {
        // Three hundred enemies in a row along +x, the nearest to the asker made last: the world keeps the oldest first, so a
        // buffer that only drops what does not fit would lose the nearest ones.
        const int crowd = 300;
        // Enemy i stands at x = 300 - i, so the last one made is at x = 1. A radius of 0.4 leaves
        // gaps between neighbours: the closing query reaches x = 1.5, and the enemy at 2 begins at
        // 1.6.
        var enemies = Enumerable.Range(0, crowd).Select(i => AddSphere(InGameColliderType.Enemy, new Vector3(crowd - i, 0f, 0f), 0.4f)).ToArray();

        Assert.Equal(crowd, Physics.OverlapSphere(new Vector3(crowd / 2f, 0f, 0f), crowd, InGameColliderTypeMask.Enemy).Length);
        Assert.Equal(crowd, Physics.OverlapBox(Vector3.Zero, new Vector3(2f * crowd, 1f, 1f), Quaternion.Identity, InGameColliderTypeMask.Enemy).Length);

        // The cast runs 600 units, well past the farthest enemy at 300, so its length cuts nobody
        // off. The first hit has to be the enemy made last.
        var cast = Physics.SphereCast(Vector3.Zero, 0.1f, Vector3.Right, 2f * crowd, InGameColliderTypeMask.Enemy);
        Assert.Equal(crowd, cast.Length);
        Assert.Same(enemies[^1], cast[0].collider);
        var ray = Physics.Raycast(new Vector3(-1f, 0f, 0f), Vector3.Right, 2f * crowd, InGameColliderTypeMask.Enemy);
        Assert.Equal(crowd, ray.Length);
        Assert.Same(enemies[^1], ray[0].collider);

        // A few, after the buffers grew, still come back alone.
        Assert.Single(Physics.OverlapSphere(new Vector3(1f, 0f, 0f), 0.5f, InGameColliderTypeMask.Enemy).ToArray());
    }

    [Fact]
    public void Registering_a_collider_again_moves_its_record_to_the_new_type()
    {
        var box = AddBox(InGameColliderType.Gimmick, Vector3.Zero, Vector3.One);
        Assert.Equal((int)InGameColliderLayer.CubeHitObject, box.SceneObject.Layer);

        // Registering again has to replace the record and also move the object to the new layer;
        // with the old layer left in place, the stage ray below would miss the box.
        Physics.registerSourceObject(box, InGameColliderType.Stage, FwMultiplayReplicatorId.Invalid);

        Assert.Equal(InGameColliderType.Stage, Physics.getSourceObject(box)!.Type);
        Assert.Equal((int)InGameColliderLayer.Stage, box.SceneObject.Layer);
        Assert.Single(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, 10f, InGameColliderTypeMask.Stage).ToArray());
    }

    [Fact]
    public void A_mirrored_model_keeps_its_nesting_and_unregisters_when_it_goes()
    {
        var model = new SceneObject("model");
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(model.Transform, keepWorldPose: false);
        arm.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        arm.AddComponent<SphereCollider>().Radius = 1f;

        var mirror = Physics.setPhisicsObject(InGameColliderType.CollisionGimmick, model, FwMultiplayReplicatorId.Invalid);
        // The mirror is moved after it was made, and the arm is then sought at its local offset of
        // 3 along x from the new place. It is there only if it is still a child of the mirror.
        mirror.Transform.Position = new Vector3(0f, 0f, 10f);

        var hit = Assert.Single(Physics.OverlapSphere(new Vector3(3f, 0f, 10f), 0.5f, InGameColliderTypeMask.CollisionGimmick).ToArray());
        Assert.Equal("arm", hit.SceneObject.Name);

        mirror.DestroyNow();
        // Looked up by id, as the collider itself is gone by now. The record must go with the
        // object, without a separate call to unregister it.
        Assert.Null(Physics.getSourceObject(hit.Id));
    }

    [Fact]
    public void Layer_masks_are_the_union_of_the_types_layers()
    {
        // All stage-related types fall on one layer, so this mask alone cannot tell a wall from a
        // gimmick. Moving a type to another layer changes these numbers.
        Assert.Equal(1 << 22, InGameColliderLayerTable.toLayerMask(InGameColliderTypeMask.StageRelated));
        Assert.Equal((1 << 22) | (1 << 23) | (1 << 26), InGameColliderLayerTable.toLayerMask(InGameColliderTypeMask.PlayerAttackHit));
    }

    [Fact]
    public void A_thrown_cube_falls_through_a_bursts_little_cubes_to_the_floor_and_lands_on_a_cube_like_itself()
    {
        AddFloor();
        var look = dropBox("EffCube", InGameColliderType.EffectCube, new Vector3(0f, 0.5f, 0f));
        var lying = dropBox("Lying", InGameColliderType.DropCube, new Vector3(6f, 0.5f, 0f));
        var throughLook = dropBox("Thrown", InGameColliderType.DropCube, new Vector3(0f, 3f, 0f));
        var ontoLying = dropBox("Thrown", InGameColliderType.DropCube, new Vector3(6f, 3f, 0f));

        // Three seconds in steps of a sixtieth, time for the thrown cubes to land and settle.
        for (var step = 0; step < 180; step++)
            Physics.updatePhysics(1f / 60f);

        // Where a ship can pick a cube up must not hang on the look of a burst, which each member draws for itself.
        Assert.InRange(throughLook.Position.Y, 0.3f, 0.7f);
        // A unit cube at rest on the floor has its centre near 0.5, and one lying on another cube
        // near 1.5. Both cubes at x = 0 end near 0.5, in the same space, which they can do only by
        // not colliding with each other.
        Assert.InRange(look.Position.Y, 0.3f, 0.7f);
        Assert.InRange(ontoLying.Position.Y, 1.3f, 1.7f);
        Assert.InRange(lying.Position.Y, 0.3f, 0.7f);
    }

    /// <summary>
    /// Makes a body with a unit box of the given type, centred at the place. The box is registered
    /// without an owner, which gives it the record and the layer of its type.
    /// </summary>
    private Body dropBox(string name, InGameColliderType type, Vector3 at)
    {
        var body = Physics.createRigidbody(name, type);
        var box = body.SceneObject.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        Physics.registerSourceObject(box, type, FwMultiplayReplicatorId.Invalid);
        body.Position = at;
        return body;
    }
}
