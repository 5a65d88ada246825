namespace Lorvane.Playtest.Tests;

/// <summary>How the bot goes after a cube that the base never takes, looking every tenth of a second of the battle's clock.</summary>
public sealed class CubeRunTests
{
    private const double Look = 0.1;

    /// <summary>How far the base goes between two looks.</summary>
    private const float Stride = 1.5f;

    private static readonly Vector2 Cube = new(10f, 0f);

    /// <summary>Steers the base after the cube at <paramref name="cube"/> from <paramref name="start"/> on, until the run gives it up or the time is over.</summary>
    private static (List<Vector2> Spots, double GaveUpAt, Vector2 Self) Chase(CubeRun run, Vector2 cube, double start, double seconds, Vector2 self)
    {
        var spots = new List<Vector2>();
        for (var now = start; now < start + seconds; now += Look)
        {
            if (run.spot(self, cube, now) is not { } spot)
                return (spots, now, self);
            spots.Add(spot);
            var way = spot - self;
            self += way.Length > Stride ? way / way.Length * Stride : way;
        }

        return (spots, double.NaN, self);
    }

    [Fact]
    public void A_cube_that_never_comes_is_run_at_again_and_then_given_up_for_another()
    {
        var run = new CubeRun();
        var (spots, gaveUpAt, self) = Chase(run, Cube, start: 0, seconds: 30, Vector2.Zero);

        Assert.Contains(spots, spot => spot == Cube);
        Assert.Contains(spots, spot => Vector2.Distance(spot, Cube) > 8f);
        Assert.InRange(gaveUpAt, 10.0, 10.5);
        Assert.True(run.isGivenUp(Cube + new Vector2(0.5f, 0f)));

        var other = new Vector2(-20f, 5f);
        Assert.False(run.isGivenUp(other));
        Assert.Equal(other, run.spot(self, other, gaveUpAt + Look));
    }

    [Fact]
    public void A_chase_left_for_the_fight_starts_afresh_when_it_is_taken_up_again()
    {
        var run = new CubeRun();
        var (_, firstGaveUp, self) = Chase(run, Cube, start: 0, seconds: 8, Vector2.Zero);
        Assert.True(double.IsNaN(firstGaveUp));

        // Five seconds fighting elsewhere, then back on the same cube: it has ten seconds again.
        var (_, gaveUpAt, _) = Chase(run, Cube, start: 13, seconds: 30, self);
        Assert.InRange(gaveUpAt, 23.0, 23.5);
    }

    [Fact]
    public void Between_two_cubes_about_as_far_away_the_bot_keeps_to_the_one_it_runs_at_until_another_is_clearly_nearer()
    {
        var (east, west) = (new Vector2(12f, 0f), new Vector2(-12f, 0f));
        var sight = new BattleSight(new SeenSquad(new Vector2(0.5f, 0f), IsDocked: true, SelfRadius: 6f, ShipHpRate: 1f));
        sight.Cubes.AddRange([east, west]);
        Assert.Equal(east, BattleTactics.cube(sight));
        sight.CubeRun.spot(sight.Self, east, sight.Now);

        // Carried a little past the middle, the west cube is the nearer, yet the run goes on for the east one.
        sight = Moved(sight, new Vector2(-1f, 0f));
        Assert.Equal(east, BattleTactics.cube(sight));

        // Far nearer to the west one, the bot takes that one up.
        sight = Moved(sight, new Vector2(-7f, 0f));
        Assert.Equal(west, BattleTactics.cube(sight));
    }

    // Cubes thrown against the walls were left where they lay, and a stage that asks for cubes ran out of time with enough of
    // them on the floor: the base takes one from the wall's foot, so the bot presses it there.
    [Theory]
    [InlineData(38.5f, 10f, 1f, 0f)]
    [InlineData(-10f, -39f, 0f, -1f)]
    public void A_cube_lying_by_a_wall_is_fetched_by_pressing_against_that_wall(float x, float y, float wayX, float wayY)
    {
        var byWall = new Vector2(x, y);
        var self = byWall - (new Vector2(wayX, wayY) * 3f);
        var sight = new BattleSight(new SeenSquad(self, IsDocked: true, SelfRadius: 6f, ShipHpRate: 1f));
        sight.Cubes.Add(byWall);

        Assert.Equal(byWall, BattleTactics.cube(sight));
        Assert.True(Vector2.Dot(BattleTactics.steer(sight, BattlePlan.Fight), new Vector2(wayX, wayY)) > 0.5f);
    }

    /// <summary>The same sight, with the squad elsewhere and the run at its cube kept.</summary>
    private static BattleSight Moved(BattleSight sight, Vector2 to)
    {
        var moved = new BattleSight(sight.Squad with { Self = to }, sight.CubeRun);
        moved.Cubes.AddRange(sight.Cubes);
        return moved;
    }
}
