namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's queries. Results live in two shared buffers, so a view holds only until the next query of its family; casts
/// come back nearest first, overlaps in the world's order. The world drops what does not fit its buffer, so a query that fills
/// one grows it and asks again: a crowd of hundreds is met whole. The hit type and unique value only tag a query.
/// </summary>
public sealed partial class InGamePhysicsManager
{
    /// <summary>How far above and below its centre a pipe reaches.</summary>
    private const float PipeHalfHeight = 30f;

    public ReadOnlySpan<InGameCollisionHit> Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0)
    {
        var ray = new Ray(origin, direction.Normalized);
        var layers = InGameColliderLayerTable.toLayerMask(layerMask);
        var count = PhysicsScene.Raycast(ray, maxDistance, layers, _engineHits, kinds(layerMask));
        while (count == _engineHits.Length)
        {
            growCastBuffers();
            count = PhysicsScene.Raycast(ray, maxDistance, layers, _engineHits, kinds(layerMask));
        }

        return finishCast(count, layerMask);
    }

    public ReadOnlySpan<InGameCollisionHit> SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0) => shapeCast(ConvexShape.Sphere(origin, radius), direction, maxDistance, layerMask);

    public ReadOnlySpan<InGameCollisionHit> BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        Quaternion orientation,
        float maxDistance,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0) => shapeCast(ConvexShape.Box(center, halfExtents, orientation), direction, maxDistance, layerMask);

    public ReadOnlySpan<InGameCollisionHit> CapsuleCast(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        float maxDistance,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0) => shapeCast(ConvexShape.Capsule(point1, point2, radius), direction, maxDistance, layerMask);

    public ReadOnlySpan<Collider> OverlapSphere(
        Vector3 position,
        float radius,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0) => overlap(ConvexShape.Sphere(position, radius), layerMask);

    public ReadOnlySpan<Collider> OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion orientation,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0) => overlap(ConvexShape.Box(center, halfExtents, orientation), layerMask);

    public ReadOnlySpan<Collider> OverlapCapsule(
        Vector3 point0,
        Vector3 point1,
        float radius,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0) => overlap(ConvexShape.Capsule(point0, point1, radius), layerMask);

    /// <summary>Every collider that reaches into the ring of mid radius <paramref name="radius"/> and width <paramref name="thick"/>, over 60 units of height.</summary>
    public ReadOnlySpan<Collider> OverlapPipe(
        Vector3 point0,
        float radius,
        float thick,
        InGameColliderTypeMask layerMask,
        HitType hitType = HitType.Other,
        int uniquValue = 0)
    {
        var up = new Vector3(0f, PipeHalfHeight, 0f);
        var count = overlap(ConvexShape.Capsule(point0 + up, point0 - up, radius + thick / 2f), layerMask).Length;
        var inner = radius - thick / 2f;
        if (inner > 0f)
        {
            for (var i = count - 1; i >= 0; i--)
            {
                if (inner > farDistanceXZ(point0, _overlapResults[i]))
                {
                    removeOverlapResult(i, count--);
                }
            }
        }

        return _overlapResults.AsSpan(0, count);
    }

    public bool checkMask(Collider collider, InGameColliderTypeMask mask) =>
        _colliderDictionary.TryGetValue(collider.Id, out var record) && ((uint)mask & (1u << (int)record.Type)) != 0;

    public void removeCastResult(int index, int max) => Array.Copy(_castResults, index + 1, _castResults, index, max - index - 1);

    public void removeOverlapResult(int index, int max) => Array.Copy(_overlapResults, index + 1, _overlapResults, index, max - index - 1);

    private ReadOnlySpan<InGameCollisionHit> shapeCast(ConvexShape shape, Vector3 direction, float maxDistance, InGameColliderTypeMask layerMask)
    {
        var (towards, layers) = (direction.Normalized, InGameColliderLayerTable.toLayerMask(layerMask));
        var count = PhysicsScene.Cast(shape, towards, maxDistance, layers, _engineHits, kinds(layerMask));
        while (count == _engineHits.Length)
        {
            growCastBuffers();
            count = PhysicsScene.Cast(shape, towards, maxDistance, layers, _engineHits, kinds(layerMask));
        }

        return finishCast(count, layerMask);
    }

    /// <summary>Room for twice as many hits: a full buffer may have dropped some, and those may be the nearest.</summary>
    private void growCastBuffers()
    {
        _engineHits = new CastHit[_engineHits.Length * 2];
        _castResults = new InGameCollisionHit[_engineHits.Length];
    }

    /// <summary>Each collider's kind in the world is its type, so a type mask is also the mask of kinds to look at.</summary>
    private static int kinds(InGameColliderTypeMask layerMask) => (int)layerMask;

    // What the world found is kept in its order, each entry whose record is not of the mask's types left out.
    private ReadOnlySpan<InGameCollisionHit> finishCast(int found, InGameColliderTypeMask layerMask)
    {
        var count = 0;
        for (var i = 0; i < found; i++)
        {
            var hit = _engineHits[i];
            if (checkMask(hit.Collider, layerMask))
                _castResults[count++] = new InGameCollisionHit(hit.Point, hit.Normal, hit.Distance, hit.Collider);
        }

        InGameSortRaycastHit.sort(_castResults, 0, count);
        return _castResults.AsSpan(0, count);
    }

    private ReadOnlySpan<Collider> overlap(ConvexShape shape, InGameColliderTypeMask layerMask)
    {
        var layers = InGameColliderLayerTable.toLayerMask(layerMask);
        var found = PhysicsScene.Overlap(shape, layers, _overlapResults, kinds(layerMask));
        while (found == _overlapResults.Length)
        {
            // A full buffer may have dropped some: ask again with room for twice as many.
            _overlapResults = new Collider[_overlapResults.Length * 2];
            found = PhysicsScene.Overlap(shape, layers, _overlapResults, kinds(layerMask));
        }

        var count = 0;
        for (var i = 0; i < found; i++)
        {
            if (checkMask(_overlapResults[i], layerMask))
                _overlapResults[count++] = _overlapResults[i];
        }

        return _overlapResults.AsSpan(0, count);
    }

    /// <summary>The farthest horizontal reach of a collider from a point; shapes the framework does not model use their bounds.</summary>
    private static float farDistanceXZ(Vector3 point, Collider collider)
    {
        var (x, z) = (point.X, point.Z);
        var scale = collider.Transform.WorldScale;
        switch (collider)
        {
            case SphereCollider sphere:
                var radius = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                return FwCollision.farDistanceXZ(x, z, new FwCollision.Sphere(sphere.Transform.LocalToWorldPoint(sphere.Center), radius));
            case BoxCollider box:
                var obb = new FwCollision.OBB(box.Transform.LocalToWorldPoint(box.Center), Vector3.Scale(box.Size, scale), box.Transform.Rotation);
                return FwCollision.farDistanceXZ(x, z, obb);
            default:
                var bounds = collider.Bounds;
                var corner = new FwCollision.OBB(bounds.Center, bounds.Size, Quaternion.Identity);
                return FwCollision.farDistanceXZ(x, z, corner);
        }
    }
}
