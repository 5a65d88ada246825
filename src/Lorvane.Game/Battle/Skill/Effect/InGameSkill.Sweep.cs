/*
 * Finds what the skill touches in a step and hands each contact to registHitTarget, whose true
 * answer ends the test in progress. calcHitDefault takes one travel segment: it gathers shots for
 * a skill that targets them, or else overlaps the volume at the start and then sweeps it forward.
 * calcHitParticleCollision instead tests the particle's shapes between two poses, keeping the last
 * one in _particleCollisionParam. Contacts with units and the stage are the master's alone, while
 * shots are gathered on every member.
 */
namespace Lorvane.Game.Battle;

// The tests of a step's volume: a segment swept by the skill's shape, or its particle's own shapes.
public sealed partial class InGameSkill
{
    /// <summary>Tests one segment of the skill's travel.</summary>
    public void calcHitDefault(Vector3 start, Vector3 end)
    {
        var r = Data._rangeRadius * getScaleSize();
        var v = end - start;
        var l = v.Length;
        // A travel longer than LongStep is swept along its own direction; a shorter one uses the
        // skill's facing, as its direction says little.
        var q = l > LongStep ? lookAlong(v) : _rotation;
        // This branch must stay ahead of the master check, or the other members would gather no
        // shots.
        if (isNormalShotSkill)
        {
            touchShots(start, v, r);
            return;
        }

        if (!IsMaster || PhysicsManager is not { } physics)
        {
            return;
        }

        // The overlap catches what the volume already touches, which the sweep leaves out. A skill
        // that stands still has only this test.
        if (overlapAtStart(physics, start, r, l))
        {
            return;
        }

        if (r >= MinCast && l >= MinCast)
        {
            sweep(physics, start, r, q * Vector3.Forward, l);
        }
    }

    private bool overlapAtStart(InGamePhysicsManager physics, Vector3 start, float r, float l)
    {
        // The capsule reaches _effectRange ahead of the start along the skill's facing, not its
        // travel. Scale changes the radius only: at range 5 and scale 2 the tip is still 5 away.
        var tip = start + (_rotation * Vector3.Forward * Data._effectRange);
        using var colliders = new QueryCopy<Collider>((BattleSkillCollisionType)Data._collisionType switch
        {
            BattleSkillCollisionType.Ball => physics.OverlapSphere(start, r, _hitLayerMask, HitType.Skill, QueryTag),
            BattleSkillCollisionType.Capsule => physics.OverlapCapsule(start, tip, r, _hitLayerMask, HitType.Skill, QueryTag),
            BattleSkillCollisionType.All => physics.OverlapBox(start, AllHalfExtents, _rotation, _hitLayerMask, HitType.Skill, QueryTag),
            _ => [],
        });
        foreach (var collider in colliders)
        {
            if (collider == _preHitCollider)
            {
                continue;
            }

            // An overlap reports no surface, so the direction from the contact back to the start
            // serves as the normal, and the distance is 0.
            var h = ownerPosition(physics, collider) ?? collider.ClosestPoint(start);
            if (registHitTarget(false, start, _rotation, l, collider, h, (start - h).Normalized, 0f))
            {
                return true;
            }
        }

        return false;
    }

    private void sweep(InGamePhysicsManager physics, Vector3 start, float r, Vector3 dir, float l)
    {
        var tip = start + (_rotation * Vector3.Forward * Data._effectRange);
        using var hits = new QueryCopy<InGameCollisionHit>((BattleSkillCollisionType)Data._collisionType switch
        {
            BattleSkillCollisionType.Ball => physics.SphereCast(start, r, dir, l, _hitLayerMask, HitType.Skill, QueryTag),
            BattleSkillCollisionType.Capsule => physics.CapsuleCast(start, tip, r, dir, l, _hitLayerMask, HitType.Skill, QueryTag),
            BattleSkillCollisionType.All => physics.BoxCast(start, AllHalfExtents, dir, _rotation, l, _hitLayerMask, HitType.Skill, QueryTag),
            _ => [],
        });
        foreach (var hit in hits)
        {
            // Contacts nearer than MinCast belong to overlapAtStart, which has already run; taking
            // them here would register them twice.
            if (hit.distance < MinCast || hit.collider is null || hit.collider == _preHitCollider)
            {
                continue;
            }

            var h = ownerPosition(physics, hit.collider) ?? hit.pos;
            if (registHitTarget(false, start, _rotation, l, hit.collider, h, hit.normal, hit.distance))
            {
                return;
            }
        }
    }

