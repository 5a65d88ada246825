namespace Lorvane.Data;

/// <summary>Names a way of loading a scene.</summary>
[MasterTable("talkevent_event_load_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventEventLoadType
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string TalkeventEventLoadType { get; init; } = "";
}
