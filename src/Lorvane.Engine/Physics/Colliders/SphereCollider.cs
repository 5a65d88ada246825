/*
 * Supplies the sphere that ConvexCollider places and tests, with one radius for all directions.
 */
namespace Lorvane.Engine;

/// <summary>Stays round under any scale: the largest axis scales its radius.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Stored] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>
    /// A radius of 0.5 under a scale of (1, 2, 3) becomes 1.5, so the sphere may reach past a
    /// flattened object.
    /// </summary>
    private protected override ConvexShape ShapeAround(Vector3 center, Quaternion rotation, Vector3 scale) =>
        ConvexShape.Sphere(center, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    private protected override Collider AddTwin(SceneObject target)
    {
        var twin = target.AddComponent<SphereCollider>();
        (twin.Center, twin.Radius) = (Center, Radius);
        return twin;
    }
}
