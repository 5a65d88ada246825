namespace Lorvane.Data;

/// <summary>A team button of the list filter.</summary>
[MasterTable("filter_team")]
[RowKey(nameof(team))]
public sealed partial class DataRecordFilterTeam
{
    [IdType("Team")] public ushort team { get; init; }
    public uint sort { get; init; }
}
