namespace Lorvane.Data;

/// <summary>A tab of the mission screen.</summary>
[MasterTable("mission_tab")]
[RowKey(nameof(tab_group))]
public sealed partial class DataRecordMissionTab
{
    /// <summary>The tab's number, by which missions' tab_group names it.</summary>
    [IdType("TabGroup")] public uint tab_group { get; init; }

    /// <summary>Its place among the mission screen's tabs.</summary>
    public uint sort { get; init; }
}
