/*
 * Holds an immutable pair that the sync serializer reads and writes one half at a time. Each
 * accessor writes by replacing the whole struct and carrying the other half over, so the two
 * writes build the same pair in either order.
 */
namespace Lorvane.Game.Battle;

/// <summary>The enemy attack kind and enemy team of a skill that an enemy fires; both must be set for it to count.</summary>
[SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1))]
public readonly struct InGameEnemySkillAttackTypeTeamId(ushort teamId, uint attackType) : IFwMultiplaySerializeObject, IEquatable<InGameEnemySkillAttackTypeTeamId>
{
    public static readonly InGameEnemySkillAttackTypeTeamId Invalid = default;

    private readonly uint _attackType = attackType;
    private readonly ushort _teamId = teamId;

    public uint AttackType => _attackType;

    public ushort TeamId => _teamId;

    /// <summary>
    /// Zero in either half means unset: attack type 7 with team 0 is not valid, yet it does not
    /// equal Invalid, so test this property instead of comparing with Invalid.
    /// </summary>
    public bool IsValid => _attackType != 0 && _teamId != 0;

    public bool Equals(InGameEnemySkillAttackTypeTeamId other) => _attackType == other._attackType && _teamId == other._teamId;

    public override bool Equals(object? obj) => obj is InGameEnemySkillAttackTypeTeamId other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_attackType, _teamId);

    public sealed class Accessor0() : DelegateValueAccessor<InGameEnemySkillAttackTypeTeamId, ushort>(
        static (in owner) => owner._teamId, static (ref owner, in value) => owner = new(value, owner._attackType));

    public sealed class Accessor1() : DelegateValueAccessor<InGameEnemySkillAttackTypeTeamId, uint>(
        static (in owner) => owner._attackType, static (ref owner, in value) => owner = new(owner._teamId, value));
}
