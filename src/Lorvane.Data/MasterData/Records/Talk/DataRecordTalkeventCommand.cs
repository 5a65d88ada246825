namespace Lorvane.Data;

/// <summary>The number under which scripts store a command.</summary>
[MasterTable("talkevent_command", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(command_id))]
public sealed partial class DataRecordTalkeventCommand
{
    [IdType("CommandId")] public uint command_id { get; init; }
    public string command_label { get; init; } = "";
    public uint resource_id { get; init; }
}
