namespace Lorvane.Game.Battle;

/// <summary>
/// The body that a strike ship and the strike base share: the push sphere that moves the vehicle and reports what it touches,
/// the sphere through which attacks find it, item pickups, damage floors and the wide-laser counters.
/// </summary>
public abstract partial class InGameStrikeMachineBase : InGameReplicatorBase, IInGameGraphicTransform, IInGamePushHitCallback
{
    /// <summary>Seconds a collider must have been out of the pickup scan before it fires again.</summary>
    public const float FIRST_HIT_TIME = 0.2f;

    private SphereCollider? _damageHitCollider;
    private bool _damageHitActive = true;
    private InGameTime _damageFloorTimer = new(0);

    /// <summary>The vehicle's push sphere; its synced foot point is where the other members see the vehicle.</summary>
    [SerializeSyncField]
    public InGamePushHit? _pushHit { get; set; }

    /// <summary>Wide lasers touching the vehicle in this step.</summary>
    public int TouchingWideLaserCount { get; private set; }

    /// <summary>Wide lasers counted on this vehicle in this step.</summary>
    public int WideLaserCount { get; private set; }

    /// <summary>What the body is made of: the push sphere's name, kind, start foot point and radius, and the damage sphere's type.</summary>
    public readonly record struct RigidbodyParameter(
        string name,
        InGamePushHitType pushHitType,
        Vector3 pos,
        float radius,
        InGameColliderType colliderType);

    public abstract int TeamId { get; }

    public abstract void ignoreAreaWall(Collider collider, bool ignore);

    public abstract RigidbodyParameter createRigidBody();

    public abstract float getPushHitRadius();

    public abstract Quaternion getRotation();

    public virtual bool isObjectValid() => _pushHit is not null;

    /// <summary>The push sphere's foot point: its centre lowered by its radius.</summary>
    public virtual Vector3 getPosition() => _pushHit?.getPosition() ?? Vector3.Zero;

    public virtual void warpPosition(Vector3 pos) => _pushHit?.warpPosition(pos);

    public virtual InGameColliderTypeMask getPushHitCallbackMask() => InGameColliderTypeMask.PlayerHitCallback;

    public virtual float getItemHitRadius() => InGameConfig.BASE_COLLIDER_RADIUS_MAX;

    public InGamePushHit? getPushHit() => _pushHit;

    public SphereCollider? getDamageHitCollider() => _damageHitCollider;

    public void setDamageHitActive(bool active) => _damageHitActive = active;

    /// <summary>The driving velocity that the physics step adds to the sphere's own velocity, set anew every step.</summary>
    public void setVelocity(Vector3 vec) => _pushHit?.setForcePower(vec);

    /// <summary>An impulse: added to the sphere's own velocity, which the physics step lets die away.</summary>
    public void addAccelVelocity(Vector3 vec) => _pushHit?.addVelocity(vec);

    public void setActiveMove(bool active) => _pushHit?.setActive(active);

    public bool isActiveMove() => _pushHit?.isActive() ?? false;

    public void CountWideLaser() => WideLaserCount++;

    public void CountTouchingWideLaser() => TouchingWideLaserCount++;

    public void ResetWideLaser() => WideLaserCount = 0;

    public void ResetTouchingWideLaser() => TouchingWideLaserCount = 0;

    public override void initialize()
    {
        var p = createRigidBody();
        var physics = InGamePhysicsManager.Instance ?? throw new InvalidOperationException("A vehicle is made only inside a battle.");
        _pushHit = physics.PushHitManager.createPushHit(p.pushHitType, p.pos, p.radius, Work, 0f);
        _pushHit.setCallbackMask(getPushHitCallbackMask());
        _damageHitCollider = physics.createSphereCollider(p.name, p.colliderType, new Vector3(0f, p.radius, 0f), p.radius, Work.ReplicatorId);
    }

    public override void onDestroy()
    {
        disposeBody();
    }

    public override void update()
    {
        updateItemHit();
        ResetWideLaser();
        ResetTouchingWideLaser();
    }

    public override void postPhysicsUpdate()
    {
        if (_damageHitCollider is null || _pushHit is null)
            return;
        _damageHitCollider.SceneObject.SetActive(_damageHitActive && _pushHit.isActive());

        // The collider's own centre offset lifts it back onto the sphere.
        _damageHitCollider.Transform.Position = _pushHit.Center - new Vector3(0f, _pushHit.Radius, 0f);
    }

    /// <summary>
    /// Lets go of the push sphere and the damage sphere. Both live in the battle's physics world, which outlasts a vehicle, so
    /// leaving them would pile up dead spheres that other units still collide with.
    /// </summary>
    protected void disposeBody()
    {
        _pushHit?.Dispose();
        _pushHit = null;
        if (_damageHitCollider.IsAlive())
        {
            InGamePhysicsManager.Instance?.removeCollider(_damageHitCollider.Id);
            _damageHitCollider.SceneObject.Destroy();
        }

        _damageHitCollider = null;
    }

    protected static bool IsPlayerPause => InGameManager.Instance?.ReplicatorManager?.Progress?.isPlayerPause() ?? false;

    protected static InGameTime Now => InGameTime.Now;
}
