/*
 * Runs one enemy from spawn to removal and holds the state the rest of the class works on.
 * initialize() reads the settings and builds status, motion, bodies and attacks in an order where
 * later steps use earlier ones. After that update() handles death, stun, phases, state, colliders
 * and movement in turn, and postPhysicsUpdate() applies the push-back once physics has run. The
 * spawn, respawn and clone requests switch the state controller, and onDestroy() gives back
 * graphics and bodies. Several synced values live in helper objects such as _motion and _phase,
 * which the serialized properties read and write directly.
 */
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy of a battle. Every member runs the same steps for it; the master alone makes the choices that last (seeds, attacks,
/// contact damage, drops), and the others follow its synced targets, timers and state. The position itself is not synced: each
/// member moves its own copy toward the synced targets.
/// </summary>
public sealed partial class InGameEnemy : InGameEnemyBase, IInGameEnemyRpc, IInGamePhaseOwner, IInGameGraphicsEnemy
{
    /// <summary>
    /// The order carries meaning: isAlive() is everything below Dead, isExisting() the range from
    /// In to CloneDelete, canRevive() Dead and up. A new state must be placed so that these
    /// comparisons still hold.
    /// </summary>
    public enum State
    {
        Init = 0,
        In = 1,
        Searching = 2,
        Detected = 3,
        Attack = 4,
        Clone = 5,
        CloneDelete = 6,
        Dead = 7,
        End = 8,
    }

    public enum SearchingMoveType
    {
        MoveParam = 0,
        Random = 1,
    }

    /// <summary>The ship slots of a team, each of which the enemy may touch or target.</summary>
    internal const int TOUCH_SLOT_COUNT = 4;
    /// <summary>The top of the level table: an enemy's hit points and damage climb from level 1 to here, and no further.</summary>
    public const int TOP_LEVEL = 100;
    private const float LEVEL_SPAN = TOP_LEVEL - 1;
    private const float PERCENT = 100f;

    private EnemySettingParam _param = new();
    private InGameGimmickEnemyResource? _resource;
    private int _damage;
    private DataRecordBattleAttack? _shotAttack;
    private DataRecordBattleAttack? _chargeAttack;
    private DataRecordBattleAttack? _rapidShotAttack;
    private DataRecordBattleAttack? _bombAttack;
    private DataRecordBattleAttack? _tornadoAttack;
    private SearchingMoveType _searchingMoveType;
    private Vector3 _direction = Vector3.Forward;
    private float _moveSpeed;
    private float _turnSpeed;
    private bool _isBoss;
    private int _level;
    private uint _attackId;
    private float _attackInterval;
    private readonly EnemyPhaseCursor _phase = new();
    private int _spawnIndexValue;
    private InGameTime _spawnTimerValue = InGameTime.Min;
    private FwMultiplaySyncRandom _randomValue = new();
    private FwMultiplayReplicatorId _targetIdValue;
    private InGameTime _targetSetTimeValue;
    private InGameTime _attackTimerValue = InGameTime.Min;
    private readonly EnemyCompoundAttack _compound = new();
    private List<uint> _attackActionValue = [];
    private readonly EnemyHitBody _body = new();
    private readonly EnemyMotion _motion = new();
    private InGamePushHit? _pushHitValue;
    private int _graphicsId;

    /// <summary>The view that draws this enemy, among the battle's graphics.</summary>
    public int GraphicsId => _graphicsId;
    private int _extraGraphicsId;
    private InGameAttackCommandCharge? _chargeAttackCommand;
    private InGameTime _cloneTime = InGameTime.Min;
    private readonly EnemyCycleTimes _cycleTimes = new();
    private bool _isSearchMove;
    private bool _hasAttacked;
    private readonly EnemyVolleys _volleys = new();
    private bool _isWallReflectMove;
    private bool _isWarpMove;
    private bool _isRabbit;
    private bool _isRabbitEscDir;
    private InGameTime _StateInTime;
    private bool _hasPhases;
    private float _guardOutAnimTime;
    private int _damageAnimMinDmg;
    private readonly EnemyPresentation _look = new();
    /// <summary>
    /// Steers more than drawing: colliders, push body and contact damage are off while this is
    /// false, and a hidden enemy moves only if it warps.
    /// </summary>
    private bool _visible;
    private int _cloneIndex = -1;
    private readonly EnemyContactDamage _contactDamage = new();
    private bool _isControl;
    private bool _isRandomTurn;
    private FwMultiplayStateSimpleController<InGameEnemy, State> _stateCtrlValue = new(State.Init);
    private InGameTime _stateInitTime;

    /// <summary>
    /// The controller needs its owner before the first state change.
    /// </summary>
    public InGameEnemy() => _stateCtrlValue.setObject(this);

    public Element Element { get; set; }

    public bool isInvincible { get; set; }

    public List<FwMultiplayReplicatorId> hitTargets { get; } = [];

    // The synced members; their names are the wire names, so they keep the fields' own spelling.
    [SerializeSyncField] public List<uint> _attackAction { get => _attackActionValue; set => _attackActionValue = value; }

    [SerializeSyncField] public InGameTime _attackTimer { get => _attackTimerValue; set => _attackTimerValue = value; }

    [SerializeSyncField] public int _phaseAttackIndex { get => _phase.AttackIndex; set => _phase.AttackIndex = value; }

    [SerializeSyncField] public InGameEnemyPhaseMachine? _phaseMachine { get => _phase.Machine; set => _phase.Machine = value; }

    [SerializeSyncField] public InGameTime _phaseTimer { get => _phase.Timer; set => _phase.Timer = value; }

    [SerializeSyncField] public FwMultiplaySyncRandom _random { get => _randomValue; set => _randomValue = value; }

    [SerializeSyncField] public int _spawnIndex { get => _spawnIndexValue; set => _spawnIndexValue = value; }

    [SerializeSyncField] public InGameTime _spawnTimer { get => _spawnTimerValue; set => _spawnTimerValue = value; }

    [SerializeSyncField] public FwMultiplayStateSimpleController<InGameEnemy, State> _stateCtrl { get => _stateCtrlValue; set => _stateCtrlValue = value; }

    [SerializeSyncField] public FwMultiplayReplicatorId _targetId { get => _targetIdValue; set => _targetIdValue = value; }

    [SerializeSyncField] public Vector3 _targetPos { get => _motion.TargetPos; set => _motion.TargetPos = value; }

    [SerializeSyncField] public float _targetPosTimer { get => _motion.TargetPosTimer; set => _motion.TargetPosTimer = value; }

    [SerializeSyncField] public Quaternion _targetRot { get => _motion.TargetRot; set => _motion.TargetRot = value; }

    [SerializeSyncField] public InGameTime _targetRotTimer { get => _motion.TargetRotTimer; set => _motion.TargetRotTimer = value; }

    [SerializeSyncField] public InGameTime _targetSetTime { get => _targetSetTimeValue; set => _targetSetTimeValue = value; }

    public AttackInfo _attackInfo { get => _compound.Info; set => _compound.Info = value; }

    public InGamePushHit? _pushHit { get => _pushHitValue; set => _pushHitValue = value; }

    public int SpawnIndex => _spawnIndexValue;

    /// <summary>The damage of one hit at the enemy's level, which every damage value of its settings multiplies.</summary>
    public int ContactDamage => _damage;

    public State CurrentState => _stateCtrlValue.getCurrentState();

    public int CurrentStep => _stateCtrlValue.getStateStep();

    private InGameEnemyManager Manager => InGameEnemyManager.Instance ?? throw new InvalidOperationException("No enemy manager runs.");

    /// <summary>
    /// Null where Manager throws: code that can run without a manager, such as onDestroy(), goes
    /// through this with a null check.
    /// </summary>
    private IInGameEnemyBattle? Battle => InGameEnemyManager.Instance?.Battle;

    private static InGameTime Now => InGameTime.Now;

    public override void initialize()
    {
        base.initialize();
        // Only the master draws a seed; the others get theirs through the synced _random, so that
        // everyone's draws agree.
        if (IsMaster)
            _randomValue.Seed = SharedRandom.next();
        var manager = Manager;
        _param = manager.getSettingParam(Index);
        _resource = manager.getResource(Index);
        lookUpAttacks();
        _attackActionValue = [];
        _level = manager.getEnemyLevel(Index);
        Element = InGameEnemyManager.isNoiseBattle() ? manager.getNoiseEnemyElement(Index) : (Element)_param._attributeId;
        // createStatus() reads _param, _level and Element, so these come first; the damage
        // animation threshold further down needs the max HP this yields.
        initializeStatus();
        _damage = levelValue(_param._damageMin, _param._damageMax);
        _motion.UpdateTime = _spawnTimerValue = InGameTime.Min;
        if (InGameConfig.ENEMY_IS_TOUCH_DAMAGE)
            _contactDamage.arm(TOUCH_SLOT_COUNT);

        placeAtSpawn();
        _moveSpeed = _param._moveParam._moveSpeed;
        _turnSpeed = _param._moveParam._turnSpeed;
        _isWallReflectMove = _param._moveParam.hasMoveAction(MoveAction.WallReflect);
        _isWarpMove = _param._moveParam.hasMoveAction(MoveAction.Warp);
        _isRabbit = _param._resouceName == InGameEnemyResource.Rabbit;
        _guardOutAnimTime = _resource?.getAnimLength(InGameGimmickEnemyResource.AnimationType.GuardOut, 0) ?? 0;
        // The setting is a percentage of max HP, clamped to 0 to 100. With 25 and a max HP of 50
        // the result is 12.5, which rounds to the even 12.
        _damageAnimMinDmg = (int)MathF.Round(Maths.Clamp01(_param._damageAnimHp / PERCENT) * getMaxHp(), MidpointRounding.ToEven);
        _hasPhases = _param._phaseGroup != 0;
        _isControl = manager.getEnemyMoveController(Index) != null;
        _sweep.reset(Now);
        _compound.Info = new AttackInfo();
        // Emptied first, so that the shot types added by the next call land in group 0, where
        // volleyGroupOf() looks for an enemy without phases.
        _volleys.clearGroups();
        initializePhasesOrShots(manager);
        _searchingMoveType = manager.getDataType(Index) == InGameEnemyDataType.Gimmick || _param._moveParam._isRouteMove
            ? SearchingMoveType.MoveParam
            : SearchingMoveType.Random;
        createHitObject();
        // Relies on the order of the enum: every type above Zako counts as a boss.
        _isBoss = manager.getBossType(Index) > InGameEnemyBossType.Zako;
        createPushHit();
        placeHitObject(false);
        setObjectState(InGameObjectState.Wait);
        initializeState();
    }

    public override InGameStatus? createStatus(uint characterSubId)
    {
        var manager = Manager;
        // Max HP climbs in a straight line with the level: from 1000 to 10900, level 11 has a rate
        // of 10/99 and so about 2000.
        var maxHp = _param._hpMin + ((_param._hpMax - _param._hpMin) * levelRate());
        var baseStatus = new InGameStatus.BaseStatus(
            ReplicatorId, InGameStatus.CharacterType.Enemy, Index, characterSubId, Now, Element, maxHp, 0, 0, 0, 0, 0, 0, 0,
            _param._teamId, manager.getEnemyTargetType(Index));
        return registerStatus(baseStatus);
    }

    public override void update()
    {
        base.update();
        var state = CurrentState;
        // Death is taken up from Searching to CloneDelete. An enemy whose HP runs out during In
        // dies once it reaches Searching, and the upper bound keeps the next update from entering
        // Dead and adding the score again.
        if (isStatusDead() && state is >= State.Searching and <= State.CloneDelete)
        {
            if (InGameEnemyManager.isNoiseBattle())
                Battle?.addScore(_level, getMaxHp(), distanceToTeamBase(), this);
            _stateCtrlValue.changeState(State.Dead, 0);
        }

        // Stands before the stun check, so the barrier is kept up to date for a stunned enemy too.
        updateInvBarrier();
        if (isAlive() && isStun())
        {
            updateObjectState();
            updateHpGauge();
            // The stunned enemy skips phase, state, contact damage and movement. Its motion clock
            // still follows Now, so that it does not lag by the length of the stun.
            _motion.UpdateTime = Now;
            return;
        }

        updateObjectState();
        if (_hasPhases)
            updatePhase();
        updateState();
        updateHpGauge();
        // Computed after the state step, so a change of state or visibility made there reaches the
        // colliders in the same update.
        var active = _visible && isAlive();
        _pushHitValue?.setActive(active);
        _body.setActive(active);
        // Only the master deals contact damage; otherwise each member would count the same touch.
        if (InGameConfig.ENEMY_IS_TOUCH_DAMAGE && active && IsMaster && !isCharging())
            checkTouchDamage();
        // A warping enemy is not active while hidden but still has to move to its new spot; other
        // hidden enemies stay where they are.
        if (active || (_isWarpMove && isAlive() && !_visible))
        {
            updateMove();
            updatePushHit();
        }
    }

    public override void postPhysicsUpdate()
    {
        base.postPhysicsUpdate();
        applyPushBack();
    }

    public override void spawnRequest()
    {
        base.spawnRequest();
        if (CurrentState == State.Init)
            _stateCtrlValue.changeState(State.In, 0);
    }

    public override void respawnRequest()
    {
        base.respawnRequest();
        // Back to Init, from which spawnRequest() can take it on; respawnSync() skips that wait
        // and enters In.
        resetLife(State.Init);
    }

    public override void respawnSync() => resetLife(State.In);

    /// <summary>A clone takes its place in the ring around its boss; one that is already out only turns its colliders off.</summary>
    public override void cloneRequest(Vector3 initPos, int cloneIndex)
    {
        offCollider();
        _cloneIndex = cloneIndex;
        if (CurrentState == State.Init)
            _stateCtrlValue.changeState(State.Clone, 0);
    }

    /// <summary>
    /// Taken from any state, without a check, so a clone that has not finished appearing goes too.
    /// </summary>
    public void deleteCloneRequest()
    {
        offCollider();
        _stateCtrlValue.changeState(State.CloneDelete, 0);
    }

    public void setForceEnd() => _stateCtrlValue.changeState(State.End, 0);

    public override void onDestroy()
    {
        base.onDestroy();
        _phase.release();
        // With the manager already gone Battle is null and the releases are skipped.
        Battle?.releaseGraphics(_graphicsId);
        Battle?.releaseGraphics(_extraGraphicsId);

        _body.destroy();
        _look.endHpGauge();

        // The sphere belongs to the solver's slots, which would otherwise fill up with dead enemies.
        _pushHitValue?.Dispose();
        _pushHitValue = null;
    }

    public override Vector3 getPosition() => _motion.Position;

    public override Quaternion getRotation() => _motion.Rotation;

    public override Vector3 getScale() => new(_param._scale, _param._scale, _param._scale);

    public override bool isVisible() => _visible;

    public override bool isExisting()
    {
        var state = CurrentState;
        // A dead enemy counts as existing while it is still visible; Init and End never do.
        return state is >= State.In and <= State.CloneDelete || (state == State.Dead && _visible);
    }

    /// <summary>
    /// Goes by the state, not by HP: at 0 HP the enemy stays alive until update() moves it to Dead.
    /// isDowned() covers that gap.
    /// </summary>
    public override bool isAlive() => CurrentState < State.Dead;

    /// <summary>
    /// The state must be Dead or End, and the revival time, counted from _spawnTimerValue, must lie
    /// fully behind: at exactly that time the answer is still false.
    /// </summary>
    public override bool canRevive() => CurrentState >= State.Dead && _spawnTimerValue.addTime(_param._revival) < Now;

    public override string getName() => _param._name;

    /// <summary>
    /// 0 without a status, so an enemy not yet set up reads as empty, though isStatusDead() does
    /// not call it dead.
    /// </summary>
    public override int getHp() => Status?.getHpNow() ?? 0;

    public override int getMaxHp() => Status?.getMaxHpNow() ?? 0;

    public float getHpRatio() => Status?.getHpRate(Now) ?? 0;

    public override EnemySettingParam getEnemySettingParam() => _param;

    public override (float Offset3d, float Offset2d) getDamageUIOffset() => (_param._hpGaugeOffset3d, _param._hpGaugeOffset2d);

    public override bool isProtectAbnormalState() => false;

    public int getWaitMotionIndex() => _look.WaitMotionIndex;

    public int getDamageMotionIndex() => _look.DamageMotionIndex;

    public int getAttackMotionIndex() => _look.AttackMotionIndex;

    public float getAttackWindUp() => fireDelay();

    public InGameEnemyPhaseAction? getCurrentPhaseAction() => _phase.Current;

    public void offCollider() => _body.offColliders();

    public static bool isNoiseBattle() => InGameEnemyManager.isNoiseBattle();

    public static bool isNoiseHighScoreBattle() => InGameEnemyManager.isNoiseHighScoreBattle();

    /// <summary>
    /// Goes from 0 at level 1 to 1 at TOP_LEVEL and is clamped beyond. LEVEL_SPAN being a float
    /// keeps the division from being an integer one, which would give 0 for levels 1 to 99.
    /// </summary>
    private float levelRate() => Maths.Clamp01((_level - 1) / LEVEL_SPAN);

    /// <summary>
    /// Truncates: 10 to 20 at level 50 is 10 + 10 * 49/99, about 14.9, and comes out as 14.
    /// </summary>
    private int levelValue(int min, int max) => (int)(min + ((max - min) * levelRate()));

    private void lookUpAttacks()
    {
        _shotAttack = getRecordAttack(_param._shotAttackID);
        _chargeAttack = getRecordAttack(_param._chargeAttackID);
        _rapidShotAttack = getRecordAttack(_param._rapidShotAttackID);
        _bombAttack = getRecordAttack(_param._bombAttackID);
        _tornadoAttack = getRecordAttack(_param._tornadoAttackID);
    }

    private void initializePhasesOrShots(InGameEnemyManager manager)
    {
        if (_hasPhases)
        {
            // The machine has to be in place before it gets its owner. This branch adds no volley
            // group and does not call attackStateTimeCalc().
            _phase.start(manager.getPhaseMachine(Index));
            _phase.Machine?.setOwner(this, Work);
            return;
        }

        _volleys.addGroup(findShotTypes(_param._shotTypeId));
        _volleys.resetCounters(1);
        attackStateTimeCalc();
    }

    private void placeAtSpawn()
    {
        _motion.place(_param._spawnPos, Quaternion.AngleAxis(_param._initRot, Vector3.Up));
        _direction = _motion.Rotation * Vector3.Forward;
    }

    /// <summary>
    /// Puts place, phase and state back to the start. The motion is reset before placeHitObject(),
    /// so the colliders follow to the spawn point. HP is not touched here.
    /// </summary>
    private void resetLife(State next)
    {
        _spawnTimerValue = InGameTime.Min;
        _motion.reset(_param._spawnPos, Quaternion.AngleAxis(_param._initRot, Vector3.Up));
        placeHitObject(false);
        _phase.restart();
        setObjectState(InGameObjectState.Wait);
        _stateCtrlValue.changeState(next, 0);
    }

    private float distanceToTeamBase()
    {
        var basePush = Battle?.getSelfStrikeBase()?.PushHit;
        // No base body means the farthest possible distance, no push body of its own means 0; the
        // base is checked first, so it decides when both are missing.
        if (basePush == null)
            return float.MaxValue;
        return _pushHitValue == null ? 0 : _pushHitValue.getDistance(basePush);
    }

    /// <summary>The battle_attack row of an id; the "none" id reads row 0.</summary>
    public static DataRecordBattleAttack? getRecordAttack(uint id) =>
        DataTableBattleAttack._Data?.getRecordFromIndexKey(id == MasterValue.NoId ? 0 : id, true);

    public static DataRecordBattleWideLaser? getRecordWideLaser(uint id) => DataTableBattleWideLaser._Data?.getRecordFromIndexKey(id, true);

    /// <summary>
    /// A table that is not loaded, or a lookup that returns null, gives an empty view, so callers
    /// need no null check.
    /// </summary>
    internal static RecordRangeView<DataRecordBattleAttackShotType> findShotTypes(uint shotTypeId) =>
        DataTableBattleAttackShotType._Data?.findByShotTypeId(shotTypeId) ?? RecordRangeView<DataRecordBattleAttackShotType>.Empty;

    private bool hasAttackAction(AttackAction action) => _attackActionValue.Contains((uint)action);

    /// <summary>The plan of a compound attack: which sub-attacks fire next, and when each last fired.</summary>
    public sealed class AttackInfo
    {
        public List<int> _nextAttackIndex = [];
        public SortedDictionary<int, InGameTime> _prevAttackTime = [];

        /// <summary>
        /// Times left over from fired sub-attacks count too, even when nothing is queued.
        /// </summary>
        public bool hasEntries() => _nextAttackIndex.Count > 0 || _prevAttackTime.Count > 0;

        /// <summary>
        /// Empties both in place, so whoever holds the collections sees them cleared.
        /// </summary>
        public void AllClear()
        {
            _nextAttackIndex.Clear();
            _prevAttackTime.Clear();
        }
    }

    // The enemy's reads and writes of its unit status: HP, barriers and stuns; the group-bound invincibility is the guard's.

    public int BarrierHp => Status?.getStatusNow().hp.barrierHp ?? 0;

    public bool isBarrierActive() => BarrierHp > 0;

    public bool isInvBarrierActive() => _isInvBarrier;

    public bool _isInvBarrier => Status?.isInvincible() ?? false;

    public override bool isBarrier() => BarrierHp >= 1 || _isInvBarrier;

    private bool isStatusDead() => Status?.isDead() ?? false;

    /// <summary>Shot down, or already falling: what is left of it is its fall, which goes on once the fight is decided.</summary>
    public bool isDowned() => isStatusDead() || !isAlive();

    private bool isStun() => Status?.isStun() ?? false;

    /// <summary>The summed move-speed rate of the status now, as a fraction: ups minus downs.</summary>
    private float getMoveSpeedAddRate()
    {
        if (Status == null)
            return 0;
        var now = Now;
        var speed = (int)eStatusType.MoveSpeed;
        // Percent to fraction: ups of 30 and downs of 10 give 0.2, and downs that outweigh the ups
        // give a negative rate.
        return (Status.getEffectValue(now, EffectType.StatusRateUp, speed) - Status.getEffectValue(now, EffectType.StatusRateDown, speed)) * 0.01f;
    }

    /// <summary>
    /// The barrier's HP travels in value1; with the end time at Max it does not run out by time.
    /// </summary>
    private void raiseBarrier(int barrierHp) =>
        Status?.addStatus(ReplicatorId, Now, EffectType.Barrier, Status.createHandle(), value1: barrierHp, endTime: InGameTime.Max);

    /// <summary>Damage (a negative add) or recovery (a positive one) from now, credited to the attacker.</summary>
    public void addHp(int add, Multiplay.FwMultiplayReplicatorId attacker, bool critical, int attackType)
    {
        // The status takes damage as a positive amount, so -40 is passed on as 40; 0 does nothing,
        // and recovery drops critical and attackType.
        if (add < 0)
            Status?.addStatusDamageNow(attacker, -add, critical, attackType);
        else if (add > 0)
            Status?.addStatusRecoverNow(attacker, add);
    }

    public void healHp(int heal, Multiplay.FwMultiplayReplicatorId attacker)
    {
        // Negative amounts are ignored rather than turned into damage; 0, unlike in addHp(), is
        // still passed on as a recovery.
        if (heal >= 0)
            Status?.addStatusRecoverNow(attacker, heal);
    }
}
