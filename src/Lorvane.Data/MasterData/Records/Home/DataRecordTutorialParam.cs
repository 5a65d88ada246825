namespace Lorvane.Data;

/// <summary>A number of the tutorial, under the CRC-32 of its name.</summary>
[MasterTable("tutorial_param")]
[RowKey(nameof(id))]
public sealed partial class DataRecordTutorialParam
{
    public uint id { get; init; }
    public long value { get; init; }

    public enum StrikeshipId : uint { }
}
