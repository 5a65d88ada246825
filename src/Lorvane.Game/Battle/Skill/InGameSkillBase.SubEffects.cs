namespace Lorvane.Game.Battle;

// Sub-effects: the further skills a skill spawns, all of them or one drawn by weight. Only the master makes them; each then
// comes into being on every member like any other skill.
public abstract partial class InGameSkillBase
{
    public void fireSubEffect(
        Vector3 startPos,
        Quaternion startRot,
        FwMultiplayReplicatorId targetReplicatorId,
        FwRandom random,
        InGameTime entryTime,
        FwMultiplayReplicatorId hitReplicatorId)
    {
        if (!IsMaster || SkillEffectData is not { _subEffects.Count: > 0 } data || SkillManager is not { } skills)
        {
            return;
        }

        var weights = data._subEffectLotteryWeightValueList;
        var lottery = weights.Count == data._subEffects.Count;
        var remainder = lottery ? random.random(weights.Sum()) : 0f;
        var target = targetReplicatorId;
        for (var i = 0; i < data._subEffects.Count; i++)
        {
            var id = data._subEffects[i];
            if (id == InGameSkillManager.NoEffectId || !skills.checkAbilityEffectCondition(entryTime, _attackerStatus, id, SkillLevel))
            {
                continue;
            }

            // Once a sub-effect that pushes what was hit comes up, it and all after it aim at the unit hit.
            if (DataTableBattleSkillEffect._Data?.getRecordFromIndexKey(id, true) is { force_move_target_type: (uint)BattleSkillForceMoveTargetType.HitTarget })
            {
                target = hitReplicatorId;
            }

            if (i < weights.Count)
            {
                remainder -= weights[i];
            }

            if (lottery && remainder > 0f)
            {
                continue;
            }

            var delay = i < data._subEffectDeleys.Count ? data._subEffectDeleys[i] : 0f;
            createSubEffect(skills, id, target, startPos, startRot, delay, entryTime, unchecked((ulong)i + random.next()));
            if (lottery)
            {
                return;
            }
        }
    }

    private void createSubEffect(
        InGameSkillManager skills, uint effectId, FwMultiplayReplicatorId target, Vector3 startPos, Quaternion startRot, float delay, InGameTime entryTime, ulong seed)
    {
        if (ReplicatorManager is not { } replicators)
        {
            return;
        }

        var parameter = new InGameSkillManager.InitializeParameter(
            AttackerId, InitiatorId, ReplicatorId, effectId, target, seed, SkillType, startPos, startRot, delay, entryTime, SkillLevel, EnemySkillAttackTypeAndTeamId);
        skills.createRequest(replicators.getNewSkillIdentityId(), parameter);
    }
}
