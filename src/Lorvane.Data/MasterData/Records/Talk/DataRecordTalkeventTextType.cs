namespace Lorvane.Data;

/// <summary>Where a scene's lines are: a text book, and a group within it.</summary>
[MasterTable("talkevent_text_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventTextType
{
    /// <summary>The place's number, which the scene builder gives each book and label pair.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The book and label together, <c>book/label</c>.</summary>
    public string label { get; init; } = "";

    /// <summary>The text book that holds the lines.</summary>
    public string resource_label { get; init; } = "";

    /// <summary>The label within the book under which the scene's lines stand.</summary>
    public string resource_name { get; init; } = "";
}
