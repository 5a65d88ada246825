namespace Lorvane.Data;

/// <summary>A story scene and what triggers it.</summary>
[MasterTable("talkevent_event_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(event_id))]
public sealed partial class DataRecordTalkeventEventType
{
    [IdType("EventId")] public uint event_id { get; init; }
    public string event_label { get; init; } = "";
    public uint event_load_id { get; init; }
    [RefersTo<DataRecordTalkeventTextType>(Required = true)] public uint text_id { get; init; }
    public uint next_event_id { get; init; }
    public uint term_start_chapter_id { get; init; }
    public uint term_end_chapter_id { get; init; }
    public bool is_review { get; init; }
    public int priority { get; init; }
    public uint transition_id { get; init; }
    public uint transition_desc_id { get; init; }

    /// <summary>The kind of trigger.</summary>
    public uint condition_id { get; init; }

    /// <summary>The trigger's stage, as "0x" and eight upper-case hexadecimal digits.</summary>
    public string condition_value { get; init; } = "";

    /// <summary>The trigger's seconds, percentage or area, in decimal.</summary>
    public string condition_value2 { get; init; } = "";
}
