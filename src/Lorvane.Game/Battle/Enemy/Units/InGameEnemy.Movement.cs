using MoveAction = Lorvane.Data.DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction;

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
            var radius = 2 * _checkRadius;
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
        var start = _position + (heading * CAST_LIFT) + new Vector3(0, _checkRadius + CAST_LIFT, 0);
        if (physics.OverlapSphere(start, _checkRadius, mask).Length > 0)
            return false;
        var sweep = physics.SphereCast(start, _checkRadius, heading, length, mask);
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
}
