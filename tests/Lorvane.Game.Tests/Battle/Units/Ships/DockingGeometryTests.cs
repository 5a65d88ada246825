/*
 * Checks the pure calculations behind docking and base movement by calling the static methods of
 * the ship and the base directly, so no rig or ticking is needed. The cases sit on both sides of
 * each rule's limit.
 */
using Lorvane.Game.Battle;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

public sealed class DockingGeometryTests
{
    /// <summary>
    /// The larger of the two horizontal distances picks the axis and its sign picks the side;
    /// height plays no part. At (2, 2) they tie, and the tie goes to Right.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, DockingPos.Front)]
    [InlineData(0.5f, -3f, DockingPos.Back)]
    [InlineData(3f, 1f, DockingPos.Right)]
    [InlineData(-3f, 1f, DockingPos.Left)]
    [InlineData(2f, 2f, DockingPos.Right)]
    [InlineData(-2f, 2f, DockingPos.Left)]
    [InlineData(-2f, -2f, DockingPos.Left)]
    public void A_ship_docks_at_the_quarter_it_comes_from_and_a_diagonal_counts_as_a_side(float dx, float dz, DockingPos expected) =>
        Assert.Equal(expected, InGameStrikeShip.selectDockingPos(new Vector3(dx, 7f, dz)));

    /// <summary>
    /// Positive y points away from the base. An input as short as (0.01, 0.01) has no usable
    /// direction and gets the plain reach of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3.5f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, -1f, 0.2f)]
    [InlineData(0.01f, 0.01f, 1f)]
    public void A_docked_ship_strays_furthest_outward_and_hardly_inward(float x, float y, float reach) =>
        Assert.Equal(reach, InGameStrikeBase.reach(new Vector2(x, y)), 4);

    [Fact]
    public void A_newly_docked_ship_starts_where_it_is_unless_it_is_implausibly_far()
    {
        var near = new Vector3(-2.6f, 0.5f, 0.3f);

        Assert.Equal(near, InGameStrikeBase.firstOffset(near));
        Assert.Equal(Vector3.Zero, InGameStrikeBase.firstOffset(new Vector3(0f, 0f, 17.6f)));
    }

    [Fact]
    public void The_base_is_driven_at_its_speed_per_unit_of_input_and_not_at_all_below_a_whisker()
    {
        // 49.5 / 1.1 is 45 per unit, so an input longer than one is not cut back to one.
        Assert.Equal(new Vector3(49.5f, 0f, 0f), InGameStrikeBase.drivingVelocity(new Vector2(1.1f, 0f)));
        Assert.Equal(Vector3.Zero, InGameStrikeBase.drivingVelocity(new Vector2(0.01f, 0f)));
    }

    [Fact]
    public void A_fast_head_on_hit_bounces_the_base_back_mirrored_and_a_slow_or_floor_contact_does_not()
    {
        var center = new Vector3(0f, 2f, 0f);
        var wall = new Vector3(2f, 2f, 0f);

        var bounce = InGameStrikeBase.bounceImpulse(center, wall, 0f, new Vector3(45f, 0f, 0f));

        Assert.NotNull(bounce);
        // The speed of 45 comes back as -112.5, which is 2.5 times as much the other way. The null
        // cases are a slower hit at 30, a floor contact below the centre, and a contact on the
        // side the base is moving away from.
        Assert.Equal(-112.5f, bounce.Value.X, 3);
        Assert.Null(InGameStrikeBase.bounceImpulse(center, wall, 0f, new Vector3(30f, 0f, 0f)));
        Assert.Null(InGameStrikeBase.bounceImpulse(center, new Vector3(0f, 0f, 0f), -1f, new Vector3(0f, -60f, 0f)));
        Assert.Null(InGameStrikeBase.bounceImpulse(center, new Vector3(-2f, 2f, 0f), 0f, new Vector3(45f, 0f, 0f)));
    }

    [Fact]
    public void A_vanishing_look_direction_turns_nothing() =>
        Assert.Equal(Quaternion.Identity, InGameStrikeShip.getLookRotation(new Vector3(1e-6f, 0f, 0f)));
}
