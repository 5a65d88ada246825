using Lorvane.Game.Multiplay;
using MoveAction = Lorvane.Data.DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction;
using Priority = Lorvane.Data.DataRecordBattleEnemyTargetPriority.BattleEnemyTargetPriority;

namespace Lorvane.Game.Battle;

// Travel and turning toward the synced targets, with the stage and player tests that shorten or reflect a target, and the push
// sphere through which physics pushes the enemy back.
public sealed partial class InGameEnemy
{
    private const float MIN_TRAVEL = 0.001f;
    private const float NEAR_TARGET_SQR = 0.01f;
    private const float ZERO_DIRECTION = 1e-5f;
    private const float WALL_GAP = 0.02f;
    private const float CAST_LIFT = 0.01f;
    private const float GROUND_PROBE_LIFT = 0.1f;
    private const float GROUND_PROBE_LENGTH = 10f;
    private const float TURN_DONE_DOT = 0.999999f;
    private const float MIN_TURN_DEGREES = 0.01f;
    private const float RUN_OUT_RATE = 0.0001f;
    private const float PUSH_JUMP_SQR = 100f;
    private const float PUSH_TARGET_SHARE = 0.9f;
    private const float NOISE_HEIGHT_SLACK = 0.1f;
    private const long STOP_TURN_MS = 10;

    private Vector3 _checkTargetPos;

    private bool _snapToTarget;

    public float setTargetPos(Vector3 position, float speed, InGameColliderTypeMask mask)
    {
        var controller = Manager.getEnemyMoveController(Index);
        if (speed <= 0 && controller == null)
            return 0;
        var offset = position - _position;
        var length = offset.Length;
        if (length < MIN_TRAVEL)
            return 0;
        if (!_param._moveParam._isRouteMove && !_isRabbitEscDir)
        {
            if (!obstructTarget(ref position, ref offset, ref length))
                return 0;
            if (mask != InGameColliderTypeMask.None && !sweepTarget(ref position, ref length, offset / length, mask))
                return 0;
            if (_isRabbit && offset != Vector3.Zero)
                _direction = offset.Length > ZERO_DIRECTION ? offset.Normalized : Vector3.Zero;
        }

        var seconds = speed > 0 ? length / speed : 0;
        _targetPosTimerValue = seconds * 1000f;
        _targetPosValue = position;
        return seconds;
    }

    public float setTargetPos(Vector3 position, float speed) => setTargetPos(position, speed, InGameColliderTypeMask.DamagePlayerAndStage);

    public float setTargetPos(Vector3 position) => setTargetPos(position, configuredMoveSpeed());

    public float setTargetRot(Quaternion rotation)
    {
        var turnSpeed = configuredTurnSpeed();
        if (turnSpeed <= 0)
            return 0;
        var duration = MathF.Abs(angleBetween(_rotation, rotation)) / turnSpeed;
        _targetRotTimerValue = Now.addTime(duration);
        _targetRotValue = rotation;
        return duration;
    }

    /// <summary>A target to be at at once, as a warp's landing point or a formation slot: the next step puts the enemy there.</summary>
    private void setTargetPosDirect(Vector3 position)
    {
        _targetPosValue = position;
        _targetPosTimerValue = 0;
        _snapToTarget = true;
    }

    public bool isPosMoveEnd() => _targetPosTimerValue <= 0;

    public bool isRotMoveEnd() => _updateTime >= _targetRotTimerValue;

    public void updateMove()
    {
        var now = Now;
        snapTargetToGround();
        var elapsed = unchecked(now.Milliseconds - _updateTime.Milliseconds);
        var moving = false;
        if (_snapToTarget)
        {
            _snapToTarget = false;
            moving = (_targetPosValue - _position).LengthSquared >= NEAR_TARGET_SQR;
            _isTeleportation |= moving;
            _position = _targetPosValue;
        }
        else if ((_targetPosValue - _position).LengthSquared < NEAR_TARGET_SQR)
        {
            _targetPosTimerValue -= elapsed;
        }
        else if (_targetPosTimerValue > 0)
        {
            var t = elapsed / _targetPosTimerValue * (1 + getMoveSpeedAddRate());
            _position += (_targetPosValue - _position) * Maths.Clamp01(t);
            _targetPosTimerValue -= t * _targetPosTimerValue;
            moving = true;
        }

        turnTowardTarget(now);
        _isMove = moving;
        _updateTime = now;
        if (isNoiseBattle() && _position.Y > _param._spawnPos.Y + NOISE_HEIGHT_SLACK)
            _position.Y = _param._spawnPos.Y;
        if (_isRabbitEscDir)
            updateEscape();
    }

