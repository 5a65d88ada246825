/*
 * Ties a flag's key to its bit number by way of the flag master table. A flag can be made from a
 * name, a key or a bit number; the name and key forms share one private constructor that does the
 * lookup. A failed lookup is logged and does not throw, so check isValid before using the bit.
 */
namespace Lorvane.Game.Network.Common;

/// <summary>A global flag: its key, the CRC-32 of its name, and its bit in the player's flag word from the flag master.</summary>
public readonly struct GlobalFlagId : IEquatable<GlobalFlagId>
{
    public const int INVALID_BIT_NO = -1;

    /// <summary>
    /// Takes both values as given, without a table lookup or a warning.
    /// </summary>
    public GlobalFlagId(uint key, int bitNo)
    {
        _id = key;
        _bitNo = bitNo;
    }

    public GlobalFlagId(string? text)
        : this(FwCrc32.calcWithUTF8(text ?? ""), text ?? "")
    {
    }

    public GlobalFlagId(uint key)
        : this(key, null)
    {
    }

    private GlobalFlagId(uint key, string? text)
    {
        _id = key;
        // The comparison with true also covers tables that are not loaded: the null result counts
        // as not found.
        if (DB.Tables?.DataRecordGlobalFlagTable.TryFindBykey(key, out var row) == true)
        {
            _bitNo = row.bitNo;
            return;
        }

        _bitNo = INVALID_BIT_NO;
        NetworkUtility.logWarning(text != null ? $"DB NotFound uid={text}({key}) Error=no flag" : $"DB NotFound uid value={key}({key}) Error=no flag");
    }

    private readonly uint _id;
    private readonly int _bitNo;

    public uint ID => _id;

    public int BitNo => _bitNo;

    /// <summary>
    /// Both parts are needed: a default struct has bit 0, which looks usable, and only its zero key
    /// marks it invalid.
    /// </summary>
    public bool isValid => _bitNo != INVALID_BIT_NO && _id != 0;

    public static GlobalFlagId createFromBitNo(int bitNo)
    {
        if (DB.Tables?.DataRecordGlobalFlagTable.TryFindBybitNo(bitNo, out var row) == true)
            return new GlobalFlagId(row.key, row.bitNo);

        NetworkUtility.logWarning($"DB NotFound bitNo={bitNo} Error=no flag");
        // Keeps the requested bit number, but the zero key makes isValid false.
        return new GlobalFlagId(0, bitNo);
    }

    /// <summary>
    /// Only the key counts, so two flags with equal keys are equal even if one failed its lookup.
    /// GetHashCode uses the same field to stay consistent.
    /// </summary>
    public bool Equals(GlobalFlagId other) => _id == other._id;

    public override bool Equals(object? obj) => obj is GlobalFlagId other && Equals(other);

    public override int GetHashCode() => _id.GetHashCode();

    public static bool operator ==(GlobalFlagId a, GlobalFlagId b) => a.Equals(b);

    public static bool operator !=(GlobalFlagId a, GlobalFlagId b) => !a.Equals(b);
}
