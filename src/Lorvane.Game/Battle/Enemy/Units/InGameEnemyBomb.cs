/*
 * Runs one mine as a state machine that update drives. spawnRequest takes it from Init to In, and
 * the state methods then lead through Searching, Detected, Attack, Dead and Out to End; a death in
 * Searching or Detected jumps straight to Attack. State methods do their entry work at step 0 and
 * then measure time from _stateInitTime, which update stamps. The blast entry and the HP loss in
 * attackEffect and stateDead are left to the master, while particles, sound and visibility are
 * not. initialize has to run first, because it loads _param and registers the states.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A mine of the stage: it shows up, watches for strike ships and the base, and blows up a few seconds after it has seen one,
/// hurting every player unit in its range. A shot sets it off at once; it may come back as often as its revivals allow.
/// </summary>
public sealed partial class InGameEnemyBomb : InGameEnemyBase, IInGameGraphicTransformState
{
    /// <summary>
    /// The order of the values matters: isVisible, isAlive and canRevive compare states with &lt;
    /// and &gt;, so a new state has to be placed where those tests still hold.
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

    public const uint PARTICLE_EXPLOSION = 1;
    public const uint PARTICLE_HIT = 4;
    public const string SE_EXPLOSION = "SE_gimmick_bomb_explosion";

    private const long APPEAR_MS = 500;
    /// <summary>
    /// With a target seen at 10 s, Attack begins at about 17 s, the blast falls due at 17.2 s, Dead
    /// begins at 17.3 s, Out at 17.4 s and End at 20.4 s.
    /// </summary>
    private const float DETECTED_SECONDS = 7f;
    private const float ATTACK_SECONDS = 0.3f;
    private const float DEAD_SECONDS = 0.1f;
    private const float OUT_SECONDS = 3f;
    /// <summary>
    /// Shorter than ATTACK_SECONDS, so the blast falls due while the bomb is still in Attack and
    /// not yet hidden.
    /// </summary>
    private const float EXPLOSION_DELAY = 0.2f;
    private const float EXPLOSION_SCALE = 3f;

    /// <summary>
    /// The moment the bomb left Dead for Out, from which canRevive counts the revival time; Min
    /// until then and again after a return to the spawn point.
    /// </summary>
    private InGameTime _spawnTimerValue = InGameTime.Min;
    private EnemySettingParam _param = new();
    private InGameGimmickEnemyResource? _resource;
    private int _graphicsId;
    private SceneObject? _hitObject;
    private Collider[] _colliders = [];
    private FwMultiplayStateSimpleController<InGameEnemyBomb, State> _stateCtrlValue = new(State.Init);
    /// <summary>
    /// Stamped by update for as long as the state's step is 0, so it holds the start of the current
    /// state once the state has moved to step 1.
    /// </summary>
    private InGameTime _stateInitTime;
    private bool _visible = true;
    /// <summary>
    /// Stays Invalid: the damage the bomb deals itself in stateDead is credited to no unit.
    /// </summary>
    private readonly FwMultiplayReplicatorId _attacker = FwMultiplayReplicatorId.Invalid;

    public InGameEnemyBomb() => _stateCtrlValue.setObject(this);

    [SerializeSyncField] public InGameTime _spawnTimer { get => _spawnTimerValue; set => _spawnTimerValue = value; }

    [SerializeSyncField] public FwMultiplayStateSimpleController<InGameEnemyBomb, State> _stateCtrl { get => _stateCtrlValue; set => _stateCtrlValue = value; }

    public State CurrentState => _stateCtrlValue.getCurrentState();

    private IInGameEnemyBattle? Battle => InGameEnemyManager.Instance?.Battle;

    private static InGameTime Now => InGameTime.Now;

    public override void initialize()
    {
        base.initialize();
        var manager = InGameEnemyManager.Instance ?? throw new InvalidOperationException("No enemy manager runs.");
        _param = manager.getSettingParam(Index);
        _resource = manager.getResource(Index);
        _spawnTimerValue = InGameTime.Min;
        _graphicsId = Battle?.createEnemyGraphics(this, _param._id, true, false) ?? 0;
        _hitObject = _resource?.setPhisicsObject(InGameColliderType.CollisionGimmick, ReplicatorId);
        if (_hitObject != null)
        {
            // The argument true also collects colliders on inactive children; the triggers among
            // them are then switched off, which leaves the solid ones to be hit.
            _colliders = [.. _hitObject.GetComponentsInChildren<Collider>(true)];
            foreach (var collider in _colliders)
            {
                if (collider.IsTrigger)
                    collider.Enabled = false;
            }

            _hitObject.Transform.Position = _param._spawnPos;
        }

        // The states are registered before the first changeState, and the status comes last, since
        // createStatus reads _param.
        registerStates();
        _stateCtrlValue.changeState(State.Init, 0);
        initializeStatus();
    }

    public override InGameStatus? createStatus(uint characterSubId)
    {
        var manager = InGameEnemyManager.Instance!;
        // The bomb gets 1 HP whatever its settings say, so a single hit of any positive power
        // kills it.
        return registerStatus(new InGameStatus.BaseStatus(
            ReplicatorId, InGameStatus.CharacterType.Enemy, Index, characterSubId, Now, (Element)_param._attributeId, 1, 0, 0, 0, 0, 0, 0, 0,
            _param._teamId, manager.getEnemyTargetType(Index)));
    }

    public override void update()
    {
        base.update();
        // A shot bomb skips the rest of its search or countdown. Attack and the later states are
        // left out of the test, or a dead bomb would start its blast again on each update.
        if ((Status?.isDead() ?? false) && CurrentState is State.Searching or State.Detected)
            _stateCtrlValue.changeState(State.Attack, 0);
        // This comes before the state's own update, because the state method moves on to step 1
        // there and the start time would otherwise be missed.
        if (_stateCtrlValue.getStateStep() == 0)
            _stateInitTime = Now;
        _stateCtrlValue.update();
        // Done after the state step, so the physics object follows the visibility that step has
        // set; it is inactive in Init and In and again from Dead on.
        _hitObject?.SetActive(isVisible());
    }

    public override void spawnRequest()
    {
        base.spawnRequest();
        // Only a bomb still in Init starts; a request in a later state does not restart it.
        if (CurrentState == State.Init)
            _stateCtrlValue.changeState(State.In, 0);
    }

    public override void respawnRequest()
    {
        base.respawnRequest();
        returnToSpawn();
    }

    /// <summary>
    /// Unlike respawnRequest, which only puts the bomb back in place, this also starts the cycle
    /// again from In.
    /// </summary>
    public override void respawnSync()
    {
        returnToSpawn();
        _stateCtrlValue.changeState(State.In, 0);
    }

    public override void onDestroy()
    {
        base.onDestroy();
        Battle?.releaseGraphics(_graphicsId);
        _hitObject?.Destroy();
        // Cleared so that a later update or returnToSpawn passes over the destroyed object.
        _hitObject = null;
    }

    public override Vector3 getPosition() => _param._spawnPos;

    public override Quaternion getRotation() => Quaternion.AngleAxis(_param._initRot, Vector3.Up);

    public override bool isVisible() => CurrentState > State.In && _visible;

    public override bool isAlive() => CurrentState < State.Dead;

    /// <summary>
    /// With a revival of 5 s, a bomb that entered Out at 100 s may return from 105 s on.
    /// </summary>
    public override bool canRevive() => CurrentState >= State.Out && _spawnTimerValue.addTime(_param._revival) <= Now;

    public override int getHp() => Status?.getHpNow() ?? 0;

    public override int getMaxHp() => Status?.getMaxHpNow() ?? 0;

    public override EnemySettingParam getEnemySettingParam() => _param;

    public override (float Offset3d, float Offset2d) getDamageUIOffset() => (_param._hpGaugeOffset3d, _param._hpGaugeOffset2d);

    public override bool isProtectAbnormalState() => true;

    public InGameObjectState getObjectState() => InGameObjectState.Wait;

    public float getObjectStateTime() => Now.Time;

    /// <summary>Damage (negative) or recovery (positive) from now, credited to the attacker.</summary>
    public void addHp(int add, FwMultiplayReplicatorId attacker, int attackType)
    {
        if (add < 0)
            Status?.addStatusDamageNow(attacker, -add, false, attackType);
        else if (add > 0)
            Status?.addStatusRecoverNow(attacker, add);
    }

    /// <summary>A hit sets the bomb off: on its master, any positive power takes its one HP.</summary>
    public override void attackEffect(InGameAttackCommand command)
    {
        if (!IsMaster || Status == null)
            return;
        var power = command.getAttackPower(Status, 1);
        if (power <= 0)
            return;
        addHp(-power, command.Entry._ownId, (int)command.Entry._attackType);
        if (getHp() > 0)
            Work?.syncRequest();
    }

    /// <summary>The player units within the charge range, without duplicates; none when nothing is near.</summary>
    public FwMultiplayReplicatorId[]? findHitTargets() =>
        Battle?.PhysicsManager?.findUnitsInSphere(getPosition(), _param._chargeRange, InGameColliderTypeMask.DamagePlayer, ReplicatorId);

    /// <summary>Whether the collider nearest to the bomb within the distance belongs to a strike ship or base.</summary>
    public bool calcTarget(float distance)
    {
        var battle = Battle;
        var physics = battle?.PhysicsManager;
        if (physics == null)
            return false;
        // Only the nearest collider decides: if it has no source object or is no target of the
        // battle, the answer is false even when a valid target lies farther off.
        var colliders = physics.OverlapSphere(getPosition(), distance, InGameColliderTypeMask.DamagePlayer);
        if (colliders.Length == 0)
            return false;
        Collider? nearest = null;
        var best = float.MaxValue;
        foreach (var collider in colliders)
        {
            // Squared lengths give the same order without a square root. The distance runs to the
            // collider's transform, not its surface, and a tie keeps the first one found.
            var sqr = (collider.Transform.Position - getPosition()).LengthSquared;
            if (sqr < best)
            {
                best = sqr;
                nearest = collider;
            }
        }

        var id = physics.getSourceObject(nearest)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
        return id.IsValid && battle!.getTarget(id) != null;
    }

    private void returnToSpawn()
    {
        if (_hitObject != null)
            _hitObject.Transform.Position = _param._spawnPos;
        _spawnTimerValue = InGameTime.Min;
    }

    private void registerStates()
    {
        _stateCtrlValue.registerState(State.Init, _ => { });
        _stateCtrlValue.registerState(State.In, b => b.stateIn());
        _stateCtrlValue.registerState(State.Searching, b => b.stateSearching());
        _stateCtrlValue.registerState(State.Detected, b => b.afterSeconds(DETECTED_SECONDS, State.Attack));
        _stateCtrlValue.registerState(State.Attack, b => b.stateAttack());
        _stateCtrlValue.registerState(State.Dead, b => b.stateDead());
        _stateCtrlValue.registerState(State.Out, b => b.stateOut());
        _stateCtrlValue.registerState(State.End, _ => { });
    }

    private int Step => _stateCtrlValue.getStateStep();

    private void stateIn()
    {
        if (Step == 0)
        {
            _visible = true;
            Battle?.playParticleOneShot(getPosition(), Quaternion.Identity, _param._scale, InGameEnemy.PARTICLE_APPEAR);
            _stateCtrlValue.nextStep();
        }
        else if (Now.diffMilliseconds(_stateInitTime) >= APPEAR_MS)
        {
            _stateCtrlValue.changeState(State.Searching, 0);
        }
    }

    private void stateSearching()
    {
        // The search repeats on each update. Moving to step 1 after the first miss only stops
        // update from stamping the start time again.
        if (calcTarget(_param._searchRange))
            _stateCtrlValue.changeState(State.Detected, 0);
        else if (Step == 0)
            _stateCtrlValue.nextStep();
    }

    private void stateAttack()
    {
        if (Step == 0)
        {
            // The targets are fixed now, not when the blast falls due 0.2 s later: a unit that
            // leaves the range in between is still in the entry, and one that arrives is not.
            if (IsMaster)
                Battle?.entryCommandAdditional(this, InGameAttackType.Enemy_Shot, findHitTargets(), null, 0, EXPLOSION_DELAY);
            Battle?.playSE(getPosition(), SE_EXPLOSION);
            _stateCtrlValue.nextStep();
            return;
        }

        afterSeconds(ATTACK_SECONDS, State.Dead);
    }

    private void stateDead()
    {
        if (Step == 0)
        {
            // A bomb that went off on its own countdown still has its HP, so the master takes it
            // here to make the status dead as well.
            if (IsMaster)
                addHp(-_param._hpMax, _attacker, -1);
            _visible = false;
            _stateCtrlValue.nextStep();
            return;
        }

        if (Now.diffTime(_stateInitTime) >= DEAD_SECONDS)
        {
            _spawnTimerValue = Now;
            _stateCtrlValue.changeState(State.Out, 0);
        }
    }

    private void stateOut()
    {
        if (Step == 0)
        {
            _visible = false;
            _stateCtrlValue.nextStep();
            return;
        }

        // While checkRespawn answers true the bomb waits in Out, however long that takes; End is
        // reached only when it does not and 3 s have passed.
        if (InGameEnemyManager.Instance?.checkRespawn(Index) == true)
            return;
        afterSeconds(OUT_SECONDS, State.End);
    }

    /// <summary>
    /// Leaves step 0 on the first call and changes state on a later one, once the time since
    /// _stateInitTime has reached the given seconds. stateAttack and stateOut handle step 0
    /// themselves and return, so there it only does the waiting.
    /// </summary>
    private void afterSeconds(float seconds, State next)
    {
        if (Step == 0)
            _stateCtrlValue.nextStep();
        else if (Now.diffTime(_stateInitTime) >= seconds)
            _stateCtrlValue.changeState(next, 0);
    }
}
