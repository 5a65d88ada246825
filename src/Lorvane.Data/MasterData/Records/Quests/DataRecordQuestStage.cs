namespace Lorvane.Data;

/// <summary>A stage of the campaign. Its id is the area's, plus its number.</summary>
[MasterTable("quest_stage")]
[RowKey(nameof(stage_id))]
public sealed partial class DataRecordQuestStage : DataRecordQuestStageBase, IDataRecordQuestStage
{
    [RefersTo<DataRecordQuestArea>(Required = true)] public uint area_id { get; init; }
    public string open_stage { get; init; } = MasterValue.NoLabel;
    [RefersTo<DataRecordQuestCondition>] public uint open_condition_id { get; init; }
}
