namespace Lorvane.Data;

/// <summary>The enemy that a wave uses for each element.</summary>
[MasterTable("battle_stage_noise_group")]
[RowKey(nameof(group_id))]
public sealed partial class DataRecordBattleStageNoiseGroup
{
    [IdType(Getter = "getIdByType")] public uint group_id { get; init; }
    [RefersTo<DataRecordBattleEnemy>] public uint fire { get; init; }
    [RefersTo<DataRecordBattleEnemy>] public uint water { get; init; }
    [RefersTo<DataRecordBattleEnemy>] public uint tree { get; init; }
    [RefersTo<DataRecordBattleEnemy>] public uint light { get; init; }
    [RefersTo<DataRecordBattleEnemy>] public uint dark { get; init; }
}
