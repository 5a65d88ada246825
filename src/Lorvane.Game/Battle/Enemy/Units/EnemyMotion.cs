namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy's pose and where it is bound: the position and rotation it stands at, the synced targets it travels and turns toward
/// with their timers, and the step that carries it toward them. Every member steps its own copy; the enemy chooses the targets.
/// </summary>
internal sealed class EnemyMotion
{
    /// <summary>Closer than this (squared) a point counts as reached.</summary>
    public const float NEAR_TARGET_SQR = 0.01f;

    private const float GROUND_PROBE_LIFT = 0.1f;
    private const float GROUND_PROBE_LENGTH = 10f;
    private const float TURN_DONE_DOT = 0.999999f;
    private const float MIN_TURN_DEGREES = 0.01f;
    private const float RUN_OUT_RATE = 0.0001f;
    private const float PUSH_JUMP_SQR = 100f;
    private const float PUSH_TARGET_SHARE = 0.9f;
    private const long STOP_TURN_MS = 10;

    private Vector3 _checkTargetPos;
    private bool _snapToTarget;
    private bool _isTeleportation;
    private bool _isMove;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The point being travelled to; synced.</summary>
    public Vector3 TargetPos { get; set; }

    /// <summary>Milliseconds left of the travel to <see cref="TargetPos"/>; synced.</summary>
    public float TargetPosTimer { get; set; }

    /// <summary>The rotation being turned to; synced.</summary>
    public Quaternion TargetRot { get; set; } = Quaternion.Identity;

    /// <summary>When the turn to <see cref="TargetRot"/> is to end; synced.</summary>
    public InGameTime TargetRotTimer { get; set; } = InGameTime.Min;

    /// <summary>The battle time of the last step: the enemy's own clock.</summary>
    public InGameTime UpdateTime { get; set; } = InGameTime.Min;

    /// <summary>Whether the last step moved the enemy.</summary>
    public bool IsMove => _isMove;

    public bool isPosMoveEnd() => TargetPosTimer <= 0;

    public bool isRotMoveEnd() => UpdateTime >= TargetRotTimer;

    /// <summary>Stands the enemy at a pose with nothing left to travel or turn toward.</summary>
    public void place(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
        TargetPos = position;
        TargetRot = rotation;
    }

    /// <summary>Back to a pose as a new life starts: the clock and both timers start again.</summary>
    public void reset(Vector3 position, Quaternion rotation)
    {
        UpdateTime = InGameTime.Min;
        place(position, rotation);
        TargetPosTimer = 0;
        TargetRotTimer = InGameTime.Min;
    }

    /// <summary>A travel to a point that takes the given seconds.</summary>
    public void travelTo(Vector3 position, float seconds)
    {
        TargetPosTimer = seconds * 1000f;
        TargetPos = position;
    }

    /// <summary>A target to be at at once, as a warp's landing point or a formation slot: the next step puts the enemy there.</summary>
    public void travelDirect(Vector3 position)
    {
        TargetPos = position;
        TargetPosTimer = 0;
        _snapToTarget = true;
    }

    /// <summary>A turn at the given speed in degrees a second; its length in seconds.</summary>
    public float turnTo(Quaternion rotation, float turnSpeed, InGameTime now)
    {
        var duration = MathF.Abs(angleBetween(Rotation, rotation)) / turnSpeed;
        TargetRotTimer = now.addTime(duration);
        TargetRot = rotation;
        return duration;
    }

    /// <summary>A turn due now, which the next steps catch up with little by little.</summary>
    public void turnAt(Quaternion rotation, InGameTime now)
    {
        TargetRot = rotation;
        TargetRotTimer = now;
    }

    /// <summary>A jump to a point and rotation, which the push sphere follows at once.</summary>
    public void teleport(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void markTeleported() => _isTeleportation = true;

    public void stopTravel()
    {
        TargetPos = Position;
        TargetPosTimer = 0;
    }

    public void stopTurn()
    {
        TargetRot = Rotation;
        if (TargetRotTimer > UpdateTime)
            TargetRotTimer = UpdateTime.addMilliseconds(-STOP_TURN_MS);
    }

    /// <summary>
    /// One step toward the targets: the target point settles on the ground under it, the enemy covers its share of the way (faster
    /// by <paramref name="moveSpeedAddRate"/>, asked only while it travels) and of the turn.
    /// </summary>
    public void step(InGameTime now, InGamePhysicsManager? physics, Func<float> moveSpeedAddRate)
    {
        snapTargetToGround(physics);
        var elapsed = unchecked(now.Milliseconds - UpdateTime.Milliseconds);
        var moving = false;
        if (_snapToTarget)
        {
            _snapToTarget = false;
            moving = (TargetPos - Position).LengthSquared >= NEAR_TARGET_SQR;
            _isTeleportation |= moving;
            Position = TargetPos;
        }
        else if ((TargetPos - Position).LengthSquared < NEAR_TARGET_SQR)
        {
            TargetPosTimer -= elapsed;
        }
        else if (TargetPosTimer > 0)
        {
            var t = elapsed / TargetPosTimer * (1 + moveSpeedAddRate());
            Position += (TargetPos - Position) * Maths.Clamp01(t);
            TargetPosTimer -= t * TargetPosTimer;
            moving = true;
        }

        turnTowardTarget(now);
        _isMove = moving;
        UpdateTime = now;
    }

    /// <summary>Before physics: the push sphere is sent after the enemy, or put on it after a jump.</summary>
    public void leadPushHit(InGamePushHit push)
    {
        var delta = Position - push.getPosition();
        if (delta.LengthSquared > PUSH_JUMP_SQR || _isTeleportation)
        {
            push.warpPosition(Position);
            _isTeleportation = false;
            return;
        }

        push.setVelocity(delta / InGameEnemyManager.StepSeconds);
    }

    /// <summary>After physics: the enemy takes the sphere's height, and its sideways push only when it asks to be pushed.</summary>
    public void followPushHit(InGamePushHit push, bool isPushHit)
    {
        var delta = push.getPosition() - Position;
        if (!isPushHit)
            delta = new Vector3(0, delta.Y, 0);
        Position += delta;
        TargetPos += delta * PUSH_TARGET_SHARE;
    }

    public static float angleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > TURN_DONE_DOT ? 0 : 2 * MathF.Acos(dot) * 57.29578f;
    }

    private void snapTargetToGround(InGamePhysicsManager? physics)
    {
        if ((_checkTargetPos - TargetPos).LengthSquared <= NEAR_TARGET_SQR || physics == null)
            return;
        var hits = physics.Raycast(TargetPos + new Vector3(0, GROUND_PROBE_LIFT, 0), Vector3.Down, GROUND_PROBE_LENGTH, InGameColliderTypeMask.StageRelated);
        if (hits.Length == 0)
            return;
        TargetPos = hits[0].pos;
        _checkTargetPos = TargetPos;
    }

    private void turnTowardTarget(InGameTime now)
    {
        if (MathF.Abs(angleBetween(Rotation, TargetRot)) < MIN_TURN_DEGREES)
            return;
        float factor;
        if (TargetRotTimer > UpdateTime)
        {
            factor = (float)unchecked(now.Milliseconds - UpdateTime.Milliseconds) / unchecked(TargetRotTimer.Milliseconds - UpdateTime.Milliseconds);
        }
        else
        {
            // A turn whose time ran out (during a stun, say) catches up little by little.
            factor = Maths.Clamp01(unchecked(UpdateTime.Milliseconds - TargetRotTimer.Milliseconds) * RUN_OUT_RATE);
        }

        Rotation = Quaternion.Slerp(Rotation, TargetRot, factor);
    }
}
