namespace Lorvane.Engine;

/// <summary>A solid that queries and falling bodies meet. It follows its transform at once, with no step in between.</summary>
public abstract class Collider : PhysicsWorldMember
{
    private const int MaxEscapeRounds = 4;

    // Queries run on the main thread alone, one at a time.
    private static readonly List<ConvexShape> s_pieces = [];

    /// <summary>A collider that its owner files under no kind: only queries for any kind meet it.</summary>
    public const int NoKind = -1;

    /// <summary>Kinds are numbered below this, one bit of a query's mask each.</summary>
    public const int KindCount = 32;

    private int _kind = NoKind;
    private int _placedVersion;
    private bool _isStale = true;
    private Extent _extent;

    /// <summary>Queries still find a trigger, but bodies fall through it.</summary>
    [Stored] public bool IsTrigger { get; set; }

    [Stored] public SurfaceGrip Surface { get; set; } = SurfaceGrip.Default;

    public Bounds Bounds => Bounds.FromMinMax(Extent.Min, Extent.Max);

    /// <summary>
    /// What its owner files it under apart from its layer, 0 to 31 or <see cref="NoKind"/>: a query that asks for a few kinds
    /// looks at their colliders alone, however many others share their layer.
    /// </summary>
    public int Kind
    {
        get => _kind;
        set
        {
            if (value != NoKind && (uint)value >= KindCount)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A collider's kind is 0 to 31, or none.");
            if (value == _kind)
                return;

            var was = _kind;
            _kind = value;
            World?.Rekind(this, was);
        }
    }

    /// <summary>Counts changes of the shape itself, as opposed to its pose.</summary>
    internal int ShapeVersion { get; private set; }

    internal Extent Extent
    {
        get
        {
            FollowTransform();
            return _extent;
        }
    }

    internal Placement Placement => new(Transform.Position, Transform.Rotation, Transform.WorldScale);

    /// <summary>The collider's nearest point: the point itself when it lies inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point)
    {
        var (nearest, nearestDistance) = (Transform.Position, float.PositiveInfinity);
        foreach (var piece in PiecesWithin(Extent))
        {
            var candidate = piece.ClosestPoint(point);
            if ((candidate - point).LengthSquared is var distance && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (candidate, distance);
            }
        }

        return nearest;
    }

    /// <summary>A ray against this collider alone. One that starts inside does not hit.</summary>
    public bool Raycast(Ray ray, float maxDistance, out CastHit hit) => Cast(new Sweep(ray, maxDistance), out hit);

    public bool Overlaps(in ConvexShape shape) => Overlaps(shape, shape.Extent);

    /// <summary>The direction and distance by which a shape must move to come free of this collider; false when it already is.</summary>
    public bool Penetration(in ConvexShape shape, out Vector3 direction, out float distance)
    {
        // Leaving one triangle of a mesh can leave the shape inside another.
        var move = Vector3.Zero;
        for (var round = 0; round < MaxEscapeRounds; round++)
        {
            var escape = DeepestEscape(shape.Moved(move));
            move += escape;
            if (escape == Vector3.Zero || this is not MeshCollider)
            {
                break;
            }
        }

        distance = move.Length;
        direction = distance > 0f ? move / distance : Vector3.Zero;
        return distance > 0f;
    }

    /// <summary>Adds a collider of the same kind and settings to another object.</summary>
    public Collider CopyTo(SceneObject target)
    {
        var copy = AddTwin(target);
        (copy.IsTrigger, copy.Surface, copy.Enabled) = (IsTrigger, Surface, Enabled);
        return copy;
    }

    internal virtual bool Overlaps(in ConvexShape shape, in Extent reach)
    {
        foreach (var piece in PiecesWithin(reach))
        {
            if (ShapePairs.Overlap(shape, piece))
            {
                return true;
            }
        }

        return false;
    }

    internal virtual bool Cast(in Sweep sweep, out CastHit hit)
    {
        hit = default;
        var limit = sweep.MaxDistance;
        foreach (var piece in PiecesWithin(sweep.Reach))
        {
            if (sweep.Meets(piece, limit, out var touch))
            {
                hit = new CastHit(this, touch.Point, touch.Normal, touch.Distance);
                limit = touch.Distance;
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>The convex pieces that may reach into an extent. Valid until the next call on any collider.</summary>
    internal List<ConvexShape> PiecesWithin(in Extent reach)
    {
        s_pieces.Clear();
        if (Extent.Meets(reach))
        {
            GatherPieces(reach, s_pieces);
        }

        return s_pieces;
    }

    /// <summary>Works out the shape in world space, and returns its extent.</summary>
    private protected abstract Extent Place(in Placement placement);

    private protected abstract void GatherPieces(in Extent reach, List<ConvexShape> pieces);

    private protected abstract Collider AddTwin(SceneObject target);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            _isStale = true;
            ShapeVersion++;
        }
    }

    /// <summary>The object moved to another layer, which its world files it under.</summary>
    internal void NoteLayerChange(int was) => World?.Refile(this, was);

    private protected override void Join(PhysicsWorld world) => world.Add(this);

    private protected override void Leave(PhysicsWorld world) => world.Remove(this);

    private void FollowTransform()
    {
        if (_isStale || _placedVersion != Transform.WorldVersion)
        {
            _extent = Place(Placement);
            _placedVersion = Transform.WorldVersion;
            _isStale = false;
        }
    }

    private protected virtual Vector3 DeepestEscape(in ConvexShape shape)
    {
        var deepest = Vector3.Zero;
        foreach (var piece in PiecesWithin(shape.Extent))
        {
            var escape = ShapePairs.Escape(shape, piece);
            deepest = escape.LengthSquared > deepest.LengthSquared ? escape : deepest;
        }

        return deepest;
    }
}
