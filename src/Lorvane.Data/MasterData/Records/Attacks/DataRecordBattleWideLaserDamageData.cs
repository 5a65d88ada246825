namespace Lorvane.Data;

/// <summary>How hard a base is hit when several wide lasers of one enemy touch it at once.</summary>
[MasterTable("battle_wide_laser_damage_data")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleWideLaserDamageData
{
    [IdType] public uint id { get; init; }
    [RefersTo<DataRecordBattleEnemy>(Required = true)] public uint enemy_id { get; init; }
    public int hit_laser_count { get; init; }
    public float damage_rate { get; init; }

    public enum BattleWideLaserDamageData : uint { LaserDamage_000, __Count__, __Invalid__ = uint.MaxValue }
}
