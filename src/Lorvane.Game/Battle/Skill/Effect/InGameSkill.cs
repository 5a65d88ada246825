namespace Lorvane.Game.Battle;

/// <summary>
/// The general, data-driven skill: a shot, beam, blast, orbiting or homing projectile, healing zone, knock-back field, shield or
/// launcher, or a sub-effect of one. Every member places and moves it alike from the same creation data and seed; only its state
/// travels, and its hits, attacks and sub-effects are its master's.
/// </summary>
public sealed partial class InGameSkill : InGameSkillBase, IInGameSkillRpc, IInGameAttackOwner, IInGameGraphicTransform, IInGameForceMoveSkill
{
    public const int MAX_HIT_COUNT = 100;

    /// <summary>A facing further than this from a wall's normal points into the wall.</summary>
    public const float REFLECT_LIMIT_ANGLE = 90.0f;

    /// <summary>Strike ships feel a knock-back ten times the skill's own speed.</summary>
    private const float ForceMoveSpeedScale = 10f;

    private const float SecondsPerDataFrame = 1f / FIXED_FPS;

    private float _deltaTime;
    private InGameTime _nowTime;
    private InGameTime _preTime;
    private bool _isInitialized;
    private FwMultiplayStateSimpleController<InGameSkill, State> _stateCtrlValue = new(State.In);
    private InGameTime _stateTimer;
    private InGameTime _effectDeleyTime;
    private Vector3 _position;
    private Vector3 _prePosition;
    private Quaternion _rotation = Quaternion.Identity;
    private float _rotationAngleY;
    private float _moveRotationDistance;
    private Vector3 _offsetAroundPosition;
    private int _positionNodeCount;
    private readonly FwRandom _random = new();
    private InGameGraphicsObjectId _startParticleGrapId = InGameGraphicsObjectId.Invalid;
    private readonly List<InGameGraphicsObjectId> _hitParticleGrapIds = [];
    private InGameGraphicsObjectId _deathParticleGrapId = InGameGraphicsObjectId.Invalid;
    private Vector3 _subEffectStartPosition;
    private InGameTime _startTime;
    private float _nowMoveSpeed;
    private float _nowGravitySpeed;
    private float _nowRotateSpeed;
    private float _nowForceMoveSpeed;
    private Vector3 _offsetPos;
    private Quaternion _offsetRot = Quaternion.Identity;
    private InGameGraphicsObjectId _reflectionLaserGraphicsId = InGameGraphicsObjectId.Invalid;
    private IInGameReflectionLaserSkillLine? _grapReflectionLaserSkillLine;
    private float _nowInductionMoveSpeed;
    private InGameGraphicsObjectId _skillEffectModelGraphicsId = InGameGraphicsObjectId.Invalid;

    public InGameSkill() => _stateCtrlValue.setObject(this);

    public enum State
    {
        In = 0,
        Attack = 1,
        Dead = 2,
        Out = 3,
        End = 4,
    }

    /// <summary>One corner of a bending laser.</summary>
    public struct PositionNode(Vector3 position, Quaternion rotation)
    {
        public Vector3 _position = position;
        public Quaternion _rotation = rotation;
    }

    /// <summary>The skill's state, the one thing its master sends.</summary>
    [SerializeSyncField]
    public FwMultiplayStateSimpleController<InGameSkill, State> _stateCtrl { get => _stateCtrlValue; set => _stateCtrlValue = value; }

    public State CurrentState => _stateCtrlValue.getCurrentState();

    private InGameSkillManager.InGameSkillEffectData Data => SkillEffectData!;

    private static IInGameAttackPresentation? Presentation => ReplicatorManager?.AttackPresentation;

    private static IInGameSkillPresentation? SkillPresentation => ReplicatorManager?.SkillPresentation;

    public override void postPhysicsUpdate()
    {
        if (_isInitialized)
        {
            base.postPhysicsUpdate();
        }
    }

    public override void onDestroy()
    {
        ReplicatorManager?.removeUpdate(this);
        release(ref _startParticleGrapId);
        release(ref _deathParticleGrapId);
        release(ref _reflectionLaserGraphicsId);
        release(ref _skillEffectModelGraphicsId);
        _grapReflectionLaserSkillLine = null;
        foreach (var id in _hitParticleGrapIds)
        {
            Presentation?.releaseObject(id);
        }

        _hitParticleGrapIds.Clear();
        base.onDestroy();
    }

    private static void release(ref InGameGraphicsObjectId id)
    {
        if (id.IsValid)
        {
            Presentation?.releaseObject(id);
        }

        id = InGameGraphicsObjectId.Invalid;
    }

    public override void attackEffect(InGameAttackCommand attackCommand)
    {
    }

    public Vector3 getPosition() => _position + _offsetAroundPosition;

    public Quaternion getRotation() => _rotation;

    public Vector3 getScale() => Vector3.One * getScaleSize();

    public override bool isVisible() => CurrentState < State.End;

