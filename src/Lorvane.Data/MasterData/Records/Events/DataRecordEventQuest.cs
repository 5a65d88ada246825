namespace Lorvane.Data;

/// <summary>A banner of stages under an event.</summary>
[MasterTable("event_quest")]
[RowKey(nameof(event_quest_id))]
public sealed partial class DataRecordEventQuest
{
    /// <summary>The area: <c>0x01WWAA00</c> under its event's id; its stages are <c>0x01WWAASS</c>.</summary>
    [IdType("EventQuestId")] public uint event_quest_id { get; init; }

    /// <summary>A name for people reading the rows; the game does not show it.</summary>
    public string event_quest_label { get; init; } = "";

    /// <summary>The event whose window lists it.</summary>
    [RefersTo<DataRecordEventTop>(Required = true)] public uint event_top_id { get; init; }

    /// <summary>When its stages open, in unix seconds.</summary>
    public long start_date { get; init; }

    /// <summary>When they close, in unix seconds.</summary>
    public long end_date { get; init; }

    /// <summary>Flown alone; otherwise in a room with other players, and tagged so on its banner.</summary>
    public bool is_solo { get; init; }

    /// <summary>Three parts joined by underscores, which fill the pictures' paths.</summary>
    public string banner_name { get; init; } = "";

    /// <summary>Its place among the event's areas.</summary>
    public uint display_order { get; init; }

    /// <summary>The look of its backdrop and map, by quest type.</summary>
    [RefersTo<DataRecordQuestType>] public uint world_type_id { get; init; }

    public long getStartTime() => start_date;
    public long getEndTime() => end_date;
}
