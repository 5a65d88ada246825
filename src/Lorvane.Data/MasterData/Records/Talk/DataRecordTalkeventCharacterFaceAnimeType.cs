namespace Lorvane.Data;

/// <summary>Names a face animation.</summary>
[MasterTable("talkevent_character_face_anime_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventCharacterFaceAnimeType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
}
