namespace Lorvane.Data;

/// <summary>The score multiplier after so many seconds unhurt.</summary>
[MasterTable("EventScoreBonusNodamage")]
[RowKey(nameof(id))]
[RowIndex(nameof(time))]
public sealed partial class DataRecordEventScoreBonusNodamage
{
    /// <summary>The row's number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint level { get; init; }

    /// <summary>Seconds without any ship losing hit points from which this rate holds, until the next row's.</summary>
    public float time { get; init; }

    /// <summary>What a kill's points are multiplied by after that long unhurt.</summary>
    public float rate { get; init; }
}
