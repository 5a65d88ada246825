namespace Lorvane.Data;

/// <summary>How hard a base is hit when several wide lasers of one enemy touch it at once.</summary>
[MasterTable("battle_wide_laser_damage_data")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleWideLaserDamageData
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The enemy whose wide lasers the row is for.</summary>
    [RefersTo<DataRecordBattleEnemy>(Required = true)] public uint enemy_id { get; init; }

    /// <summary>How many of its lasers touch the base at once for the row to hold.</summary>
    public int hit_laser_count { get; init; }

    /// <summary>Handed to the laser, which does nothing with it; kept because the stored rows carry it.</summary>
    public float damage_rate { get; init; }

    public enum BattleWideLaserDamageData : uint { LaserDamage_000, __Count__, __Invalid__ = uint.MaxValue }
}
