namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's handle on its slot in the push-hit solver. The master's sphere publishes where it ends each solve; the other
/// members follow that position without passing through the stage, and every member turns the solver's contact lists into
/// enter, stay and exit calls on the owner.
/// </summary>
public sealed partial class InGamePushHit : IDisposable
{
    public const long MAX_LERP_US = 1000000;
    public const long MAX_REPLICATOR_SYNC_US = 500000;

    /// <summary>The volume of a unit sphere, which stands in for a mass left at zero.</summary>
    private const float UnitSphereVolume = 4.1887903f;

    private static int _instanceIdBase;

    private readonly int _instanceId;
    private readonly InGamePushHitCalculator _calc;
    private readonly IFwMultiplayReplicatorWork? _replicatorWork;
    private int _calcIndex;
    private FwMultiplayTime _lastUpdateTime = FwMultiplayTime.Min;
    private bool _checkLastTime;

    public InGamePushHit(InGamePushHitCalculator calc, InGamePushHitType type, Vector3 pos, float radius, IFwMultiplayReplicatorWork? replicatorWork, float mass)
    {
        _instanceId = ++_instanceIdBase;
        _calc = calc;
        _replicatorWork = replicatorWork;
        if (mass <= 0f)
        {
            mass = UnitSphereVolume * radius * radius * radius;
        }

        _calcIndex = calc.add(type, radius, mass, pos + new Vector3(0f, radius, 0f), Vector3.Zero);
        _syncPos = new FwMultiplayInterVector3Pos_Position(pos);
    }

    /// <summary>The bottom point of the sphere, as it travels to the other members.</summary>
    [SerializeSyncField]
    public FwMultiplayInterVector3Pos_Position _syncPos { get; set; }

    public int InstancecId => _instanceId;

    private bool HasSlot => _calcIndex >= 0;

    public Vector3 Center
    {
        get => _calc.getRefCenter(_calcIndex);
        set => _calc.getRefCenter(_calcIndex) = value;
    }

    public Vector3 Velocity
    {
        get => _calc.getRefVelocity(_calcIndex);
        set => _calc.getRefVelocity(_calcIndex) = value;
    }

    public Vector3 ForcePower
    {
        get => _calc.getRefForcePower(_calcIndex);
        set => _calc.getRefForcePower(_calcIndex) = value;
    }

    public Vector3 TotalVelocity => Velocity + ForcePower;

    public float Radius
    {
        get => _calc.getRefRadius(_calcIndex);
        set => _calc.getRefRadius(_calcIndex) = value;
    }

    public InGamePushHitType Type => _calc.getType(_calcIndex);

    public bool IsActive => HasSlot && _calc.getRefActive(_calcIndex);

    public bool IsHitStageOnly => HasSlot && _calc.getRefHitStageOnly(_calcIndex);

    /// <summary>The bottom point: the centre one radius down.</summary>
    public Vector3 CalcPos
    {
        get => Center - new Vector3(0f, Radius, 0f);
        set => Center = value + new Vector3(0f, Radius, 0f);
    }

    public Vector3 getPosition() => CalcPos;

    public void warpPosition(Vector3 pos)
    {
        CalcPos = pos;
        Velocity = Vector3.Zero;
        if (isMaster())
        {
            _syncPos.resetValue(pos);
        }
    }

    /// <summary>Grows or shrinks the sphere about its bottom point, so it stays on the ground.</summary>
    public void setRadius(float radius)
    {
        var old = Radius;
        if (old == radius)
        {
            return;
        }

        Radius = radius;
        Center += new Vector3(0f, radius - old, 0f);
    }

    public float getRadius() => Radius;

    public void setVelocity(Vector3 velocity) => Velocity = velocity;

    public Vector3 getVelocity() => Velocity;

    public void addVelocity(Vector3 velocity) => Velocity += velocity;

    public void setForcePower(Vector3 force) => ForcePower = force;

    public Vector3 getForcePower() => ForcePower;

    public void setActive(bool active)
    {
        if (HasSlot)
        {
            _calc.getRefActive(_calcIndex) = active;
        }
    }

    public bool isActive() => IsActive;

    public void setHitStageOnly(bool flag)
    {
        if (HasSlot)
        {
            _calc.getRefHitStageOnly(_calcIndex) = flag;
        }
    }

    public bool isHitStageOnly() => IsHitStageOnly;

    public void setCheckLastTime(bool flag) => _checkLastTime = flag;

    public bool isMaster() => _replicatorWork?.IsMaster ?? false;

    /// <summary>The gap between the two spheres' surfaces; 0 once they overlap.</summary>
    public float getDistance(InGamePushHit target)
    {
        var gap = (target.Center - Center).Length - target.Radius - Radius;
        return gap > 0f ? gap : 0f;
    }

    /// <summary>The end of a solve: the master publishes where it now stands, then the owner hears of its contacts.</summary>
    public void moveEnd()
    {
        if (!HasSlot)
        {
            return;
        }

        if (isMaster())
        {
            _syncPos.setValue(CalcPos);
        }

        updateCallback();
    }

    public void Dispose()
    {
        if (HasSlot)
        {
            _calc.removeAt(_calcIndex);
            _calcIndex = -1;
        }

        detachListener();
    }
}
