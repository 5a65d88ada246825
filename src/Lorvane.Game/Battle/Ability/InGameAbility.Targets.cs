/*
 * Turns an entry's target kind into the statuses it reaches, and reads the ship places for the
 * conditions that count ships. chooseTargets is a lazy iterator: AbilityWork.regist walks it and
 * adds the effect to each status as it comes, so places and enemies are read during that walk and
 * not before. A missing manager, client or unit gives no status or a null one instead of an
 * exception, and the caller has to skip the nulls.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameAbility
{
    private static IInGameAbilityTargets? Targets => InGameManager.Instance?.ReplicatorManager?.AbilityTargets;

    /// <summary>The statuses an entry's target kind reaches now, ships in start-position order.</summary>
    private IEnumerable<InGameStatus?> chooseTargets(Target target, AbilityWork work)
    {
        switch (target.type)
        {
            case TargetType.Self:
                yield return work.Status;
                break;
            case TargetType.AllAllies or TargetType.DockedShips or TargetType.NotDockedShips or TargetType.Team:
                for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
                {
                    if (Targets?.getTeamShip(pos) is not { } ship)
                        continue;
                    // AllAllies takes the last arm, so it reaches docked and undocked ships alike;
                    // Team keeps the ships whose team equals the target's int_1.
                    var chosen = target.type switch
                    {
                        TargetType.DockedShips => ship.IsDocked,
                        TargetType.NotDockedShips => !ship.IsDocked,
                        TargetType.Team => ship.CharacterTeam == target.int_1,
                        _ => true,
                    };
                    if (chosen)
                        yield return ship.Status;
                }

                break;
            case TargetType.HitTarget:
                // The ids come from the work. AbilityWork itself answers Invalid for both, so a
                // work that doesn't override them yields a single null here.
                yield return statusOfUnit(work.getHitTarget());
                break;
            case TargetType.Attacker:
                yield return statusOfUnit(work.getAttacker());
                break;
            case TargetType.All:
                // Docked ships are left out of this kind, unlike AllAllies; the enemies follow the
                // ships.
                foreach (var ship in teamShips().Where(ship => !ship.IsDocked))
                    yield return ship.Status;
                foreach (var enemy in Targets?.getEnemyStatuses() ?? [])
                    yield return enemy;
                break;
        }
    }

    private static IEnumerable<IInGameAbilityShip> teamShips()
    {
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (Targets?.getTeamShip(pos) is { } ship)
                yield return ship;
        }
    }

    private static InGameStatus? statusOfUnit(Multiplay.FwMultiplayReplicatorId id) =>
        id == Multiplay.FwMultiplayReplicatorId.Invalid
            ? null
            : (Multiplay.FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id)?.Replicator as IInGameGetStatus)?.getStatus();

    /// <summary>The number of ships of team 0 that are down; by place, since conditions ask it often and an iterator is an object.</summary>
    private static int deadShipCount()
    {
        var count = 0;
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            // A place with no ship, or a ship with no status, isn't counted as down.
            if (Targets?.getTeamShip(pos) is { Status: { } status } && status.isDead())
                count++;
        }

        return count;
    }
}
