namespace Lorvane.Game.Battle;

// Where and when a skill starts: after its delay, relative to its origin, offset by draws from its own seed.
public sealed partial class InGameSkill
{
    /// <summary>How far a skill looks for the nearest enemy when it starts at or faces one.</summary>
    private const float NearEnemySearchRange = 100f;

    private const float FullCircle = 360f;

    public override void initialize()
    {
        _isInitialized = false;
        base.initialize();
        if (Attacker is null)
        {
            return;
        }

        ReplicatorManager?.addUpdate(InGameReplicatorManager.UpdateOrder.Skill, this);
        _nowTime = _preTime = InGameTime.Now;
        _effectDeleyTime = _nowTime.addTime(SkillEffectDeleyTime * SecondsPerDataFrame);
        _stateCtrlValue.registerState(State.In, static skill => skill.stateIn());
        _stateCtrlValue.registerState(State.Attack, static skill => skill.stateAttack());
        _stateCtrlValue.registerState(State.Out, static skill => skill.stateOut());
        _stateCtrlValue.registerState(State.End, static skill => skill.stateEnd());
        _stateCtrlValue.changeState(State.In, 0);
        _random.setSeed(RandomSeed);
        initializeData();
    }

    /// <summary>Places the skill once its delay is over; false while it still waits.</summary>
    public bool initializeData()
    {
        if (_nowTime < _effectDeleyTime || SkillEffectData is not { } data)
        {
            return false;
        }

        _startTime = startTimeOf(data);
        drawOffsets(data);
        var referencePos = StartPos + (StartRot * _offsetRot * _offsetPos);
        var referenceForward = StartRot * _offsetRot * Vector3.Forward;
        var p = getOriginPosition(referencePos, referenceForward);
        var r = getOriginRotation(referencePos, referenceForward);
        _position = p + (r * _offsetPos);
        _rotation = r * _offsetRot;
        _subEffectStartPosition = getPosition();
        startSpeeds(data);
        if (!_initParticleCollisionParam)
        {
            _particleCollisionParam = new InGameParticleCollision.Param(_nowTime.diffTime(_startTime), getPosition(), _rotation, getScaleSize());
        }

        createStartLooks(data);
        _hitLayerMask = hitLayerOf((BattleSkillTargetType)data._targetType);
        _particleCollision = data._isParticleCollision ? PhysicsManager?.getParticleCollision(data._startParticleId) : null;
        _isInitialized = true;
        return true;
    }

    private InGameTime startTimeOf(InGameSkillManager.InGameSkillEffectData data) => (BattleSkillStartTimeType)data._startTimeType switch
    {
        BattleSkillStartTimeType.RootStartTime => EntryTime,
        BattleSkillStartTimeType.OriginStartTime when Origin is InGameSkillBase origin => origin.getStartTime(),
        _ => _nowTime,
    };

    private void drawOffsets(InGameSkillManager.InGameSkillEffectData data)
    {
        var rx = drawFloat(data._randomPosX);
        var ry = drawFloat(data._randomPosY);
        var rz = drawFloat(data._randomPosZ);
        var yaw = data._offsetYaw + drawInt(data._randomYaw);
        var pitch = data._offsetPitch + drawInt(data._randomPitch);
        _offsetPos = new Vector3(data._offsetPosX + rx, data._offsetPosY + ry, data._offsetPosZ + rz);
        _offsetRot = Quaternion.AngleAxis(yaw, Vector3.Up) * Quaternion.AngleAxis(pitch, Vector3.Right);
    }

    private float drawFloat(float range) => _random.random(-range, range);

    // A negative range is read as its size, so a bad row cannot stop the skill.
    private int drawInt(int range) => _random.random(-Math.Abs(range), Math.Abs(range));

    private void startSpeeds(InGameSkillManager.InGameSkillEffectData data)
    {
        _nowMoveSpeed = data._startMoveSpeed;
        _nowGravitySpeed = data._startGravitySpeed;
        _nowRotateSpeed = data._rotateStartSpeed;
        _moveRotationDistance = data._rotateStartDistance;
        _nowForceMoveSpeed = data._forceMoveStartSpeed;
        _nowInductionMoveSpeed = data._inductionStartMoveSpeed;
        _rotationAngleY = wrapAngle(_rotation.Euler.Y + data._rotateStartRot);
    }

    private static float wrapAngle(float y) => Math.Clamp(y - (MathF.Floor(y / FullCircle) * FullCircle), 0f, FullCircle);

