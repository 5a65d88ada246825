using CollisionData = Lorvane.Game.Presentation.FwParticleCollision.CollisionData;
using CollisionTimeData = Lorvane.Game.Presentation.FwParticleCollision.CollisionTimeData;
using CollisonType = Lorvane.Game.Presentation.FwParticleCollision.CollisonType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameParticleCollision
{
    private const float TinyLength = 0.00001f;

    /// <summary>Below this difference in degrees the capsule's centre already faces the closest point square on.</summary>
    private const float CapsuleEndAngleTolerance = 0.1f;

    /// <summary>Tests one shape at one pose; every collider it overlaps is a hit at <paramref name="baseDistance"/>.</summary>
    public void checkHit(
        CollisionData data,
        in Param param,
        bool useNormal,
        float baseDistance,
        InGameColliderTypeMask layerMask,
        HitType hitType,
        int uniquValue)
    {
        var td = data.getTranslateCollisionTimeData(param._time, param._pos, param._rot, param._scale);
        var colliders = overlap(td, layerMask, hitType, uniquValue);
        foreach (var collider in colliders)
        {
            if (!appendCheck(collider.Id, baseDistance))
            {
                continue;
            }

            var hitPos = getHitPos(data, td, collider);
            if (!useNormal)
            {
                append(hitPos, Vector3.Zero, baseDistance, collider);
                continue;
            }

            appendWithNormal(td.Center, hitPos, baseDistance, collider);
        }
    }

    private ReadOnlySpan<Collider> overlap(in CollisionTimeData td, InGameColliderTypeMask layerMask, HitType hitType, int uniquValue) => td._type switch
    {
        CollisonType.Sphere => Physics.OverlapSphere(td._pos0, td._radius, layerMask, hitType, uniquValue),
        CollisonType.Capsule => Physics.OverlapCapsule(td._pos0, td._pos1, td._radius, layerMask, hitType, uniquValue),
        CollisonType.Box => Physics.OverlapBox(td._pos0, td._pos1 * 0.5f, td._rotation, layerMask, hitType, uniquValue),
        CollisonType.Pipe => Physics.OverlapPipe(td._pos0, td._radius, td._thick, layerMask, hitType, uniquValue),
        _ => throw new NotSupportedException($"A particle hit shape of kind {td._type} cannot be tested."),
    };

    // The surface normal comes from a ray at the collider alone; a ray that misses leaves the direction to the collider's object.
    private void appendWithNormal(Vector3 origin, Vector3 hitPos, float baseDistance, Collider collider)
    {
        var toHit = hitPos - origin;
        var length = toHit.Length;
        if (length > 0f && collider.Raycast(new Ray(origin, toHit), length + 1f, out var rayHit))
        {
            append(rayHit.Point, rayHit.Normal, baseDistance, collider);
            return;
        }

        var toObject = collider.Transform.Position - origin;
        var normal = toObject.Length > TinyLength ? toObject.Normalized : Vector3.Zero;
        append(hitPos, normal, baseDistance, collider);
    }

    /// <summary>
    /// The collider's point nearest the shape. For a capsule seen off its middle, the point is found again along a ray from the
    /// nearer end, so a hit lies on the capsule's side and not behind its cap.
    /// </summary>
    public Vector3 getHitPos(CollisionData collisionData, in CollisionTimeData timeData, Collider col)
    {
        var center = timeData.Center;
        var point = col.ClosestPoint(center);
        if (timeData._type != CollisonType.Capsule)
        {
            return point;
        }

        var axis = timeData._rotation * Vector3.Forward;
        var angle0 = angleOrZero(axis, center - timeData._pos0);
        var angle1 = angleOrZero(axis, center - timeData._pos1);
        if (MathF.Abs(angle0 - angle1) < CapsuleEndAngleTolerance)
        {
            return point;
        }

        var end = angle0 < angle1 ? timeData._pos0 : timeData._pos1;
        var dir = point - end;
        var length = dir.Length;
        var n = length > TinyLength ? dir / length : Vector3.Zero;
        var radius = timeData._radius;
        var ray = new Ray(end - (n * 3f * radius), dir);
        return col.Raycast(ray, (6f * radius) + length + 1f, out var hit) ? hit.Point : point;
    }

    private static float angleOrZero(Vector3 a, Vector3 b) =>
        a.LengthSquared < TinyLength * TinyLength || b.LengthSquared < TinyLength * TinyLength ? 0f : Vector3.Angle(a, b);
}
