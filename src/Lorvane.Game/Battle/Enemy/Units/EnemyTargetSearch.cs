using Priority = Lorvane.Data.DataRecordBattleEnemyTargetPriority.BattleEnemyTargetPriority;

namespace Lorvane.Game.Battle;

/// <summary>
/// The searches by which an enemy picks the one strike ship or base it fights, by its priority rules. Each search answers with
/// the unit's replicator id, or the invalid id when it finds none; keeping the answer is the enemy's own business.
/// </summary>
internal sealed class EnemyTargetSearch
{
    private const float UNLIMITED_RANDOM_RANGE = 5000f;

    // The player units whose colliders the sphere touches, in the physics layer's order; entries that are no unit stay empty.
    // Kept between searches: every enemy searches every few frames.
    private readonly List<IInGameEnemyTarget?> _overlapTargets = [];

    /// <summary>The ranged search: the nearest player unit in the sphere, by the priority rules.</summary>
    public FwMultiplayReplicatorId ranged(IInGameEnemyBattle? battle, Priority priority, Vector3 position, float distance, FwMultiplaySyncRandom random)
    {
        if (InGameEnemyManager.isNoiseBattle())
            return noise(battle, priority, position, distance, random);
        if (priority == Priority.RandomPlayer)
            return randomPlayer(battle, position, distance, random);
        IInGameEnemyTarget? best = null;
        var bestSqr = float.MaxValue;
        foreach (var entry in overlapTargets(battle, position, distance))
        {
            if (entry == null || !entry.isObjectValid())
                continue;
            var competitor = entry;
            if (entry.IsStrikeBase)
            {
                if (priority == Priority.StrikeBase)
                    return entry.ReplicatorId;

                var docked = entry.getRandomAliveDockingShip();
                if (docked != null)
                    competitor = docked;
                else if (priority == Priority.ClosestPlayer)
                    continue;
            }
            else if (entry.isDead())
            {
                continue;
            }

            var sqr = (entry.getPosition() - position).LengthSquared;
            if (sqr < bestSqr)
            {
                bestSqr = sqr;
                best = competitor;
            }
        }

        return best?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
    }

    /// <summary>The unlimited search of warping enemies: the nearest free-flying ship, else the base.</summary>
    public FwMultiplayReplicatorId unlimited(IInGameEnemyBattle? battle, Priority priority, Vector3 position, FwMultiplaySyncRandom random)
    {
        if (priority == Priority.RandomPlayer)
            return randomPlayer(battle, position, UNLIMITED_RANDOM_RANGE, random);
        var found = FwMultiplayReplicatorId.Invalid;
        var best = float.MaxValue;
        if (battle?.getSelfStrikeBase() is { } strikeBase)
        {
            found = strikeBase.ReplicatorId;
            if (priority == Priority.StrikeBase)
                return found;
            best = Vector3.Distance(strikeBase.getPosition(), position);
        }

        foreach (var ship in battle?.getPlayerShips() ?? [])
        {
            if (ship == null || !ship.isObjectValid() || ship.isDead() || ship.isDocking())
                continue;
            var distance = Vector3.Distance(ship.getPosition(), position);
            if (distance < best)
            {
                best = distance;
                found = ship.ReplicatorId;
            }
        }

        return found;
    }

    /// <summary>The search of a noise battle, where only the pilot's own team counts.</summary>
    public FwMultiplayReplicatorId noise(IInGameEnemyBattle? battle, Priority priority, Vector3 position, float distance, FwMultiplaySyncRandom random)
    {
        if (priority == Priority.RandomPlayer)
            return randomPlayer(battle, position, distance, random);
        var rangeSqr = distance * distance;
        if (priority == Priority.StrikeBase && battle?.getSelfStrikeBase() is { } strikeBase
            && (strikeBase.getPosition() - position).LengthSquared <= rangeSqr)
            return strikeBase.ReplicatorId;

        var found = FwMultiplayReplicatorId.Invalid;
        var best = float.MaxValue;
        foreach (var ship in localTeamShips(battle))
        {
            var sqr = (ship.getPosition() - position).LengthSquared;
            if (sqr <= rangeSqr && sqr < best)
            {
                best = sqr;
                found = ship.ReplicatorId;
            }
        }

        return found;
    }

    /// <summary>Any one of the team's ships in range, drawn from the synced generator so that every member draws the same.</summary>
    public FwMultiplayReplicatorId randomPlayer(IInGameEnemyBattle? battle, Vector3 position, float distance, FwMultiplaySyncRandom random)
    {
        var rangeSqr = distance * distance;
        var ids = new List<FwMultiplayReplicatorId>();
        foreach (var ship in localTeamShips(battle))
        {
            if ((ship.getPosition() - position).LengthSquared <= rangeSqr)
                ids.Add(ship.ReplicatorId);
        }

        return ids.Count == 0 ? FwMultiplayReplicatorId.Invalid : random.randomChoice(ids);
    }

    private static IEnumerable<IInGameEnemyTarget> localTeamShips(IInGameEnemyBattle? battle)
    {
        if (battle == null)
            yield break;
        var team = battle.getSelfTeamId();
        for (var position = 0; position < InGameEnemy.TOUCH_SLOT_COUNT; position++)
        {
            if (battle.getStrikeShip(team, position) is { } ship && ship.isObjectValid() && !ship.isDead())
                yield return ship;
        }
    }

    private List<IInGameEnemyTarget?> overlapTargets(IInGameEnemyBattle? battle, Vector3 centre, float radius)
    {
        var result = _overlapTargets;
        result.Clear();
        var physics = battle?.PhysicsManager;
        if (physics == null)
            return result;
        foreach (var collider in physics.OverlapSphere(centre, radius, InGameColliderTypeMask.DamagePlayer, InGamePhysicsManager.HitType.Other, 0))
        {
            var id = physics.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
            result.Add(id.IsValid ? battle!.getTarget(id) : null);
        }

        return result;
    }
}
