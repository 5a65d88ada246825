namespace Lorvane.Data;

/// <summary>One shot of a volley. The rows of a shot type fire in steps, by their order.</summary>
[MasterTable("battle_attack_shot_type")]
[RowKey(nameof(id))]
[RowIndex(nameof(shot_type_id), Unique = false)]
public sealed partial class DataRecordBattleAttackShotType
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The volley group that this shot belongs to, as attack effects, enemies and phase rows name it.</summary>
    public uint shot_type_id { get; init; }

    /// <summary>Degrees to the right of the shooter's facing that this shot flies.</summary>
    public float rot_y { get; init; }

    /// <summary>Where the shot leaves the shooter, in units to its right.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float offset_pos_x { get; init; }

    /// <summary>Where the shot leaves the shooter, in units above the usual muzzle height.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float offset_pos_y { get; init; }

    /// <summary>Where the shot leaves the shooter, in units ahead of it.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float offset_pos_z { get; init; }

    /// <summary>The step of the volley in which this shot fires, from 0; shots of one step fire together.</summary>
    [Within(0, PlayBounds.MostAtOnce, Why = "a volley of more steps stalls the battle")] public int order { get; init; }

    /// <summary>The pause after this row's step.</summary>
    [Within(0, PlayBounds.LongestPause)] public float order_interval { get; init; }

    /// <summary>For an enemy that spins while it fires, the seconds of one full turn.</summary>
    [Within(0, PlayBounds.LongestPause)] public float rot_speed_y { get; init; }

    /// <summary>How many full turns it spins; 0 for no spin, negative to spin for as long as it attacks.</summary>
    [Within(-1, PlayBounds.MostAtOnce, Why = "-1 spins for as long as it attacks")] public int rot_count { get; init; }

    /// <summary>For an enemy that sweeps while it fires, the width of its swing in degrees; 0 for no sweep.</summary>
    public float iterative_rot_angle { get; init; }

    /// <summary>The seconds of half a swing.</summary>
    [Within(0, PlayBounds.LongestPause)] public float iterative_rot_time { get; init; }

    /// <summary>Seconds of swinging between the stops at which it fires.</summary>
    [Within(0, PlayBounds.LongestPause)] public float iterative_rot_stop_interval { get; init; }

    /// <summary>How many stops a sweep makes before the enemy moves on.</summary>
    [Within(0, PlayBounds.MostAtOnce)] public int iterative_rot_stop_count { get; init; }

    /// <summary>The sweep (angle, time, direction and damage) of the wide laser that this shot fires; a row that is missing sweeps none.</summary>
    [RefersTo<DataRecordBattleWideLaser>] public uint wide_laser_id { get; init; }

    /// <summary>A ring attack's radius, thickness, effect scale and time: all four or none.</summary>
    public float[] ring_value { get; init; } = [];
}
