namespace Lorvane.Game.Battle;

/// <summary>
/// The base of every battle skill: one row of the skill effect table brought to life at one place and time, the same on every
/// member from the same creation parameter, seed and entry time.
/// </summary>
public abstract partial class InGameSkillBase : InGameReplicatorBase, IInGameSkillBaseRpc, IInGameAttackInitiated
{
    /// <summary>The frames per second that the table's frame counts are written in.</summary>
    public const float FIXED_FPS = 60.0f;

    /// <summary>The table's distances are in hundredths of a unit.</summary>
    public const float DISTANCE_UNIT = 0.01f;

    protected InGameStrikeShip? _strikeShip;
    protected InGameEnemyBase? _enemy;
    protected IInGameGraphicTransform? _attackerTransform;
    protected IInGameGraphicTransform? _originTransform;
    protected InGameStatus? _attackerStatus;
    private InGameSkillManager.InGameSkillEffectData? _skillEffectData;

    public FwMultiplayReplicatorId AttackerId { get; private set; }

    /// <summary>The unit that started the chain; hits are reported to it.</summary>
    public FwMultiplayReplicatorId InitiatorId { get; private set; }

    /// <summary>What the skill was spawned from: the parent skill of a sub-effect, else the attacker.</summary>
    public FwMultiplayReplicatorId OriginId { get; private set; }

    public InGameReplicatorBase? Initiator { get; private set; }

    public InGameReplicatorBase? Attacker { get; private set; }

    public InGameReplicatorBase? Origin { get; private set; }

    public Vector3 StartPos { get; private set; }

    public Quaternion StartRot { get; private set; }

    public uint SkillEffectId { get; private set; }

    /// <summary>The start delay, in frames of 1/60 s.</summary>
    public float SkillEffectDeleyTime { get; private set; }

    public FwMultiplayReplicatorId TargetReplicatorId { get; private set; }

    public ulong RandomSeed { get; private set; }

    public bool IsPlayer { get; private set; }

    public SkillType SkillType { get; private set; }

    public InGameTime EntryTime { get; private set; }

    public uint SkillLevel { get; private set; }

    public InGameEnemySkillAttackTypeTeamId EnemySkillAttackTypeAndTeamId { get; private set; }

    protected static InGameReplicatorManager? ReplicatorManager => InGameManager.Instance?.ReplicatorManager;

    protected static InGameSkillManager? SkillManager => ReplicatorManager?.SkillManager;

    protected static InGamePhysicsManager? PhysicsManager => InGamePhysicsManager.Instance;

    /// <summary>The effect row at the skill's level, converted once.</summary>
    public InGameSkillManager.InGameSkillEffectData? SkillEffectData =>
        _skillEffectData ??= SkillManager?.getSkillEffectData(SkillEffectId, SkillLevel);

    /// <summary>The lock-on limits for the cube count that the local player's base carries now; none without a lock-on.</summary>
    public DataRecordBattleSkillLockon? SkillLockonData
    {
        get
        {
            if (SkillManager is null || SkillEffectData is not { _lockonId: not 0 } data)
            {
                return null;
            }

            var cubes = IsPlayer ? ReplicatorManager?.SelfPlayer?.StrikeBase?.getCubeCount() ?? 0 : 0;
            return DataTableBattleSkillLockon._Data?.selectQubeCountData(data._lockonId, (uint)cubes);
        }
    }

    /// <summary>Copies the creation parameter and finds the units; a skill whose attacker or origin is gone asks to be removed.</summary>
    /// <summary>The attacker's status is read no more once the skill has gone.</summary>
    public override void onDestroy() => _attackerStatus?.letGoAsAttacker();

