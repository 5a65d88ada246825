/*
 * Ties a background's number and label to a resource label, one row to each id.
 */
namespace Lorvane.Data;

/// <summary>A background that story scripts can name.</summary>
[MasterTable("talkevent_background_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventBackgroundType
{
    [IdType] public uint id { get; init; }
    /// <summary>
    /// Empty, not null, in a row built without it.
    /// </summary>
    public string label { get; init; } = "";
    public string resource_label { get; init; } = "";
}
