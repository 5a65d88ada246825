namespace Lorvane.Engine;

/// <summary>A sphere, box or capsule around a centre in its object's space.</summary>
public abstract class ConvexCollider : Collider
{
    [Stored] private Vector3 _center;
    private ConvexShape _placed;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    /// <summary>The collider as it stands in the world now.</summary>
    public ConvexShape Shape => ShapeIn(Placement);

    /// <summary>The collider as it would stand if its object had another pose.</summary>
    public ConvexShape ShapeAt(Vector3 position, Quaternion rotation) => ShapeIn(new Placement(position, rotation, Transform.WorldScale));

    private protected abstract ConvexShape ShapeAround(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected sealed override Extent Place(in Placement placement)
    {
        _placed = ShapeIn(placement);
        return _placed.Extent;
    }

    private protected sealed override void GatherPieces(in Extent reach, List<ConvexShape> pieces) => pieces.Add(_placed);

    /// <summary>The one piece is tested as it stands, without being gathered: the queries of a battle test thousands a frame.</summary>
    internal sealed override bool Overlaps(in ConvexShape shape, in Extent reach) => Extent.Meets(reach) && ShapePairs.Overlap(shape, _placed);

    /// <summary>The same for casts, which a battle's shots and steering make by the hundred.</summary>
    internal sealed override bool Cast(in Sweep sweep, out CastHit hit)
    {
        hit = default;
        if (!Extent.Meets(sweep.Reach) || !sweep.Meets(_placed, sweep.MaxDistance, out var touch))
            return false;

        hit = new CastHit(this, touch.Point, touch.Normal, touch.Distance);
        return true;
    }

    // Nearest points and escapes likewise take the one piece as it stands.
    public sealed override Vector3 ClosestPoint(Vector3 point)
    {
        var position = Transform.Position;
        var extent = Extent;
        if (!extent.Meets(extent))
            return position;

        var candidate = _placed.ClosestPoint(point);
        return (candidate - point).LengthSquared < float.PositiveInfinity ? candidate : position;
    }

    private protected sealed override Vector3 DeepestEscape(in ConvexShape shape)
    {
        if (!Extent.Meets(shape.Extent))
            return Vector3.Zero;

        var escape = ShapePairs.Escape(shape, _placed);
        return escape.LengthSquared > 0f ? escape : Vector3.Zero;
    }

    private ConvexShape ShapeIn(in Placement placement) =>
        ShapeAround(placement.ToWorld(_center), placement.Rotation, Vector3.Abs(placement.Scale));
}
