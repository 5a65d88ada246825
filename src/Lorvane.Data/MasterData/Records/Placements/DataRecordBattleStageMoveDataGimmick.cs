namespace Lorvane.Data;

/// <summary>A placed gimmick. Its path is the points (x[i], y[i], z[i]), and it starts at the first.</summary>
[MasterTable("battle_stage_move_data_gimmick", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataGimmick
{
    public uint placement_id { get; init; }
    [RefersTo<DataRecordBattleGimmick>(Required = true)] public uint gimmick_id { get; init; }
    public float[] x { get; init; } = [];
    public float[] y { get; init; } = [];
    public float[] z { get; init; } = [];
    public float init_angle { get; init; }
    public int group_id { get; init; }
    [Coded<DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType>] public uint spawn_type { get; init; }
    public int spawn_value { get; init; }
    public float damage { get; init; }
    public float time { get; init; }
}
