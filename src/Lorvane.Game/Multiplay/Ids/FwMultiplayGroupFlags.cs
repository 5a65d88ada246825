/*
 * Packs membership of 64 groups into one ulong, so comparing and syncing come down to a single
 * number. The indexer and the methods that read or change a group go through Bit, which turns a
 * group number into its mask. Changes are made in place, so a call on a copy leaves the source as
 * it was.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>A member's interest groups 0 to 63 as one mask. Group n is the relay's channel n + 1.</summary>
[SerializeSyncAccessor(typeof(Accessor1))]
public struct FwMultiplayGroupFlags : IFwMultiplaySerializeObject, IEquatable<FwMultiplayGroupFlags>
{
    public const int MaxGroup = 64;

    private ulong _v0;

    public FwMultiplayGroupFlags(ulong mask) => _v0 = mask;

    public readonly ulong Mask => _v0;

    public bool this[int groupNo]
    {
        readonly get => getGroup(groupNo);
        set => setGroup(groupNo, value);
    }

    public static bool operator ==(FwMultiplayGroupFlags left, FwMultiplayGroupFlags right) => left._v0 == right._v0;

    public static bool operator !=(FwMultiplayGroupFlags left, FwMultiplayGroupFlags right) => left._v0 != right._v0;

    public readonly bool getGroup(int groupNo) => (_v0 & Bit(groupNo)) != 0;

    public void addGroup(int groupNo) => _v0 |= Bit(groupNo);

    public void removeGroup(int groupNo) => _v0 &= ~Bit(groupNo);

    public void setGroup(int groupNo, bool flag)
    {
        if (flag)
            addGroup(groupNo);
        else
            removeGroup(groupNo);
    }

    public readonly bool Equals(FwMultiplayGroupFlags other) => _v0 == other._v0;

    public override readonly bool Equals(object? obj) => obj is FwMultiplayGroupFlags other && Equals(other);

    public override readonly int GetHashCode() => _v0.GetHashCode();

    /// <summary>
    /// The cast to uint turns a negative number into a huge one, so one comparison rejects both
    /// ends. C# uses only the low six bits of a ulong's shift count, so without the check group 64
    /// would silently act as group 0.
    /// </summary>
    private static ulong Bit(int groupNo)
    {
        if ((uint)groupNo >= MaxGroup)
            throw new IndexOutOfRangeException($"There is no group {groupNo}.");
        return 1UL << groupNo;
    }

    public sealed class Accessor1() : DelegateValueAccessor<FwMultiplayGroupFlags, ulong>(static (in owner) => owner._v0, static (ref owner, in value) => owner._v0 = value);
}
