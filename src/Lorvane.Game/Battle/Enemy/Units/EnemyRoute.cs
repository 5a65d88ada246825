namespace Lorvane.Game.Battle;

/// <summary>
/// The stage route that a route-walking enemy follows, point by point and round again: the point it heads for, and where on the
/// route a walk starts and a point counts as reached. An empty route leaves the enemy where it stands.
/// </summary>
internal sealed class EnemyRoute
{
    private const float ARRIVED_DISTANCE = 0.3f;
    private const float ON_SEGMENT_SQR = 0.01f;

    /// <summary>The point headed for; the enemy's route steps move it by reference.</summary>
    public int _moveParamPosIndex;

    public static Vector3 pointAt(IReadOnlyList<Vector3> route, int index, Vector3 position) => route.Count == 0 ? position : route[index];

    /// <summary>The point before the given one, round the route; the position itself off an empty route or for a negative index.</summary>
    public static Vector3 pointBefore(IReadOnlyList<Vector3> route, int index, Vector3 position)
    {
        if (route.Count == 0 || index < 0)
            return position;
        var j = index > 0 && index < route.Count ? index : route.Count;
        return route[j - 1];
    }

    public static int indexBefore(IReadOnlyList<Vector3> route, int index)
    {
        var count = route.Count;
        if (count == 0)
            return -1;
        return index < 1 ? count - 1 : index - 1;
    }

    public static void advance(IReadOnlyList<Vector3> route, ref int index)
    {
        var count = route.Count;
        if (count > 0)
            index = (index + 1) % count;
    }

    /// <summary>
    /// The point ahead of the stretch of the route nearest the position; where a walk starts. A point just left (the one before
    /// the point headed for) is passed over for the one after it.
    /// </summary>
    public Vector3 nearestAhead(IReadOnlyList<Vector3> route, Vector3 position, ref int index)
    {
        if (route.Count == 0)
        {
            index = 0;
            return position;
        }

        if (route.Count == 1)
        {
            index = 0;
            return route[0];
        }

        var previous = indexBefore(route, _moveParamPosIndex);
        var candidate = 0;
        var best = float.MaxValue;
        for (var k = 0; k < route.Count; k++)
        {
            var next = (k + 1) % route.Count;
            var a = route[k];
            var span = route[next] - a;
            var spanLength = span.Length;
            var t = spanLength > 0 ? Vector3.Dot(position - a, span / spanLength) / spanLength : 0;
            var closest = t <= 0 ? a : t >= 1 ? route[next] : a + (span * t);
            var sqr = (closest - position).LengthSquared;
            if (sqr <= ON_SEGMENT_SQR)
            {
                index = next;
                return route[next];
            }

            if (sqr < best)
            {
                best = sqr;
                candidate = t < 0.5f ? k : next;
            }
        }

        if (candidate == previous)
            candidate = (previous + 1) % route.Count;
        index = candidate;
        return route[index];
    }

    /// <summary>
    /// Whether the position, on the ground, has reached the point headed for: near it, or, once past the stretch from the point
    /// before, near the line through the two.
    /// </summary>
    public bool isArrived(IReadOnlyList<Vector3> route, Vector3 position)
    {
        var point = pointAt(route, _moveParamPosIndex, position);
        var previous = pointBefore(route, _moveParamPosIndex, position);
        var enemy = new Vector3(position.X, 0, position.Z);
        if ((previous - point).Length > (previous - enemy).Length)
            return (point - enemy).Length < ARRIVED_DISTANCE;
        var d = flat(previous - point);
        var v = flat(enemy - previous);
        var vv = v.LengthSquared;
        if (vv <= 0)
            return d.Length < ARRIVED_DISTANCE;
        return (d - (v * (Vector3.Dot(d, v) / vv))).Length < ARRIVED_DISTANCE;
    }

    private static Vector3 flat(Vector3 v) => new(v.X, 0, v.Z);
}
