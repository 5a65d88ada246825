namespace Lorvane.Data;

/// <summary>Where a scene's lines are: a text book, and a group within it.</summary>
[MasterTable("talkevent_text_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventTextType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
    public string resource_label { get; init; } = "";
    public string resource_name { get; init; } = "";
}
