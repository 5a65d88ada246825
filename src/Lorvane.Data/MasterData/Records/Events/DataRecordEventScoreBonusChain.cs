namespace Lorvane.Data;

/// <summary>The score multiplier from so many kills in a row on, and the seconds left to continue the chain.</summary>
[MasterTable("EventScoreBonusChain")]
[RowKey(nameof(id))]
[RowIndex(nameof(num))]
public sealed partial class DataRecordEventScoreBonusChain
{
    [IdType] public long id { get; init; }
    public uint num { get; init; }
    public float rate { get; init; }
    public float time { get; init; }
}
