namespace Lorvane.Data;

/// <summary>The score multiplier after so many seconds unhurt.</summary>
[MasterTable("EventScoreBonusNodamage")]
[RowKey(nameof(id))]
[RowIndex(nameof(time))]
public sealed partial class DataRecordEventScoreBonusNodamage
{
    [IdType] public long id { get; init; }
    public uint level { get; init; }
    public float time { get; init; }
    public float rate { get; init; }
}
