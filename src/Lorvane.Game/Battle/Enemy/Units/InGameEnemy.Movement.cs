/*
 * Turns requests to move, turn, aim or warp into targets on _motion, which updateMove then steps.
 * A travel request passes through obstructTarget and sweepTarget, which may shorten or cancel it,
 * except on routes and during an escape. The target searches store only an id through keepTarget,
 * and getTarget looks the unit up again at each use. Sweep, spin and warp keep their progress in
 * helper objects and have to be called repeatedly; their results come back here as turns,
 * positions or state changes.
 */
using Priority = Lorvane.Data.DataRecordBattleEnemyTargetPriority.BattleEnemyTargetPriority;

namespace Lorvane.Game.Battle;

// Travel and turning toward the synced targets, with the stage and player tests that shorten or reflect a target, and the push
// sphere through which physics pushes the enemy back.
public sealed partial class InGameEnemy
{
    /// <summary>
    /// Travel shorter than this is dropped, which also keeps the division by length in setTargetPos
    /// away from zero.
    /// </summary>
    private const float MIN_TRAVEL = 0.001f;
    private const float ZERO_DIRECTION = 1e-5f;
    /// <summary>
    /// Taken off the distance of a sweep hit, so the enemy stops short of what it would touch: a
    /// hit at 3 gives a travel of 2.98.
    /// </summary>
    private const float WALL_GAP = 0.02f;
    private const float CAST_LIFT = 0.01f;
    private const float GROUND_PROBE_LIFT = 0.1f;
    private const float NOISE_HEIGHT_SLACK = 0.1f;

    /// <summary>
    /// Returns the travel time in seconds. 0 can mean that the move was refused, or that it was
    /// accepted with no travel time, so callers can't tell the two apart.
    /// </summary>
    public float setTargetPos(Vector3 position, float speed, InGameColliderTypeMask mask)
    {
        var controller = Manager.getEnemyMoveController(Index);
        // Without a speed, only an enemy that has a move controller may be given a target.
        if (speed <= 0 && controller == null)
            return 0;
        var offset = position - _motion.Position;
        var length = offset.Length;
        if (length < MIN_TRAVEL)
            return 0;
        // Route walkers and an enemy already escaping skip the tests, so walls do not shorten
        // their targets.
        if (!_param._moveParam._isRouteMove && !_isRabbitEscDir)
        {
            // The wall test comes first because it may replace the target; the sweep then has to
            // follow the corrected offset and length.
            if (!obstructTarget(ref position, ref offset, ref length))
                return 0;
            if (mask != InGameColliderTypeMask.None && !sweepTarget(ref position, ref length, offset / length, mask))
                return 0;
            if (_isRabbit && offset != Vector3.Zero)
                _direction = offset.Length > ZERO_DIRECTION ? offset.Normalized : Vector3.Zero;
        }

        var seconds = speed > 0 ? length / speed : 0;
        _motion.travelTo(position, seconds);
        return seconds;
    }

    public float setTargetPos(Vector3 position, float speed) => setTargetPos(position, speed, InGameColliderTypeMask.DamagePlayerAndStage);

    public float setTargetPos(Vector3 position) => setTargetPos(position, configuredMoveSpeed());

    public float setTargetRot(Quaternion rotation)
    {
        // A turn speed of 0 or less leaves the current heading as it is.
        var turnSpeed = configuredTurnSpeed();
        if (turnSpeed <= 0)
            return 0;
        return _motion.turnTo(rotation, turnSpeed, Now);
    }

    /// <summary>A target to be at at once, as a warp's landing point or a formation slot: the next step puts the enemy there.</summary>
    private void setTargetPosDirect(Vector3 position) => _motion.travelDirect(position);

    /// <summary>A stop of the given seconds where the enemy stands.</summary>
    private void holdPosition(float seconds)
    {
        setTargetPos(_motion.Position);
        _motion.TargetPosTimer = seconds * 1000f;
    }

    public bool isPosMoveEnd() => _motion.isPosMoveEnd();

    public bool isRotMoveEnd() => _motion.isRotMoveEnd();

    // The motion and the sweep ask for these only now and then, so each is made into a delegate once: a method group passed as a
    // delegate is a new object at every call, and every enemy moves every frame.
    private Func<float>? _askMoveSpeedAddRate;
    private Func<float>? _askAttackStateSeconds;

