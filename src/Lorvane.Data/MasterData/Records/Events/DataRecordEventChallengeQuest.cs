namespace Lorvane.Data;

/// <summary>A banner of stages under a challenge.</summary>
[MasterTable("event_challenge_quest")]
[RowKey(nameof(event_quest_id))]
public sealed partial class DataRecordEventChallengeQuest
{
    [IdType("EventQuestId")] public uint event_quest_id { get; init; }
    public string event_quest_label { get; init; } = "";
    [RefersTo<DataRecordEventChallengeTop>(Required = true)] public uint event_top_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public bool is_solo { get; init; }
    public string banner_name { get; init; } = "";
    public uint display_order { get; init; }
    [RefersTo<DataRecordQuestType>] public uint world_type_id { get; init; }
}
