namespace Lorvane.Engine;

/// <summary>Makes the sphere, box or capsule on its object fall, bounce and tumble when its <see cref="PhysicsWorld"/> is stepped.</summary>
public sealed class Body : PhysicsWorldMember
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private ConvexCollider? _collider;

    [Stored] public float Mass { get; set; } = 1f;

    /// <summary>In the object's own axes, unscaled.</summary>
    [Stored] public Vector3 CenterOfMass { get; set; }

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    [Stored] public float Drag { get; set; }

    [Stored] public float AngularDrag { get; set; } = 0.05f;

    /// <summary>In radians a second.</summary>
    [Stored] public float MaxAngularSpeed { get; set; } = 7f;

    [Stored] public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body moves only when it is told to, and stands like a wall to the others.</summary>
    [Stored] public bool IsKinematic { get; set; }

    /// <summary>True once the body has come to rest, until something moves it.</summary>
    public bool IsAsleep { get; private set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => (Transform.Position, IsAsleep) = (value, false);
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => (Transform.Rotation, IsAsleep) = (value.Normalized, false);
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => (_velocity, IsAsleep) = (value, IsAsleep && value == Vector3.Zero);
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => (_angularVelocity, IsAsleep) = (Vector3.ClampLength(value, MaxAngularSpeed), IsAsleep && value == Vector3.Zero);
    }

    /// <summary>The body's shape, while it has an enabled one.</summary>
    internal ConvexCollider? Collider
    {
        get
        {
            _collider = _collider.IsAlive() ? _collider : SceneObject.GetComponent<ConvexCollider>();
            return _collider?.World is null ? null : _collider;
        }
    }

    /// <summary>Treats the body as an even cube as wide as its shape, which is what tumbles in this game.</summary>
    internal float Inertia
    {
        get
        {
            var edge = Collider?.ShapeAt(Vector3.Zero, Quaternion.Identity).Extent.Size ?? Vector3.One;
            return Mass * MathF.Max(edge.LengthSquared / 3f, 1e-4f) / 6f;
        }
    }

    public void AddImpulse(Vector3 impulse) => Velocity += IsKinematic ? Vector3.Zero : impulse / Mass;

    public void AddAngularImpulse(Vector3 impulse) => AngularVelocity += IsKinematic ? Vector3.Zero : impulse / Inertia;

    internal void TakeMotion(Vector3 velocity, Vector3 angularVelocity, bool isAsleep) =>
        (_velocity, _angularVelocity, IsAsleep) = isAsleep ? (Vector3.Zero, Vector3.Zero, true) : (velocity, angularVelocity, false);

    private protected override void Join(PhysicsWorld world) => world.Bodies.Add(this);

    private protected override void Leave(PhysicsWorld world) => world.Remove(this);

    private protected override void WorldChanged() => IsAsleep = false;
}
