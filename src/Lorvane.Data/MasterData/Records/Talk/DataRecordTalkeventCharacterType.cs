namespace Lorvane.Data;

/// <summary>A speaker that story scripts can name.</summary>
[MasterTable("talkevent_character_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventCharacterType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
    public string resource_label { get; init; } = "";

    /// <summary>Its place in the text book's list of names.</summary>
    public uint chara_id { get; init; }
}
