namespace Lorvane.Data;

/// <summary>The score multiplier for a kill within this distance of the base.</summary>
[MasterTable("EventScoreBonusNear")]
[RowKey(nameof(id))]
[RowIndex(nameof(length))]
public sealed partial class DataRecordEventScoreBonusNear
{
    /// <summary>The row's number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint level { get; init; }

    /// <summary>The distance in units from the kill up to which this rate holds: a kill takes the row of the least length at or above its distance.</summary>
    public float length { get; init; }

    /// <summary>What a kill's points are multiplied by at that distance.</summary>
    public float rate { get; init; }
}
