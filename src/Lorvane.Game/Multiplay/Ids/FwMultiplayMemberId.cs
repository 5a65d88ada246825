/*
 * Wraps the member number so that ids compare, sort and hash by that integer alone. The number is
 * fixed once built, and a sync that reads a new one replaces the whole struct. Only IsSelf looks
 * outside the value, asking the current room which member this client is.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>A member of the room: the relay's player number. Numbers start at 1; 0 is not yet known and -1 invalid.</summary>
[SerializeSyncAccessor(typeof(MemberIdAccessor))]
public readonly struct FwMultiplayMemberId(int memberId) : IFwMultiplaySerializeObject, IEquatable<FwMultiplayMemberId>, IComparable<FwMultiplayMemberId>
{
    public static readonly FwMultiplayMemberId Invalid = new(-1);

    private readonly int _memberId = memberId;

    public int Raw => _memberId;

    /// <summary>
    /// Rules out only -1: a default id holds 0 and still counts as valid here.
    /// </summary>
    public bool IsValid => _memberId != Invalid._memberId;

    /// <summary>
    /// Looked up on each call, so the answer follows the current room and is false while there is
    /// none.
    /// </summary>
    public bool IsSelf => FwMultiplayManager.CurrentRoom is { } room && room.SelfMemberId == this;

    public static bool operator ==(FwMultiplayMemberId left, FwMultiplayMemberId right) => left._memberId == right._memberId;

    public static bool operator !=(FwMultiplayMemberId left, FwMultiplayMemberId right) => left._memberId != right._memberId;

    public static bool operator <(FwMultiplayMemberId left, FwMultiplayMemberId right) => left._memberId < right._memberId;

    public static bool operator >(FwMultiplayMemberId left, FwMultiplayMemberId right) => left._memberId > right._memberId;

    public static bool operator <=(FwMultiplayMemberId left, FwMultiplayMemberId right) => left._memberId <= right._memberId;

    public static bool operator >=(FwMultiplayMemberId left, FwMultiplayMemberId right) => left._memberId >= right._memberId;

    public bool Equals(FwMultiplayMemberId other) => _memberId == other._memberId;

    public override bool Equals(object? obj) => obj is FwMultiplayMemberId other && Equals(other);

    public int CompareTo(FwMultiplayMemberId other) => _memberId.CompareTo(other._memberId);

    public override int GetHashCode() => _memberId.GetHashCode();

    public override string ToString() => $"ID:{_memberId}";

    /// <summary>
    /// The field is readonly, so the setter builds a new id and stores it through the ref.
    /// </summary>
    public sealed class MemberIdAccessor() : DelegateValueAccessor<FwMultiplayMemberId, int>(static (in owner) => owner._memberId, static (ref owner, in value) => owner = new(value));
}
