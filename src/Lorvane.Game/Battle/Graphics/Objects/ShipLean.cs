namespace Lorvane.Game.Battle;

/// <summary>
/// How a ship's hull leans as it flies: it banks into a turn and a sidestep, and dips its nose as it speeds up (a dash, a launch
/// from its pad) and lifts it as it brakes (docking). It is read from the pose the ship is drawn at, frame by frame, so it
/// changes only the look: where the ship is and where it faces stay the battle's. Its thrust, from 0 hovering to 1 at full speed
/// or speeding up hard, is what the engines burn with.
/// </summary>
public sealed class ShipLean
{
    /// <summary>Degrees of bank for each unit a second of sideways speed, and for each degree a second of turn.</summary>
    public const float BankPerSideSpeed = 0.45f;
    public const float BankPerTurnRate = 0.1f;
    public const float MaxBank = 22f;

    /// <summary>Degrees of nose dip for each unit a second, each second, of speeding up.</summary>
    public const float PitchPerAcceleration = 0.09f;
    public const float MaxPitch = 12f;

    /// <summary>The ground speed at which the engines burn full, and the speeding up, in units a second each second, that does too.</summary>
    public const float FullThrustSpeed = 45f;
    public const float FullThrustAcceleration = 60f;

    /// <summary>How quickly the hull follows its lean, and how quickly the speed it reads settles, in shares a second.</summary>
    public const float LeanRate = 7f;
    public const float SpeedRate = 10f;

    private Vector3 _lastPosition;
    private Vector3 _velocity;
    private float _lastYaw;
    private float _bank;
    private float _pitch;
    private float _thrust;
    private bool _hasPose;
    private bool _hasSpeed;

    public float bank => _bank;

    public float pitch => _pitch;

    public float thrust => _thrust;

    /// <summary>The lean to lay over the ship's own rotation, after it has moved to this pose in <paramref name="deltaTime"/>.</summary>
    public Quaternion update(Vector3 position, Quaternion rotation, float deltaTime)
    {
        float yaw = rotation.Euler.Y;
        if (!_hasPose || deltaTime <= 0f)
        {
            if (!_hasPose)
                (_lastPosition, _lastYaw, _hasPose) = (position, yaw, true);
            return lean;
        }

        var velocity = (position - _lastPosition) / deltaTime;
        // The first speed read is taken as it is: a ship seen already flying has not just sped up.
        var previous = _hasSpeed ? _velocity : velocity;
        _velocity = _hasSpeed ? Vector3.Lerp(_velocity, velocity, follow(SpeedRate, deltaTime)) : velocity;
        _hasSpeed = true;
        float turnRate = Maths.DeltaAngle(_lastYaw, yaw) / deltaTime;
        (_lastPosition, _lastYaw) = (position, yaw);

        var right = rotation * Vector3.Right;
        var forward = rotation * Vector3.Forward;
        float side = Vector3.Dot(_velocity, right);
        float acceleration = Vector3.Dot(_velocity - previous, forward) / deltaTime;
        // A turn to the right, or a slide to it, dips the right side: a positive roll about the nose.
        float bankTarget = Math.Clamp((side * BankPerSideSpeed) + (turnRate * BankPerTurnRate), -MaxBank, MaxBank);
        float pitchTarget = Math.Clamp(acceleration * PitchPerAcceleration, -MaxPitch, MaxPitch);
        _bank += (bankTarget - _bank) * follow(LeanRate, deltaTime);
        _pitch += (pitchTarget - _pitch) * follow(LeanRate, deltaTime);
        var ground = new Vector2(_velocity.X, _velocity.Z).Length;
        float thrustTarget = Math.Clamp(Math.Max(ground / FullThrustSpeed, acceleration / FullThrustAcceleration), 0f, 1f);
        _thrust += (thrustTarget - _thrust) * follow(LeanRate, deltaTime);
        return lean;
    }

    /// <summary>A ship that comes back into view starts level, from where it is.</summary>
    public void reset() => (_hasPose, _hasSpeed, _velocity, _bank, _pitch, _thrust) = (false, false, Vector3.Zero, 0f, 0f, 0f);

    private Quaternion lean => Quaternion.FromEuler(_pitch, 0f, _bank);

    private static float follow(float rate, float deltaTime) => 1f - MathF.Exp(-rate * deltaTime);
}
