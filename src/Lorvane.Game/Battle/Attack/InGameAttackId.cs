/*
 * Identifies an attack command by three numbers that are compared together, so that a hit notice
 * can name the command to other members. The manager sends an entry with the first two only and
 * reads it back with index 0; getDataChangedLocalIndex gives the name for another place under the
 * same entry. The fields are readonly, so each accessor reads one of them and writes by building a
 * whole new value.
 */
using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// One attack command's name in the room: the member that entered the attack, that member's running number for it, and the
/// command's place among those made from the one entry.
/// </summary>
[SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1), typeof(Accessor2))]
public readonly struct InGameAttackId(int createMemberId, uint localId, uint localIndex) : IFwMultiplaySerializeObject, IEquatable<InGameAttackId>
{
    private readonly int _createMemberId = createMemberId;
    private readonly uint _localId = localId;
    private readonly uint _localIndex = localIndex;

    public int CreateMemberId => _createMemberId;

    public uint LocalId => _localId;

    public uint LocalIndex => _localIndex;

    public static bool operator ==(InGameAttackId left, InGameAttackId right) => left.Equals(right);

    public static bool operator !=(InGameAttackId left, InGameAttackId right) => !left.Equals(right);

    public InGameAttackId getDataChangedLocalIndex(uint localIndex) => new(_createMemberId, _localId, localIndex);

    public bool Equals(InGameAttackId other) =>
        _createMemberId == other._createMemberId && _localId == other._localId && _localIndex == other._localIndex;

    public override bool Equals(object? obj) => obj is InGameAttackId other && Equals(other);

    /// <summary>
    /// Uses the same three fields as Equals, so equal names hash alike. HashCode.Combine is seeded
    /// per process, so the result must not be sent or stored.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(_createMemberId, _localId, _localIndex);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Creater:{0} LocalId:{1} Index:{2}", _createMemberId, _localId, _localIndex);

    public sealed class Accessor0() : DelegateValueAccessor<InGameAttackId, int>(
        static (in owner) => owner._createMemberId, static (ref owner, in value) => owner = new(value, owner._localId, owner._localIndex));

    public sealed class Accessor1() : DelegateValueAccessor<InGameAttackId, uint>(
        static (in owner) => owner._localId, static (ref owner, in value) => owner = new(owner._createMemberId, value, owner._localIndex));

    /// <summary>
    /// Setting index 3 on (2, 17, 0) replaces the owner with (2, 17, 3).
    /// </summary>
    public sealed class Accessor2() : DelegateValueAccessor<InGameAttackId, uint>(
        static (in owner) => owner._localIndex, static (ref owner, in value) => owner = new(owner._createMemberId, owner._localId, value));
}
