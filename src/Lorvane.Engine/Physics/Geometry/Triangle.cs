namespace Lorvane.Engine;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    // Lets a ray that runs exactly along a shared edge hit one of its two triangles.
    private const float EdgeTolerance = 1e-5f;

    /// <summary>Points out of the front face; its length is twice the area.</summary>
    public Vector3 AreaNormal => Vector3.Cross(B - A, C - A);

    public Vector3 Normal => AreaNormal / AreaNormal.Length;

    public Extent Extent => Extent.Around(A).Including(B).Including(C);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var normal = AreaNormal;
        if (normal.LengthSquared > 0f && IsInside(A, B) && IsInside(B, C) && IsInside(C, A))
        {
            return point - normal * (Vector3.Dot(point - A, normal) / normal.LengthSquared);
        }

        return Nearer(Nearer(Segments.ClosestPoint(A, B, point), Segments.ClosestPoint(B, C, point)), Segments.ClosestPoint(C, A, point));

        bool IsInside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0f;

        Vector3 Nearer(Vector3 a, Vector3 b) => (a - point).LengthSquared <= (b - point).LengthSquared ? a : b;
    }

    /// <summary>Only the front face is hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var normal = AreaNormal;
        var facing = -Vector3.Dot(direction, normal);
        if (facing <= 0f)
        {
            return false;
        }

        var offset = origin - A;
        var across = Vector3.Cross(offset, direction);
        var u = Vector3.Dot(C - A, across) / facing;
        var v = -Vector3.Dot(B - A, across) / facing;
        distance = Vector3.Dot(offset, normal) / facing;
        return distance >= 0f && u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance;
    }
}