    public override void initialize()
    {
        var parameter = Work.InitializeParameter as InGameSkillManager.InitializeParameter ?? new InGameSkillManager.InitializeParameter();
        (AttackerId, InitiatorId, OriginId) = (parameter.AttackerId, parameter.InitiatorId, parameter.OriginId);
        (StartPos, StartRot, SkillEffectId, SkillEffectDeleyTime) = (parameter.StartPos, parameter.StartRot, parameter.SkillEffectId, parameter.SkillEffectDeleyTime);
        (TargetReplicatorId, RandomSeed, SkillType, EntryTime) = (parameter.TargetReplicatorId, parameter.RandomSeed, parameter.SkillType, parameter.EntryTime);
        (SkillLevel, EnemySkillAttackTypeAndTeamId) = (parameter.SkillLevel, parameter.EnemySkillAttackTypeAndTeamId);
        Initiator = InGameReplicatorTypes.replicatorOf(InitiatorId);
        Attacker = InGameReplicatorTypes.replicatorOf(AttackerId);
        if (Attacker is { } attacker)
        {
            _strikeShip = attacker as InGameStrikeShip;
            _enemy = attacker as InGameEnemyBase;
            _attackerTransform = attacker as IInGameGraphicTransform;
            _attackerStatus = (attacker as IInGameGetStatus)?.getStatus();
            _attackerStatus?.holdAsAttacker();
            Origin = InGameReplicatorTypes.replicatorOf(OriginId);
            if (Origin is { } origin)
            {
                _originTransform = origin as IInGameGraphicTransform;
                IsPlayer = _enemy is null;
                return;
            }
        }

        Work.destroyRequest();
    }

    /// <summary>The attack kind the skill's damage and ability events count as.</summary>
    public InGameAttackType getAttackType() => attackTypeOf(SkillType);

    public static InGameAttackType attackTypeOf(SkillType skillType) => skillType switch
    {
        SkillType.Chara => InGameAttackType.SkillChara,
        SkillType.Strike => InGameAttackType.SkillStrike,
        SkillType.Ship => InGameAttackType.SkillShip,
        SkillType.Friend => InGameAttackType.SkillFriend,
        SkillType.Enemy or SkillType.EnemyDamageFromBuff => InGameAttackType.Enemy_Skill,
        SkillType.AbilityShot => InGameAttackType.Normal,
        _ => InGameAttackType.SkillOther,
    };

    /// <summary>A hit of the skill's attacks counts for the ship that started it.</summary>
    public override void attackHit(InGameAttackCommand attackCommand, FwMultiplayReplicatorId target)
    {
        if (Initiator is InGameStrikeShip ship)
        {
            ship.attackHit(attackCommand, target);
        }
    }

    public virtual bool isVisible() => false;

    public virtual bool isEnableDash() => false;

    public virtual InGameTime getStartTime() => EntryTime;

    public int getForceMoveOffcetAngle() => SkillEffectData?._forceMoveFireAngle ?? 0;

    public bool isForceMoveFollowAngle() => SkillEffectData?._forceMoveFollowAngle ?? false;

    public float getForceMoveResistableRate() => SkillEffectData?._forceMoveResistableRate ?? 0f;

    public int getMasterMoveSpeedLimitRate() => SkillEffectData?._masterMoveSpeedLimitRate ?? 0;

    public int getMasterRotateSpeedLimitRate() => SkillEffectData?._masterRotateSpeedLimitRate ?? 0;

    /// <summary>How long a skill that has ended stays before it is removed.</summary>
    protected const float EndSeconds = 1f;

    /// <summary>
    /// The last two steps of a skill's end, from step <paramref name="first"/>: it stays <see cref="EndSeconds"/> so that its last
    /// hits and particles play out, then asks to be removed.
    /// </summary>
    protected void stayThenRemove<TMethod, TState>(FwStateControllerBase<TMethod, TState> states, ref InGameTime timer, InGameTime now, int first = 0)
        where TMethod : Delegate
        where TState : struct, Enum
    {
        var step = states.getStateStep();
        if (step == first)
        {
            timer = now.addTime(EndSeconds);
            states.nextStep();
        }
        else if (step == first + 1 && now >= timer)
        {
            Work.destroyRequest();
            states.nextStep();
        }
    }
}
