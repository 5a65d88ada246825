namespace Lorvane.Data;

/// <summary>A picture of a thing that story scripts can name.</summary>
[MasterTable("talkevent_item_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventItemType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
    public string resource_label { get; init; } = "";
    public uint item_id { get; init; }
}
