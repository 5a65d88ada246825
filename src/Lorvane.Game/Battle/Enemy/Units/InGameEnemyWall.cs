/*
 * Runs a breakable wall as a small state machine on top of the enemy base class. After initialize
 * fetches the settings and resource and builds the hit object, the wall waits hidden in Init until
 * spawnRequest raises it through In to Searching, where it stands. Each update first turns a dead
 * status into the Dead state, then derives the object state, then runs the current state's
 * handler, and last matches the hit object's activity to the wall's visibility. Dead leads to Out,
 * which ends in End unless the manager reports a respawn, and respawnSync starts the cycle again
 * at In.
 */
using AnimationType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

/// <summary>
/// A breakable wall of the stage. The enemy manager keeps, spawns and counts it like an enemy, but it never moves or attacks:
/// it stands as a solid obstacle, takes the players' hits (a barrier first, then HP), and disappears once broken.
/// </summary>
public sealed partial class InGameEnemyWall : InGameEnemyBase, IInGameGraphicTransformState
{
    private const long InTimeMs = 500;
    private const long OutTimeMs = 3000;

    private EnemySettingParam? _param;
    /// <summary>
    /// Null when there is no manager to ask; animation lengths then count as 0 and no hit object is
    /// made.
    /// </summary>
    private InGameGimmickEnemyResource? _resource;
    private SceneObject? _hitObject;
    private List<Collider> _colliders = [];
    /// <summary>
    /// Start of the current damage reaction. Min lies far in the past, so no reaction is running
    /// before the first hit.
    /// </summary>
    private InGameTime _damageTime = InGameTime.Min;
    private InGameObjectState _objectState = InGameObjectState.__Invalid__;
    private InGameTime _objectStateChangeTime;
    /// <summary>
    /// Time at which the current state was last seen at step 0; the handlers measure their waits
    /// from it.
    /// </summary>
    private InGameTime _stateInitTime;
    private bool _visible = true;

    public InGameEnemyWall()
    {
        _stateCtrl = new FwMultiplayStateSimpleController<InGameEnemyWall, State>(this, State.Init);
    }

    /// <summary>
    /// The order matters: update lets any state up to Attack fall into Dead, and updateObjectState
    /// treats Dead and everything after it as dead. A new state has to go on the right side of that
    /// line.
    /// </summary>
    public enum State
    {
        Init = 0,
        In = 1,
        Searching = 2,
        Detected = 3,
        Attack = 4,
        Dead = 5,
        Out = 6,
        End = 7,
    }

    /// <summary>Barrier left; hits wear it down before the HP.</summary>
    [SerializeSyncField]
    public float _barrierDurability { get; set; }

    [SerializeSyncField]
    public int _barrierHpRatioIndex { get; set; }

    /// <summary>When the wall finished dying, from which its revival is timed.</summary>
    [SerializeSyncField]
    public InGameTime _spawnTimer { get; set; } = InGameTime.Min;

    [SerializeSyncField]
    public FwMultiplayStateSimpleController<InGameEnemyWall, State> _stateCtrl { get; set; }

    public State CurrentState => _stateCtrl.getCurrentState();

    private static InGameTime Now => InGameTime.Now;

    /// <summary>
    /// The manager, settings and resource may each be missing, and the wall still reaches Init
    /// without them. The hit object needs _resource, so it is created after the lookup.
    /// </summary>
    public override void initialize()
    {
        base.initialize();
        var manager = InGameEnemyManager.Instance;
        _param = manager?.getSettingParam(Index);
        _resource = manager?.getResource(Index);
        (_barrierDurability, _barrierHpRatioIndex, _spawnTimer) = (0f, 0, InGameTime.Min);
        createHitObject();
        (_objectState, _objectStateChangeTime) = (InGameObjectState.Wait, Now);

        _stateCtrl.setObject(this);
        _stateCtrl.registerState(State.Init, static wall => wall.stateInit());
        _stateCtrl.registerState(State.In, static wall => wall.stateIn());
        _stateCtrl.registerState(State.Searching, static wall => wall.stateSearching());
        _stateCtrl.registerState(State.Dead, static wall => wall.stateDead());
        _stateCtrl.registerState(State.Out, static wall => wall.stateOut());
        _stateCtrl.registerState(State.End, static _ => { });
        _stateCtrl.changeState(State.Init);
        initializeStatus();
    }

