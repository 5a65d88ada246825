namespace Lorvane.Data;

/// <summary>A placed enemy. Its path is the points (x[i], y[i], z[i]), and it starts at the first.</summary>
[MasterTable("battle_stage_move_data_enemy", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataEnemy
{
    public uint placement_id { get; init; }
    [RefersTo<DataRecordBattleEnemy>(Required = true)] public uint enemy_id { get; init; }
    public uint move_data_id { get; init; }
    public float[] x { get; init; } = [];
    public float[] y { get; init; } = [];
    public float[] z { get; init; } = [];
    public float init_angle { get; init; }
    public int group_id { get; init; }
    [Coded<DataRecordBattleEnemySpawnType.BattleEnemySpawnType>] public uint spawn_type { get; init; }
    public int spawn_value { get; init; }
    public int spawn_priority { get; init; }

    /// <summary>For the battle report: 0 small enemy, 1 boss, 2 experience enemy.</summary>
    public uint enemy_type { get; init; }

    public int item_count { get; init; }
    public int rare_item_count { get; init; }
}
