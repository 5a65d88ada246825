namespace Lorvane.Data;

/// <summary>Names a way of loading a scene.</summary>
[MasterTable("talkevent_event_load_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventEventLoadType
{
    [IdType] public uint id { get; init; }
    public string TalkeventEventLoadType { get; init; } = "";
}
