/*
 * Wraps a record id so that an absent id still has a defined order, hash and text. Equality,
 * comparison, hashing and printing go through ID, which turns the absent value into long.MaxValue,
 * so they agree with one another.
 */
namespace Lorvane.Game.Assets;

/// <summary>The key of a text-table record: an optional id that compares, hashes and prints as the largest int64 when absent.</summary>
public readonly struct PrimaryKeyValue(long id) : IEquatable<PrimaryKeyValue>, IComparable<PrimaryKeyValue>
{
    /// <summary>
    /// Left at its default, so _id is null. A key built from long.MaxValue compares equal to it and
    /// therefore counts as invalid.
    /// </summary>
    public static readonly PrimaryKeyValue InvalidID;

    private readonly long? _id = id;

    public long ID => _id ?? long.MaxValue;

    public static PrimaryKeyValue createPrimaryKeyValue(long id) => new(id);

    public static bool operator ==(PrimaryKeyValue left, PrimaryKeyValue right) => left.Equals(right);
    public static bool operator !=(PrimaryKeyValue left, PrimaryKeyValue right) => !left.Equals(right);
    public static bool operator <(PrimaryKeyValue left, PrimaryKeyValue right) => left.CompareTo(right) < 0;
    public static bool operator <=(PrimaryKeyValue left, PrimaryKeyValue right) => left.CompareTo(right) <= 0;
    public static bool operator >(PrimaryKeyValue left, PrimaryKeyValue right) => left.CompareTo(right) > 0;
    public static bool operator >=(PrimaryKeyValue left, PrimaryKeyValue right) => left.CompareTo(right) >= 0;

    /// <summary>
    /// Keeps the bit pattern, so negative ids wrap: -1 becomes 18446744073709551615.
    /// </summary>
    public ulong getULong() => unchecked((ulong)ID);

    public bool isValid() => this != InvalidID;

    public bool isInvalid() => this == InvalidID;

    public bool Equals(PrimaryKeyValue other) => ID == other.ID;

    public override bool Equals(object? obj) => obj is PrimaryKeyValue other && Equals(other);

    public override int GetHashCode() => ID.GetHashCode();

    public int CompareTo(PrimaryKeyValue other) => ID.CompareTo(other.ID);

    /// <summary>
    /// Sixteen hex digits, zero padded: 5 prints as 0x0000000000000005 and an absent id as
    /// 0x7fffffffffffffff.
    /// </summary>
    public string hexString() => $"0x{ID:x16}";

    public override string ToString() => hexString();
}
