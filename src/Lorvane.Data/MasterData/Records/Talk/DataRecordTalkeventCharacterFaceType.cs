namespace Lorvane.Data;

/// <summary>A face that story scripts can name, and the window animation that goes with it.</summary>
[MasterTable("talkevent_character_face_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventCharacterFaceType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
    public uint face_anim_id { get; init; }
}
