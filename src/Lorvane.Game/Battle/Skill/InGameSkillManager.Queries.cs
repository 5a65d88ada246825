namespace Lorvane.Game.Battle;

// What units ask about the skills on the field. Most questions are about this member's own skills: a skill mastered elsewhere
// is answered for by its own member.
public sealed partial class InGameSkillManager
{
    private const long AnyEffect = -1;
    private const int MaxSpeedLimitRate = 100;

    /// <summary>Which lock-on skill of each attacker shows its aim, for this battle only.</summary>
    internal Dictionary<FwMultiplayReplicatorId, InGameSkillLockon.ActiveEffectId> LockonAims { get; } = [];

    // Ships ask these many times a tick, so they walk the skills' own set, not every replicator of the room, and build no queries.
    private FwMultiplayReplicatorWorkEnumerator allSkills() =>
        // Once the room is left, as when the battle is torn down, no skill is anyone's.
        FwMultiplayManager.CurrentNetworkClient is { Room: not null, ReplicatorClient: { } client } ? client.getReplicatorWorks(ReplicatorType) : default;

    /// <summary>This member's own skills of a class for an attacker, in the room's order.</summary>
    public T[] getSkills<T>(FwMultiplayReplicatorId attackerId)
        where T : InGameSkillBase
    {
        List<T> found = [];
        foreach (var work in allSkills())
        {
            if (ownSkill<T>(work, attackerId) is { } skill)
                found.Add(skill);
        }

        return [.. found];
    }

    public T? getSkill<T>(FwMultiplayReplicatorId attackerId, uint skillEffectId)
        where T : InGameSkillBase => firstOwnSkill<T, uint>(attackerId, skillEffectId, static (skill, id) => skill.SkillEffectId == id);

    public T? getActiveSkill<T>(FwMultiplayReplicatorId attackerId, uint skillEffectId)
        where T : InGameSkillBase => getSkill<T>(attackerId, skillEffectId) is { } skill && skill.isVisible() ? skill : null;

    public bool existActiveSkill(FwMultiplayReplicatorId attackerId, long skillEffectId) =>
        firstOwnSkill<InGameSkillBase, long>(attackerId, skillEffectId, static (skill, id) => skill.isVisible()
            && (id == AnyEffect || id == NoEffectId || skill.SkillEffectId == (uint)id)) != null;

    /// <summary>A player's own visible skill forbids dashing unless it allows it or is an ability's shot.</summary>
    public bool existEnableDashSkill(FwMultiplayReplicatorId selfReplicatorId) =>
        firstOwnSkill<InGameSkillBase, bool>(selfReplicatorId, false, static (skill, _) =>
            skill.IsPlayer && skill.isVisible() && !skill.isEnableDash() && skill.SkillType != SkillType.AbilityShot) == null;

    /// <summary>The first visible skill, whoever masters it, that is pushing the unit now.</summary>
    public InGameSkill? getForceMoveSkill(FwMultiplayReplicatorId selfReplicatorId)
    {
        foreach (var work in allSkills())
        {
            if (work?.Replicator is InGameSkill skill && skill.isVisible() && skill.isEnableForceMove(selfReplicatorId))
                return skill;
        }

        return null;
    }

    IInGameForceMoveSkill? IInGameShipSkills.getForceMoveSkill(FwMultiplayReplicatorId selfReplicatorId) => getForceMoveSkill(selfReplicatorId);

    public int getMasterMoveSpeedLimitRate(FwMultiplayReplicatorId selfReplicatorId) =>
        speedLimit(selfReplicatorId, static skill => skill.getMasterMoveSpeedLimitRate());

    public int getMasterRotateSpeedLimitRate(FwMultiplayReplicatorId selfReplicatorId) =>
        speedLimit(selfReplicatorId, static skill => skill.getMasterRotateSpeedLimitRate());

    private int speedLimit(FwMultiplayReplicatorId selfReplicatorId, Func<InGameSkill, int> rate)
    {
        var sum = 0;
        foreach (var work in allSkills())
        {
            if (ownSkill<InGameSkill>(work, selfReplicatorId) is { } skill && skill.isVisible())
            {
                sum += rate(skill);
            }
        }

        return Math.Clamp(sum, 0, MaxSpeedLimitRate);
    }

    /// <summary>The skill of the work when it is this member's own, of the class, for the attacker.</summary>
    private static T? ownSkill<T>(IFwMultiplayReplicatorWork? work, FwMultiplayReplicatorId attackerId)
        where T : InGameSkillBase => work is { IsMaster: true, Replicator: T skill } && skill.AttackerId == attackerId ? skill : null;

    private T? firstOwnSkill<T, TArg>(FwMultiplayReplicatorId attackerId, TArg arg, Func<T, TArg, bool> test)
        where T : InGameSkillBase
    {
        foreach (var work in allSkills())
        {
            if (ownSkill<T>(work, attackerId) is { } skill && test(skill, arg))
                return skill;
        }

        return null;
    }

    IInGameLockOnSkill? IInGameShipSkills.getLockOnSkill(FwMultiplayReplicatorId attackerId, uint skillEffectId) =>
        getSkill<InGameSkillLockon>(attackerId, skillEffectId);

    void IInGameShipSkills.createRequest(int identity, InitializeParameter parameter) => createRequest(identity, parameter);

    /// <summary>An add-attack effect's skill, made by the unit's master when the effect's conditions hold at its time.</summary>
    public void createAbilitySkill(InGameReplicatorBase unit, InGameStatus status, uint skillEffectId, InGameStatus.AddSkillType skillType, uint lv, InGameTime entryTime)
    {
        if (!unit.IsMaster || unit is not IInGameGraphicTransform transform || !checkAbilityEffectCondition(entryTime, status, skillEffectId, lv)
            || InGameManager.Instance?.ReplicatorManager is not { } replicators)
        {
            return;
        }

        var parameter = new InitializeParameter(
            unit.ReplicatorId, unit.ReplicatorId, unit.ReplicatorId, skillEffectId, FwMultiplayReplicatorId.Invalid, Framework.Util.FwRandom.next(),
            (SkillType)(int)skillType, transform.getPosition(), transform.getRotation(), 0f, entryTime, lv, InGameEnemySkillAttackTypeTeamId.Invalid);
        createRequest(replicators.getNewSkillIdentityId(), parameter);
    }
}
