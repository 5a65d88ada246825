namespace Lorvane.Data;

/// <summary>Names a kind of trigger.</summary>
[MasterTable("talkevent_condition_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventConditionType
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string TalkeventConditionType { get; init; } = "";
}
