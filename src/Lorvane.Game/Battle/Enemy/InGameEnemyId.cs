using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// One life of one enemy-like actor: its record index in the enemy manager in the low half, the number of its earlier deaths in the
/// high half. Every member numbers records alike, so the id names the same life everywhere without being sent.
/// </summary>
[SerializeSyncAccessor(typeof(DataIndexAccessor), typeof(SubIdAccessor))]
public readonly struct InGameEnemyId : IFwMultiplaySerializeObject, IEquatable<InGameEnemyId>
{
    public static readonly InGameEnemyId Invalid = new(ulong.MaxValue);

    public readonly ulong _id;

    public InGameEnemyId(uint dataIndex, uint subId) => _id = dataIndex | ((ulong)subId << 32);

    private InGameEnemyId(ulong id) => _id = id;

    public uint DataIndex => unchecked((uint)_id);

    public uint SubId => (uint)(_id >> 32);

    public static bool operator ==(InGameEnemyId left, InGameEnemyId right) => left._id == right._id;

    public static bool operator !=(InGameEnemyId left, InGameEnemyId right) => left._id != right._id;

    public bool Equals(InGameEnemyId other) => _id == other._id;

    public override bool Equals(object? obj) => obj is InGameEnemyId other && Equals(other);

    public override int GetHashCode() => unchecked((int)(DataIndex ^ SubId));

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} ({1}, {2})", _id, DataIndex, SubId);

    public sealed class DataIndexAccessor() : DelegateValueAccessor<InGameEnemyId, uint>(static (in owner) => owner.DataIndex, static (ref owner, in value) => owner = new(value, owner.SubId));

    public sealed class SubIdAccessor() : DelegateValueAccessor<InGameEnemyId, uint>(static (in owner) => owner.SubId, static (ref owner, in value) => owner = new(owner.DataIndex, value));
}
