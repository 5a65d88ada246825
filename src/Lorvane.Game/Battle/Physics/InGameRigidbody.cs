namespace Lorvane.Game.Battle;

/// <summary>
/// A battle object's simulated body, for things that really roll and fall. The owner's master simulates it freely and
/// publishes its motion each physics frame; every other member drives its copy toward that, within limits that hide jitter.
/// </summary>
public sealed partial class InGameRigidbody : IDisposable
{
    public enum ColliderType
    {
        Sphere = 0,
        Box = 1,
        None = 2,
    }

    public enum HitType
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    /// <summary>Farther than this from the master's body, a replica jumps.</summary>
    public const float WARP_DISTANCE = 10.0f;

    /// <summary>Nearer than this, a replica stays put.</summary>
    public const float SAME_DISTANCE = 0.03f;

    /// <summary>A replica closes its gap over this many seconds.</summary>
    public const float CORRECT_POS_TIME = 0.2f;

    /// <summary>Beyond this turn a replica takes the master's rotation at once.</summary>
    private const float SnapAngle = 45f;

    /// <summary>A replica turns at most a full turn a second of physics time.</summary>
    private const float TurnDegreesPerSecond = 360f;

    private readonly Body _rigidbody;
    private readonly Collider? _collider;
    private float _groundOffset;
    private OnCollisionCallback? _hitCollision;
    private OnTriggerCallback? _hitTrigger;
    private int _updateFrame = -1;

    public InGameRigidbody(
        InGamePhysicsManager physics,
        string name,
        InGameColliderType layer,
        ColliderType colliderType,
        float radius,
        Action<Body>? initFunc,
        FwMultiplayReplicatorId sourceObj)
    {
        _rigidbody = physics.createRigidbody(name, layer);
        switch (colliderType)
        {
            case ColliderType.Box:
                var box = _rigidbody.SceneObject.AddComponent<BoxCollider>();
                box.Size = Vector3.One * (2f * radius);
                _collider = box;
                break;
            case ColliderType.Sphere:
                var sphere = _rigidbody.SceneObject.AddComponent<SphereCollider>();
                sphere.Radius = radius;
                _collider = sphere;
                break;
        }

        if (_collider is not null)
        {
            _groundOffset = radius;
            physics.registerSourceObject(_collider, layer, sourceObj);
        }

        initFunc?.Invoke(_rigidbody);
        var delay = InGameConfig.DELAY_MS_SHIP;
        _position = new FwMultiplayInterVector3Pos_Position(_rigidbody.Position, delay);
        _velocity = new FwMultiplayInterVector3_Velocity(_rigidbody.Velocity, delay);
        _angulerVelocity = new FwMultiplayInterVector3_Velocity(_rigidbody.AngularVelocity, delay);
        _rotation = new FwMultiplayInterQuaternionFixed(_rigidbody.Rotation, delay);
    }

    public Body getRigidbody() => _rigidbody;

    public Collider? getCollider() => _collider;

    public float getGroundOffset() => _groundOffset;

    private bool IsAlive => _rigidbody.IsAlive();

    public Vector3 getBasePosition() => IsAlive ? _rigidbody.Position : Vector3.Zero;

    public void setBasePosition(Vector3 position)
    {
        if (IsAlive)
        {
            _rigidbody.Position = position;
        }
    }

    public Vector3 getGroundPosition() => getBasePosition() - new Vector3(0f, _groundOffset, 0f);

    public void setGroundPosition(Vector3 position) => setBasePosition(position + new Vector3(0f, _groundOffset, 0f));

    public Quaternion getRotation() => IsAlive ? _rigidbody.Rotation : Quaternion.Identity;

    public void setRotation(Quaternion rotation)
    {
        if (IsAlive)
        {
            _rigidbody.Rotation = rotation;
        }
    }

    public Vector3 getVelocity() => IsAlive ? _rigidbody.Velocity : Vector3.Zero;

    /// <summary>Sets the velocity; without <paramref name="setY"/> the body keeps its rise or fall.</summary>
    public void setVelocity(Vector3 velocity, bool setY)
    {
        if (!IsAlive)
        {
            return;
        }

        _rigidbody.Velocity = setY ? velocity : new Vector3(velocity.X, _rigidbody.Velocity.Y, velocity.Z);
    }

    public void setColliderRadius(float radius)
    {
        if (_collider is SphereCollider sphere)
        {
            sphere.Radius = radius;
            _groundOffset = radius;
        }
    }

    public float getColliderRadius() => _collider is SphereCollider sphere ? sphere.Radius : 0f;

    public void setColliderTrigger(bool isTrigger)
    {
        if (_collider is not null)
        {
            _collider.IsTrigger = isTrigger;
        }
    }

    public bool isColliderTrigger() => _collider?.IsTrigger ?? false;

    public bool isActive() => IsAlive && !_rigidbody.IsKinematic;

    /// <summary>An inactive body is kinematic and its collider is off.</summary>
    public void setActive(bool active)
    {
        if (!IsAlive || active == isActive())
        {
            return;
        }

        _rigidbody.IsKinematic = !active;
        if (_collider is not null)
        {
            _collider.Enabled = active;
        }
    }

    public void setHitCollision(HitType type, Action<Contact>? callback)
    {
        _hitCollision ??= _rigidbody.SceneObject.AddComponent<OnCollisionCallback>();
        _hitCollision.set(type, callback);
    }

    public void setHitTrigger(HitType type, Action<Collider>? callback)
    {
        _hitTrigger ??= _rigidbody.SceneObject.AddComponent<OnTriggerCallback>();
        _hitTrigger.set(type, callback);
    }

    public void Dispose()
    {
        if (IsAlive)
        {
            _rigidbody.SceneObject.Destroy();
        }
    }
}
