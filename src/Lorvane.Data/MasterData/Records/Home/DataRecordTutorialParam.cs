namespace Lorvane.Data;

/// <summary>A number of the tutorial, under the CRC-32 of its name.</summary>
[MasterTable("tutorial_param")]
[RowKey(nameof(id))]
public sealed partial class DataRecordTutorialParam
{
    /// <summary>The row's number.</summary>
    public uint id { get; init; }

    /// <summary>The value that the tutorial reads under the row's name.</summary>
    public long value { get; init; }

    public enum StrikeshipId : uint { }
}
