namespace Lorvane.Game.Battle;

/// <summary>
/// An aiming phase before an attack: a ring that grows on its attacker, gathers targets inside it, marks them and, when fired,
/// sends one sub-effect per shot at them in turn. Every member runs the ring itself; only its state travels, and only its
/// master fires.
/// </summary>
public partial class InGameSkillLockon : InGameSkillBase, IInGameGraphicTransform, IInGameLockOnSkill
{
    /// <summary>The search centre sits this far above the ring's foot.</summary>
    private static readonly Vector3 SearchLift = new(0f, 1.6f, 0f);

    private bool _isInitialized;
    private FwMultiplayStateSimpleController<InGameSkillLockon, State> _stateCtrlValue = new(State.In);
    private InGameTime _stateTimer;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private readonly FwRandom _random = new();
    private IInGameLockonSkillAim? _grapLockonSkillAim;
    private InGameTime _startTime;
    private Vector3 _offsetPos;
    private Quaternion _offsetRot = Quaternion.Identity;
    private uint _fireCnt;
    private float _searchAngle;
    private uint _targetCnt;
    private List<InGameReplicatorBase> _targets = [];
    private readonly Dictionary<FwMultiplayReplicatorId, InGameGraphicsObjectId> _lockonParticleList = [];
    private InGameTime _subSkillEntryTime;
    private bool _isTargetLottery;

    public InGameSkillLockon() => _stateCtrlValue.setObject(this);

    public enum State
    {
        In = 0,
        Wait = 1,
        Out = 2,
        End = 3,
    }

    /// <summary>Which lock-on of an attacker shows the attacker's aim rings, and their view.</summary>
    public struct ActiveEffectId(FwMultiplayReplicatorId ownId, InGameGraphicsObjectId graphicsId)
    {
        public FwMultiplayReplicatorId ownId = ownId;
        public InGameGraphicsObjectId graphicsId = graphicsId;
    }

    [SerializeSyncField]
    public FwMultiplayStateSimpleController<InGameSkillLockon, State> _stateCtrl { get => _stateCtrlValue; set => _stateCtrlValue = value; }

    public State CurrentState => _stateCtrlValue.getCurrentState();

    /// <summary>
    /// Aim ownership, one entry per attacker. It belongs to the battle's skill manager: a map kept across battles would carry
    /// stale owners into the next, where solo ids repeat and a new lock-on would never get its ring.
    /// </summary>
    private static Dictionary<FwMultiplayReplicatorId, ActiveEffectId>? _activeEffectDic => SkillManager?.LockonAims;

    public uint MaxLockonCount => SkillLockonData?.max_lockon_count ?? 0;

    public uint AttackCount => SkillLockonData?.attack_count ?? 0;

    protected InGameSkillManager.InGameSkillEffectData? Data => SkillEffectData;

    private static IInGameAttackPresentation? Presentation => ReplicatorManager?.AttackPresentation;

    private BattleSkillProcessType ProcessType => (BattleSkillProcessType)(Data?._processTypeId ?? 0);

    public override bool isVisible() => CurrentState is State.In or State.Wait or State.Out;

    public override bool isEnableDash() => CurrentState is State.In or State.Wait;

    public bool isWaitState() => CurrentState == State.Wait;

    public override InGameTime getStartTime() => _startTime;

    public virtual bool isMaxRange() => _isInitialized && isWaitState() && Data is { } data && InGameTime.Now >= _startTime.addTime(data._effectTime);

    public virtual bool existLockonTarget() => _isInitialized && isWaitState() && _targetCnt > 0;

    public virtual void changeOutState(InGameTime entryTime)
    {
        if (!isWaitState())
        {
            return;
        }

        _subSkillEntryTime = entryTime;
        _stateCtrlValue.changeState(State.Out, 0);
    }

    /// <summary>Markers show to the lock-on's own pilot, and always for an enemy's lock-on.</summary>
    public bool isVisibleLockonMarker() =>
        !IsPlayer || (IsMaster && ReplicatorManager?.SelfPlayer?.ControlStrikeShip is { } control && control.ReplicatorId == AttackerId);

    public Vector3 getPosition() => _position;

    public Quaternion getRotation() => _rotation;

    public Vector3 getScale() => Vector3.One * ringScale();

    private float ringScale()
    {
        if (Data is not { } data)
        {
            return 1f;
        }

        var k = data._effectTime == 0f ? 0f : Maths.Clamp01(InGameTime.Now.diffTime(_startTime) / data._effectTime);
        return data._startScale + (k * (data._endScale - data._startScale));
    }

    private float ringRadius() => (Data?._rangeRadius ?? 0f) * ringScale();

    private Vector3 searchCentre() => _position + (_rotation * SearchLift);

    public override void update()
    {
        if (_isInitialized && !(ReplicatorManager?.Progress?.isGameStop() ?? false))
        {
            _stateCtrlValue.update();
        }
    }
}
