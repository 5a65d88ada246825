namespace Lorvane.Data;

/// <summary>The score multiplier from so many kills in a row on, and the seconds left to continue the chain.</summary>
[MasterTable("EventScoreBonusChain")]
[RowKey(nameof(id))]
[RowIndex(nameof(num))]
public sealed partial class DataRecordEventScoreBonusChain
{
    /// <summary>The row's number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>The kills in a row from which this row holds, until the next row's.</summary>
    public uint num { get; init; }

    /// <summary>What a kill's points are multiplied by while the chain is this long.</summary>
    public float rate { get; init; }

    /// <summary>Seconds that the chain waits for the next kill before it lapses.</summary>
    public float time { get; init; }
}
