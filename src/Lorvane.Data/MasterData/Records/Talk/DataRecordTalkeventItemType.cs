namespace Lorvane.Data;

/// <summary>A picture of a thing that story scripts can name.</summary>
[MasterTable("talkevent_item_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventItemType
{
    /// <summary>The picture's number, from the cast file.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The name that scripts give the thing.</summary>
    public string label { get; init; } = "";

    /// <summary>The picture's file, by name in the story item folder.</summary>
    public string resource_label { get; init; } = "";

    /// <summary>Read by nothing; the cast file leaves it 0.</summary>
    public uint item_id { get; init; }
}
