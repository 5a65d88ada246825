namespace Lorvane.Data;

/// <summary>A speaker that story scripts can name.</summary>
[MasterTable("talkevent_character_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventCharacterType
{
    /// <summary>The character's number, from the cast file.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The name that scripts give the character.</summary>
    public string label { get; init; } = "";

    /// <summary>The art label from which the story pictures' paths of the character are built.</summary>
    public string resource_label { get; init; } = "";

    /// <summary>Its place in the text book's list of names.</summary>
    public uint chara_id { get; init; }
}
