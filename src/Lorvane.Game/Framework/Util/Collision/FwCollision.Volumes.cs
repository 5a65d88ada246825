namespace Lorvane.Game.Framework;

// A point against a volume. `distance` is 0 inside, `farDistance` reaches the farthest point, and the XZ forms ignore height.
public static partial class FwCollision
{
    public static float distance(in Vector3 p0, in Sphere s) => notBelowZero(distance(p0, s.center) - s.radius);

    public static float distance(in Vector3 p0, in Capsule s) => notBelowZero(distance(p0, new LineSegment(s.pos0, s.pos1)) - s.radius);

    public static float distance(in Vector3 p0, in OBB s) => Vector3.Max(foldIntoBox(p0, s) - halfExtents(s), Vector3.Zero).Length;

    public static float farDistance(in Vector3 p0, in Sphere s) => distance(p0, s.center) + s.radius;

    public static float farDistance(in Vector3 p0, in Capsule s) => distance(p0, farPoint(p0, new LineSegment(s.pos0, s.pos1))) + s.radius;

    public static float farDistance(in Vector3 p0, in OBB s) => (foldIntoBox(p0, s) + halfExtents(s)).Length;

    public static float farDistanceXZ(float x, float z, in Sphere s) => MathF.Sqrt(distanceSquareXZ(x, z, s.center)) + s.radius;

    public static float farDistanceXZ(float x, float z, in Capsule s) =>
        MathF.Sqrt(MathF.Max(distanceSquareXZ(x, z, s.pos0), distanceSquareXZ(x, z, s.pos1))) + s.radius;

    public static float farDistanceXZ(float x, float z, in OBB s)
    {
        var half = s.size * 0.5f;
        var farthest = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = Vector3.Scale(half, new Vector3(side(corner, 0), side(corner, 1), side(corner, 2)));
            farthest = farDistanceXZInner(farthest, s.rotation, offset.X, offset.Y, offset.Z, x - s.center.X, z - s.center.Z);
        }

        return MathF.Sqrt(farthest);

        static int side(int corner, int axis) => (corner >> axis & 1) * 2 - 1;
    }

    /// <summary>The larger of <paramref name="max"/> and the squared horizontal distance to one rotated corner.</summary>
    public static float farDistanceXZInner(float max, in Quaternion q, float x, float y, float z, float lx, float lz) =>
        float.MaxNumber(max, distanceSquareXZ(lx, lz, q * new Vector3(x, y, z)));

    public static bool isHit(in Line l, in Sphere sphere) => contains(sphere, nearPoint(sphere.center, l));

    public static bool isHit(in LineSegment l, in Sphere sphere) => contains(sphere, nearPoint(sphere.center, l));

    private static bool contains(in Sphere sphere, in Vector3 point) => distanceSquare(sphere.center, point) <= sphere.radius * sphere.radius;

    private static float distanceSquareXZ(float x, float z, in Vector3 point) => new Vector2(x - point.X, z - point.Z).LengthSquared;

    private static float notBelowZero(float value) => value > 0 ? value : 0;

    private static Vector3 halfExtents(in OBB box) => Vector3.Max(box.size * 0.5f, Vector3.Zero);

    /// <summary>The point's offset along the box's axes, mirrored into the positive corner. A flat axis does not count.</summary>
    private static Vector3 foldIntoBox(in Vector3 point, in OBB box)
    {
        var local = Vector3.Abs(Quaternion.Inverse(box.rotation.Normalized) * (point - box.center));
        return new Vector3(box.size.X > 0 ? local.X : 0, box.size.Y > 0 ? local.Y : 0, box.size.Z > 0 ? local.Z : 0);
    }
}
