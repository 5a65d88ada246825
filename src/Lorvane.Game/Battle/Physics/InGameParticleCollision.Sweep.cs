/*
 * Finds what one shape touches while it moves from one pose to another, choosing between a single
 * test, a row of samples and a cast. The choice depends on how far the shape's centre travels and
 * whether its size or turn differs between the ends. Each route reports through the same hit
 * dictionary, where a contact replaces a stored one only if it is nearer, so distances must be
 * measured from the start of the travel.
 */
using CollisionData = Lorvane.Game.Presentation.FwParticleCollision.CollisionData;
using CollisionTimeData = Lorvane.Game.Presentation.FwParticleCollision.CollisionTimeData;
using CollisonType = Lorvane.Game.Presentation.FwParticleCollision.CollisonType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameParticleCollision
{
    private const float SameRotationDot = 0.999999f;
    private const float SameSizeSqr = 1e-10f;

    /// <summary>
    /// Sweeps one shape between two poses. A shape that keeps its size and turn is cast once; one that changes is sampled at
    /// steps of a unit, as a cast could not show it growing or turning.
    /// </summary>
    public void checkHitCast(
        CollisionData data,
        in Param param0,
        in Param param1,
        bool useNormal,
        InGameColliderTypeMask layerMask,
        HitType hitType,
        int uniquValue)
    {
        var td0 = data.getTranslateCollisionTimeData(param0._time, param0._pos, param0._rot, param0._scale);
        var td1 = data.getTranslateCollisionTimeData(param1._time, param1._pos, param1._rot, param1._scale);
        // Measured between shape centres, not effect positions, so an offset shape on a turning
        // effect counts as travelling.
        var travel = td1.Center - td0.Center;
        var dist = travel.Length;
        if (dist < CHECK_MIN_DISTANCE)
        {
            checkHit(data, param1, useNormal, 0f, layerMask, hitType, uniquValue);
            return;
        }

        // Rings must stay in this branch at any distance, because the cast below throws for them.
        if (isChanging(td0, td1) && (td0._type == CollisonType.Pipe || dist < CHECK_OVERLAP_DISTANCE))
        {
            // Travel is at least 0.5 here, so steps is never zero. A travel of 2.4 gives 3 steps
            // and four samples 0.8 apart, both ends included.
            var steps = (int)MathF.Ceiling(dist / CHECK_OVERLAP_MAX_DISTANCE);
            for (var i = 0; i <= steps; i++)
            {
                var t = (float)i / steps;
                checkHit(data, Param.lerp(param0, param1, t), useNormal, dist * t, layerMask, hitType, uniquValue);
            }

            return;
        }

        // Whatever the start pose already overlaps is stored at distance 0, so no cast hit on the
        // same collider can replace it.
        checkHit(data, param0, useNormal, 0f, layerMask, hitType, uniquValue);
        var dir = travel / dist;
        // The hits are a view of the manager's shared cast buffer, so the loop body must not start
        // another cast.
        foreach (var hit in cast(td1, travel, dir, dist, layerMask, hitType, uniquValue))
        {
            if (hit.collider is { } collider && appendCheck(collider.Id, hit.distance))
            {
                append(hit.pos, hit.normal, hit.distance, collider);
            }
        }
    }

    // The end shape, moved back to where the sweep starts, cast along the travel.
    private ReadOnlySpan<InGameCollisionHit> cast(
        in CollisionTimeData td1, Vector3 travel, Vector3 dir, float dist, InGameColliderTypeMask layerMask, HitType hitType, int uniquValue) =>
        td1._type switch
        {
            CollisonType.Box => Physics.BoxCast(td1._pos0 - travel, td1._pos1 * 0.5f, dir, td1._rotation, dist, layerMask, hitType, uniquValue),
            CollisonType.Capsule => Physics.CapsuleCast(td1._pos0 - travel, td1._pos1 - travel, td1._radius, dir, dist, layerMask, hitType, uniquValue),
            CollisonType.Sphere when td1._radius <= CHECK_MIN_SPHERE_SIZE => Physics.Raycast(td1._pos0 - travel, dir, dist, layerMask, hitType, uniquValue),
            CollisonType.Sphere => Physics.SphereCast(td1._pos0 - travel, td1._radius, dir, dist, layerMask, hitType, uniquValue),
            _ => throw new NotSupportedException($"A particle hit shape of kind {td1._type} cannot be swept."),
        };

    private static bool isChanging(in CollisionTimeData td0, in CollisionTimeData td1) => td0._type switch
    {
        CollisonType.Sphere => !approximately(td0._radius, td1._radius),
        CollisonType.Capsule => !approximately(td0._radius, td1._radius) || !sameRotation(td0._rotation, td1._rotation),
        CollisonType.Box => (td1._pos1 - td0._pos1).LengthSquared >= SameSizeSqr || !sameRotation(td0._rotation, td1._rotation),
        CollisonType.Pipe => true,
        _ => throw new NotSupportedException($"A particle hit shape of kind {td0._type} cannot be swept."),
    };

    /// <summary>
    /// The dot is the cosine of half the angle between the turns, so the limit is about 0.16
    /// degrees.
    /// </summary>
    private static bool sameRotation(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > SameRotationDot;

    /// <summary>
    /// The tolerance scales with the larger value; the tiny floor lets two zero radii count as
    /// equal, since 0 is not less than 0.
    /// </summary>
    private static bool approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
