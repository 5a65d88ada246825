namespace Lorvane.Data;

/// <summary>Names a kind of transition.</summary>
[MasterTable("talkevent_transition_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventTransitionType
{
    [IdType] public uint id { get; init; }
    public string TalkeventTransitionType { get; init; } = "";
}
