namespace Lorvane.Data;

/// <summary>
/// The columns that enemies and the gimmicks that fight or break share: their size, their coming back, their hit point bar, and
/// whether the stage counts them. Each table declares the rest.
/// </summary>
public abstract class DataRecordBattleUnitBase
{
    /// <summary>The size of its model and hit box, and of the looks that it plays as it appears, is hit and falls.</summary>
    public float scale { get; init; } = 1;

    /// <summary>Seconds after it is beaten or broken before it may come back.</summary>
    [Within(0, PlayBounds.LongestPause)] public int revival { get; init; }

    /// <summary>How many times it comes back; 0 for never.</summary>
    [Within(0, PlayBounds.MostAtOnce, Why = "a foe that comes back without end can never stay down, and a stage that waits on it never ends")] public int revival_count { get; init; }

    /// <summary>Shows a hit point bar over it.</summary>
    public bool is_hp_view { get; init; }

    /// <summary>How high above it, in units, its hit point bar and damage numbers sit.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float hp__offset_3d { get; init; }

    /// <summary>How far up the screen, in reference units, its hit point bar and damage numbers are moved further.</summary>
    public float hp_offset_2d { get; init; }

    /// <summary>Whether the stage needs it beaten or broken.</summary>
    public bool is_clear { get; init; }

    /// <summary>Whether its end counts towards spawns that wait for a number of deaths.</summary>
    public bool is_dead_count { get; init; }
}