    /// <summary>Where a unit is hit: at its own place, unless it is the stage or no unit at all.</summary>
    private static Vector3? ownerPosition(InGamePhysicsManager physics, Collider collider) =>
        physics.getReplicator(collider) is InGameReplicatorBase owner and not InGameProgress and IInGameGraphicTransform transform
            ? transform.getPosition()
            : null;

    /// <summary>
    /// Finds the enemy or player shots the skill touches, on every member. The distance is measured to the part of the line that
    /// the skill covered this step: the whole line would let a moving shield erase shots anywhere ahead of or behind it.
    /// </summary>
    private void touchShots(Vector3 start, Vector3 v, float r)
    {
        if (r < MinCast || ReplicatorManager?.AttackManager is not { } attacks)
        {
            return;
        }

        // EnemyNormalShot takes shots owned by enemies; any other target type that gets here takes
        // those of strike machines.
        var enemyShots = (BattleSkillTargetType)Data._targetType == BattleSkillTargetType.EnemyNormalShot;
        var lengthSq = v.LengthSquared;
        foreach (var command in attacks.RunningCommandsNow)
        {
            var owner = InGameReplicatorTypes.replicatorOf(command.Entry._ownId);
            if (command is not IInGameGraphicTransform shot || (enemyShots ? owner is not InGameEnemyBase : owner is not InGameStrikeMachineBase))
            {
                continue;
            }

            var p = shot.getPosition();
            // The fraction of the travel nearest to the shot. For a travel of 4 units and a shot 6
            // ahead, 24 / 16 = 1.5 is clamped to 1, so the distance is measured from the end, 2
            // units away. A skill that did not move uses its start, which avoids dividing by zero.
            var along = lengthSq < float.Epsilon ? 0f : Maths.Clamp01(Vector3.Dot(p - start, v) / lengthSq);
            if (!checkHitSphere(p, command.getAttackRadius(), start + (v * along), r))
            {
                continue;
            }

            // Checked before the buffer grows, so the count stays within MAX_HIT_COUNT and further
            // shots are left out.
            if (_hitNormalAttackCommandCnt >= MAX_HIT_COUNT)
            {
                return;
            }

            resizeHitNormalShotCommands(_hitNormalAttackCommandCnt + 1, _hitNormalAttackCommandCnt);
            _hitNormalAttackCommands[_hitNormalAttackCommandCnt++] = command;
        }
    }

    /// <summary>Tests the particle's own shapes between the last tested pose and this one, on the master.</summary>
    public void calcHitParticleCollision()
    {
        if (!IsMaster || _particleCollision is not { } particle)
        {
            return;
        }

        var now = new InGameParticleCollision.Param(_nowTime.diffTime(_startTime), getPosition(), _rotation, getScaleSize());
        // Too little time since the last tested pose, as in a pause, leaves that pose in place, so
        // the next test covers the whole span. The first call is let through whatever its time.
        if (_initParticleCollisionParam && now._time - _particleCollisionParam._time < MinCast)
        {
            return;
        }

        _initParticleCollisionParam = true;
        // Normals are asked for only where the wall behaviour turns the skill by the surface it
        // meets.
        var useNormal = (BattleSkillCollisionBehaviorType)Data._wallCollisionBehavior is BattleSkillCollisionBehaviorType.ReflectionVector
            or BattleSkillCollisionBehaviorType.Follow or BattleSkillCollisionBehaviorType.ReflectionVectorRandomOffsetRot25
            or BattleSkillCollisionBehaviorType.ReflectionVectorRandomOffsetRot45;
        var count = particle.checkHit(_particleCollisionParam, now, _particleCollisionHits, useNormal, _hitLayerMask, HitType.Skill, QueryTag, false);

        // A bounce re-tests the rest of the path with this same buffer, so this step's hits are copied out first.
        using var hits = new QueryCopy<InGameCollisionHit>(_particleCollisionHits.AsSpan(0, count));
        // Read once before the loop, so each hit is registered from the same pose even if
        // registering one changes the stored pose.
        var selfPos = _particleCollisionParam._pos;
        var selfRot = _particleCollisionParam._rot;
        var range = Vector3.Distance(selfPos, getPosition());
        foreach (var hit in hits)
        {
            if (hit.collider is null || hit.collider == _preHitCollider || PhysicsManager is not { } physics)
            {
                continue;
            }

            var h = ownerPosition(physics, hit.collider) ?? hit.pos;
            if (registHitTarget(true, selfPos, selfRot, range, hit.collider, h, hit.normal, hit.distance))
            {
                return;
            }
        }

        // Reached only when no hit ended the test; after one that did, this pose does not
        // overwrite the stored one.
        _particleCollisionParam = now;
    }
}
