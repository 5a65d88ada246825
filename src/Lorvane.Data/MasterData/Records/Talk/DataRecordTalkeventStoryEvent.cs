namespace Lorvane.Data;

/// <summary>One command of a story script.</summary>
[MasterTable("talkevent_story_event", Database = typeof(TalkEvChapter.MemoryDatabase))]
[RowKey(nameof(stage_id))]
public sealed partial class DataRecordTalkeventStoryEvent
{
    public const string NoText = "0xFFFFFFFF";

    /// <summary>The step number; not a quest stage.</summary>
    [IdType("StageId")] public uint stage_id { get; init; }

    /// <summary>The command, by its number in the command table.</summary>
    public uint command_id { get; init; }

    /// <summary>The command's arguments, with commas between.</summary>
    public string argument { get; init; } = "";

    /// <summary>The line's text id, as "0x" and hexadecimal digits.</summary>
    public string text { get; init; } = NoText;

    /// <summary>Shown in place of that text, if not empty.</summary>
    public string talk_text { get; init; } = "";
}
