namespace Lorvane.Game.Battle;

/// <summary>Abilities that reach beyond their own ship find the team's ships and the living enemies of the battle here.</summary>
internal sealed class InGameTeamAbilityTargets(InGameReplicatorManager replicators) : IInGameAbilityTargets
{
    public IInGameAbilityShip? getTeamShip(InGameDef.DockingPos startPos) => replicators.getStrikeShip(0, startPos);

    public IEnumerable<InGameStatus> getEnemyStatuses()
    {
        if (replicators.EnemyManager is not { } enemies)
            yield break;
        for (var index = 0; index < enemies.getEnemyCount(); index++)
        {
            if (enemies.getEnemy(index) is { } enemy && enemy.isAlive() && enemy.getStatus() is { } status)
                yield return status;
        }
    }
}
