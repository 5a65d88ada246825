namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHitCalculator
{
    private const float ScratchMoveSquared = 0.0001f;
    private const float ScratchTiny = 0.00001f;
    private const float WallGap = 0.01f;

    /// <summary>The sphere a pass tests: half a move beyond the new centre, grown by half the move.</summary>
    public static (Vector3 checkCenter, float checkRadius) calcChackParam(float radius, Vector3 center, Vector3 moveVector) =>
        (center + moveVector * 0.5f, moveVector.Length * 0.5f + radius);

    public static Vector3 prevPos(float time, Vector3 center, Vector3 velocity) => center - velocity * time;

    public static Vector3 moveVector(float time, Vector3 velocity) => velocity * time;

    /// <summary>
    /// How long before the end of the checked time two spheres began to touch (larger is earlier) and where; the lowest
    /// float when they do not touch within it.
    /// </summary>
    public static (float backTime, Vector3 hitPos) getHitTime(in SphereBase b0, in SphereVariable s0, in SphereBase b1, in SphereVariable s1)
    {
        var t = float.IsNaN(s1.unCheckTime) ? s0.unCheckTime : MathF.Min(s0.unCheckTime, s1.unCheckTime);
        var p0 = prevPos(t, s0.center, s0.velocity);
        var p1 = prevPos(t, s1.center, s1.velocity);
        var d = p1 - p0;
        var g = s1.center - s0.center - d;
        var reach = b0.radius + b1.radius;
        var share = b0.radius / reach;
        var reachSquared = reach * reach;
        var startSquared = d.LengthSquared;

        if (reachSquared >= startSquared)
        {
            return (t, p0 + d * share);
        }

        var gSquared = g.LengthSquared;
        if (g == Vector3.Zero)
        {
            return (NoContact, Vector3.Zero);
        }

        var b = Vector3.Dot(d, g);
        var disc = b * b - (startSquared - reachSquared) * gSquared;
        if (disc >= 0f)
        {
            var root = MathF.Sqrt(disc);
            var s = (-b - root) / gSquared;
            if (float.IsNaN(s))
            {
                s = (-b + root) / gSquared;
            }

            if (s is >= 0f and <= 1f)
            {
                var backTime = t - t * s;
                var q0 = prevPos(backTime, s0.center, s0.velocity);
                var q1 = prevPos(backTime, s1.center, s1.velocity);
                return (backTime, q0 + (q1 - q0) * share);
            }
        }

        return (NoContact, Vector3.Zero);
    }

    /// <summary>The floor under a point: the nearest stage hit of a long ray from above, or 0 with no stage below.</summary>
    public float getStageY(Vector3 pos)
    {
        var hits = _manager.Raycast(pos + new Vector3(0f, StageProbeHeight, 0f), Vector3.Down, StageProbeLength, InGameColliderTypeMask.Stage);
        return hits.Length > 0 ? hits[0].pos.Y : 0f;
    }

    /// <summary>Puts a sphere on the floor, lets gravity act on its velocity and pushes it out of stage geometry.</summary>
    public void setGravityAndStagePushBack(float deltaTime, int index)
    {
        ref var param = ref _params[index];
        var radius = _bases[index].radius;
        param.center.Y = getStageY(param.center) + radius;
        param.velocity.Y -= Gravity * GravityRate * deltaTime;

        var probe = ConvexShape.Sphere(param.center, radius + StageSkin);
        var push = Vector3.Zero;
        foreach (var collider in _manager.OverlapSphere(param.center, radius + StageSkin, StagePushMask))
        {
            if (collider.Penetration(probe, out var direction, out var distance))
            {
                push += direction * distance;
            }
        }

        param.center += push;
    }

    /// <summary>
    /// Moves a sphere that would pass through a wall back to just off the wall, sliding on by half its remaining sideways
    /// motion. Returns whether it moved it; the start becomes the contact point.
    /// </summary>
    public bool updateStageScratch(int index, ref Vector3 checkStart)
    {
        ref var now = ref _variables[_activeIndex][index];
        var move = now.center - checkStart;
        if (move.LengthSquared <= ScratchMoveSquared)
        {
            return false;
        }

        var dist = move.Length;
        var dir = move / dist;
        var radius = _bases[index].radius;
        if (nearestWall(checkStart, radius, dir, dist) is not { } hit)
        {
            return false;
        }

        var nrm = normalisedOrZero(hit.normal);
        var rest = move * (1f - hit.distance / dist);
        var tdir = normalisedOrZero(rest - nrm * Vector3.Dot(nrm, rest));
        var contact = checkStart + dir * hit.distance + nrm * WallGap;
        checkStart = contact;
        now.center = contact + tdir * Vector3.Dot(rest * ScratchRate, tdir);
        return true;
    }

    private InGameCollisionHit? nearestWall(Vector3 start, float radius, Vector3 dir, float dist)
    {
        foreach (var hit in _manager.SphereCast(start, radius, dir, dist, InGameColliderTypeMask.StageRelated))
        {
            if (_manager.getSourceObject(hit.collider)?.Type != InGameColliderType.AreaWall)
            {
                return hit;
            }

            if (hit.collider is BoxCollider box && AreaWallCheck?.Invoke(start, radius - WallGap, box) == true)
            {
                return hit;
            }
        }

        return null;
    }

    private static Vector3 normalisedOrZero(Vector3 v) => v.Length is var length && length > ScratchTiny ? v / length : Vector3.Zero;
}
