/*
 * Drives the push solver directly, with no manager above it. Each test adds spheres by type,
 * radius, weight, centre and velocity, runs one or more steps, and reads the outcome through the
 * slot number that add returned. The by-ref getters serve both ways: they show results after a
 * step, and before it they set flags and callback masks on a slot. Contacts with battle colliders
 * leave the solver as messages instead, so that test has to attach a listener before it steps.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class PushHitSolverTests : BattleArena
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance for each case, so every test starts with an empty solver and
    /// knows which slots its own adds take.
    /// </summary>
    public PushHitSolverTests() => Solver = new InGamePushHitCalculator(Physics);

    private InGamePushHitCalculator Solver { get; }

    [Theory]
    [InlineData(InGamePushHitType.StrikeShip, InGamePushHitType.StrikeShip, 1.5f)] // players never push each other
    [InlineData(InGamePushHitType.Enemy, InGamePushHitType.Enemy, 2f)]
    [InlineData(InGamePushHitType.StrikeShip, InGamePushHitType.Enemy, 2f)]
    public void Overlapping_spheres_part_only_when_their_types_meet(InGamePushHitType a, InGamePushHitType b, float gap)
    {
        // Two radii of 1 need 2 between the centres and the spheres start 1.5 apart. A pair that
        // meets is therefore pushed out to 2, while two ships keep their 1.5.
        var first = Solver.add(a, 1f, 1f, new Vector3(0f, 1f, 0f), Vector3.Zero);
        var second = Solver.add(b, 1f, 1f, new Vector3(1.5f, 1f, 0f), Vector3.Zero);

        Solver.update(Frame);

        // Only the distance is compared, so the test holds however the push is shared between the
        // two.
        Assert.Equal(gap, Solver.getRefCenter(second).X - Solver.getRefCenter(first).X, 3);
    }

    [Fact]
    public void A_light_sphere_moves_aside_while_a_heavy_one_stands()
    {
        // The overlap is 0.5. Shared out between weights of 0.001 and 1000, practically all of it
        // falls to the light sphere, which goes from 0 to -0.5.
        var light = Solver.add(InGamePushHitType.Enemy, 1f, 0.001f, new Vector3(0f, 1f, 0f), Vector3.Zero);
        var heavy = Solver.add(InGamePushHitType.Enemy, 1f, 1000f, new Vector3(1.5f, 1f, 0f), new Vector3(0f, 0f, 0f));

        Solver.update(Frame);

        Assert.Equal(-0.5f, Solver.getRefCenter(light).X, 3);
        Assert.Equal(1.5f, Solver.getRefCenter(heavy).X, 3);
    }

    [Fact]
    public void A_sphere_on_the_stage_only_neither_pushes_nor_is_pushed()
    {
        var ghost = Solver.add(InGamePushHitType.Enemy, 1f, 1f, new Vector3(0f, 1f, 0f), Vector3.Zero);
        var other = Solver.add(InGamePushHitType.Enemy, 1f, 1f, new Vector3(1.5f, 1f, 0f), Vector3.Zero);
        // The flag is written through the reference after add and must be set before update. The
        // same placing parts two ordinary enemies to a gap of 2, so unchanged centres show that
        // the flag took effect for both.
        Solver.getRefHitStageOnly(ghost) = true;

        Solver.update(Frame);

        Assert.Equal((0f, 1.5f), (Solver.getRefCenter(ghost).X, Solver.getRefCenter(other).X));
    }

    /// <summary>
    /// The resting height is the ground plus the radius: 0 + 0.5 without a floor, and 2 + 0.5 +
    /// 0.001 with one.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 2.501f)] // the stage push-back keeps a skin of 0.001
    public void A_sphere_stands_on_the_floor_or_on_height_zero(bool withFloor, float height)
    {
        if (withFloor)
        {
            AddFloor(top: 2f);
        }

        var slot = Solver.add(InGamePushHitType.Enemy, 0.5f, 1f, new Vector3(0f, 7f, 0f), Vector3.Zero);
        // Calls this single stage instead of update, so that the velocity left is exactly one
        // frame of gravity, about -0.1635, even though the ground has already stopped the fall.
        Solver.setGravityAndStagePushBack(Frame, slot);

        Assert.Equal(height, Solver.getRefCenter(slot).Y, 3);
        Assert.Equal(-9.81f * Frame, Solver.getRefVelocity(slot).Y, 5);
    }

    [Fact]
    public void Free_motion_damps_to_the_per_second_factor()
    {
        var slot = Solver.add(InGamePushHitType.StrikeShip, 1f, 1f, new Vector3(0f, 1f, 0f), new Vector3(10f, 0f, 0f));

        // Sixty frames make one second, in which 10 falls to 0.769. That is a factor of about
        // 0.958 a frame.
        for (var i = 0; i < 60; i++)
        {
            Solver.update(Frame);
        }

        Assert.Equal(0.769f, Solver.getRefVelocity(slot).X, 2);
    }

    [Fact]
    public void A_sphere_driven_into_a_wall_stops_just_off_it()
    {
        AddBox(InGameColliderType.Stage, new Vector3(3.5f, 0f, 0f), new Vector3(1f, 20f, 20f));
        // In one frame this velocity covers 3 units in x and 1 in z, which would carry the centre
        // right onto the wall's face.
        var slot = Solver.add(InGamePushHitType.StrikeShip, 1f, 1f, new Vector3(0f, 1f, 0f), new Vector3(180f, 0f, 60f));

        Solver.update(Frame);

        // The wall's face is at x = 3, so the centre stops one radius and the gap short of it and slides on sideways.
        var center = Solver.getRefCenter(slot);
        Assert.Equal(1.99f, center.X, 2);
        // The slide cannot be longer than the full 1 unit of z motion, and may lose part of it at
        // the wall.
        Assert.InRange(center.Z, 0.6f, 1f);
    }

    [Fact]
    public void Removing_the_last_slots_shrinks_the_range_and_free_slots_are_reused()
    {
        var slots = Enumerable.Range(0, 6).Select(i => Solver.add(InGamePushHitType.Enemy, 1f, 1f, new Vector3(i * 10f, 1f, 0f), Vector3.Zero)).ToArray();
        Assert.True(Solver.Capacity >= 6);

        // Slot 1 leaves a hole in the middle, while 4 and 5 free the end of the range. The second
        // removal of 5 must change nothing, or Count would be off by one.
        Solver.removeAt(slots[1]);
        Solver.removeAt(slots[4]);
        Solver.removeAt(slots[5]);
        Solver.removeAt(slots[5]);

        // The range still covers slots 0 to 3, hole included, but only 0, 2 and 3 are in use. The
        // next add fills hole 1, and the one after it extends the range to slot 4.
        Assert.Equal((4, 3), (Solver.Bases.Length, Solver.Count));
        Assert.Equal(1, Solver.add(InGamePushHitType.Enemy, 1f, 1f, Vector3.Zero, Vector3.Zero));
        Assert.Equal(4, Solver.add(InGamePushHitType.Enemy, 1f, 1f, Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void Touched_battle_colliders_are_reported_each_frame()
    {
        // The box begins at x = 1, just where the first ship's surface is. The second ship's
        // centre is about 1.12 from the nearest edge, so with radius 1 it does not reach.
        var gimmick = AddBox(InGameColliderType.Gimmick, new Vector3(1.5f, 1f, 0f), Vector3.One);
        var slot = Solver.add(InGamePushHitType.StrikeShip, 1f, 1f, new Vector3(0f, 1f, 0f), Vector3.Zero);
        var quiet = Solver.add(InGamePushHitType.StrikeShip, 1f, 1f, new Vector3(0f, 1f, 1f), Vector3.Zero);
        Solver.getRefCallbackMask(slot) = InGameColliderTypeMask.PlayerHitCallback;
        var listener = new ContactListener();
        using var handle = Listening.Attach(listener);

        Solver.update(Frame);

        var (index, colliders) = Assert.Single(listener.Reports);
        Assert.Equal(slot, index);
        Assert.Contains(gimmick, colliders);
        Assert.NotEqual(quiet, index);
    }

    private sealed class ContactListener : IFwMessage2Listener<InGameMessage.PushHitColliders>
    {
        public List<(int, Collider[])> Reports { get; } = [];

        /// <summary>
        /// The colliders are copied while the message is being handled, so the later assertions do
        /// not depend on the payload's own storage.
        /// </summary>
        public void receiveMessage(InGameMessage.PushHitColliders message) =>
            Reports.Add((message.Payload.Index, [.. message.Payload.Colliders]));
    }
}
