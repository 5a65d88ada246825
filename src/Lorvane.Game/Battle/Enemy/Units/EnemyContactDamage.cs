namespace Lorvane.Game.Battle;

/// <summary>
/// When an enemy last hurt each ship slot and the base by contact: a unit that stays in touch is hurt at most once an interval.
/// The master alone keeps these times, since only it deals contact damage.
/// </summary>
internal sealed class EnemyContactDamage
{
    private const float TOUCH_MARGIN = 0.5f;

    private InGameTime[]? _shipTimes;
    private InGameTime _baseTime;

    // The touching units' ids, copied out of the overlap's shared result before the targets are looked up; kept between frames.
    private readonly List<FwMultiplayReplicatorId> _ids = [];

    public bool IsArmed => _shipTimes != null;

    public void arm(int shipSlots)
    {
        _shipTimes = [.. Enumerable.Repeat(InGameTime.Min, shipSlots)];
        _baseTime = InGameTime.Min;
    }

    /// <summary>Fills the list with the ships and bases inside the sphere over the enemy whose interval has run out, and stamps them.</summary>
    public void collect(IInGameEnemyBattle battle, InGamePhysicsManager physics, Vector3 position, float radius, List<FwMultiplayReplicatorId> hits)
    {
        hits.Clear();
        if (_shipTimes == null)
            return;
        var now = InGameTime.Now;
        var interval = InGameConfig.ENEMY_TOUCH_DAMAGE_INTERVAL;
        var colliders = physics.OverlapSphere(position + new Vector3(0, radius, 0), radius + TOUCH_MARGIN, InGameColliderTypeMask.DamagePlayer);
        var ids = _ids;
        ids.Clear();
        foreach (var collider in colliders)
            ids.Add(physics.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid);
        foreach (var id in ids)
        {
            if (!id.IsValid || battle.getTarget(id) is not { } target)
                continue;
            if (target.IsStrikeBase)
            {
                if (_baseTime.addTime(interval) >= now)
                    continue;
                _baseTime = now;
            }
            else
            {
                var slot = target.StartPos;
                if (slot < 0 || slot >= _shipTimes.Length || _shipTimes[slot].addTime(interval) >= now)
                    continue;
                _shipTimes[slot] = now;
            }

            hits.Add(id);
        }
    }
}
