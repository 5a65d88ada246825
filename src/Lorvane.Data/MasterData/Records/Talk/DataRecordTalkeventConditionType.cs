namespace Lorvane.Data;

/// <summary>Names a kind of trigger.</summary>
[MasterTable("talkevent_condition_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventConditionType
{
    [IdType] public uint id { get; init; }
    public string TalkeventConditionType { get; init; } = "";
}
