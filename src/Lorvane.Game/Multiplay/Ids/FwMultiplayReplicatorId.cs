using System.Globalization;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// The address of a replicated object: the serializer type id of its class in the low half, an identity in the high half.
/// Its printed form keys a property replicator's stored image, so it is part of the protocol.
/// </summary>
[SerializeSyncAccessor(typeof(Id0Accessor), typeof(Id1Accessor))]
public readonly struct FwMultiplayReplicatorId : IFwMultiplaySerializeObject, IEquatable<FwMultiplayReplicatorId>
{
    public static readonly FwMultiplayReplicatorId Invalid = default;

    private readonly long _id;

    public FwMultiplayReplicatorId(int id0, int id1) => _id = ((long)id1 << 32) | (uint)id0;

    private FwMultiplayReplicatorId(long id) => _id = id;

    public long RawId => _id;

    /// <summary>The serializer type id of the replicator's class.</summary>
    public int Id0 => unchecked((int)_id);

    /// <summary>Tells instances of one class apart.</summary>
    public int Id1 => (int)(_id >> 32);

    public bool IsValid => _id != 0;

    public static bool operator ==(FwMultiplayReplicatorId left, FwMultiplayReplicatorId right) => left._id == right._id;

    public static bool operator !=(FwMultiplayReplicatorId left, FwMultiplayReplicatorId right) => left._id != right._id;

    public bool Equals(FwMultiplayReplicatorId other) => _id == other._id;

    public override bool Equals(object? obj) => obj is FwMultiplayReplicatorId other && Equals(other);

    public override int GetHashCode() => _id.GetHashCode();

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} ({1}, {2})", RawId, Id0, Id1);

    public sealed class Id0Accessor() : DelegateValueAccessor<FwMultiplayReplicatorId, int>(static (in owner) => owner.Id0, static (ref owner, in value) => owner = new(value, owner.Id1));

    public sealed class Id1Accessor() : DelegateValueAccessor<FwMultiplayReplicatorId, int>(static (in owner) => owner.Id1, static (ref owner, in value) => owner = new(owner.Id0, value));
}