    public void updatePushHit()
    {
        if (_pushHitValue is not { } push || !push.isActive())
            return;
        var delta = _position - push.getPosition();
        if (delta.LengthSquared > PUSH_JUMP_SQR || _isTeleportation)
        {
            push.warpPosition(_position);
            _isTeleportation = false;
            return;
        }

        push.setVelocity(delta / InGameEnemyManager.StepSeconds);
    }

    /// <summary>After physics: the enemy takes the sphere's height, and its sideways push only when it asks to be pushed.</summary>
    private void applyPushBack()
    {
        if (_pushHitValue is not { } push || !push.isActive())
            return;
        var delta = push.getPosition() - _position;
        if (!_param._isPushHit)
            delta = new Vector3(0, delta.Y, 0);
        _position += delta;
        _targetPosValue += delta * PUSH_TARGET_SHARE;
        placeHitObject(null);
    }

    public void stopMove()
    {
        stopMoveNotRot();
        _targetRotValue = _rotation;
        if (_targetRotTimerValue > _updateTime)
            _targetRotTimerValue = _updateTime.addMilliseconds(-STOP_TURN_MS);
    }

    public void stopMoveNotRot()
    {
        _targetPosValue = _position;
        _targetPosTimerValue = 0;
        _chargeAttackCommand = null;
    }

    /// <summary>Hides the enemy for good, as a dissolving clone does.</summary>
    public void inVisible()
    {
        _visible = false;
        _stateCtrlValue.changeState(State.End, 0);
    }

    private float configuredMoveSpeed() => _hasPhases && getCurrentPhaseAction() is { } action ? action._moveSpeed : _param._moveParam._moveSpeed;

    private float configuredTurnSpeed() => _hasPhases && getCurrentPhaseAction() is { } action ? action._turnSpeed : _param._moveParam._turnSpeed;

    // Seen from the target toward the enemy, a wall in between pulls the target to the wall.
    private bool obstructTarget(ref Vector3 position, ref Vector3 offset, ref float length)
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return true;
        var origin = position + new Vector3(0, -1, 0);
        var back = _position - position;
        var direction = back.Length > ZERO_DIRECTION ? back.Normalized : Vector3.Zero;
        var hits = physics.Raycast(origin, direction, length, InGameColliderTypeMask.StageRelated);
        if (hits.Length == 0 || hits[0].distance <= MIN_TRAVEL)
            return true;
        var normal = hits[0].normal;
        position = hits[0].pos + Vector3.Up;
        offset = position - _position;
        length = offset.Length;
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
            var radius = 2 * _body.Radius;
            var origin = _position + (heading * CAST_LIFT) + new Vector3(0, radius + CAST_LIFT, 0);
            var hits = physics.SphereCast(origin, radius, heading, length, mask);
            if (hits.Length > 0 && Vector3.Dot(hits[0].normal, _direction) < 0)
            {
                length = hits[0].distance - WALL_GAP;
                position = _position + (heading * length);
                var reflected = Vector3.Reflect(_direction, hits[0].normal);
                _direction = reflected.Length > ZERO_DIRECTION ? reflected.Normalized : Vector3.Zero;
            }

