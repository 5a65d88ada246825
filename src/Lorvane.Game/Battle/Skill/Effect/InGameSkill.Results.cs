namespace Lorvane.Game.Battle;

// What a skill's hits become when their attack falls due, on every member, and the objects a skill launches at enemies.
public sealed partial class InGameSkill
{
    private const float AimRangeUnit = 0.01f;

    private InGameTime _objectFireBurstIntervalTime;
    private InGameTime _objectFireBurstCoolTime;
    private int _nowObjectFireBurstCount;

    public InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index)
    {
        var data = Data;
        var process = (BattleSkillProcessType)data._processTypeId;
        if (process == BattleSkillProcessType.None || entry._additionalDataTargets is not { Length: > 0 } targets
            || entry._additionalDataTargetPoses is not { Length: > 0 } poses)
        {
            return null;
        }

        if (index == 0)
        {
            if (!string.IsNullOrEmpty(data._hitSeName))
            {
                Presentation?.playSE(poses[0], data._hitSeName);
            }

            if (process == BattleSkillProcessType.GiveStatusEffect)
            {
                giveStatusEffects(data, targets, entry._time);
                return null;
            }
        }

        // A target of no unit gets its hit look but no command, and the targets after it still get theirs: the k-th call makes
        // the command of the k-th valid target and shows the looks of the positions up to it.
        var from = 0;
        if (index > 0)
        {
            var previous = validPosition(targets, poses, index - 1);
            if (previous < 0)
            {
                return null;
            }

            from = previous + 1;
        }

        var at = validPosition(targets, poses, index);
        var upTo = at < 0 ? Math.Min(targets.Length, poses.Length) - 1 : at;
        for (var i = from; i <= upTo; i++)
        {
            showHitParticle(data, poses[i]);
        }

        return at < 0 ? null : commandFor(data, process, targets[at]);
    }

    /// <summary>The position of the k-th valid target, or -1.</summary>
    private static int validPosition(FwMultiplayReplicatorId[] targets, Vector3[] poses, int k)
    {
        for (var i = 0; i < targets.Length && i < poses.Length; i++)
        {
            if (targets[i].IsValid && k-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    public void endAttackCommand(ref InGameAttackCommand cmd)
    {
    }

    private void showHitParticle(InGameSkillManager.InGameSkillEffectData data, Vector3 at)
    {
        if (data._hitParticleId != InGameAttackCommand.NoParticle && Presentation is { } presentation)
        {
            _hitParticleGrapIds.Add(presentation.createParticle(this, data._hitParticleId, data._isFollowHitParticlePos, data._isFollowHitParticleRotate,
                data._isFollowHitParticleScale, at, Quaternion.Identity, Vector3.One * data._hitParticleScale));
        }
    }

    // Only damage and recovery make commands; any other kind makes none, so it cannot deal a pooled command's old damage.
    private InGameAttackCommand? commandFor(InGameSkillManager.InGameSkillEffectData data, BattleSkillProcessType process, FwMultiplayReplicatorId target)
    {
        if (process is not (BattleSkillProcessType.Damage or BattleSkillProcessType.Recovery) || _attackerStatus is not { } status
            || ReplicatorManager?.AttackManager?.createCommand<InGameAttackCommandDirect>() is not { } command)
        {
            return null;
        }

        var element = (Initiator as IInGameGetStatus)?.getStatus()?.Element ?? status.Element;
        var calc = default(InGameAttackCalc);
        calc.setParamSkill(status, SkillType, data._processVal, process, element, EntryTime,
            EnemySkillAttackTypeAndTeamId.AttackType, EnemySkillAttackTypeAndTeamId.TeamId);
        command.setParam(calc, target);
        return command;
    }

    private void giveStatusEffects(InGameSkillManager.InGameSkillEffectData data, FwMultiplayReplicatorId[] targets, InGameTime time)
    {
        if (!IsMaster || _attackerStatus is not { } attacker)
        {
            return;
        }

        for (var i = 0; i < data._giveAbilityEffectIdList.Count; i++)
        {
            var effect = data._giveAbilityEffectIdList[i];
            if (effect == 0)
            {
                continue;
            }

            foreach (var target in targets)
            {
                if (target.IsValid && (InGameReplicatorTypes.replicatorOf(target) as IInGameGetStatus)?.getStatus() is { } status)
                {
                    status.addStatus(new InGameStatus.StatusAddParam(attacker.createHandleSkill(InitiatorId, SkillEffectId, (uint)i), time, effect, SkillLevel, 0));
                }
            }
        }
    }

    /// <summary>Launches the skill's object at the nearest enemy in range, in bursts; only the master launches.</summary>
    public void updateObject()
    {
        var data = Data;
        if (data._objectId is 0 or InGameSkillManager.NoEffectId || !IsMaster
            || _nowTime < _objectFireBurstIntervalTime || _nowTime < _objectFireBurstCoolTime
            || DataTableBattleSkillObject._MasterTable is not { } table || !table.TryFindByobject_id(data._objectId, out var row))
        {
            return;
        }

        var here = getPosition();
        if (InGameEnemyManager.Instance?.getNearTarget(here, _rotation * Vector3.Forward, row.aim_range * AimRangeUnit, 360f) is not { } target)
        {
            return;
        }

        _nowObjectFireBurstCount++;
        _objectFireBurstIntervalTime = _nowTime.addTime(row.fire_interval * InGameConfig.FIXED_DELTA_TIME);
        if (_nowObjectFireBurstCount >= row.burst_count)
        {
            _nowObjectFireBurstCount = 0;
            _objectFireBurstCoolTime = _nowTime.addTime(row.burst_cool_time * InGameConfig.FIXED_DELTA_TIME);
            _objectFireBurstIntervalTime = _nowTime;
        }

        var aim = lookAlong(flat(target.getPosition() - here));
        if (row.effect_id == InGameSkillManager.NoEffectId || SkillManager is not { } skills || ReplicatorManager is not { } replicators)
        {
            return;
        }

        var parameter = new InGameSkillManager.InitializeParameter(AttackerId, InitiatorId, ReplicatorId, row.effect_id, FwMultiplayReplicatorId.Invalid, _random.next(),
            SkillType, here, aim, 0f, EntryTime, SkillLevel, InGameEnemySkillAttackTypeTeamId.Invalid);
        skills.createRequest(replicators.getNewSkillIdentityId(), parameter);
    }
}
