namespace Lorvane.Game.Battle;

// The stage route that route-walking enemies follow, point by point and round again.
public sealed partial class InGameEnemy
{
    private const float ARRIVED_DISTANCE = 0.3f;
    private const float ON_SEGMENT_SQR = 0.01f;

    private IReadOnlyList<Vector3> Route => InGameEnemyManager.Instance?.getMoveParam(Index)?._movePositions ?? [];

    public Vector3 getMoveParamPos(int index) => Route.Count == 0 ? _position : Route[index];

    public Vector3 getPrevMoveParamPos(int index)
    {
        var route = Route;
        if (route.Count == 0 || index < 0)
            return _position;
        var j = index > 0 && index < route.Count ? index : route.Count;
        return route[j - 1];
    }

    public int getPrevMoveParamIndex(int index)
    {
        var count = Route.Count;
        if (count == 0)
            return -1;
        return index < 1 ? count - 1 : index - 1;
    }

    public void nextMoveParamPos(ref int index)
    {
        var count = Route.Count;
        if (count > 0)
            index = (index + 1) % count;
    }

    /// <summary>The route point ahead of the nearest stretch of the route; where a walk starts.</summary>
    public Vector3 getNextMoveParamPos(ref int index)
    {
        var route = Route;
        if (route.Count == 0)
        {
            index = 0;
            return _position;
        }

        if (route.Count == 1)
        {
            index = 0;
            return route[0];
        }

        var previous = getPrevMoveParamIndex(_moveParamPosIndex);
        var candidate = 0;
        var best = float.MaxValue;
        for (var k = 0; k < route.Count; k++)
        {
            var next = (k + 1) % route.Count;
            var a = route[k];
            var span = route[next] - a;
            var spanLength = span.Length;
            var t = spanLength > 0 ? Vector3.Dot(_position - a, span / spanLength) / spanLength : 0;
            var closest = t <= 0 ? a : t >= 1 ? route[next] : a + (span * t);
            var sqr = (closest - _position).LengthSquared;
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

    public bool isArrivedAtRoutePos()
    {
        var point = getMoveParamPos(_moveParamPosIndex);
        var previous = getPrevMoveParamPos(_moveParamPosIndex);
        var enemy = new Vector3(_position.X, 0, _position.Z);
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
