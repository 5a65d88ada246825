using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lorvane.Engine;

/// <summary>
/// A sphere, capsule or box in world space, to query with. Each is a sharp core (a point, a segment, a box) padded by a radius,
/// which keeps distances to round shapes exact.
/// </summary>
public readonly struct ConvexShape : ISupportMappable
{
    // A point or box: its centre in A. A segment: its ends in A and B. A triangle: its corners. A box's half size is in B.
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;

    private ConvexShape(ShapeCore core, Vector3 a, Vector3 b, Vector3 c, Quaternion rotation, float radius)
    {
        Core = core;
        _a = a;
        _b = b;
        _c = c;
        Rotation = rotation;
        Radius = radius;
    }

    public Vector3 Center => Core switch
    {
        ShapeCore.Segment => (_a + _b) * 0.5f,
        ShapeCore.Triangle => (_a + _b + _c) / 3f,
        _ => _a,
    };

    internal ShapeCore Core { get; }

    internal float Radius { get; }

    internal Quaternion Rotation { get; }

    internal Vector3 HalfSize => _b;

    internal Triangle Triangle => new(_a, _b, _c);

    /// <summary>From the centre of a capsule to the centre of one cap.</summary>
    internal Vector3 HalfAxis => (_b - _a) * 0.5f;

    internal Extent Extent => Core switch
    {
        ShapeCore.Point => Extent.Around(_a).Grown(Radius),
        ShapeCore.Segment => Extent.Around(_a).Including(_b).Grown(Radius),
        ShapeCore.Triangle => Triangle.Extent,
        _ => BoxExtent(),
    };

    public static ConvexShape Sphere(Vector3 center, float radius) =>
        new(ShapeCore.Point, center, default, default, Quaternion.Identity, MathF.Abs(radius));

    /// <summary>The ends are the centres of the two caps.</summary>
    public static ConvexShape Capsule(Vector3 end0, Vector3 end1, float radius) =>
        new(ShapeCore.Segment, end0, end1, default, Quaternion.Identity, MathF.Abs(radius));

    public static ConvexShape Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new(ShapeCore.Box, center, Vector3.Abs(halfSize), default, rotation, 0f);

    internal static ConvexShape Of(in Triangle triangle) =>
        new(ShapeCore.Triangle, triangle.A, triangle.B, triangle.C, Quaternion.Identity, 0f);

    internal ConvexShape Moved(Vector3 move) =>
        new(Core, _a + move, Core == ShapeCore.Box ? _b : _b + move, _c + move, Rotation, Radius);

    internal ConvexShape WithRadius(float radius) => new(Core, _a, _b, _c, Rotation, radius);

    internal Vector3 ToBoxSpace(Vector3 point) => Quaternion.Inverse(Rotation) * (point - _a);

    internal Vector3 ClosestCorePoint(Vector3 point)
    {
        switch (Core)
        {
            case ShapeCore.Point:
                return _a;
            case ShapeCore.Segment:
                return Segments.ClosestPoint(_a, _b, point);
            case ShapeCore.Triangle:
                return Triangle.ClosestPoint(point);
            default:
                // Stepping from the point, not from the centre, stays exact over a floor hundreds of units wide.
                var local = ToBoxSpace(point);
                return point + Rotation * (Vector3.Min(Vector3.Max(local, -_b), _b) - local);
        }
    }

    /// <summary>The nearest point of the solid shape: the point itself when it lies inside.</summary>
    internal Vector3 ClosestPoint(Vector3 point)
    {
        var core = ClosestCorePoint(point);
        var distance = (point - core).Length;
        return distance <= Radius ? point : core + (point - core) * (Radius / distance);
    }

    /// <summary>The core's farthest point in a direction.</summary>
    internal Vector3 Support(Vector3 direction)
    {
        switch (Core)
        {
            case ShapeCore.Point:
                return _a;
            case ShapeCore.Segment:
                return Farther(_a, _b);
            case ShapeCore.Triangle:
                return Farther(Farther(_a, _b), _c);
            default:
                var local = Quaternion.Inverse(Rotation) * direction;
                var corner = new Vector3(MathF.CopySign(_b.X, local.X), MathF.CopySign(_b.Y, local.Y), MathF.CopySign(_b.Z, local.Z));
                return _a + Rotation * corner;
        }

        Vector3 Farther(Vector3 a, Vector3 b) => Vector3.Dot(a - b, direction) >= 0f ? a : b;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result)
    {
        var towards = direction.ToEngine();
        var length = towards.Length;
        result = (length > 0f ? Support(towards) + towards * (Radius / length) : Support(towards)).ToSolver();
    }

    void ISupportMappable.GetCenter(out JVector point) => point = Center.ToSolver();

    private Extent BoxExtent()
    {
        var reach = Vector3.Abs(Rotation * new Vector3(_b.X, 0f, 0f))
            + Vector3.Abs(Rotation * new Vector3(0f, _b.Y, 0f))
            + Vector3.Abs(Rotation * new Vector3(0f, 0f, _b.Z));
        return new Extent(_a - reach, _a + reach);
    }
}

internal enum ShapeCore
{
    Point,
    Segment,
    Triangle,
    Box,
}
