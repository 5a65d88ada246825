/*
 * Checks on which side of an area wall a sphere lies and where it is pushed back to, using a real
 * box collider placed in the battle arena.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Tests.Battle.Combat;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

public sealed class GimmickTests : BattleArena
{
    /// <summary>A wall whose inner side faces +x: the box turned a quarter about the vertical axis.</summary>
    private BoxCollider WallFacingX()
    {
        // The quarter turn lays the box's SIZE_Z thickness along x, so the inner face lies half of
        // it from the origin.
        var wall = AddBox(InGameColliderType.AreaWall, new Vector3(0f, 5f, 0f), new Vector3(10.1f, 10f, InGameGimmickAreaWall.SIZE_Z));
        wall.Transform.Rotation = Quaternion.AngleAxis(90f, Vector3.Up);
        return wall;
    }

    [Theory]
    [InlineData(6.5f, true)]
    [InlineData(5.5f, false)]
    [InlineData(-10f, false)]
    public void A_sphere_is_inside_an_area_wall_only_when_wholly_past_its_inner_face(float x, bool inside) =>
        Assert.Equal(inside, InGameGimmickAreaWall.isInAreaWall(new Vector3(x, 1f, 3f), 2f, WallFacingX()));

    [Fact]
    public void A_sphere_behind_the_face_is_pushed_out_to_touch_it_and_one_in_front_stays()
    {
        var wall = WallFacingX();

        var pushed = InGameGimmickAreaWall.getPushBackPos(new Vector3(3.5f, 1f, 0f), 2f, wall);

        // The face is at x = 4.5, so a sphere of radius 2 touches it at 6.5, which already counts
        // as inside.
        Assert.Equal(6.5f, pushed.X, 4);
        Assert.Equal(new Vector3(8f, 1f, 0f), InGameGimmickAreaWall.getPushBackPos(new Vector3(8f, 1f, 0f), 2f, wall));
        Assert.False(InGameGimmickAreaWall.isInAreaWall(Vector3.Zero, 1f, null));
    }
}
