/*
 * Exercises spheres through their manager, which owns the solver and adds bottom-point placing,
 * contact callbacks and the following of a master. A sphere is created with the replicator work of
 * its owner, and contacts come back to that owner as enter, stay and exit calls during the
 * manager's update. Replicas are moved by a separate call, updateReplicatorPos, which is why that
 * test never runs update.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class PushSphereTests : BattleArena
{
    private const float Frame = 1f / 60f;

    private InGamePushHit.Manager Spheres => Physics.PushHitManager;

    [Fact]
    public void A_sphere_is_placed_and_resized_about_its_bottom_point()
    {
        // The position given is the bottom point, so the centre lies one radius above it. Growing
        // the radius from 2 to 3 lifts the centre and leaves the bottom at zero.
        var sphere = Spheres.createPushHit(InGamePushHitType.StrikeShip, Vector3.Zero, 2f, null, 0f);

        Assert.Equal((new Vector3(0f, 2f, 0f), Vector3.Zero), (sphere.Center, sphere.getPosition()));

        sphere.setRadius(3f);

        Assert.Equal((new Vector3(0f, 3f, 0f), Vector3.Zero), (sphere.Center, sphere.getPosition()));
    }

    [Fact]
    public void The_manager_refuses_a_second_base_and_unknown_kinds_and_makes_nothing()
    {
        Spheres.createPushHit(InGamePushHitType.StrikeBase, Vector3.Zero, 1f, null, 1f);

        Assert.Throws<InvalidOperationException>(() => Spheres.createPushHit(InGamePushHitType.StrikeBase, Vector3.Zero, 1f, null, 1f));
        Assert.Throws<InvalidOperationException>(() => Spheres.createPushHit((InGamePushHitType)7, Vector3.Zero, 1f, null, 1f));
        // A refused request must not leave a slot taken, so only the first base is counted.
        Assert.Equal(1, Spheres.Calculator.Count);
    }

    [Fact]
    public void Contacts_enter_then_stay_then_exit_and_a_new_mask_forgets_them_silently()
    {
        AddFloor();
        var owner = new ContactOwner();
        var sphere = Spheres.createPushHit(InGamePushHitType.StrikeShip, Vector3.Zero, 1f, new FakeReplicatorWork(owner), 1f);
        sphere.setCallbackMask(InGameColliderTypeMask.Area);
        // The area reaches from -2 to 2 in x, so a sphere at the origin is inside it and one
        // warped to x = 20 is well clear.
        var area = AddBox(InGameColliderType.Area, new Vector3(0f, 1f, 0f), new Vector3(4f, 4f, 4f));
        area.IsTrigger = true;

        Spheres.update(Frame);
        Spheres.update(Frame);
        sphere.warpPosition(new Vector3(20f, 0f, 0f));
        Spheres.update(Frame);

        Assert.Equal(["enter Area", "stay Area", "exit Area"], owner.Calls);

        sphere.warpPosition(Vector3.Zero);
        Spheres.update(Frame);
        // Setting a mask, even the same one, drops the remembered contact. The next update finds
        // the sphere outside with nothing to end, so the list closes with a second enter and no
        // second exit.
        sphere.setCallbackMask(InGameColliderTypeMask.Area);
        sphere.warpPosition(new Vector3(20f, 0f, 0f));
        Spheres.update(Frame);

        Assert.Equal(["enter Area", "stay Area", "exit Area", "enter Area"], owner.Calls);
    }

    [Fact]
    public void A_replica_walks_toward_its_master_and_stays_on_the_masters_side_of_a_wall()
    {
        AddFloor();
        AddBox(InGameColliderType.Stage, new Vector3(5f, 2f, 0f), new Vector3(1f, 4f, 10f));
        var work = new FakeReplicatorWork(new ContactOwner(), isMaster: false);
        var sphere = Spheres.createPushHit(InGamePushHitType.StrikeShip, Vector3.Zero, 1f, work, 1f);

        // Written as if it had come from the master. The wall fills x from 4.5 to 5.5, so beside
        // its far face a sphere of radius 1 rests near 6.5.
        sphere._syncPos.setValue(new Vector3(10f, 0f, 0f));
        Spheres.updateReplicatorPos(Frame);

        // Blocked at the near face going out, then walked back from the master to the far face.
        Assert.InRange(sphere.getPosition().X, 6.4f, 6.6f);
    }

    /// <summary>
    /// Replicator and callback target in one, so that contacts reach it through the work the sphere
    /// was created with.
    /// </summary>
    private sealed class ContactOwner : IFwMultiplayReplicator, IInGamePushHitCallback
    {
        public List<string> Calls { get; } = [];

        public void onTriggerEnter(Collider collider, InGameColliderType type) => Calls.Add($"enter {type}");

        public void onTriggerStay(Collider collider, InGameColliderType type) => Calls.Add($"stay {type}");

        public void onTriggerExit(Collider collider, InGameColliderType type) => Calls.Add($"exit {type}");
    }
}
