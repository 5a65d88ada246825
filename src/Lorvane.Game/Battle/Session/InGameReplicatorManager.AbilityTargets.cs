namespace Lorvane.Game.Battle;

// Abilities that reach beyond their own ship find the team's ships and the living enemies here.
public sealed partial class InGameReplicatorManager : IInGameAbilityTargets
{
    public IInGameAbilityShip? getTeamShip(InGameDef.DockingPos startPos) => getStrikeShip(0, startPos);

    public IEnumerable<InGameStatus> getEnemyStatuses()
    {
        if (EnemyManager is not { } enemies)
            yield break;
        for (var index = 0; index < enemies.getEnemyCount(); index++)
        {
            if (enemies.getEnemy(index) is { } enemy && enemy.isAlive() && enemy.getStatus() is { } status)
                yield return status;
        }
    }
}