    private void createStartLooks(InGameSkillManager.InGameSkillEffectData data)
    {
        var bendLine = (BattleSkillCollisionBehaviorType)data._wallCollisionBehavior == BattleSkillCollisionBehaviorType.ReflectionBendLine;
        if (data._startParticleId != InGameAttackCommand.NoParticle && !bendLine && Presentation is { } presentation)
        {
            _startParticleGrapId = presentation.createParticle(this, data._startParticleId, data._isFollowStartParticlePos, data._isFollowStartParticleRotate,
                data._isFollowStartParticleScale, getPosition(), _rotation, Vector3.One * data._startParticleScale);
        }

        if (bendLine)
        {
            createReflectionLaserSkillLine(data);
        }

        if (data._startModelId != -1 && SkillPresentation is { } skills)
        {
            _skillEffectModelGraphicsId = skills.createSkillEffectModel(this, data._startModelId);
        }
    }

    /// <summary>Where the skill starts from, before its own offset.</summary>
    public Vector3 getOriginPosition(Vector3 referencePos, Vector3 referenceForward) => (BattleSkillStartPosType)Data._startPosType switch
    {
        BattleSkillStartPosType.MasterPos => positionOf(Attacker) + InGameSkillManager.OriginPosOffset,
        BattleSkillStartPosType.LockOnTargetPos => getLockOnTargetReplicator() is { } target ? positionOf(target) + InGameSkillManager.OriginPosOffset : StartPos,
        BattleSkillStartPosType.NearEnemyPos => nearestFoe(referencePos, referenceForward, NearEnemySearchRange) is { } foe
            ? foe + InGameSkillManager.OriginPosOffset
            : StartPos,
        BattleSkillStartPosType.AbsolutePos => Vector3.Zero,
        _ => StartPos,
    };

    /// <summary>Which way the skill starts facing, before its own turn.</summary>
    public Quaternion getOriginRotation(Vector3 referencePos, Vector3 referenceForward)
    {
        var data = Data;
        switch ((BattleSkillStartRotType)data._startRotType)
        {
            case BattleSkillStartRotType.MasterRot:
                return rotationOf(Attacker);
            case BattleSkillStartRotType.LockOnTargetRot:
                return getLockOnTargetReplicator() is { } target ? rotationOf(target) : StartRot;
            case BattleSkillStartRotType.NearEnemyRot:
                return nearestFoe(referencePos, referenceForward, NearEnemySearchRange) is { } near
                    ? lookAlong(IsPlayer ? flat(near - referencePos) : near + InGameSkillManager.OriginPosOffset - referencePos)
                    : StartRot;
            case BattleSkillStartRotType.NeareEnemyInRangeRot:
                return nearestFoe(referencePos, referenceForward, data._searchEnemyRange, true) is { } inRange
                    ? lookAlong(inRange + InGameSkillManager.OriginPosOffset - referencePos)
                    : StartRot;
            case BattleSkillStartRotType.LeaveMasterRot:
                return lookAlong(flat(referencePos - positionOf(Attacker)));
            case BattleSkillStartRotType.AbsoluteRot:
                return Quaternion.Identity;
            case BattleSkillStartRotType.LockOnDirectionRot:
                return getLockOnTargetReplicator() is { } aim ? lookAlong(flat(positionOf(aim) - referencePos)) : StartRot;
            default:
                return StartRot;
        }
    }

    /// <summary>
    /// The nearest foe's place: for a player's skill the nearest enemy in range, for an enemy's skill the nearest living ship of
    /// this member's team (the lower start position on a tie).
    /// </summary>
    private Vector3? nearestFoe(Vector3 from, Vector3 forward, float range, bool shipsInRangeOnly = false)
    {
        if (IsPlayer)
        {
            return InGameEnemyManager.Instance?.getNearTarget(from, forward, range, FullCircle)?.getPosition();
        }

        Vector3? best = null;
        var bestDistance = shipsInRangeOnly ? range * range : float.PositiveInfinity;
        foreach (var ship in ownTeamShips())
        {
            var distance = (ship.getPosition() - from).LengthSquared;
            if (!ship.isDead() && distance <= bestDistance && (best is null || distance < (best.Value - from).LengthSquared))
            {
                best = ship.getPosition();
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The ships of this member's team at the four start positions, in that order.</summary>
    private static IEnumerable<InGameStrikeShip> ownTeamShips()
    {
        if (ReplicatorManager is not { SelfPlayer.ControlStrikeShip: { } control } replicators)
        {
            yield break;
        }

        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (replicators.getStrikeShip(control.TeamId, pos) is { } ship)
            {
                yield return ship;
            }
        }
    }
}
