namespace Lorvane.Game.Battle;

// How a skill moves in a step: it follows a unit, orbits, homes in, flies and falls, and builds up the push it gives.
public sealed partial class InGameSkill
{
    /// <summary>Homing aims at a unit's chest, this far above its foot.</summary>
    private static readonly Vector3 HomingAimLift = new(0f, 1.65f, 0f);

    private const float HomingSearchRange = 100f;
    private const float HomingSearchAngle = 180f;
    private const float SameFacingDot = 0.999999f;

    public void updateMove()
    {
        var data = Data;
        _prePosition = getPosition();
        var moving = checkValidTime(data._moveStartFrame, data._moveEndFrame, true, true);
        var homing = checkValidTime(data._inductionStartFrame, data._inductionEndFrame, true, true);
        if (!moving && !homing)
        {
            follow(data);
        }

        if (checkValidTime(data._rotateStartFrame, data._rotateEndFrame, true, true))
        {
            orbit(data, moving);
        }
        else
        {
            if (homing)
            {
                home(data);
            }

            if (moving)
            {
                flyAndFall(data);
            }
        }

        if (checkValidTime(data._forceMoveStartFrame, data._forceMoveEndFrame, true, true))
        {
            _nowForceMoveSpeed = clampStep(_nowForceMoveSpeed, data._forceMoveChangeSpeed, data._forceMoveMaxSpeed);
        }

        _subEffectStartPosition = getPosition();
    }

    private float clampStep(float speed, float change, float max) => Math.Clamp(speed + (change * _deltaTime), -MathF.Abs(max), MathF.Abs(max));

    // The position follows with the facing from before this step's turn.
    private void follow(InGameSkillManager.InGameSkillEffectData data)
    {
        var target = getLockOnTargetReplicator();
        switch ((BattleSkillFollowPosType)data._posFollowType)
        {
            case BattleSkillFollowPosType.OriginPos:
                _position = positionOf(Origin);
                break;
            case BattleSkillFollowPosType.LockOnTargetPos when target is not null:
                _position = positionOf(target) + InGameSkillManager.OriginPosOffset + (_rotation * _offsetPos);
                break;
            case BattleSkillFollowPosType.SelfPos:
                _position = positionOf(Attacker) + InGameSkillManager.OriginPosOffset + (_rotation * _offsetPos);
                break;
        }

        _rotation = (BattleSkillFollowRotType)data._rotFollowType switch
        {
            BattleSkillFollowRotType.SelfRot => rotationOf(Attacker) * _offsetRot,
            BattleSkillFollowRotType.LockOnTargetRot when target is not null => rotationOf(target) * _offsetRot,
            BattleSkillFollowRotType.OriginRot => rotationOf(Origin),
            BattleSkillFollowRotType.LeaveMasterRot => lookAlong(flat(getPosition() - positionOf(Attacker))) * _offsetRot,
            BattleSkillFollowRotType.LeaveOriginRot => lookAlong(flat(getPosition() - positionOf(Origin))) * _offsetRot,
            _ => _rotation,
        };
    }

    // The orbit turns about the skill's own place; its reported height stays the centre's.
    private void orbit(InGameSkillManager.InGameSkillEffectData data, bool moving)
    {
        var frames = getValidDeltaFrame(data._rotateStartFrame, data._rotateEndFrame);
        if (moving)
        {
            var moveFrames = getValidDeltaFrame(data._moveStartFrame, data._moveEndFrame);
            _nowMoveSpeed = clampStep(_nowMoveSpeed, data._accelerationMoveSpeed, data._maxMoveSpeed);
            _moveRotationDistance += moveFrames * _nowMoveSpeed;
        }

        _nowRotateSpeed = clampStep(_nowRotateSpeed, data._rotateChangeSpeed, data._rotateMaxSpeed);
        var o = Quaternion.AngleAxis(_rotationAngleY, Vector3.Up) * new Vector3(0f, 0f, _moveRotationDistance);
        _offsetAroundPosition = new Vector3(o.X, 0f, o.Z);
        _rotationAngleY = wrapAngle(_rotationAngleY + (frames * _nowRotateSpeed));
    }

    private void home(InGameSkillManager.InGameSkillEffectData data)
    {
        switch ((BattleSkillInductionBehaviorType)data._inductionBehaviorType)
        {
            case BattleSkillInductionBehaviorType.Rot:
                turnToward(data);
                break;
            case BattleSkillInductionBehaviorType.MoveVec:
                var frames = getValidDeltaFrame(data._inductionStartFrame, data._inductionEndFrame);
                var toAttacker = flat(positionOf(Attacker) - getPosition());
                var d = toAttacker.Length > Maths.TinyLength ? lookAlong(toAttacker) * Vector3.Forward : Vector3.Forward;
                _nowInductionMoveSpeed = clampStep(_nowInductionMoveSpeed, data._inductionAccelerationMoveSpeed, data._inductionMaxMoveSpeed);
                _position += d * (_nowInductionMoveSpeed * frames);
                break;
        }
    }