    public void updateMove()
    {
        _motion.step(Now, Battle?.PhysicsManager, _askMoveSpeedAddRate ??= getMoveSpeedAddRate);
        // In a noise battle the enemy may not rise: more than 0.1 above its spawn height, it is
        // put back to exactly that height. This runs after the step so that it corrects the step's
        // result.
        if (isNoiseBattle() && _motion.Position.Y > _param._spawnPos.Y + NOISE_HEIGHT_SLACK)
            _motion.Position = _motion.Position with { Y = _param._spawnPos.Y };
        // The escape probes the stage around the enemy, so it has to see the position after this
        // frame's step.
        if (_isRabbitEscDir)
            updateEscape();
    }

    public void updatePushHit()
    {
        // The counterpart of applyPushBack, which reads the sphere back after physics. Without an
        // active sphere, both do nothing.
        if (_pushHitValue is { } push && push.isActive())
            _motion.leadPushHit(push);
    }

    /// <summary>After physics: the enemy takes the sphere's height, and its sideways push only when it asks to be pushed.</summary>
    private void applyPushBack()
    {
        if (_pushHitValue is not { } push || !push.isActive())
            return;
        _motion.followPushHit(push, _param._isPushHit);
        placeHitObject(null);
    }

    public void stopMove()
    {
        // Stopping the travel also drops a pending charge attack; stopMoveNotRot does the same but
        // lets a turn go on.
        stopMoveNotRot();
        _motion.stopTurn();
    }

    public void stopMoveNotRot()
    {
        _motion.stopTravel();
        _chargeAttackCommand = null;
    }

    /// <summary>Hides the enemy for good, as a dissolving clone does.</summary>
    public void inVisible()
    {
        _visible = false;
        _stateCtrlValue.changeState(State.End, 0);
    }

    /// <summary>
    /// The current phase's speed replaces the configured one. An enemy without phases, or whose
    /// phase has no action, uses its own parameters.
    /// </summary>
    private float configuredMoveSpeed() => _hasPhases && getCurrentPhaseAction() is { } action ? action._moveSpeed : _param._moveParam._moveSpeed;

    private float configuredTurnSpeed() => _hasPhases && getCurrentPhaseAction() is { } action ? action._turnSpeed : _param._moveParam._turnSpeed;

    // Seen from the target toward the enemy, a wall in between pulls the target to the wall.
    private bool obstructTarget(ref Vector3 position, ref Vector3 offset, ref float length)
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return true;
        // The ray runs 1 unit below the target, and the wall point is raised by 1 again below. On
        // level ground a target at height 2 is tested at height 1 and put back at 2.
        var origin = position + new Vector3(0, -1, 0);
        var back = _motion.Position - position;
        var direction = back.Length > ZERO_DIRECTION ? back.Normalized : Vector3.Zero;
        var hits = physics.Raycast(origin, direction, length, InGameColliderTypeMask.StageRelated);
        // A hit right at the start of the ray is ignored, and the target stays as it was.
        if (hits.Length == 0 || hits[0].distance <= MIN_TRAVEL)
            return true;
        var normal = hits[0].normal;
        position = hits[0].pos + Vector3.Up;
        offset = position - _motion.Position;
        length = offset.Length;
        // The enemy already stands at the wall point: it turns its direction off the wall and
        // skips this move, and a later move can use the new direction.
        if (length == 0 && _isWallReflectMove)
        {
            _direction = Vector3.Reflect(_direction, normal);
            return false;
        }

