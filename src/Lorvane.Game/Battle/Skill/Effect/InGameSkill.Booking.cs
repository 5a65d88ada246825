namespace Lorvane.Game.Battle;

// Booking one contact: which contacts count for the skill's target type, per-target intervals and counts, and the bounce off a
// wall that continues the step's travel in the new direction.
public sealed partial class InGameSkill
{
    private static readonly BattleSkillTargetType[] SelfTargets =
    [
        BattleSkillTargetType.Self, BattleSkillTargetType.SelfAndStage, BattleSkillTargetType.SelfAndOwnTeam, BattleSkillTargetType.SelfAndOwnTeamAndStage,
        BattleSkillTargetType.All, BattleSkillTargetType.SelfAndOwnTeamAndEnemy,
    ];

    private static readonly BattleSkillTargetType[] TeamTargets =
    [
        BattleSkillTargetType.OwnTeam, BattleSkillTargetType.OwnTeamAndStage, BattleSkillTargetType.SelfAndOwnTeam, BattleSkillTargetType.SelfAndOwnTeamAndStage,
        BattleSkillTargetType.All, BattleSkillTargetType.SelfAndOwnTeamAndEnemy,
    ];

    /// <summary>Books one contact; true when it bounced the skill, which has then re-tested the rest of its path itself.</summary>
    public bool registHitTarget(
        bool isParticleCollision, Vector3 selfPos, Quaternion selfRot, float range, Collider collider, Vector3 hitPos, Vector3 hitNormal, float hitDistance)
    {
        var owner = PhysicsManager?.getReplicator(collider) as InGameReplicatorBase;
        var key = owner?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
        var kind = InGameReplicatorTypes.of(owner);
        var stage = kind == InGameReplicatorTypes.Kind.Stage;
        var targetType = (BattleSkillTargetType)Data._targetType;
        var result = false;
        switch (kind)
        {
            case InGameReplicatorTypes.Kind.StrikeShip when Array.IndexOf(owner == Attacker ? SelfTargets : TeamTargets, targetType) < 0:
                return false;
            case InGameReplicatorTypes.Kind.Enemy when targetType == BattleSkillTargetType.OtherEnemy && owner == Attacker:
                return false;
            case InGameReplicatorTypes.Kind.StrikeBase:
                result = bookDockedShips(isParticleCollision, selfPos, selfRot, range, hitNormal, hitDistance);
                break;
        }

        var reflective = false;
        if (stage || owner is null)
        {
            reflective = stage && isReflectiveWall();
            if (stage && !touchWall(collider))
            {
                return false;
            }
        }
        else if (owner == this || !mayHitWhileHoming(key))
        {
            return result;
        }

        if (!checkHitIntervalAndHitCount(key))
        {
            return result;
        }

        if (!reflective)
        {
            _hitIntervalTime[key] = _nowTime.addTime(Data._detectionInterval);
            _hitCount[key]++;
        }

        // The buffer holds a hundred contacts; a step that touches more keeps the first hundred.
        if (_hitTargetsCnt >= MAX_HIT_COUNT)
        {
            return result;
        }

        _preHitCollider = collider;
        resizeHitTargets(_hitTargetsCnt + 1, _hitTargetsCnt);
        _hitTargets[_hitTargetsCnt++] = new SkillHit(key, hitPos, hitNormal, hitDistance, collider, stage);
        if ((BattleSkillSubEffectFireType)Data._subEffecttFireType == BattleSkillSubEffectFireType.Hit)
        {
            fireSubEffect(hitPos, _rotation, FwMultiplayReplicatorId.Invalid, _random, EntryTime, key);
        }

        if (!reflective)
        {
            return result;
        }

        bounce(isParticleCollision, selfPos, selfRot, range, collider, hitNormal, hitDistance);
        return true;
    }

    // A hit on the base is a hit on every living ship docked on it too.
    private bool bookDockedShips(bool isParticleCollision, Vector3 selfPos, Quaternion selfRot, float range, Vector3 hitNormal, float hitDistance)
    {
        var result = false;
        foreach (var ship in ownTeamShips())
        {
            if (!ship.isDead() && ship.isDocking() && ship.getDamageHitCollider() is { } body)
            {
                result |= registHitTarget(isParticleCollision, selfPos, selfRot, range, body, ship.getPosition(), hitNormal, hitDistance);
            }
        }

        return result;
    }

    private bool isReflectiveWall() => (BattleSkillCollisionBehaviorType)Data._wallCollisionBehavior is BattleSkillCollisionBehaviorType.ReflectionVector
        or BattleSkillCollisionBehaviorType.ReflectionVectorRandomOffsetRot25 or BattleSkillCollisionBehaviorType.ReflectionVectorRandomOffsetRot45;

    /// <summary>Marks a wall touched in this step; false when it was already in contact, which does not count again.</summary>
    private bool touchWall(Collider collider)
    {
        _hitStageWallColliders.Add(collider);
        if (_nowHitStageWallColliders.Contains(collider))
        {
            return false;
        }

        _nowHitStageWallColliders.Add(collider);
        return true;
    }

    // While it homes in on its own target, a skill that hits only that target passes through everything else.
    private bool mayHitWhileHoming(FwMultiplayReplicatorId key) =>
        !TargetReplicatorId.IsValid
        || (BattleSkillInductionHitType)Data._inductionHitType != BattleSkillInductionHitType.TargetOnly
        || !checkValidTime(Data._inductionStartFrame, Data._inductionEndFrame, true, true)
        || key == TargetReplicatorId;

    /// <summary>Whether a target may be hit now: its interval has passed and it has hits left; a negative count never runs out.</summary>
    public bool checkHitIntervalAndHitCount(FwMultiplayReplicatorId replicatorId)
    {
        if (!_hitIntervalTime.ContainsKey(replicatorId))
        {
            _hitIntervalTime[replicatorId] = _nowTime;
            _hitCount[replicatorId] = 0;
        }

        return _hitIntervalTime[replicatorId] <= _nowTime && (Data._detectionCount < 0 || _hitCount[replicatorId] < Data._detectionCount);
    }

    // The facing is mirrored on the wall's flat normal when it points into the wall, and the rest of the step goes on from the
    // contact in the new direction.
    private void bounce(bool isParticleCollision, Vector3 selfPos, Quaternion selfRot, float range, Collider collider, Vector3 hitNormal, float hitDistance)
    {
        var n = flat(hitNormal).Normalized;
        _reflectData.Add((collider, n));
        var f = _rotation * Vector3.Forward;
        if (Vector3.Angle(n, f) > REFLECT_LIMIT_ANGLE)
        {
            _rotation = getLookRotation(f - (2f * Vector3.Dot(f, n) * n));
        }

        _prePosition = selfPos + (selfRot * Vector3.Forward * hitDistance);
        _position = _prePosition + (_rotation * Vector3.Forward * (range - hitDistance));
        if (isParticleCollision)
        {
            _particleCollisionParam._pos = _prePosition;
            _particleCollisionParam._rot = _rotation;
            calcHitParticleCollision();
        }
        else
        {
            calcHitDefault(_prePosition, getPosition());
        }

        _isReflect = true;
    }
}