            return true;
        }

        if (_param._isPushHit)
            return true;
        var start = _position + (heading * CAST_LIFT) + new Vector3(0, _body.Radius + CAST_LIFT, 0);
        if (physics.OverlapSphere(start, _body.Radius, mask).Length > 0)
            return false;
        var sweep = physics.SphereCast(start, _body.Radius, heading, length, mask);
        if (sweep.Length > 0)
        {
            length = sweep[0].distance - WALL_GAP;
            position = _position + (heading * length);
        }

        return true;
    }

    private void snapTargetToGround()
    {
        if ((_checkTargetPos - _targetPosValue).LengthSquared <= NEAR_TARGET_SQR || Battle?.PhysicsManager is not { } physics)
            return;
        var hits = physics.Raycast(_targetPosValue + new Vector3(0, GROUND_PROBE_LIFT, 0), Vector3.Down, GROUND_PROBE_LENGTH, InGameColliderTypeMask.StageRelated);
        if (hits.Length == 0)
            return;
        _targetPosValue = hits[0].pos;
        _checkTargetPos = _targetPosValue;
    }

    private void turnTowardTarget(InGameTime now)
    {
        if (MathF.Abs(angleBetween(_rotation, _targetRotValue)) < MIN_TURN_DEGREES)
            return;
        float factor;
        if (_targetRotTimerValue > _updateTime)
        {
            factor = (float)unchecked(now.Milliseconds - _updateTime.Milliseconds) / unchecked(_targetRotTimerValue.Milliseconds - _updateTime.Milliseconds);
        }
        else
        {
            // A turn whose time ran out (during a stun, say) catches up little by little.
            factor = Maths.Clamp01(unchecked(_updateTime.Milliseconds - _targetRotTimerValue.Milliseconds) * RUN_OUT_RATE);
        }

        _rotation = Quaternion.Slerp(_rotation, _targetRotValue, factor);
    }

    private static float angleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > TURN_DONE_DOT ? 0 : 2 * MathF.Acos(dot) * 57.29578f;
    }

    private static Quaternion lookHorizontal(Vector3 from, Vector3 to) => lookAlong(new Vector3(to.X - from.X, 0, to.Z - from.Z));

    private static Quaternion lookAlong(Vector3 direction) =>
        direction.LengthSquared > 0 ? Quaternion.LookRotation(direction, Vector3.Up) : Quaternion.Identity;

    /// <summary>A timed turn toward a point, when the point is off to the side at all.</summary>
    private void facePoint(Vector3 point)
    {
        var offset = new Vector3(point.X - _position.X, 0, point.Z - _position.Z);
        if (offset.LengthSquared > NEAR_TARGET_SQR)
            setTargetRot(lookAlong(offset));
    }

    private MoveAction drawMoveAction()
    {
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
    public bool calcTarget(float distance) => keepTarget(_targetSearch.ranged(Battle, TargetPriority, _position, distance, _randomValue));

    /// <summary>The unlimited search of warping enemies: the nearest free-flying ship, else the base.</summary>
    public bool calcTarget() => keepTarget(_targetSearch.unlimited(Battle, TargetPriority, _position, _randomValue));

    public bool calcTargetNoise(float distance) => keepTarget(_targetSearch.noise(Battle, TargetPriority, _position, distance, _randomValue));

    public bool calcTargetRandomPlayer(float distance) => keepTarget(_targetSearch.randomPlayer(Battle, _position, distance, _randomValue));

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
        return (target.IsStrikeBase || !target.isDead()) && target.isObjectValid();
    }

    public IInGameEnemyTarget? getTarget() =>
        _targetIdValue.IsValid && Battle?.getTarget(_targetIdValue) is { } target && target.isObjectValid() ? target : null;

    public static Vector3 getTargetPos(IInGameEnemyTarget target) => target.getPosition();

    /// <summary>The signed horizontal angle from the enemy's heading to a point; a point to its right is positive.</summary>
    public float getDetectedTargetAngle(Vector3 targetPos)
    {
        var forward = _rotation * Vector3.Forward;
        var offset = new Vector3(targetPos.X - _position.X, 0, targetPos.Z - _position.Z);
        var denominator = MathF.Sqrt(((offset.X * offset.X) + (offset.Z * offset.Z)) * forward.LengthSquared);
        if (denominator < PARALLEL_EPSILON)
            return 0;
        var cosine = Math.Clamp(((offset.X * forward.X) + (offset.Z * forward.Z)) / denominator, -1f, 1f);
        var angle = MathF.Acos(cosine) * (180f / MathF.PI);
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
        _targetSetTimeValue = Now;
    }

    // The stage route that route-walking enemies follow, point by point and round again.
    private const float ARRIVED_DISTANCE = 0.3f;
    private const float ON_SEGMENT_SQR = 0.01f;

    private IReadOnlyList<Vector3> Route => InGameEnemyManager.Instance?.getMoveParam(Index)?._movePositions ?? [];

    public Vector3 getMoveParamPos(int index) => Route.Count == 0 ? _position : Route[index];

    public Vector3 getPrevMoveParamPos(int index)
    {
        var route = Route;
        if (route.Count == 0 || index < 0)
            return _position;
        var j = index > 0 && index < route.Count ? index : route.Count;
        return route[j - 1];
    }

    public int getPrevMoveParamIndex(int index)
    {
        var count = Route.Count;
        if (count == 0)
            return -1;
        return index < 1 ? count - 1 : index - 1;
    }

    public void nextMoveParamPos(ref int index)
    {
        var count = Route.Count;
        if (count > 0)
            index = (index + 1) % count;
    }

    /// <summary>The route point ahead of the nearest stretch of the route; where a walk starts.</summary>
    public Vector3 getNextMoveParamPos(ref int index)
    {
        var route = Route;
        if (route.Count == 0)
        {
            index = 0;
            return _position;
        }

        if (route.Count == 1)
        {
            index = 0;
            return route[0];
        }

        var previous = getPrevMoveParamIndex(_moveParamPosIndex);
        var candidate = 0;
        var best = float.MaxValue;
        for (var k = 0; k < route.Count; k++)
        {
            var next = (k + 1) % route.Count;
            var a = route[k];
            var span = route[next] - a;
            var spanLength = span.Length;
            var t = spanLength > 0 ? Vector3.Dot(_position - a, span / spanLength) / spanLength : 0;
            var closest = t <= 0 ? a : t >= 1 ? route[next] : a + (span * t);
            var sqr = (closest - _position).LengthSquared;
            if (sqr <= ON_SEGMENT_SQR)
            {
                index = next;
                return route[next];
            }

            if (sqr < best)
            {
                best = sqr;
                candidate = t < 0.5f ? k : next;
            }
        }

        if (candidate == previous)
            candidate = (previous + 1) % route.Count;
        index = candidate;
        return route[index];
    }

    public bool isArrivedAtRoutePos()
    {
        var point = getMoveParamPos(_moveParamPosIndex);
        var previous = getPrevMoveParamPos(_moveParamPosIndex);
        var enemy = new Vector3(_position.X, 0, _position.Z);
        if ((previous - point).Length > (previous - enemy).Length)
            return (point - enemy).Length < ARRIVED_DISTANCE;
        var d = flat(previous - point);
        var v = flat(enemy - previous);
        var vv = v.LengthSquared;
        if (vv <= 0)
            return d.Length < ARRIVED_DISTANCE;
        return (d - (v * (Vector3.Dot(d, v) / vv))).Length < ARRIVED_DISTANCE;
    }

    private static Vector3 flat(Vector3 v) => new(v.X, 0, v.Z);

    // The sweeping rotation and the turning shot of shot types that swing or spin the enemy while it fires.
    private Quaternion _initTurnShotAngle = Quaternion.Identity;
    private float _iterativeRotStopTimer;

    public DataRecordBattleAttackShotType? isIterativeRotation() => firstShotType(s => s.iterative_rot_angle > 0);

    public DataRecordBattleAttackShotType? isRotation() => firstShotType(s => s.rot_count != 0);

    public bool isRotating() => _rotStartTime != InGameTime.Min && _rotStartTime != InGameTime.Max;

    public void iterativeRotation(DataRecordBattleAttackShotType shotType)
    {
        var half = shotType.iterative_rot_time;
        var now = Now;
        if (_iterativeRotCounter == float.MinValue)
        {
            if (!isLockOn())
            {
                if (isRotMoveEnd() && getTarget() is { } target)
                    setTargetRot(lookHorizontal(_position, target.getPosition()));
                return;
            }

            _iterativeRotCounter = half / 2;
            _iterativeRotStopTime = now;
            _iterativeRotStopTimer = 0;
            _iterativeRotStopCounter = 1;
            _stateCtrlValue.changeState(State.Attack, 0);
            return;
        }

        if (now < _iterativeRotStopTime)
            return;
        var delta = InGameEnemyManager.StepSeconds;
        var interval = shotType.iterative_rot_stop_interval;
        if (Math.Clamp(_iterativeRotStopTimer + delta, 0, interval) >= interval)
        {
            _iterativeRotStopTimer = 0;
            _iterativeRotStopCounter++;
            _iterativeRotStopTime = now.addTime(_hasPhases && getCurrentPhaseAction() is { } action ? action._attackStateTime : _attackStateTime);
            _stateCtrlValue.changeState(State.Attack, 0);
            return;
        }

        var old = _iterativeRotCounter;
        _iterativeRotCounter += delta;
        _iterativeRotStopTimer += delta;
        var turn = shotType.iterative_rot_angle * (triangle(_iterativeRotCounter, half) - triangle(old, half));
        _targetRotValue = _rotation * Quaternion.AngleAxis(turn, Vector3.Up);
        _targetRotTimerValue = now;
    }

    public void setTurnRot()
    {
        if (isRotation() is not { } shotType)
            return;
        var now = Now;
        if (_rotStartTime == InGameTime.Min)
        {
            _initTurnShotAngle = _rotation;
            _rotStartTime = now;
        }

        if (!isRotating())
            return;
        var wait = (isSPAttack() ? _param._spAttackWaitTime : _param._attackWaitTime) + (BarrierHp > 0 ? _guardOutAnimTime : 0);
        if (now < _rotStartTime.addTime(wait))
            return;
        var elapsed = now.diffTime(_rotStartTime) - wait;
        var period = shotType.rot_speed_y;
        var count = shotType.rot_count;
        if (count > 0)
        {
            if (wait + elapsed >= period * count)
                _attackTimerValue = now;
            if (elapsed >= period * count)
            {
                _targetRotValue = _rotation;
                _targetRotTimerValue = now;
                _rotStartTime = InGameTime.Max;
                return;
            }
        }

        var phase = period > 0 ? Math.Clamp(elapsed % period, 0, period) : 0;
        var degrees = period > 0 ? 360f / period * phase : 0;
        _targetRotValue = _initTurnShotAngle * Quaternion.AngleAxis(degrees, Vector3.Up);
        _targetRotTimerValue = now;
    }

    // A wave that rises from 0 to 1 and back over 2h seconds.
    private static float triangle(float x, float h)
    {
        if (h <= 0)
            return 0;
        var span = 2 * h;
        var wrapped = x - (span * MathF.Floor(x / span));
        return (h - MathF.Abs(Math.Clamp(wrapped, 0, span) - h)) / h;
    }

    private DataRecordBattleAttackShotType? firstShotType(Func<DataRecordBattleAttackShotType, bool> which) => _volleys.first(which);

    // The warp of warping enemies and the escape of the fleeing one.
    public const uint PARTICLE_WARP_VANISH = 194;
    public const uint PARTICLE_WARP_APPEAR = 195;
    public const uint PARTICLE_ESCAPED = 18;

    private const float WARP_VANISH_SECONDS = 0.2f;
    private const float WARP_HIDDEN_SECONDS = 0.7f;
    private const float WARP_APPEAR_SECONDS = 0.85f;
    private const float WARP_CLEARANCE_LIFT = 5f;
    private const float ESCAPE_PROBE_LIFT = 2f;
    private const int WARP_TRIES = 4;

    private bool _isWarpIn;
    private bool _isWarpOut;
    private InGameTime _warpInTime;
    private Vector3 _warpPosSave;
    private Quaternion _warpRotSave = Quaternion.Identity;
    private bool _isRabbitWall;

    private static readonly Vector3[] EscapeAxes = [Vector3.Forward, Vector3.Back, Vector3.Right, Vector3.Left];

    public bool setWarpMove()
    {
        var angle = _randomValue.random(0f, 360f);
        var radius = _randomValue.random(_param._warpDistanceMin, _param._warpDistanceMax);
        var target = Battle?.getTarget(_targetIdValue)?.getPosition() ?? _position;
        var candidate = _position;
        for (var k = 0; k < WARP_TRIES; k++)
        {
            var radians = (angle + (90f * k)) * (MathF.PI / 180f);
            var spot = new Vector3(target.X + (radius * MathF.Cos(radians)), _position.Y, target.Z + (radius * MathF.Sin(radians)));
            if (isFreeSpot(spot))
            {
                candidate = spot;
                break;
            }
        }

        if ((candidate - _position).Length <= ZERO_DIRECTION)
            return false;
        _warpPosSave = candidate;
        _warpRotSave = lookHorizontal(candidate, target);
        return true;
    }

    public bool warpTransition()
    {
        var t = _updateTime;
        if (t < _targetSetTimeValue.addTime(_param._warpInterval))
            return false;
        if (_visible && !_isWarpIn)
        {
            if (setWarpMove())
            {
                playAtDeadHip(PARTICLE_WARP_VANISH, _position, _rotation);
                _isWarpIn = true;
                _warpInTime = t;
            }

            return false;
        }

        if (_visible)
        {
            if (t >= _warpInTime.addTime(WARP_VANISH_SECONDS))
                _visible = false;
            return false;
        }

        if (!_isWarpOut)
        {
            if (t >= _warpInTime.addTime(WARP_HIDDEN_SECONDS))
            {
                playAtDeadHip(PARTICLE_WARP_APPEAR, _warpPosSave, _targetRotValue);
                _isWarpOut = true;
            }

            return false;
        }

        if (t < _warpInTime.addTime(WARP_APPEAR_SECONDS))
            return false;
        setTargetPosDirect(_warpPosSave);
        _targetRotValue = _warpRotSave;
        _targetRotTimerValue = Now;
        _visible = true;
        _isWarpIn = _isWarpOut = false;
        return true;
    }

    public bool rabbitEscape()
    {
        if (_StateInTime.addTime(_param._escapeInterval) > _updateTime)
            return false;
        var moveSpeed = _param._moveParam._moveSpeed;
        if (!_isRabbitEscDir)
        {
            var axis = EscapeAxes[_randomValue.random(EscapeAxes.Length)];
            setTargetPos(_position + (axis * moveSpeed), _param._escapeSpeed, InGameColliderTypeMask.StageRelated);
            setTargetRot(lookAlong(_direction));
            _isRabbitEscDir = true;
        }
        else if (isPosMoveEnd())
        {
            setTargetPos(_position + (_direction * moveSpeed), _param._escapeSpeed, InGameColliderTypeMask.None);
        }

        return true;
    }

    public void rabbitEscapeComplete()
    {
        _visible = false;
        playAtDeadHip(PARTICLE_ESCAPED, _position, _rotation);
        _stateCtrlValue.changeState(State.End, 0);
    }

    // Once in the stage's wall the fleeing enemy's colliders go; it is gone when it comes out of the wall or off the ground.
    private void updateEscape()
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return;
        var inWall = physics.OverlapSphere(_position + new Vector3(0, ESCAPE_PROBE_LIFT, 0), _body.Radius, InGameColliderTypeMask.StageRelated).Length > 0;
        if (!_isRabbitWall)
        {
            if (inWall)
            {
                offCollider();
                _isRabbitWall = true;
            }

            return;
        }

        var grounded = physics.Raycast(_position + new Vector3(0, GROUND_PROBE_LIFT, 0), Vector3.Down, 1f, InGameColliderTypeMask.StageRelated).Length > 0;
        if (!inWall || !grounded)
            rabbitEscapeComplete();
    }

    private bool isFreeSpot(Vector3 spot)
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return true;
        return physics.OverlapSphere(spot + new Vector3(0, WARP_CLEARANCE_LIFT, 0), _body.Radius, InGameColliderTypeMask.DamagePlayerAndStage).Length == 0
            && physics.Raycast(spot, Vector3.Down, 1f, InGameColliderTypeMask.StageRelated).Length > 0;
    }

    private void playAtDeadHip(uint particleId, Vector3 position, Quaternion rotation)
    {
        var point = _resource?.getOffsetPos(InGameGimmickEnemyResource.OffsetType.DeadHip, position, rotation, getScale()) ?? position;
        Battle?.playParticleOneShot(point, rotation, _param._scale, particleId);
    }
}
