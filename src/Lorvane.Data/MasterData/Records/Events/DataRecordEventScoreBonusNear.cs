namespace Lorvane.Data;

/// <summary>The score multiplier for a kill within this distance of the base.</summary>
[MasterTable("EventScoreBonusNear")]
[RowKey(nameof(id))]
[RowIndex(nameof(length))]
public sealed partial class DataRecordEventScoreBonusNear
{
    [IdType] public long id { get; init; }
    public uint level { get; init; }
    public float length { get; init; }
    public float rate { get; init; }
}