        return length >= MIN_TRAVEL;
    }

    private bool sweepTarget(ref Vector3 position, ref float length, Vector3 heading, InGameColliderTypeMask mask)
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return true;
        if (_isWallReflectMove)
        {
            // A reflecting enemy is tested with twice its body radius. The centre is raised by
            // that radius and a little more, so the sphere starts just above the floor: a body
            // radius of 0.5 gives a radius of 1 at height 1.01.
            var radius = 2 * _body.Radius;
            var origin = _motion.Position + (heading * CAST_LIFT) + new Vector3(0, radius + CAST_LIFT, 0);
            var hits = physics.SphereCast(origin, radius, heading, length, mask);
            // Only a surface the enemy is heading into counts. Heading (1, 0, 0) against a normal
            // of (-1, 0, 0) gives -1 and reflects to (-1, 0, 0); after that the same wall gives 1
            // and is ignored, so the direction does not flip back.
            if (hits.Length > 0 && Vector3.Dot(hits[0].normal, _direction) < 0)
            {
                length = hits[0].distance - WALL_GAP;
                position = _motion.Position + (heading * length);
                var reflected = Vector3.Reflect(_direction, hits[0].normal);
                _direction = reflected.Length > ZERO_DIRECTION ? reflected.Normalized : Vector3.Zero;
            }

            return true;
        }

        // An enemy that physics may push keeps its full target; applyPushBack takes over its
        // sideways push instead.
        if (_param._isPushHit)
            return true;
        var start = _motion.Position + (heading * CAST_LIFT) + new Vector3(0, _body.Radius + CAST_LIFT, 0);
        // A body that already touches something in the mask does not set off at all.
        if (physics.OverlapSphere(start, _body.Radius, mask).Length > 0)
            return false;
        var sweep = physics.SphereCast(start, _body.Radius, heading, length, mask);
        if (sweep.Length > 0)
        {
            length = sweep[0].distance - WALL_GAP;
            position = _motion.Position + (heading * length);
        }

        return true;
    }

    private static Quaternion lookHorizontal(Vector3 from, Vector3 to) => lookAlong(new Vector3(to.X - from.X, 0, to.Z - from.Z));

    /// <summary>
    /// A zero vector has no heading to look along, so it gives the identity rotation.
    /// </summary>
    private static Quaternion lookAlong(Vector3 direction) =>
        direction.LengthSquared > 0 ? Quaternion.LookRotation(direction, Vector3.Up) : Quaternion.Identity;

    /// <summary>A timed turn toward a point, when the point is off to the side at all.</summary>
    private void facePoint(Vector3 point)
    {
        var offset = new Vector3(point.X - _motion.Position.X, 0, point.Z - _motion.Position.Z);
        // A point almost straight above or below gives no usable heading, so the enemy keeps the
        // one it has.
        if (offset.LengthSquared > EnemyMotion.NEAR_TARGET_SQR)
            setTargetRot(lookAlong(offset));
    }

    private MoveAction drawMoveAction()
    {
        // A phase with an empty action list falls back to the enemy's own list; when that is empty
        // too, the result is None and no move is made.
        if (_hasPhases && getCurrentPhaseAction() is { _moveAction.Count: > 0 } action)
            return _randomValue.randomChoice(action._moveAction);
        var list = _param._moveParam._moveAction;
        return list.Count > 0 ? _randomValue.randomChoice(list) : MoveAction.None;
    }

    // Choosing and keeping the one strike ship or base the enemy fights. The target travels as its replicator id.
    private const float LOCK_ON_ANGLE = 7.5f;

    private readonly EnemyTargetSearch _targetSearch = new();
    private const double PARALLEL_EPSILON = 1e-15;

    private Priority TargetPriority => (Priority)_param._targetPriorityID;

    /// <summary>The ranged search: the nearest player unit in the sphere, by the enemy's priority rules.</summary>
    public bool calcTarget(float distance) => keepTarget(_targetSearch.ranged(Battle, TargetPriority, _motion.Position, distance, _randomValue));

    /// <summary>The unlimited search of warping enemies: the nearest free-flying ship, else the base.</summary>
    public bool calcTarget() => keepTarget(_targetSearch.unlimited(Battle, TargetPriority, _motion.Position, _randomValue));

    public bool calcTargetNoise(float distance) => keepTarget(_targetSearch.noise(Battle, TargetPriority, _motion.Position, distance, _randomValue));

    /// <summary>
    /// Unlike the other searches, this one does not take the enemy's target priority into account.
    /// </summary>
    public bool calcTargetRandomPlayer(float distance) => keepTarget(_targetSearch.randomPlayer(Battle, _motion.Position, distance, _randomValue));

    // A search that finds none forgets the target but keeps the time it was last set.
    private bool keepTarget(FwMultiplayReplicatorId found)
    {
        if (found.IsValid)
            setTarget(found);
        else
            _targetIdValue = FwMultiplayReplicatorId.Invalid;
        return found.IsValid;
    }

    public bool isEnableTarget()
    {
        if (!_targetIdValue.IsValid || Battle?.getTarget(_targetIdValue) is not { } target)
            return false;
        // A strike base stays a valid target even when it is dead; other targets must be alive.
        // Both need a valid object.
        return (target.IsStrikeBase || !target.isDead()) && target.isObjectValid();
    }

    /// <summary>
    /// This does not ask whether the target is dead, so a unit that isEnableTarget rejects can
    /// still be returned while its object is valid.
    /// </summary>
    public IInGameEnemyTarget? getTarget() =>
        _targetIdValue.IsValid && Battle?.getTarget(_targetIdValue) is { } target && target.isObjectValid() ? target : null;

    public static Vector3 getTargetPos(IInGameEnemyTarget target) => target.getPosition();

    /// <summary>The signed horizontal angle from the enemy's heading to a point; a point to its right is positive.</summary>
    public float getDetectedTargetAngle(Vector3 targetPos)
    {
        var forward = _motion.Rotation * Vector3.Forward;
        var offset = new Vector3(targetPos.X - _motion.Position.X, 0, targetPos.Z - _motion.Position.Z);
        var denominator = MathF.Sqrt(((offset.X * offset.X) + (offset.Z * offset.Z)) * forward.LengthSquared);
        // A point straight above or below has no horizontal direction. It counts as angle 0, so
        // isLockOn accepts it.
        if (denominator < PARALLEL_EPSILON)
            return 0;
        // Rounding can push the quotient slightly past 1, where Acos would give NaN.
        var cosine = Math.Clamp(((offset.X * forward.X) + (offset.Z * forward.Z)) / denominator, -1f, 1f);
        var angle = MathF.Acos(cosine) * (180f / MathF.PI);
        // The sign comes from the cross product of the two horizontal vectors: with a heading of
        // (0, 0, 1), an offset of (1, 0, 0) gives 90 and (-1, 0, 0) gives -90.
        return ((offset.X * forward.Z) - (offset.Z * forward.X)) < 0 ? -angle : angle;
    }

    public bool isLockOn()
    {
        if (getTarget() is not { } target)
            return false;
        var angle = getDetectedTargetAngle(target.getPosition());
        return angle is > -LOCK_ON_ANGLE and < LOCK_ON_ANGLE;
    }

    private void setTarget(FwMultiplayReplicatorId id)
    {
        _targetIdValue = id;
        // The detection time and the warp interval both run from here, so finding the same target
        // again restarts them too.
        _targetSetTimeValue = Now;
    }

    // The stage route that route-walking enemies follow; its geometry and the point headed for are the route's.
    private readonly EnemyRoute _route = new();

    /// <summary>
    /// Empty when the manager, the enemy's move parameters or their positions are missing.
    /// </summary>
    private IReadOnlyList<Vector3> Route => InGameEnemyManager.Instance?.getMoveParam(Index)?._movePositions ?? [];

    public Vector3 getMoveParamPos(int index) => EnemyRoute.pointAt(Route, index, _motion.Position);

    public Vector3 getPrevMoveParamPos(int index) => EnemyRoute.pointBefore(Route, index, _motion.Position);

    public int getPrevMoveParamIndex(int index) => EnemyRoute.indexBefore(Route, index);

    public void nextMoveParamPos(ref int index) => EnemyRoute.advance(Route, ref index);

    /// <summary>The route point ahead of the nearest stretch of the route; where a walk starts.</summary>
    public Vector3 getNextMoveParamPos(ref int index) => _route.nearestAhead(Route, _motion.Position, ref index);

    public bool isArrivedAtRoutePos() => _route.isArrived(Route, _motion.Position);

    // The sweeping rotation and the turning shot of shot types that swing or spin the enemy while it fires.
    private readonly EnemySweep _sweep = new();
    private readonly EnemySpin _spin = new();

    public DataRecordBattleAttackShotType? isIterativeRotation() => firstShotType(s => s.iterative_rot_angle > 0);

    /// <summary>
    /// A negative count also qualifies, as only 0 means that the shot does not spin.
    /// </summary>
    public DataRecordBattleAttackShotType? isRotation() => firstShotType(s => s.rot_count != 0);

    public bool isRotating() => _spin.IsSpinning;

    public void iterativeRotation(DataRecordBattleAttackShotType shotType)
    {
        var now = Now;
        // Before the sweep starts the enemy has to aim at its target. A new turn is given only
        // when the last one has ended, so a turn under way is not restarted on each call.
        if (!_sweep.IsStarted)
        {
            if (!isLockOn())
            {
                if (isRotMoveEnd() && getTarget() is { } target)
                    setTargetRot(lookHorizontal(_motion.Position, target.getPosition()));
                return;
            }

            _sweep.start(now, shotType.iterative_rot_time);
            // The sweep fires when it starts and again at each stop, each time entering Attack
            // from step 0.
            _stateCtrlValue.changeState(State.Attack, 0);
            return;
        }

        switch (_sweep.step(now, shotType, _askAttackStateSeconds ??= attackStateSeconds, out var turn))
        {
            case EnemySweep.Step.Stop:
                _stateCtrlValue.changeState(State.Attack, 0);
                break;
            case EnemySweep.Step.Turn:
                // The turn is relative, in degrees about the up axis, and is added to the heading
                // the enemy has now.
                _motion.turnAt(_motion.Rotation * Quaternion.AngleAxis(turn, Vector3.Up), now);
                break;
        }
    }

    private float attackStateSeconds() => _hasPhases && getCurrentPhaseAction() is { } action ? action._attackStateTime : _cycleTimes.AttackStateTime;

    public void setTurnRot()
    {
        if (isRotation() is not { } shotType)
            return;
        var now = Now;
        var step = _spin.step(now, _motion.Rotation, fireDelay(), shotType.rot_speed_y, shotType.rot_count, out var heading, out var firingOver);
        // The pause before the next attack counts from the end of the firing, not from its start.
        if (firingOver)
            _attackTimerValue = now;
        if (step != EnemySpin.Step.Wait)
            _motion.turnAt(heading, now);
    }

    private DataRecordBattleAttackShotType? firstShotType(Func<DataRecordBattleAttackShotType, bool> which) => _volleys.first(which);

    // The warp of warping enemies and the escape of the fleeing one.
    public const uint PARTICLE_WARP_VANISH = 194;
    public const uint PARTICLE_WARP_APPEAR = 195;
    public const uint PARTICLE_ESCAPED = 18;

    private const float WARP_CLEARANCE_LIFT = 5f;
    private const float ESCAPE_PROBE_LIFT = 2f;
    /// <summary>
    /// The tries lie a quarter turn apart, so four of them go once around the target.
    /// </summary>
    private const int WARP_TRIES = 4;

    private readonly EnemyWarp _warp = new();
    /// <summary>
    /// Set when the escaping enemy first touches the stage's wall. It switches updateEscape from
    /// waiting for the wall to waiting for the enemy to leave it.
    /// </summary>
    private bool _isRabbitWall;

    /// <summary>
    /// World axes: the escape direction does not depend on where the enemy is facing.
    /// </summary>
    private static readonly Vector3[] EscapeAxes = [Vector3.Forward, Vector3.Back, Vector3.Right, Vector3.Left];

    /// <summary>
    /// Picks a landing point on a circle around the target, or around the enemy itself without one.
    /// It returns false when there is none, and the warp must not start then.
    /// </summary>
    public bool setWarpMove()
    {
        var angle = _randomValue.random(0f, 360f);
        var radius = _randomValue.random(_param._warpDistanceMin, _param._warpDistanceMax);
        var target = Battle?.getTarget(_targetIdValue)?.getPosition() ?? _motion.Position;
        var candidate = _motion.Position;
        for (var k = 0; k < WARP_TRIES; k++)
        {
            // A drawn angle of 30 tries 30, 120, 210 and 300 degrees and takes the first free
            // spot.
            var radians = (angle + (90f * k)) * (MathF.PI / 180f);
            var spot = new Vector3(target.X + (radius * MathF.Cos(radians)), _motion.Position.Y, target.Z + (radius * MathF.Sin(radians)));
            if (isFreeSpot(spot))
            {
                candidate = spot;
                break;
            }
        }

        // The candidate is still the enemy's own position when all tries were blocked.
        if ((candidate - _motion.Position).Length <= ZERO_DIRECTION)
            return false;
        _warp.aim(candidate, lookHorizontal(candidate, target));
        return true;
    }

    /// <summary>
    /// Called again on each update until it returns true, on arrival. False covers the wait for the
    /// interval, the lack of a landing point and a warp in progress.
    /// </summary>
    public bool warpTransition()
    {
        var t = _motion.UpdateTime;
        if (t < _targetSetTimeValue.addTime(_param._warpInterval))
            return false;
        if (_visible && !_warp.IsUnderway)
        {
            // The destination has to be set before the warp starts, because the later steps read
            // it. When no spot is free, the next call tries again.
            if (setWarpMove())
            {
                playAtDeadHip(PARTICLE_WARP_VANISH, _motion.Position, _motion.Rotation);
                _warp.start(t);
            }

            return false;
        }

        switch (_warp.step(t, _visible))
        {
            case EnemyWarp.Step.Vanish:
                _visible = false;
                return false;
            case EnemyWarp.Step.ShowComing:
                playAtDeadHip(PARTICLE_WARP_APPEAR, _warp.Destination, _motion.TargetRot);
                return false;
            case EnemyWarp.Step.Arrive:
                // The direct target skips the wall and player tests, which would otherwise stop
                // the enemy on the way.
                setTargetPosDirect(_warp.Destination);
                _motion.turnAt(_warp.Facing, Now);
                _visible = true;
                return true;
            default:
                return false;
        }
    }

    public bool rabbitEscape()
    {
        // False until the escape interval has passed since _StateInTime; until then the fleeing
        // enemy moves like the others.
        if (_StateInTime.addTime(_param._escapeInterval) > _motion.UpdateTime)
            return false;
        var moveSpeed = _param._moveParam._moveSpeed;
        if (!_isRabbitEscDir)
        {
            var axis = EscapeAxes[_randomValue.random(EscapeAxes.Length)];
            // This call must come before _isRabbitEscDir is set: only then does setTargetPos run
            // its tests and store the new _direction, which the turn on the next line uses.
            setTargetPos(_motion.Position + (axis * moveSpeed), _param._escapeSpeed, InGameColliderTypeMask.StageRelated);
            setTargetRot(lookAlong(_direction));
            _isRabbitEscDir = true;
        }
        else if (isPosMoveEnd())
        {
            // Each further leg is moveSpeed units long at the escape speed: 4 units at speed 8
            // take half a second. With the flag set no wall shortens it, so the enemy can run into
            // the wall.
            setTargetPos(_motion.Position + (_direction * moveSpeed), _param._escapeSpeed, InGameColliderTypeMask.None);
        }

        return true;
    }

    public void rabbitEscapeComplete()
    {
        _visible = false;
        playAtDeadHip(PARTICLE_ESCAPED, _motion.Position, _motion.Rotation);
        // The enemy goes straight to End and skips stateDead, so it leaves no explosion, cubes or
        // drop.
        _stateCtrlValue.changeState(State.End, 0);
    }

    // Once in the stage's wall the fleeing enemy's colliders go; it is gone when it comes out of the wall or off the ground.
    private void updateEscape()
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return;
        // The probe sits 2 units above the enemy's position, so a body with a smaller radius does
        // not take level floor under it for a wall.
        var inWall = physics.OverlapSphere(_motion.Position + new Vector3(0, ESCAPE_PROBE_LIFT, 0), _body.Radius, InGameColliderTypeMask.StageRelated).Length > 0;
        if (!_isRabbitWall)
        {
            if (inWall)
            {
                offCollider();
                _isRabbitWall = true;
            }

            return;
        }

        // The ray starts 0.1 above the enemy and is 1 unit long, so ground down to 0.9 below it
        // still counts.
        var grounded = physics.Raycast(_motion.Position + new Vector3(0, GROUND_PROBE_LIFT, 0), Vector3.Down, 1f, InGameColliderTypeMask.StageRelated).Length > 0;
        if (!inWall || !grounded)
            rabbitEscapeComplete();
    }

    private bool isFreeSpot(Vector3 spot)
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return true;
        // A spot needs both free space for the body, tested 5 units above it, and stage ground
        // within 1 unit below. Without physics any spot is accepted.
        return physics.OverlapSphere(spot + new Vector3(0, WARP_CLEARANCE_LIFT, 0), _body.Radius, InGameColliderTypeMask.DamagePlayerAndStage).Length == 0
            && physics.Raycast(spot, Vector3.Down, 1f, InGameColliderTypeMask.StageRelated).Length > 0;
    }

    /// <summary>
    /// The position is passed in because a warp shows its arrival effect at the destination while
    /// the enemy is still elsewhere. Without a resource the effect plays at that position itself.
    /// </summary>
    private void playAtDeadHip(uint particleId, Vector3 position, Quaternion rotation)
    {
        var point = _resource?.getOffsetPos(InGameGimmickEnemyResource.OffsetType.DeadHip, position, rotation, getScale()) ?? position;
        Battle?.playParticleOneShot(point, rotation, _param._scale, particleId);
    }
}
