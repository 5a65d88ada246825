namespace Lorvane.Data;

/// <summary>One timeline of a group.</summary>
[MasterTable("gacha_direction_group")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionGroup
{
    /// <summary>The row's number; within a group, rows go in the order of their numbers.</summary>
    public uint id { get; init; }

    /// <summary>The group, which a direction preset's block columns name. For a pilot's block the row of the shown rarity is taken (the last when there are fewer); a ship's block plays all of them.</summary>
    public uint group_id { get; init; }

    /// <summary>The block's folder in the timeline's path.</summary>
    public string block_name { get; init; } = "";

    /// <summary>The timeline's file within that folder.</summary>
    public string timeline_file_name { get; init; } = "";

    public string getTimeLineFileName() => timeline_file_name;
}
