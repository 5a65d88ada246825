namespace Lorvane.Data;

/// <summary>How an enemy's wide laser sweeps.</summary>
[MasterTable("battle_wide_laser")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleWideLaser
{
    [IdType] public uint id { get; init; }
    public int laser_base_damage { get; init; }
    public float wide_laser_angle { get; init; }
    public float wide_laser_move_time { get; init; }
    public bool is_wide_laser_rot_clockwise { get; init; }

    public enum BattleWideLaser : uint { WideLaser_000, WideLaser_001, __Count__, __Invalid__ = uint.MaxValue }
}
