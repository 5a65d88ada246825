namespace Lorvane.Data;

/// <summary>Names a face animation.</summary>
[MasterTable("talkevent_character_face_anime_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventCharacterFaceAnimeType
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string label { get; init; } = "";
}
