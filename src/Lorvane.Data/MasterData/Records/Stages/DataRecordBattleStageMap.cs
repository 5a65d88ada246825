namespace Lorvane.Data;

/// <summary>Names a stage model.</summary>
[MasterTable("battle_stage_map")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleStageMap
{
    /// <summary>The model's number, by which battle stages' map_id names it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The model's name after "Stage".</summary>
    public string model_id { get; init; } = "";
}
