namespace Lorvane.Data;

/// <summary>One timeline of a group.</summary>
[MasterTable("gacha_direction_group")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionGroup
{
    public uint id { get; init; }
    public uint group_id { get; init; }
    public string block_name { get; init; } = "";
    public string timeline_file_name { get; init; } = "";

    public string getTimeLineFileName() => timeline_file_name;
}