    public override bool isEnableDash() => false;

    public override InGameTime getStartTime() => _startTime;

    /// <summary>Grows from the start scale to the end scale over the effect time; an endless skill keeps its start scale.</summary>
    public float getScaleSize()
    {
        var data = SkillEffectData;
        if (data is null)
        {
            return 1f;
        }

        var start = _startTime.Time;
        var end = _startTime.addTime(data._effectTime).Time;
        var t = start == end ? 0f : Maths.Clamp01((_nowTime.Time - start) / (end - start));
        return data._startScale + ((data._endScale - data._startScale) * t);
    }

    public float getForceMoveSpeed() => _nowForceMoveSpeed * ForceMoveSpeedScale;

    float IInGameForceMoveSkill.getForceMoveOffcetAngle() => getForceMoveOffcetAngle();

    /// <summary>Whether the skill has used up the hits it may deal; a negative budget never runs out.</summary>
    public bool checkHitCount() => Data._strengthPower >= 0 && _totalHitCount >= Data._strengthPower;

    public InGameStrikeShip? getPlayerStrikeShip() => _strikeShip;

    public void syncPosAndRot(Vector3 position, Quaternion rotation) => (_position, _rotation) = (position, rotation);

    /// <summary>Whether the skill knocks that unit back now.</summary>
    public bool isEnableForceMove(FwMultiplayReplicatorId selfId)
    {
        if (SkillEffectData is not { } data || !checkValidTime(data._forceMoveStartFrame, data._forceMoveEndFrame, true, true))
        {
            return false;
        }

        return (BattleSkillForceMoveTargetType)data._forceMoveTargetType switch
        {
            BattleSkillForceMoveTargetType.Self => AttackerId == selfId,
            BattleSkillForceMoveTargetType.OwnTeam => AttackerId != selfId,
            BattleSkillForceMoveTargetType.SelfAndOwnTeam => true,
            BattleSkillForceMoveTargetType.HitTarget => TargetReplicatorId == selfId,
            _ => false,
        };
    }

    /// <summary>
    /// Whether a window of data frames, counted from the skill's start, is active: in every step whose clock lies in it and,
    /// with <paramref name="isCheckPreTime"/>, in the one step that leaves it.
    /// </summary>
    public bool checkValidTime(float startFrame, float endFrame, bool isCheckNowTime, bool isCheckPreTime)
    {
        if (startFrame == endFrame)
        {
            return false;
        }

        var (s, e) = windowOf(startFrame, endFrame);
        var active = isCheckNowTime && s <= _nowTime && _nowTime <= e;
        return isCheckPreTime && s <= _preTime && _preTime <= e ? active || _nowTime > e : active;
    }

    /// <summary>The data frames of this step that lie in a window; a step that enters it counts in full.</summary>
    public float getValidDeltaFrame(float startFrame, float endFrame)
    {
        if (startFrame == endFrame)
        {
            return 0f;
        }

        var (s, e) = windowOf(startFrame, endFrame);
        if (s <= _nowTime && _nowTime <= e)
        {
            return _deltaTime * FIXED_FPS;
        }

        return s <= _preTime && _preTime <= e ? e.diffTime(_preTime) * FIXED_FPS : 0f;
    }

    private (InGameTime Start, InGameTime End) windowOf(float startFrame, float endFrame) =>
        (_startTime.addTime(startFrame * SecondsPerDataFrame), _startTime.addTime(endFrame * SecondsPerDataFrame));

    /// <summary>What the skill homes in on and follows: its target, or its attacker for a self-centred skill.</summary>
    public InGameReplicatorBase? getLockOnTargetReplicator() => (BattleSkillInductionPriorityType)Data._inductionPriorityType switch
    {
        BattleSkillInductionPriorityType.Normal or BattleSkillInductionPriorityType.LockOn => InGameReplicatorTypes.replicatorOf(TargetReplicatorId),
        BattleSkillInductionPriorityType.Self => Attacker,
        _ => null,
    };

    /// <summary>Faces along a direction with world up; a direction too short to tell gives no turn.</summary>
    public static Quaternion getLookRotation(Vector3 direction) =>
        direction.LengthSquared < 9.9999994e-11f ? Quaternion.Identity : Quaternion.LookRotation(direction, Vector3.Up);

    /// <summary>Looks along a direction when it is long enough to have one.</summary>
    private static Quaternion lookAlong(Vector3 d) => d.Length > Maths.TinyLength ? getLookRotation(d.Normalized) : Quaternion.Identity;

    private static Vector3 flat(Vector3 d) => new(d.X, 0f, d.Z);

    private static Vector3 positionOf(InGameReplicatorBase? unit) => (unit as IInGameGraphicTransform)?.getPosition() ?? Vector3.Zero;

    private static Quaternion rotationOf(InGameReplicatorBase? unit) => (unit as IInGameGraphicTransform)?.getRotation() ?? Quaternion.Identity;
}
