namespace Lorvane.Data;

/// <summary>A banner of stages under an event.</summary>
[MasterTable("event_quest")]
[RowKey(nameof(event_quest_id))]
public sealed partial class DataRecordEventQuest
{
    [IdType("EventQuestId")] public uint event_quest_id { get; init; }
    public string event_quest_label { get; init; } = "";
    [RefersTo<DataRecordEventTop>(Required = true)] public uint event_top_id { get; init; }
    public long start_date { get; init; }
    public long end_date { get; init; }
    public bool is_solo { get; init; }

    /// <summary>Three parts joined by underscores, which fill the pictures' paths.</summary>
    public string banner_name { get; init; } = "";

    public uint display_order { get; init; }
    [RefersTo<DataRecordQuestType>] public uint world_type_id { get; init; }

    public long getStartTime() => start_date;
    public long getEndTime() => end_date;
}
