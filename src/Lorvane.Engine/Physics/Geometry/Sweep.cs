namespace Lorvane.Engine;

/// <summary>A ray, or a shape moving in a straight line.</summary>
internal readonly struct Sweep
{
    // Stands in for an endless cast, whose reach would not be a number.
    private const float Farthest = 1e6f;

    private readonly ConvexShape _shape;
    private readonly Vector3 _direction;
    private readonly bool _isRay;

    public Sweep(Ray ray, float maxDistance) : this(ConvexShape.Sphere(ray.Origin, 0f), ray.Direction, maxDistance)
    {
        _isRay = true;
    }

    public Sweep(in ConvexShape shape, Vector3 direction, float maxDistance)
    {
        _shape = shape;
        _direction = direction.Normalized;
        MaxDistance = MathF.Min(maxDistance, Farthest);
        Reach = shape.Extent.Swept(_direction * MaxDistance);
    }

    public float MaxDistance { get; }

    public Extent Reach { get; }

    public bool Meets(in ConvexShape target, float within, out Touch touch) => _isRay
        ? ShapePairs.Raycast(_shape.Center, _direction, within, target, out touch)
        : ShapePairs.Cast(_shape, _direction, within, target, out touch);
}
