namespace Lorvane.Data;

/// <summary>A fixed text for presents.</summary>
[MasterTable("present_message")]
[RowKey(nameof(present_message_id))]
public sealed partial class DataRecordPresentMessage
{
    /// <summary>The text's number, by which presents name it.</summary>
    [IdType("PresentMessageId")] public uint present_message_id { get; init; }

    /// <summary>Absent, unlike empty, lets the server's own text through.</summary>
    public string? message { get; init; }
}
