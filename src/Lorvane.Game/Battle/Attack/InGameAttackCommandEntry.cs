namespace Lorvane.Game.Battle;

/// <summary>One entered attack: when its commands are made, whose they are, what to make and on whose behalf.</summary>
public struct InGameAttackCommandEntry
{
    public InGameTime _time;
    public FwMultiplayReplicatorId _ownId;
    public InGameAttackType _attackType;

    /// <summary>The owner's own value, such as the effect id of a follow-up shot; 0 for none.</summary>
    public long _additionalData;
    public FwMultiplayReplicatorId[]? _additionalDataTargets;
    public Vector3[]? _additionalDataTargetPoses;
    public InGameAttackId _attackId;

    /// <summary>The unit a skill attacks for; invalid when the owner attacks for itself.</summary>
    public FwMultiplayReplicatorId _initiator;

    public readonly InGameTime Time => _time;

    public readonly FwMultiplayReplicatorId OwnId => _ownId;

    public readonly InGameAttackType AttackType => _attackType;

    public readonly long AdditionalData => _additionalData;

    public readonly InGameAttackId AttackId => _attackId;

    public readonly FwMultiplayReplicatorId Initiator => _initiator;
}
