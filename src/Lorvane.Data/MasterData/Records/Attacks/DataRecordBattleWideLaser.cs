namespace Lorvane.Data;

/// <summary>How an enemy's wide laser sweeps.</summary>
[MasterTable("battle_wide_laser")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleWideLaser
{
    /// <summary>The sweep's number, by which a shot type's wide_laser_id names it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing that acts on it (the laser takes it and drops it); kept because the stored rows carry it.</summary>
    public int laser_base_damage { get; init; }

    /// <summary>How far the laser sweeps, in degrees: it first swings half of this, then the whole of it.</summary>
    public float wide_laser_angle { get; init; }

    /// <summary>Seconds that each whole swing takes, back and forth for as long as the laser lasts; the first half swing takes half as long.</summary>
    public float wide_laser_move_time { get; init; }

    /// <summary>Its first swing turns clockwise seen from above; false turns it the other way.</summary>
    public bool is_wide_laser_rot_clockwise { get; init; }

    public enum BattleWideLaser : uint { WideLaser_000, WideLaser_001, __Count__, __Invalid__ = uint.MaxValue }
}
