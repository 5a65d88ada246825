namespace Lorvane.Game.Framework;

/// <summary>Exact, cheap geometry over plain shapes. No query checks its input, and directions need not be of unit length.</summary>
public static partial class FwCollision
{
    /// <summary>An infinite line. Rates along it count in lengths of <c>dir</c>.</summary>
    public record struct Line(Vector3 pos, Vector3 dir);

    public record struct LineSegment(Vector3 pos0, Vector3 pos1);

    public record struct Sphere(Vector3 center, float radius);

    /// <summary>The two positions are the centres of the end caps.</summary>
    public record struct Capsule(Vector3 pos0, Vector3 pos1, float radius);

    /// <summary>The normal points to the front side.</summary>
    public record struct Plane(Vector3 pos, Vector3 normal);

    public record struct Triangle(Vector3 pos0, Vector3 pos1, Vector3 pos2);

    public record struct AABB(Vector3 center, Vector3 size);

    /// <summary>An oriented box. The size is in full edge lengths.</summary>
    public record struct OBB(Vector3 center, Vector3 size, Quaternion rotation);
}
