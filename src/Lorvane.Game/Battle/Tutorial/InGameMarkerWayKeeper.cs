namespace Lorvane.Game.Battle;

/// <summary>
/// Keeps the way to a marker up to date with the battle's walls: laid anew when the marker moves, and again when the ship finds
/// itself where the way does not reach, as when a gate that stood at the first laying has since gone down.
/// </summary>
public sealed class InGameMarkerWayKeeper
{
    /// <summary>A wall within this of a cell's middle closes it: a little under a ship's size, so a gap a ship fits stays open.</summary>
    private const float CellClearance = InGameStrikeShip.COLLISION_RADIUS * 0.75f;

    /// <summary>How high over the floor a cell is tested, so that the floor itself closes nothing.</summary>
    private const float CellTestHeight = CellClearance + 1f;

    /// <summary>A way that does not reach the ship is laid again at most this often.</summary>
    private const float RelayInterval = 1f;

    private const InGameColliderTypeMask Walls = InGameColliderTypeMask.StageRelated;

    private readonly InGameMarkerWay _way = new();
    private float _nextRelay;

    public InGameMarkerWay Way => _way;

    /// <summary>The point the arrow should lead to from the ship, laying the way first where it is missing or stale.</summary>
    public Vector3 wayFrom(Vector3 ship, Vector3 marker)
    {
        if (InGamePhysicsManager.Instance is not { } physics)
            return marker;
        var now = FwGameTime.getRealTime();
        var moved = !_way.IsBuilt || (_way.Goal - marker).LengthSquared > 0.01f;
        if (moved || (!_way.isReachable(ship) && now >= _nextRelay))
        {
            _way.build(ship, marker, cell => physics.OverlapSphere(cell with { Y = CellTestHeight }, CellClearance, Walls).IsEmpty);
            _nextRelay = now + RelayInterval;
        }

        return _way.nextPoint(ship);
    }
}
