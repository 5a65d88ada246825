namespace Lorvane.Data;

/// <summary>One shot of a volley. The rows of a shot type fire in steps, by their order.</summary>
[MasterTable("battle_attack_shot_type")]
[RowKey(nameof(id))]
[RowIndex(nameof(shot_type_id), Unique = false)]
public sealed partial class DataRecordBattleAttackShotType
{
    [IdType] public uint id { get; init; }
    public uint shot_type_id { get; init; }
    public float rot_y { get; init; }
    public float offset_pos_x { get; init; }
    public float offset_pos_y { get; init; }
    public float offset_pos_z { get; init; }
    public int order { get; init; }

    /// <summary>The pause after this row's step.</summary>
    public float order_interval { get; init; }

    public float rot_speed_y { get; init; }
    public int rot_count { get; init; }
    public float iterative_rot_angle { get; init; }
    public float iterative_rot_time { get; init; }
    public float iterative_rot_stop_interval { get; init; }
    public int iterative_rot_stop_count { get; init; }
    [RefersTo<DataRecordBattleWideLaser>] public uint wide_laser_id { get; init; }

    /// <summary>A ring attack's radius, thickness, effect scale and time: all four or none.</summary>
    public float[] ring_value { get; init; } = [];
}
