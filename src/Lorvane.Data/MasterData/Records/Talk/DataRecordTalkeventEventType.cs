namespace Lorvane.Data;

/// <summary>A story scene and what triggers it. The talk files make these rows; content writes no row by hand.</summary>
[MasterTable("talkevent_event_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(event_id))]
public sealed partial class DataRecordTalkeventEventType
{
    /// <summary>The scene's number, from its talk file.</summary>
    [IdType("EventId")] public uint event_id { get; init; }

    /// <summary>The scene's label, from its talk file, by which scripts and other rows name it.</summary>
    public string event_label { get; init; } = "";

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public uint event_load_id { get; init; }

    /// <summary>The book and label that hold the scene's lines.</summary>
    [RefersTo<DataRecordTalkeventTextType>(Required = true)] public uint text_id { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public uint next_event_id { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public uint term_start_chapter_id { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public uint term_end_chapter_id { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it false.</summary>
    public bool is_review { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public int priority { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public uint transition_id { get; init; }

    /// <summary>Read by nothing; the scene builder leaves it 0.</summary>
    public uint transition_desc_id { get; init; }

    /// <summary>
    /// The kind of trigger: StageStory (a story stage is read), BattleStart, BattleStartTime, BossStart, BossStartTime, BossHp,
    /// BattleClear, BattleGameOver or BattleArea; 0 for none.
    /// </summary>
    public uint condition_id { get; init; }

    /// <summary>The trigger's stage, as "0x" and eight upper-case hexadecimal digits.</summary>
    public string condition_value { get; init; } = "";

    /// <summary>The trigger's seconds, percentage or area, in decimal.</summary>
    public string condition_value2 { get; init; } = "";
}
