using Lorvane.Engine;
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>A route-walking enemy's route: going round, where a walk starts and when a point counts as reached.</summary>
public sealed class EnemyRouteTests
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];

    [Fact]
    public void TheRouteGoesRoundAndAnEmptyOneKeepsTheEnemyWhereItStands()
    {
        var here = new Vector3(3, 0, 4);
        var index = 3;

        EnemyRoute.advance(Square, ref index);

        Assert.Equal(0, index);
        Assert.Equal(3, EnemyRoute.indexBefore(Square, 0));
        Assert.Equal(Square[3], EnemyRoute.pointBefore(Square, 0, here));
        Assert.Equal(Square[1], EnemyRoute.pointBefore(Square, 2, here));
        Assert.Equal(here, EnemyRoute.pointAt([], 0, here));
        Assert.Equal(here, EnemyRoute.pointBefore([], 2, here));
        Assert.Equal(-1, EnemyRoute.indexBefore([], 2));
    }

    [Theory]
    [InlineData(5f, 0.05f, 1)] // on the first stretch: its end
    [InlineData(5f, 3f, 1)] // beside the middle of the first stretch: the point after its middle
    [InlineData(1f, 3f, 0)] // beside the last stretch, near its end
    public void AWalkStartsAtThePointAheadOfTheNearestStretch(float x, float z, int expected)
    {
        var route = new EnemyRoute { _moveParamPosIndex = 0 };
        var index = -1;

        var point = route.nearestAhead(Square, new Vector3(x, 0, z), ref index);

        Assert.Equal(expected, index);
        Assert.Equal(Square[expected], point);
    }

    [Fact]
    public void APointJustLeftIsPassedOverForTheOneAfterIt()
    {
        // Heading for point 1, the point just left is 0: a walk that would start back at it starts at point 1.
        var route = new EnemyRoute { _moveParamPosIndex = 1 };
        var index = -1;

        route.nearestAhead(Square, new Vector3(1f, 0, 3f), ref index);

        Assert.Equal(1, index);
    }

    [Theory]
    [InlineData(9.8f, 0f, true)] // short of the point, within reach
    [InlineData(9f, 0f, false)]
    [InlineData(10.5f, 0.1f, true)] // past it, still on the line from the point before
    [InlineData(10.5f, 2f, false)]
    public void APointIsReachedNearItOrPastItOnTheLine(float x, float z, bool arrived)
    {
        var route = new EnemyRoute { _moveParamPosIndex = 1 };

        Assert.Equal(arrived, route.isArrived(Square, new Vector3(x, 3f, z)));
    }
}
