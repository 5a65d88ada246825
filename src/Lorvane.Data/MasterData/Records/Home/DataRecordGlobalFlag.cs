namespace Lorvane.Data;

/// <summary>One of the 64 flags that the server keeps for a player.</summary>
[MasterTable("globalFlag")]
[RowKey(nameof(bitNo))]
[RowIndex(nameof(key))]
public sealed partial class DataRecordGlobalFlag
{
    /// <summary>The bit of the player's flags that holds it.</summary>
    public int bitNo { get; init; }

    /// <summary>The CRC-32 of <see cref="dispKey"/>.</summary>
    public uint key { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string dispKey { get; init; } = "";
}
