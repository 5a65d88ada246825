namespace Lorvane.Data;

/// <summary>Names a kind of transition.</summary>
[MasterTable("talkevent_transition_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventTransitionType
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string TalkeventTransitionType { get; init; } = "";
}
