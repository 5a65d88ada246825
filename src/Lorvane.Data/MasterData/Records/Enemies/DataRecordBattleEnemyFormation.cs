namespace Lorvane.Data;

/// <summary>One move of a group of enemies that fly together. The action decides what the values mean.</summary>
[MasterTable("battle_enemy_formation")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyFormation
{
    [IdType] public uint id { get; init; }
    [Coded<DataRecordBattleEnemyFormationAction.BattleEnemyFormationAction>] public uint action { get; init; }
    public float time { get; init; }
    public float value1 { get; init; }
    public float value2 { get; init; }
    public float value3 { get; init; }
    public float value4 { get; init; }
    public float value5 { get; init; }
}
