namespace Lorvane.Game.Battle;

// The searches that ships and skills make for enemies around a point, within a range and a cone.
public sealed partial class InGameEnemyManager
{
    private const float PARALLEL_EPSILON = 1e-15f;

    /// <summary>The margin, relative to the size of the numbers, by which a nearest point may stray outside its collider's bounds.</summary>
    private const float BOUNDS_MARGIN = 1e-4f;

    /// <summary>
    /// The nearest enemy in the cone. Any nearer collider in the cone narrows the search, even one that is no enemy, so an enemy
    /// behind a nearer target is not picked.
    /// </summary>
    public InGameEnemyBase? getNearTarget(Vector3 pos, Vector3 front, float range, float angle)
    {
        if (Battle?.PhysicsManager is not { } physics)
            return null;
        InGameEnemyBase? result = null;
        var best = range * range;
        foreach (var collider in physics.OverlapSphere(pos, range, InGameColliderTypeMask.PlayerAttackTarget))
        {
            if (cannotBeNearer(collider, pos, best))
                continue;
            var offset = flatOffset(collider, pos);
            if (offset.LengthSquared >= best || angleTo(front, offset) > angle)
                continue;
            best = offset.LengthSquared;
            if (enemyOf(physics, collider) is { } enemy)
                result = enemy;
        }

        return result;
    }

    /// <summary>Every enemy in the cone, nearest first; an enemy with several colliders in it is listed for each.</summary>
    public InGameEnemyBase[] getTargets(Vector3 pos, Vector3 front, float range, float angle)
    {
        if (Battle?.PhysicsManager is not { } physics)
            return [];
        var found = new List<InGameEnemyBase>();
        foreach (var collider in physics.OverlapSphere(pos, range, InGameColliderTypeMask.PlayerAttackTarget))
        {
            var offset = flatOffset(collider, pos);
            if (offset.LengthSquared < range * range && angleTo(front, offset) <= angle && enemyOf(physics, collider) is { } enemy)
                found.Add(enemy);
        }

        return [.. found.OrderBy(e => (e.getPosition() - pos).LengthSquared)];
    }

    /// <summary>
    /// Whether the collider's nearest point lies, on the floor, no nearer than the square distance <paramref name="best"/>, judged by
    /// its bounds alone: the nearest point lies within them, so the floor distance to their rectangle, less a margin for rounding, is
    /// never more than the distance that the search would measure.
    /// </summary>
    private static bool cannotBeNearer(Collider collider, Vector3 pos, float best)
    {
        var bounds = collider.Bounds;
        var (min, max) = (bounds.Min, bounds.Max);
        var dx = MathF.Max(MathF.Max(min.X - pos.X, pos.X - max.X), 0f);
        var dz = MathF.Max(MathF.Max(min.Z - pos.Z, pos.Z - max.Z), 0f);
        var margin = BOUNDS_MARGIN * (1f + MathF.Abs(pos.X) + MathF.Abs(pos.Z) + bounds.Extents.X + bounds.Extents.Z);
        var (x, z) = (MathF.Max(dx - margin, 0f), MathF.Max(dz - margin, 0f));
        return (x * x) + (z * z) >= best;
    }

    private static Vector3 flatOffset(Collider collider, Vector3 pos)
    {
        var offset = collider.ClosestPoint(pos) - pos;
        return new Vector3(offset.X, 0, offset.Z);
    }

    private static float angleTo(Vector3 front, Vector3 offset) =>
        front.Length * offset.Length < PARALLEL_EPSILON ? 0 : Vector3.Angle(front, offset);

    private InGameEnemyBase? enemyOf(InGamePhysicsManager physics, Collider collider)
    {
        var id = physics.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
        if (!id.IsValid)
            return null;
        foreach (var enemy in _enemies)
        {
            if (enemy != null && enemy.ReplicatorId == id)
                return enemy;
        }

        return null;
    }
}
