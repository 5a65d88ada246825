using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Tutorial;

/// <summary>The way-arrow's road to a marker: round a wall, through its gap, and straight where nothing stands between.</summary>
public sealed class InGameMarkerWayTests
{
    // A wall along x = 0 that ends at z = 60, with a gap of ten units at z = 40 to 50: the first flight's gates are as wide.
    private static bool OpenAroundWall(Vector3 at) => MathF.Abs(at.X) > 2f || (at.Z > 40f && at.Z < 50f) || at.Z > 60f;

    [Fact]
    public void Across_a_wall_the_way_leads_to_its_gap_and_then_on_to_the_marker()
    {
        var way = new InGameMarkerWay();
        var ship = new Vector3(-20f, 0f, -20f);
        var marker = new Vector3(20f, 0f, -20f);
        way.build(ship, marker, OpenAroundWall);

        var first = way.nextPoint(ship);
        Assert.True(first.Z > ship.Z + 20f, $"From {ship} the way first leads to {first}, not up towards the gap at z 40 to 50.");
        Assert.True(first.X < 0f, $"The first point {first} lies beyond the wall.");

        // Flown point by point, the way passes through the gap and reaches the marker without crossing the wall.
        var at = ship;
        var legs = new List<Vector3>();
        for (var leg = 0; leg < 20 && (at - marker).Length > 1f; leg++)
        {
            var next = way.nextPoint(at);
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var on = at + ((next - at) * t);
                Assert.True(OpenAroundWall(on), $"The leg from {at} to {next} crosses the wall at {on}.");
            }

            at = next;
            legs.Add(at);
        }

        Assert.True((at - marker).Length <= 1f, $"The way ended at {at}, short of the marker at {marker}, by {string.Join(" ", legs)}.");
    }

    [Fact]
    public void With_nothing_between_the_way_points_straight_at_the_marker()
    {
        var way = new InGameMarkerWay();
        var ship = new Vector3(-20f, 0f, -20f);
        var marker = new Vector3(-40f, 0f, 30f);
        way.build(ship, marker, OpenAroundWall);

        Assert.Equal(marker, way.nextPoint(ship));
    }

    [Fact]
    public void A_ship_the_way_does_not_reach_is_pointed_at_the_marker_and_says_so()
    {
        var way = new InGameMarkerWay();
        var marker = new Vector3(20f, 0f, 0f);
        // A closed box round the marker: no road reaches it from outside.
        way.build(new Vector3(-20f, 0f, 0f), marker, at => MathF.Abs(at.X - 20f) < 8f && MathF.Abs(at.Z) < 8f);

        var ship = new Vector3(-20f, 0f, 0f);
        Assert.False(way.isReachable(ship));
        Assert.Equal(marker, way.nextPoint(ship));
        Assert.True(way.isReachable(new Vector3(18f, 0f, 2f)));
    }
}
