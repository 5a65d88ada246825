using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

// What units ask about the skills on the field. Most questions are about this member's own skills: a skill mastered elsewhere
// is answered for by its own member.
public sealed partial class InGameSkillManager
{
    private const long AnyEffect = -1;
    private const int MaxSpeedLimitRate = 100;

    /// <summary>Which lock-on skill of each attacker shows its aim, for this battle only.</summary>
    internal Dictionary<FwMultiplayReplicatorId, InGameSkillLockon.ActiveEffectId> LockonAims { get; } = [];

    private IEnumerable<(IFwMultiplayReplicatorWork Work, InGameSkillBase Skill)> allSkills()
    {
        // Once the room is left, as when the battle is torn down, no skill is anyone's.
        if (FwMultiplayManager.CurrentNetworkClient is not { Room: not null, ReplicatorClient: { } client })
        {
            yield break;
        }

        foreach (var work in client.getReplicatorWorksAll())
        {
            if (work.Replicator is InGameSkillBase skill)
            {
                yield return (work, skill);
            }
        }
    }

    /// <summary>This member's own skills of a class for an attacker, in the room's order.</summary>
    public T[] getSkills<T>(FwMultiplayReplicatorId attackerId)
        where T : InGameSkillBase =>
        [.. allSkills().Where(entry => entry.Work.IsMaster && entry.Skill.AttackerId == attackerId).Select(entry => entry.Skill).OfType<T>()];

    public T? getSkill<T>(FwMultiplayReplicatorId attackerId, uint skillEffectId)
        where T : InGameSkillBase => getSkills<T>(attackerId).FirstOrDefault(skill => skill.SkillEffectId == skillEffectId);

    public T? getActiveSkill<T>(FwMultiplayReplicatorId attackerId, uint skillEffectId)
        where T : InGameSkillBase => getSkill<T>(attackerId, skillEffectId) is { } skill && skill.isVisible() ? skill : null;

    public bool existActiveSkill(FwMultiplayReplicatorId attackerId, long skillEffectId) =>
        getSkills<InGameSkillBase>(attackerId).Any(skill => skill.isVisible()
            && (skillEffectId == AnyEffect || skillEffectId == NoEffectId || skill.SkillEffectId == (uint)skillEffectId));

    /// <summary>A player's own visible skill forbids dashing unless it allows it or is an ability's shot.</summary>
    public bool existEnableDashSkill(FwMultiplayReplicatorId selfReplicatorId) =>
        !getSkills<InGameSkillBase>(selfReplicatorId).Any(skill =>
            skill.IsPlayer && skill.isVisible() && !skill.isEnableDash() && skill.SkillType != SkillType.AbilityShot);

    /// <summary>The first visible skill, whoever masters it, that is pushing the unit now.</summary>
    public InGameSkill? getForceMoveSkill(FwMultiplayReplicatorId selfReplicatorId) =>
        allSkills().Select(entry => entry.Skill).OfType<InGameSkill>().FirstOrDefault(skill => skill.isVisible() && skill.isEnableForceMove(selfReplicatorId));

    IInGameForceMoveSkill? IInGameShipSkills.getForceMoveSkill(FwMultiplayReplicatorId selfReplicatorId) => getForceMoveSkill(selfReplicatorId);

    public int getMasterMoveSpeedLimitRate(FwMultiplayReplicatorId selfReplicatorId) =>
        speedLimit(selfReplicatorId, static skill => skill.getMasterMoveSpeedLimitRate());

    public int getMasterRotateSpeedLimitRate(FwMultiplayReplicatorId selfReplicatorId) =>
        speedLimit(selfReplicatorId, static skill => skill.getMasterRotateSpeedLimitRate());

    private int speedLimit(FwMultiplayReplicatorId selfReplicatorId, Func<InGameSkill, int> rate)
    {
        var sum = 0;
        foreach (var skill in getSkills<InGameSkill>(selfReplicatorId))
        {
            if (skill.isVisible())
            {
                sum += rate(skill);
            }
        }

        return Math.Clamp(sum, 0, MaxSpeedLimitRate);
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
