namespace Lorvane.Data;

/// <summary>Lists the clear conditions.</summary>
[MasterTable("battle_stage_set_clear_condition")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleStageSetClearCondition
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<QuestClearCondition>] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string text { get; init; } = "";
}