    // Turns at most the homing rate toward the target's chest.
    private void turnToward(InGameSkillManager.InGameSkillEffectData data)
    {
        var target = getLockOnTargetReplicator() as IInGameGraphicTransform
            ?? InGameEnemyManager.Instance?.getNearTarget(getPosition(), _rotation * Vector3.Forward, HomingSearchRange, HomingSearchAngle);
        if (target is null)
        {
            return;
        }

        var desired = lookAlong(target.getPosition() + HomingAimLift - getPosition());
        var dot = MathF.Abs(Quaternion.Dot(_rotation, desired));
        var angle = 2f * MathF.Acos(Math.Min(dot, 1f)) * Maths.RadToDeg;
        _rotation = dot > SameFacingDot || angle == 0f
            ? desired
            : Quaternion.Slerp(_rotation, desired, MathF.Min(1f, data._inductionYaw * _deltaTime / angle));
    }

    // Speeds change before they move the skill; a positive fall speed moves it down.
    private void flyAndFall(InGameSkillManager.InGameSkillEffectData data)
    {
        var frames = getValidDeltaFrame(data._moveStartFrame, data._moveEndFrame);
        _nowMoveSpeed = clampStep(_nowMoveSpeed, data._accelerationMoveSpeed, data._maxMoveSpeed);
        _position += _rotation * Vector3.Forward * (_nowMoveSpeed * frames);
        _nowGravitySpeed = clampStep(_nowGravitySpeed, data._accelerationGravitySpeed, data._maxGravitySpeed);
        _position += Vector3.Down * (_nowGravitySpeed * frames);
    }

    // A laser that bends off walls and enemies: its corners are traced anew every step on every member, and its hits are tested
    // along each of its segments.
    /// <summary>What a bending laser bounces off: enemies, the stage and area walls.</summary>
    private const InGameColliderTypeMask BendLineMask = (InGameColliderTypeMask)100;

    private static DataRecordBattleSkillReflection? reflectionRow(uint reflectionId) =>
        DataTableBattleSkillReflection._MasterTable is { } table && table.TryFindByreflection_id(reflectionId, out var row) ? row : null;

    private void createReflectionLaserSkillLine(InGameSkillManager.InGameSkillEffectData data)
    {
        if (reflectionRow(data._reflectionId) is not { } row || SkillPresentation is not { } skills)
        {
            return;
        }

        _reflectionLaserGraphicsId = skills.createReflectionLaserSkillLine(row.res_id, row.line_width * DISTANCE_UNIT, row.limit_count, row.limit_after_type,
            row.root_particle, row.root_particle_scale, row.reflection_particle, row.reflection_particle_scale, row.end_particle, row.end_particle_scale, AttackerId);
        _grapReflectionLaserSkillLine = skills.getReflectionLaserSkillLine(_reflectionLaserGraphicsId);
        _grapReflectionLaserSkillLine?.setLine(0, _positionNodes);
    }

    /// <summary>
    /// Traces the corners from the skill's pose. A line never holds more corners than the buffer: a limit past it, or none at
    /// all, stops at the buffer's end rather than writing beyond it.
    /// </summary>
    private void traceBendLine(InGameSkillManager.InGameSkillEffectData data)
    {
        var row = reflectionRow(data._reflectionId);
        var limit = row is { limit_count: >= 0 } ? row.limit_count : _positionNodes.Length;
        var pierceAfter = (BattleSkillReflectLimitAfterType?)row?.limit_after_type == BattleSkillReflectLimitAfterType.Pierce;
        _positionNodes[0] = new PositionNode(getPosition(), _rotation);
        _positionNodeCount = 1;
        var remaining = data._effectRange;
        var radius = data._rangeRadius * getScaleSize();
        while (true)
        {
            var last = _positionNodes[_positionNodeCount - 1];
            var d = last._rotation * Vector3.Forward;
            if (reflectOnce(last._position, d, radius, ref remaining) is not { } corner)
            {
                if (remaining >= MinCast)
                {
                    appendNode(new PositionNode(last._position + (d * remaining), last._rotation));
                }

                break;
            }

            if (!appendNode(corner))
            {
                break;
            }

            if (_positionNodeCount - 1 < limit)
            {
                continue;
            }

            if (remaining >= MinCast && pierceAfter)
            {
                var end = _positionNodes[_positionNodeCount - 1];
                appendNode(new PositionNode(end._position + (end._rotation * Vector3.Forward * remaining), end._rotation));
            }

            break;
        }

        _grapReflectionLaserSkillLine?.setLine(isVisible() ? _positionNodeCount : 0, _positionNodes);
    }

    private bool appendNode(in PositionNode node)
    {
        if (_positionNodeCount >= _positionNodes.Length)
        {
            return false;
        }

        _positionNodes[_positionNodeCount++] = node;
        return true;
    }

    // The first wall-like face of an enemy or the stage ahead turns the line; the corner lies where it met it.
    private PositionNode? reflectOnce(Vector3 origin, Vector3 d, float radius, ref float remaining)
    {
        if (radius < MinCast || remaining < MinCast || PhysicsManager is not { } physics)
        {
            return null;
        }

        foreach (var hit in physics.SphereCast(origin, radius, d, remaining, BendLineMask, HitType.Skill, QueryTag))
        {
            var kind = InGameReplicatorTypes.of(physics.getReplicator(hit.collider) as InGameReplicatorBase);
            if (hit.distance < MinCast || kind is not (InGameReplicatorTypes.Kind.Enemy or InGameReplicatorTypes.Kind.Stage) || MathF.Abs(hit.normal.Y) > WallNormalY)
            {
                continue;
            }

            remaining -= hit.distance;
            var turned = d - (2f * Vector3.Dot(d, hit.normal) * hit.normal);
            return new PositionNode(origin + (d * hit.distance), getLookRotation(turned));
        }

        return null;
    }
}
