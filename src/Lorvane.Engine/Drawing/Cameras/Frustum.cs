using System.Runtime.CompilerServices;

namespace Lorvane.Engine;

/// <summary>The six planes that bound a view, facing inwards: left, right, bottom, top, near, far.</summary>
[InlineArray(PlaneCount)]
public struct Frustum
{
    public const int PlaneCount = 6;

    private Plane _plane;

    public Frustum(in Matrix4x4 worldToClip)
    {
        var rows = worldToClip.Transposed;
        ReadOnlySpan<Vector4> axes = [rows.Column0, rows.Column1, rows.Column2];
        for (var i = 0; i < PlaneCount; i++)
        {
            var plane = i % 2 == 0 ? rows.Column3 + axes[i / 2] : rows.Column3 - axes[i / 2];
            plane /= plane.Xyz.Length;
            this[i] = new(plane.Xyz, plane.W);
        }
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, Bounds box)
    {
        foreach (var plane in planes)
        {
            if (plane.SignedDistance(box.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), box.Extents) < 0f)
                return false;
        }

        return true;
    }

    public readonly bool Intersects(Bounds box) => Intersects(this, box);
}
