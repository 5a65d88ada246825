/*
 * Covers how a replica's body closes on its master and how a body is placed and moved. The closing
 * and turning steps are static functions of the two poses and the elapsed time, so they are
 * checked without any physics, while the other tests build a real body in the arena and dispose of
 * it.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class RigidbodyTests : BattleArena
{
    /// <summary>
    /// The correction time is 0.2 seconds, so 0.05 covers a quarter of the gap. At 0.3 the share
    /// would pass one and is held there, so the replica lands on the master and does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.05f, 20f)] // too far: jump
    [InlineData(0.02f, 0.05f, 0f)] // close enough: stay
    [InlineData(1f, 0.05f, 0.25f)] // a quarter of the gap in a quarter of the correction time
    [InlineData(1f, 0.3f, 1f)]
    public void A_replica_closes_on_the_masters_position(float gap, float deltaTime, float moved) =>
        Assert.Equal(moved, InGameRigidbody.pullToward(Vector3.Zero, new Vector3(gap, 0f, 0f), deltaTime).X, 4);

    /// <summary>
    /// A full turn a second is 360 / 60 = 6 degrees in this frame, in whichever direction is
    /// shorter. At 90 degrees the replica is too far off and takes the rotation at once.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(30f, 6f)]
    [InlineData(-30f, -6f)]
    public void A_replica_turns_toward_the_masters_rotation_a_turn_a_second_or_snaps(float off, float turned)
    {
        var result = InGameRigidbody.turnToward(Quaternion.Identity, Quaternion.AngleAxis(off, Vector3.Up), 1f / 60f);

        Assert.Equal(turned, Vector3.SignedAngle(Vector3.Forward, result * Vector3.Forward, Vector3.Up), 2);
    }

    [Fact]
    public void A_body_keeps_its_fall_when_only_its_heading_is_set_and_has_its_ground_point_one_radius_down()
    {
        using var body = new InGameRigidbody(Physics, "Cube", InGameColliderType.Item, InGameRigidbody.ColliderType.Sphere, 0.5f, null, FwMultiplayReplicatorId.Invalid);
        body.getRigidbody().Velocity = new Vector3(0f, -3f, 0f);

        // With setY false the 9 is ignored and the fall of -3 survives.
        body.setVelocity(new Vector3(2f, 9f, 0f), setY: false);
        body.setGroundPosition(new Vector3(1f, 0f, 1f));

        Assert.Equal(new Vector3(2f, -3f, 0f), body.getVelocity());
        Assert.Equal(new Vector3(1f, 0.5f, 1f), body.getBasePosition());
        Assert.NotNull(Physics.getSourceObject(body.getCollider()));
    }

    [Fact]
    public void An_unknown_contact_kind_stores_nothing_but_the_listener_is_there()
    {
        using var body = new InGameRigidbody(Physics, "Cube", InGameColliderType.Item, InGameRigidbody.ColliderType.Box, 0.5f, null, FwMultiplayReplicatorId.Invalid);

        // The undefined kind must be accepted without an exception, and the trigger component must
        // still be on the scene object afterwards.
        body.setHitTrigger((InGameRigidbody.HitType)5, _ => throw new InvalidOperationException());

        Assert.NotNull(body.getRigidbody().SceneObject.GetComponent<InGameRigidbody.OnTriggerCallback>());
    }
}
