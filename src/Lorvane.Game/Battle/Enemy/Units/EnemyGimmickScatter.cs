namespace Lorvane.Game.Battle;

/// <summary>
/// The gimmicks that an enemy scatters around itself for a later phase action to bring out: each spot drawn on the enemy's synced
/// generator, a yaw and a distance, and stopped short of the stage's walls. The enemy owns one; it keeps the data indices of the
/// gimmicks last scattered.
/// </summary>
internal sealed class EnemyGimmickScatter
{
    private const float SCATTER_RADIUS = 2f;
    private const float SCATTER_MIN_HIT = 0.001f;

    private readonly List<int> _spawnGimmickIdxs = [];

    /// <summary>Registers count gimmicks at spots within maxRange of the centre, in place of those scattered before.</summary>
    public void scatter(
        InGameEnemyManager manager, InGamePhysicsManager? physics, FwMultiplaySyncRandom random, Vector3 centre, FwMultiplayReplicatorId self,
        uint gimmickId, int count, int maxRange)
    {
        _spawnGimmickIdxs.Clear();
        if (count < 1)
            return;
        for (var i = 0; i < count; i++)
        {
            var yaw = random.random(0, 360);
            var distance = random.random(0, maxRange + 1);
            var direction = (Quaternion.AngleAxis(yaw, Vector3.Up) * Vector3.Forward).Normalized;
            var spot = centre + (direction * distance);
            if (physics != null)
            {
                var hits = physics.SphereCast(centre, SCATTER_RADIUS, direction, distance, InGameColliderTypeMask.StageRelated, InGamePhysicsManager.HitType.Shot, self.GetHashCode())
                    .ToArray();
                Array.Sort(hits, (a, b) => (a.pos - centre).LengthSquared.CompareTo((b.pos - centre).LengthSquared));
                foreach (var hit in hits)
                {
                    if ((hit.pos - centre).Length < SCATTER_MIN_HIT)
                        continue;
                    spot = new Vector3(hit.pos.X + (SCATTER_RADIUS * hit.normal.X), centre.Y, hit.pos.Z + (SCATTER_RADIUS * hit.normal.Z));
                    break;
                }
            }

            _spawnGimmickIdxs.Add(manager.registGimmick(gimmickId, spot, 0));
        }
    }

    /// <summary>Brings out up to count of the gimmicks last scattered, as the given gimmick.</summary>
    public void spawn(InGameEnemyManager manager, uint gimmickId, int count, bool isMaster)
    {
        for (var i = 0; i < Math.Min(count, _spawnGimmickIdxs.Count); i++)
            manager.spawnGimmick(_spawnGimmickIdxs[i], gimmickId, isMaster);
    }
}
