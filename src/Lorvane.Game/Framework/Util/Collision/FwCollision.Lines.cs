namespace Lorvane.Game.Framework;

// A line against a line or a segment.
public static partial class FwCollision
{
    /// <summary>Compared with the squared cross product of directions as they are given, without normalising them.</summary>
    private const float ParallelLimit = 1e-6f;

    public static float distance(in Line l0, in Line l1) => isParallel(l0.dir, l1.dir)
        ? distance(l1.pos, l0)
        : MathF.Abs(Vector3.Dot(l1.pos - l0.pos, unit(Vector3.Cross(l0.dir, l1.dir))));

    public static float distance(in Line l0, in LineSegment l1)
    {
        var span = l1.pos1 - l1.pos0;
        if (span.LengthSquared < ParallelLimit || isParallel(span, l0.dir))
            return distance(l1.pos0, l0);

        var (rate0, rate1) = nearPointRate(l0, new Line(l1.pos0, span));
        return rate1 switch
        {
            < 0 => distance(l1.pos0, l0),
            > 1 => distance(l1.pos1, l0),
            _ => distance(l1.pos0 + span * rate1, pointAt(l0, rate0)),
        };
    }

    /// <summary>The shortest segment from the first line to the second. Parallel lines have none.</summary>
    public static bool nearLine(in Line l0, in Line l1, out LineSegment lOut)
    {
        lOut = default;
        if (isParallel(l0.dir, l1.dir))
            return false;

        var (rate0, rate1) = nearPointRate(l0, l1);
        lOut = new LineSegment(pointAt(l0, rate0), pointAt(l1, rate1));
        return true;
    }

    /// <summary>Where on each line they come closest. Parallel lines are measured from the start of the first.</summary>
    public static (float rate0, float rate1) nearPointRate(in Line l0, in Line l1)
    {
        var rate0 = 0f;
        if (!isParallel(l0.dir, l1.dir))
        {
            var normal = Vector3.Cross(l0.dir, l1.dir);
            rate0 = Vector3.Dot(Vector3.Cross(l1.pos - l0.pos, l1.dir), normal) / normal.LengthSquared;
        }

        return (rate0, nearPointRate(pointAt(l0, rate0), l1));
    }

    public static void nearPointRate(in Line l0, in Line l1, out float rate0, out float rate1) => (rate0, rate1) = nearPointRate(l0, l1);

    private static bool isParallel(in Vector3 a, in Vector3 b) => Vector3.Cross(a, b).LengthSquared < ParallelLimit;

    private static Vector3 pointAt(in Line line, float rate) => line.pos + line.dir * rate;
}
