namespace Lorvane.Engine;

/// <summary>The points p for which Dot(Normal, p) + Distance is zero.</summary>
public record struct Plane(Vector3 Normal, float Distance)
{
    public Vector3 Normal = Normal.Normalized;
    public float Distance = Distance;

    public Plane(Vector3 normal, Vector3 point) : this(normal, -Vector3.Dot(normal.Normalized, point))
    {
    }

    /// <summary>Positive on the side that the normal points to.</summary>
    public readonly float SignedDistance(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>False for a ray that points away (the distance is then negative) or runs alongside (it is then 0).</summary>
    public readonly bool Intersect(Ray ray, out float distance)
    {
        var approach = Vector3.Dot(ray.Direction, Normal);
        distance = approach == 0f ? 0f : -SignedDistance(ray.Origin) / approach;
        return distance > 0f;
    }
}
