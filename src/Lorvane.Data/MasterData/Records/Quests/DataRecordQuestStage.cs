namespace Lorvane.Data;

/// <summary>A stage of the campaign. Its id is the area's, plus its number.</summary>
[MasterTable("quest_stage")]
[RowKey(nameof(stage_id))]
public sealed partial class DataRecordQuestStage : DataRecordQuestStageBase, IDataRecordQuestStage
{
    /// <summary>The area whose map point lists it.</summary>
    [RefersTo<DataRecordQuestArea>(Required = true)] public uint area_id { get; init; }

    /// <summary>The label of the campaign or challenge stage that must be cleared first; None for a stage open from the start.</summary>
    public string open_stage { get; init; } = MasterValue.NoLabel;

    /// <summary>Read by nothing for a campaign stage; kept because the stored rows carry it.</summary>
    [RefersTo<DataRecordQuestCondition>] public uint open_condition_id { get; init; }
}
