/*
 * Turns a radius, a tip-to-tip height and an axis into the segment with a radius that
 * ConvexCollider places and tests.
 */
namespace Lorvane.Engine;

/// <summary>
/// ShapeAround uses these values as vector indices, so X, Y and Z must stay 0, 1 and 2.
/// </summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : ConvexCollider
{
    [Stored] private float _radius = 0.5f;
    [Stored] private float _height = 2f;
    [Stored] private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>From tip to tip. A capsule no higher than it is wide is a sphere.</summary>
    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set => Reshape(ref _axis, value);
    }

    private protected override ConvexShape ShapeAround(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var axis = (int)_axis;
        var radius = _radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        // The caps add the radius back: height 2 and radius 0.5, unscaled, put each end 0.5 from
        // the centre and each tip at 1.
        var toEnd = rotation * new Vector3 { [axis] = MathF.Max(_height * scale[axis] * 0.5f - radius, 0f) };
        return ConvexShape.Capsule(center - toEnd, center + toEnd, radius);
    }

    private protected override Collider AddTwin(SceneObject target)
    {
        var twin = target.AddComponent<CapsuleCollider>();
        (twin.Center, twin.Radius, twin.Height, twin.Axis) = (Center, Radius, Height, Axis);
        return twin;
    }
}
