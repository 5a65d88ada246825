namespace Lorvane.Data;

/// <summary>A tab of the mission screen.</summary>
[MasterTable("mission_tab")]
[RowKey(nameof(tab_group))]
public sealed partial class DataRecordMissionTab
{
    [IdType("TabGroup")] public uint tab_group { get; init; }
    public uint sort { get; init; }
}
