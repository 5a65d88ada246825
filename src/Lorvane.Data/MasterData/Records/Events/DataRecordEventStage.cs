namespace Lorvane.Data;

/// <summary>A stage of an event.</summary>
[MasterTable("event_stage")]
[RowKey(nameof(stage_id))]
public sealed partial class DataRecordEventStage : DataRecordQuestStageBase, IDataRecordQuestStage
{
    /// <summary>The event banner whose window lists it.</summary>
    [RefersTo<DataRecordEventQuest>(Required = true)] public uint area_id { get; init; }

    /// <summary>The text that says how the stage opens; 0 for a stage open from the start.</summary>
    public uint open_condition_id { get; init; }

    public uint getEventQuestId() => area_id;
}
