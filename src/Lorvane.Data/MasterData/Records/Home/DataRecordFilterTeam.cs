namespace Lorvane.Data;

/// <summary>A team button of the list filter.</summary>
[MasterTable("filter_team")]
[RowKey(nameof(team))]
public sealed partial class DataRecordFilterTeam
{
    /// <summary>The crew, as pilots' and ships' team names it.</summary>
    [IdType("Team")] public ushort team { get; init; }

    /// <summary>Its place in the roster's filter.</summary>
    public uint sort { get; init; }
}
