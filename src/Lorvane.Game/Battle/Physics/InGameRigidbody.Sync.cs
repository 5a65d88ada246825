namespace Lorvane.Game.Battle;

// The master's published motion and the replica's pull toward it.
public sealed partial class InGameRigidbody
{
    /// <summary>24 bits a component, up to 10000 units either way.</summary>
    public sealed class FixedPointFormat_Position : IFixedPointFormat
    {
        public byte BitCount => 24;

        public float MaxValue => 10000f;

        public bool SignBit => true;
    }

    /// <summary>16 bits a component, up to 50 units a second either way.</summary>
    public sealed class FixedPointFormat_Velocity : IFixedPointFormat
    {
        public byte BitCount => 16;

        public float MaxValue => 50f;

        public bool SignBit => true;
    }

    /// <summary>A position: on in a straight line past the newest sample, without limit.</summary>
    public sealed class FwMultiplayInterVector3Pos_Position(Vector3 initValue, int delayMilliseconds)
        : FwMultiplayInterObject<FixedPointVector3<FixedPointFormat_Position>>(initValue, lerp, delayMilliseconds, 1000)
    {
        public FwMultiplayInterVector3Pos_Position()
            : this(Vector3.Zero, 0)
        {
        }

        private static FixedPointVector3<FixedPointFormat_Position> lerp(
            FixedPointVector3<FixedPointFormat_Position> a, FixedPointVector3<FixedPointFormat_Position> b, float f) =>
            quantise<FixedPointFormat_Position>(a.Value + ((b.Value - a.Value) * f));
    }

    /// <summary>A speed: it runs on at most two sample intervals past the newest sample.</summary>
    public sealed class FwMultiplayInterVector3_Velocity(Vector3 initValue, int delayMilliseconds)
        : FwMultiplayInterObject<FixedPointVector3<FixedPointFormat_Velocity>>(initValue, lerp, delayMilliseconds, 1000)
    {
        private const float MaxExtrapolation = 3f;

        public FwMultiplayInterVector3_Velocity()
            : this(Vector3.Zero, 0)
        {
        }

        private static FixedPointVector3<FixedPointFormat_Velocity> lerp(
            FixedPointVector3<FixedPointFormat_Velocity> a, FixedPointVector3<FixedPointFormat_Velocity> b, float f) =>
            quantise<FixedPointFormat_Velocity>(a.Value + ((b.Value - a.Value) * MathF.Min(f, MaxExtrapolation)));
    }

    private static Vector3 quantise<TFormat>(Vector3 v)
        where TFormat : IFixedPointFormat, new() => new(quantise<TFormat>(v.X), quantise<TFormat>(v.Y), quantise<TFormat>(v.Z));

    private static float quantise<TFormat>(float value)
        where TFormat : IFixedPointFormat, new() => FixedPoint<TFormat>.FromBinary(new FixedPoint<TFormat>(value).ToBinary()).Value;

    [SerializeSyncField] public FwMultiplayInterVector3_Velocity _angulerVelocity { get; set; }

    [SerializeSyncField] public FwMultiplayInterVector3Pos_Position _position { get; set; }

    [SerializeSyncField] public FwMultiplayInterQuaternionFixed _rotation { get; set; }

    [SerializeSyncField] public FwMultiplayInterVector3_Velocity _velocity { get; set; }

    private static InGameManager? Root => InGameManager.Instance;

    /// <summary>After a physics step on the master: one sample of the body's motion, once per physics frame.</summary>
    public void postPhysicsUpdateMaster()
    {
        var frame = Root?.PhysicsFrame ?? 0;
        if (frame == _updateFrame || !IsAlive)
        {
            return;
        }

        _updateFrame = frame;
        _position.setValue(_rigidbody.Position);
        _velocity.setValue(_rigidbody.Velocity);
        _rotation.setValue(_rigidbody.Rotation);
        _angulerVelocity.setValue(_rigidbody.AngularVelocity);
    }

    /// <summary>After a physics step elsewhere: velocities taken over, rotation and position pulled toward the master's.</summary>
    public void postPhysicsUpdateReplica()
    {
        var frame = Root?.PhysicsFrame ?? 0;
        if (frame == _updateFrame || !IsAlive)
        {
            return;
        }

        if (!_velocity.isEmmpty())
        {
            _rigidbody.Velocity = _velocity.getValue();
        }

        if (!_angulerVelocity.isEmmpty())
        {
            _rigidbody.AngularVelocity = _angulerVelocity.getValue();
        }

        if (!_rotation.isEmmpty())
        {
            _rigidbody.Rotation = turnToward(_rigidbody.Rotation, _rotation.getValue().Value, Root?.LastPhysicsDelta ?? 0f);
        }

        if (!_position.isEmmpty())
        {
            _rigidbody.Position = pullToward(_rigidbody.Position, _position.getValue(), Root?.DeltaTime ?? 0f);
        }
    }

    /// <summary>Far turns snap; near ones go at up to a full turn a second.</summary>
    public static Quaternion turnToward(Quaternion current, Quaternion target, float physicsSeconds)
    {
        (Quaternion.Inverse(current) * target).ToAngleAxis(out var angle, out var axis);
        if (angle > 180f)
        {
            angle -= 360f;
        }

        if (angle == 0f)
        {
            return current;
        }

        if (MathF.Abs(angle) > SnapAngle)
        {
            return target;
        }

        var limit = TurnDegreesPerSecond * physicsSeconds;
        return current * Quaternion.AngleAxis(Math.Clamp(angle, -limit, limit), axis);
    }

    /// <summary>Far gaps jump, tiny ones stay, the rest close over <see cref="CORRECT_POS_TIME"/>.</summary>
    public static Vector3 pullToward(Vector3 current, Vector3 target, float deltaTime)
    {
        var diff = target - current;
        var gap = diff.LengthSquared;
        if (gap > WARP_DISTANCE * WARP_DISTANCE)
        {
            return target;
        }

        if (gap <= SAME_DISTANCE * SAME_DISTANCE)
        {
            return current;
        }

        return deltaTime >= CORRECT_POS_TIME ? target : current + (diff * deltaTime / CORRECT_POS_TIME);
    }
}
