using Lorvane.Game.MasterData;

namespace Lorvane.Game.Network.Common;

/// <summary>A global flag: its key, the CRC-32 of its name, and its bit in the player's flag word from the flag master.</summary>
public readonly struct GlobalFlagId : IEquatable<GlobalFlagId>
{
    public const int INVALID_BIT_NO = -1;

    private GlobalFlagId(uint key, int bitNo)
    {
        this.key = key;
        this.bitNo = bitNo;
    }

    public GlobalFlagId(string text)
        : this(FwCrc32.calcWithUTF8(text), text)
    {
    }

    public GlobalFlagId(uint key)
        : this(key, null)
    {
    }

    private GlobalFlagId(uint key, string? text)
    {
        this.key = key;
        if (DB.Tables?.DataRecordGlobalFlagTable.TryFindBykey(key, out var row) == true)
        {
            bitNo = row.bitNo;
            return;
        }

        bitNo = INVALID_BIT_NO;
        NetworkUtility.logWarning(text != null ? $"DB NotFound uid={text}({key}) Error=no flag" : $"DB NotFound uid value={key}({key}) Error=no flag");
    }

    public uint key { get; }

    public int bitNo { get; }

    public bool isValid => bitNo != INVALID_BIT_NO && key != 0;

    public static GlobalFlagId createFromBitNo(int bitNo)
    {
        if (DB.Tables?.DataRecordGlobalFlagTable.TryFindBybitNo(bitNo, out var row) == true)
            return new GlobalFlagId(row.key, row.bitNo);

        NetworkUtility.logWarning($"DB NotFound bitNo={bitNo} Error=no flag");
        return new GlobalFlagId(0, bitNo);
    }

    public bool Equals(GlobalFlagId other) => key == other.key;

    public override bool Equals(object? obj) => obj is GlobalFlagId other && Equals(other);

    public override int GetHashCode() => key.GetHashCode();

    public static bool operator ==(GlobalFlagId a, GlobalFlagId b) => a.Equals(b);

    public static bool operator !=(GlobalFlagId a, GlobalFlagId b) => !a.Equals(b);
}
