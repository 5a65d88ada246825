namespace Lorvane.Game.Framework;

// A point against a point, line, segment or plane.
public static partial class FwCollision
{
    public static Vector3 indexVector(int index, float f) => new() { [index] = f };

    public static float distance(in Vector3 p0, in Vector3 p1) => Vector3.Distance(p0, p1);

    public static float distanceSquare(in Vector3 p0, in Vector3 p1) => (p0 - p1).LengthSquared;

    public static float distance(in Vector3 p0, in Line l) => distance(p0, nearPoint(p0, l));

    public static float distance(in Vector3 p0, in LineSegment l) => distance(p0, nearPoint(p0, l));

    public static float distance(in Vector3 p0, in Plane pl) => MathF.Abs(distanceAndSides(p0, pl));

    /// <summary>Positive in front of the plane and negative behind it.</summary>
    public static float distanceAndSides(in Vector3 p0, in Plane pl) => Vector3.Dot(unit(pl.normal), p0 - pl.pos);

    public static float nearPointRate(in Vector3 p0, in Line l) => Vector3.Dot(l.dir, p0 - l.pos) / l.dir.LengthSquared;

    public static Vector3 nearPoint(in Vector3 p0, in Line l)
    {
        var along = unit(l.dir);
        return l.pos + along * Vector3.Dot(along, p0 - l.pos);
    }

    public static Vector3 nearPoint(in Vector3 p0, in LineSegment l)
    {
        var span = l.pos1 - l.pos0;
        var length = span.Length;
        if (length == 0)
            return l.pos0;

        var along = span / length;
        var reach = Vector3.Dot(along, p0 - l.pos0);
        return reach <= 0 ? l.pos0 : reach >= length ? l.pos1 : l.pos0 + along * reach;
    }

    public static Vector3 nearPoint(in Vector3 p0, in Plane pl) => p0 - unit(pl.normal) * distanceAndSides(p0, pl);

    public static Vector3 farPoint(in Vector3 p0, in LineSegment l) =>
        distanceSquare(p0, l.pos0) > distanceSquare(p0, l.pos1) ? l.pos0 : l.pos1;

    public static void nearPoint(in Vector3 p0, in Line l, out Vector3 ret) => ret = nearPoint(p0, l);

    public static void nearPoint(in Vector3 p0, in LineSegment l, out Vector3 ret) => ret = nearPoint(p0, l);

    public static void nearPoint(in Vector3 p0, in Plane pl, out Vector3 ret) => ret = nearPoint(p0, pl);

    public static void farPoint(in Vector3 p0, in LineSegment l, out Vector3 ret) => ret = farPoint(p0, l);

    // Not Vector3.Normalized, which gives up on very short vectors.
    private static Vector3 unit(Vector3 v) => v / v.Length;
}
