namespace Lorvane.Data;

/// <summary>Names a kind of resource that a command uses.</summary>
[MasterTable("talkevent_resource_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(resource_id))]
public sealed partial class DataRecordTalkeventResourceType
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType("ResourceId")] public uint resource_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string resource_label { get; init; } = "";
}
