namespace Lorvane.Engine;

/// <summary>An object's pose and its place in the tree. World values are worked out on demand and cached.</summary>
public partial class Transform : Component
{
    [Stored] private Vector3 _localPosition;
    [Stored] private Quaternion _localRotation = Quaternion.Identity;
    [Stored] private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;

    // The inverse is worked out when first asked for after a move: the pointer's hit test asks it of every target, every frame.
    private Matrix4x4 _worldToLocal;
    private int _inverseVersion;
    private Quaternion _worldRotation;

    // Whether this or an ancestor is scaled to nothing along an axis, so that no inverse undoes the pose: found with the world pose.
    private bool _isFlattened;
    private int _worldVersion;
    private bool _isWorldStale = true;

    /// <summary>Raised by any move of this or an ancestor, and lowered only by whoever watches it.</summary>
    public bool HasChanged { get; set; } = true;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Changes.Set(ref _localPosition, value))
                MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Changes.Set(ref _localRotation, value))
                return;

            MarkMoved();
            OnLocalPoseChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Changes.Set(ref _localScale, value))
                return;

            MarkMoved();
            OnLocalPoseChanged();
        }
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.TransformPoint(Vector3.Zero);
        set => LocalPosition = Parent?.WorldToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The scale along the object's own axes. Only an approximation under a skewing parent.</summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(LocalToWorldVector(Vector3.Right), Right),
        Vector3.Dot(LocalToWorldVector(Vector3.Up), Up),
        Vector3.Dot(LocalToWorldVector(Vector3.Forward), Forward));

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            RefreshWorld();
            if (_inverseVersion != _worldVersion)
                (_worldToLocal, _inverseVersion) = (_localToWorld.Inverse, _worldVersion);
            return _worldToLocal;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose may have changed. Compare it to keep a cache current.</summary>
    public int WorldVersion
    {
        get
        {
            RefreshWorld();
            return _worldVersion;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Quaternion.LookRotation(target - Position, up);

    public Vector3 LocalToWorldPoint(Vector3 point) => LocalToWorld.TransformPoint(point);

    public Vector3 LocalToWorldVector(Vector3 vector) => LocalToWorld.TransformVector(vector);

    /// <summary>Undoes each level in turn, which stays finite where an axis is scaled to zero.</summary>
    public Vector3 WorldToLocalPoint(Vector3 point)
    {
        var inParent = Parent?.WorldToLocalPoint(point) ?? point;
        return Unscale(Quaternion.Inverse(LocalRotation) * (inParent - LocalPosition), LocalScale);
    }

    /// <summary>
    /// Takes each of <paramref name="points"/> from the world into this transform's space, through the cached inverse, which is
    /// worked out once for the lot; under an axis scaled to zero, level by level as <see cref="WorldToLocalPoint"/> does. A mark
    /// read against the HUD every frame walked the whole tree above it for each of its corners.
    /// </summary>
    public void WorldToLocalPoints(Span<Vector3> points)
    {
        var toLocal = WorldToLocal;
        for (var i = 0; i < points.Length; i++)
            points[i] = _isFlattened ? WorldToLocalPoint(points[i]) : toLocal.TransformPoint(points[i]);
    }

    /// <summary>This transform's own rotation or scale was set to a new value; a move of an ancestor does not count.</summary>
    protected virtual void OnLocalPoseChanged() { }

    /// <summary>Tells this transform and all below it that their world poses must be worked out again.</summary>
    protected void MarkMoved()
    {
        HasChanged = true;
        if (_isWorldStale)
            return;

        _isWorldStale = true;
        foreach (var child in Children)
            child.MarkMoved();
    }

    private void RefreshWorld()
    {
        if (!_isWorldStale)
            return;

        var local = Matrix4x4.Compose(LocalPosition, _localRotation, _localScale);
        _localToWorld = Parent == null ? local : Parent.LocalToWorld * local;
        _worldRotation = Parent == null ? _localRotation : Parent._worldRotation * _localRotation;
        _isFlattened = (Parent?._isFlattened ?? false) || _localScale.X == 0f || _localScale.Y == 0f || _localScale.Z == 0f;
        _worldVersion++;
        _isWorldStale = false;
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale)
    {
        return new(Divide(value.X, scale.X), Divide(value.Y, scale.Y), Divide(value.Z, scale.Z));

        static float Divide(float a, float b) => b == 0 ? 0 : a / b;
    }
}