    /// <summary>The wall's own colliders, turned solid and placed at its spot.</summary>
    private void createHitObject()
    {
        _hitObject = _resource?.setPhisicsObject(InGameColliderType.CollisionGimmick, ReplicatorId);
        if (_hitObject is null)
            return;
        // Inactive children are included, so that colliders on parts switched off at this moment
        // are found too. Triggers are then disabled, which leaves just the solid colliders to
        // block and be hit.
        _colliders = _hitObject.GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var collider in _colliders.Where(collider => collider.IsTrigger))
            collider.Enabled = false;
        placeHitObject();
    }

    private void placeHitObject() => _hitObject?.Transform.SetPose(getPosition(), getRotation());

    public override void onDestroy()
    {
        // The object may already have been destroyed with its scene, so it is checked before
        // Destroy; the reference is dropped either way.
        if (_hitObject.IsAlive())
            _hitObject.Destroy();
        _hitObject = null;
    }

    public override void spawnRequest()
    {
        base.spawnRequest();
        // Only a wall still waiting in Init is raised, so a repeated request cannot restart one
        // that already stands or is dying.
        if (CurrentState == State.Init)
        {
            _visible = true;
            _stateCtrl.changeState(State.In);
        }
    }

    /// <summary>
    /// Resets the life but, unlike respawnSync, makes no state change of its own.
    /// </summary>
    public override void respawnRequest()
    {
        base.respawnRequest();
        resetLife();
    }

    /// <summary>A member told of a new life resets the wall and raises it again.</summary>
    public override void respawnSync()
    {
        resetLife();
        _stateCtrl.changeState(State.In);
    }

    /// <summary>
    /// Clears the barrier and revival timer and puts the hit object back at the wall's current
    /// position, so that nothing of the previous life carries over.
    /// </summary>
    private void resetLife()
    {
        (_barrierDurability, _barrierHpRatioIndex) = (0f, 0);
        placeHitObject();
        (_objectState, _spawnTimer, _objectStateChangeTime) = (InGameObjectState.Wait, InGameTime.Min, Now);
    }

    public override void update()
    {
        // The upper bound keeps a dead wall from entering Dead again on every update while it is
        // in Dead, Out or End.
        if (Status?.isDead() == true && CurrentState <= State.Attack)
            _stateCtrl.changeState(State.Dead);
        updateObjectState();

        // Twice a step, so that a state's first two steps can fall in one frame.
        for (var pass = 0; pass < 2; pass++)
        {
            // Stamped before the handler runs, because the handler moves on from step 0. The later
            // steps then measure from the moment the state began.
            if (_stateCtrl.getStateStep() == 0)
                _stateInitTime = Now;
            _stateCtrl.update();
        }

        if (_hitObject is not null && _hitObject.IsActive != isVisible())
            _hitObject.SetActive(isVisible());
    }

    private void updateObjectState()
    {
        var now = Now;
        if (CurrentState >= State.Dead)
        {
            // The change time is written once on entering, so the death is timed from its start
            // and not from the latest update.
            if (_objectState != InGameObjectState.Dead)
                (_objectState, _objectStateChangeTime) = (InGameObjectState.Dead, now);
            return;
        }

        // A hit at 10.0 s with a 0.5 s damage animation gives Damage until 10.5 s. The change time
        // is the hit's own time, so a new hit restarts the reaction.
        var damageLength = _resource?.getAnimLength(AnimationType.Damage, 0) ?? 0f;
        if (now < _damageTime.addTime(damageLength))
        {
            (_objectState, _objectStateChangeTime) = (InGameObjectState.Damage, _damageTime);
            return;
        }

        // Coming back from Damage or Dead restarts the clock of the waiting state; a wall already
        // in Wait or Run keeps its old time.
        if (_objectState is not (InGameObjectState.Wait or InGameObjectState.Run))
            _objectStateChangeTime = now;
        _objectState = InGameObjectState.Wait;
    }

    private void stateInit() => _visible = false;

    /// <summary>
    /// Step 0 only moves on; the later step holds the wall for InTimeMs, 500 ms, before it counts
    /// as standing.
    /// </summary>
    private void stateIn()
    {
        _visible = true;
        if (_stateCtrl.getStateStep() == 0)
            _stateCtrl.nextStep();
        else if (Now >= _stateInitTime.addMilliseconds(InTimeMs))
            _stateCtrl.changeState(State.Searching);
    }

    private void stateSearching()
    {
        _visible = true;
        if (_stateCtrl.getStateStep() == 0)
            _stateCtrl.nextStep();
    }

    private void stateDead()
    {
        if (_stateCtrl.getStateStep() == 0)
        {
            // The sound plays once, at step 0. Without settings, a table or a matching row it is
            // skipped, and the death goes on all the same.
            if (_param is not null && DataTableBattleGimmick._MasterTable is { } gimmicks && gimmicks.TryFindByid(_param._id, out var record))
                InGameShipSound.playSE(_hitObject?.Transform.Position ?? getPosition(), record.se_name);
            _stateCtrl.nextStep();
        }
        else if (Now >= _stateInitTime.addTime(_resource?.getAnimLength(AnimationType.Dead, 0) ?? 0f))
        {
            _spawnTimer = Now;
            _stateCtrl.changeState(State.Out);
        }
    }

    private void stateOut()
    {
        if (_stateCtrl.getStateStep() == 0)
        {
            _visible = false;
            _stateCtrl.nextStep();
        }
        else if (!(InGameEnemyManager.Instance?.checkRespawn(Index) ?? false) && Now >= _stateInitTime.addMilliseconds(OutTimeMs))
        {
            _stateCtrl.changeState(State.End);
        }
    }
}
