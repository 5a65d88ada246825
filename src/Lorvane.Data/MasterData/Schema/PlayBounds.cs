namespace Lorvane.Data;

/// <summary>
/// The bounds that several columns' ranges share, named once: what a battle of ours can play by, beyond which a value is a slip
/// that leaves a foe harmless, a stage unplayable or the battle stalled.
/// </summary>
public static class PlayBounds
{
    /// <summary>The longest clock that a stage may run, in seconds: no stage of ours asks a squad for more than an hour.</summary>
    public const double LongestClock = 3600;

    /// <summary>The longest pause, wind-up, flight or spell that one action of a foe takes, in seconds; longer and it never acts in a battle.</summary>
    public const double LongestPause = 60;

    /// <summary>The farthest, in units, that a foe's reach, sight, charge or burst carries: past every field's walls.</summary>
    public const double FarthestReach = 500;

    /// <summary>The fastest that a foe or its shot moves, in units a second; faster crosses a field between two frames.</summary>
    public const double FastestSpeed = 300;

    /// <summary>The fastest that a foe turns, in degrees a second: ten turns a second.</summary>
    public const double FastestTurn = 3600;

    /// <summary>The most shots, bursts, clones, stops or marks that one action of a foe brings; more stalls the battle.</summary>
    public const long MostAtOnce = 50;

    /// <summary>The most that one of a foe's damage rates multiplies its base damage by.</summary>
    public const double LargestRate = 100;

    /// <summary>The largest that a foe or a look is scaled, times its model's size.</summary>
    public const double LargestScale = 20;

    /// <summary>The farthest, in units, that a look or a bar sits from the foe that it belongs to.</summary>
    public const double FarthestOffset = 50;

    /// <summary>
    /// The most hit points that a foe has: a dozen times the sturdiest boss that ships. A squad at the top of every table does not
    /// bring down more within one stage's clock, so a foe past it stands until time-up.
    /// </summary>
    public const long MostFoeHitPoints = 10_000_000;
}
