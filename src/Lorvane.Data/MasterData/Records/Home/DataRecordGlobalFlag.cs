namespace Lorvane.Data;

/// <summary>One of the 64 flags that the server keeps for a player.</summary>
[MasterTable("globalFlag")]
[RowKey(nameof(bitNo))]
[RowIndex(nameof(key))]
public sealed partial class DataRecordGlobalFlag
{
    public int bitNo { get; init; }

    /// <summary>The CRC-32 of <see cref="dispKey"/>.</summary>
    public uint key { get; init; }

    public string dispKey { get; init; } = "";
}
