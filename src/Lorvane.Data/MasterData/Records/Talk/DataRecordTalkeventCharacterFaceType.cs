namespace Lorvane.Data;

/// <summary>A face that story scripts can name, and the window animation that goes with it.</summary>
[MasterTable("talkevent_character_face_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventCharacterFaceType
{
    /// <summary>The face's number, from the cast file.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The name that scripts give the face (Normal, Smile and so on).</summary>
    public string label { get; init; } = "";

    /// <summary>The clip of the character window that the face plays.</summary>
    public uint face_anim_id { get; init; }
}
