namespace Lorvane.Data;

/// <summary>A shot or blow of a ship or an enemy: its kind and how it aims.</summary>
[MasterTable("battle_attack")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleAttack
{
    [IdType] public uint id { get; init; }
    [Coded<BattleAttackType>] public uint attack_type { get; init; }
    [RefersTo<DataRecordBattleAttackEffect>(Required = true)] public uint effect_id { get; init; }
    public float auto_aim_search_range { get; init; }
    public int auto_aim_search_angle { get; init; }
    public bool auto_aim_fire_angle { get; init; }
    public bool cube_damage { get; init; }
}
