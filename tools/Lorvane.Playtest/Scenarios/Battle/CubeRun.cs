namespace Lorvane.Playtest;

/// <summary>
/// How the bot brings a cube home. A cube that lands inside the base's pickup reach while still flying is only taken once the
/// base has left that reach and come back, so the bot backs off past it and runs in again, as a player learns to.
/// </summary>
internal sealed class CubeRun
{
    /// <summary>The base takes cubes within this reach.</summary>
    private const float PickupReach = 8f;

    /// <summary>How far it backs off before running in again.</summary>
    private const float BackOff = PickupReach + 4f;

    /// <summary>How long the base waits on top of a cube before it decides the cube will not come.</summary>
    private const float PatienceSeconds = 0.6f;

    private double _nearSince = double.NaN;
    private bool _backingOff;

    /// <summary>Where to head for the cube: onto it, or away from it to come back.</summary>
    public Vector2 spot(Vector2 self, Vector2 cube, double now)
    {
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
