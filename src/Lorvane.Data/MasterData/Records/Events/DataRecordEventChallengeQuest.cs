namespace Lorvane.Data;

/// <summary>A banner of stages under a challenge.</summary>
[MasterTable("event_challenge_quest")]
[RowKey(nameof(event_quest_id))]
public sealed partial class DataRecordEventChallengeQuest
{
    /// <summary>The area under its challenge's id; its stages take the ids below it.</summary>
    [IdType("EventQuestId")] public uint event_quest_id { get; init; }

    /// <summary>A name for people reading the rows; the game does not show it.</summary>
    public string event_quest_label { get; init; } = "";

    /// <summary>The challenge whose window lists it.</summary>
    [RefersTo<DataRecordEventChallengeTop>(Required = true)] public uint event_top_id { get; init; }

    /// <summary>When its stages open, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When they close, in unix seconds; left out, they never do.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Read by nothing; kept because the stored rows carry it. Only event banners are tagged solo or co-op.</summary>
    public bool is_solo { get; init; }

    /// <summary>Three parts joined by underscores, which fill the pictures' paths.</summary>
    public string banner_name { get; init; } = "";

    /// <summary>Its place among the challenge's areas.</summary>
    public uint display_order { get; init; }

    /// <summary>The look of its backdrop and map, by quest type.</summary>
    [RefersTo<DataRecordQuestType>] public uint world_type_id { get; init; }
}
