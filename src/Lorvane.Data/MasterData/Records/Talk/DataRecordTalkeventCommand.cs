namespace Lorvane.Data;

/// <summary>The number under which scripts store a command.</summary>
[MasterTable("talkevent_command", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(command_id))]
public sealed partial class DataRecordTalkeventCommand
{
    /// <summary>The command's number, which the scene builder takes from the script commands that the game knows.</summary>
    [IdType("CommandId")] public uint command_id { get; init; }

    /// <summary>The command's name as scripts write it.</summary>
    public string command_label { get; init; } = "";

    /// <summary>Read by nothing that acts on it; the scene builder leaves it 0.</summary>
    public uint resource_id { get; init; }
}
