namespace Lorvane.Playtest;

/// <summary>
/// How the bot brings a cube home. A cube that lands inside the base's pickup reach while still flying is only taken once the
/// base has left that reach and come back, so the bot backs off past it and runs in again, as a player learns to. A cube that
/// still lies there after a while is given up for good: in a room, four players each steer the one base after their own look at
/// it, a moment apart, and their runs in and out can cancel out, so that a chase without an end left the fight unfought.
/// </summary>
internal sealed class CubeRun
{
    /// <summary>The base takes cubes within this reach.</summary>
    private const float PickupReach = 8f;

    /// <summary>How far it backs off before running in again.</summary>
    private const float BackOff = PickupReach + 4f;

    /// <summary>How long the base waits on top of a cube before it decides the cube will not come.</summary>
    private const float PatienceSeconds = 0.6f;

    /// <summary>Seconds of the battle's clock spent on one cube before the bot gives it up: time for the way there and two runs in.</summary>
    private const float GiveUpSeconds = 10f;

    /// <summary>A cube seen within this of where the chased one was at the last look is the same cube, flying or lying.</summary>
    private const float SameCubeReach = 2f;

    /// <summary>A chase left for longer than this, for the fight or the own ship's way home, starts afresh when it is taken up again.</summary>
    private const float ChaseGapSeconds = 1f;

    private readonly List<Vector2> _givenUp = [];
    private double _nearSince = double.NaN;
    private bool _backingOff;
    private Vector2 _chased;
    private double _chasedSince = double.NaN;
    private double _lastChased = double.NaN;

    /// <summary>The cube of those seen that the bot is running at, while the run goes on.</summary>
    public Vector2? chasedAmong(IEnumerable<Vector2> cubes, double now)
    {
        if (double.IsNaN(_chasedSince) || now - _lastChased > ChaseGapSeconds)
            return null;
        foreach (var cube in cubes)
        {
            if (Vector2.Distance(cube, _chased) < SameCubeReach)
                return cube;
        }

        return null;
    }

    /// <summary>Whether the bot has given up the cube that lies here.</summary>
    public bool isGivenUp(Vector2 cube) => _givenUp.Exists(spot => Vector2.Distance(spot, cube) < SameCubeReach);

    /// <summary>Where to head for the cube: onto it, or away from it to come back; nothing once the cube is given up.</summary>
    public Vector2? spot(Vector2 self, Vector2 cube, double now)
    {
        if (double.IsNaN(_chasedSince) || Vector2.Distance(cube, _chased) >= SameCubeReach || now - _lastChased > ChaseGapSeconds)
            (_chasedSince, _backingOff, _nearSince) = (now, false, double.NaN);
        (_chased, _lastChased) = (cube, now);
        if (now - _chasedSince > GiveUpSeconds)
        {
            _givenUp.Add(cube);
            _chasedSince = double.NaN;
            return null;
        }

        var offset = self - cube;
        var distance = offset.Length;
        if (_backingOff)
        {
            if (distance < BackOff)
                return cube + ((distance > 0.1f ? offset / distance : new Vector2(0f, -1f)) * (BackOff + 1f));
            _backingOff = false;
            _nearSince = double.NaN;
        }

        if (distance > PickupReach)
        {
            _nearSince = double.NaN;
            return cube;
        }

        if (double.IsNaN(_nearSince))
            _nearSince = now;
        if (now - _nearSince > PatienceSeconds)
            _backingOff = true;
        return cube;
    }
}
