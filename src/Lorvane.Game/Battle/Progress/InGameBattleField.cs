namespace Lorvane.Game.Battle;

/// <summary>
/// The stage and the local player's side as the progress reads them: the quest stage's rules from the loaded stage, the enemies
/// still standing from the enemy manager, and the ships and base of team 0 and of the local player from the replicator manager.
/// </summary>
public sealed class InGameBattleField(InGameReplicatorManager replicators, InGameResourceManager? stage) : IInGameBattleField
{
    private const int LocalTeamShips = (int)InGameDef.DockingPos.__Count__;

    public QuestClearCondition ClearCondition => stage?.getBattleStageSetClearCondition() ?? QuestClearCondition.None;

    public float QuestLimitSeconds => stage?.getQuestStageLimitTime() ?? 0f;

    public bool IsContinueAllowed => stage?.getQuestStageIsContinue() ?? false;

    public int getRemainCountToClearStage(bool bossCount) => replicators.EnemyManager?.getRemainCountToClearStage(bossCount) ?? 0;

    public InGameBattleMode getBattleMode() => replicators.EnemyManager?.getBattleMode() ?? InGameBattleMode.NoEnemies;

    private InGameStrikeBase? LocalBase => replicators.SelfPlayer?.StrikeBase ?? replicators.StrikeBases.GetValueOrDefault(replicators.SelfPlayer?.TeamId ?? 0);

    public int getLocalBaseCubeCount() => LocalBase?.getCubeCount() ?? 0;

    public InGameStrikeBase? getLocalBase() => LocalBase;

    public bool isLocalBaseWipedOut() => LocalBase?.isDead() ?? false;

    /// <summary>The ships of team 0 drop in one after another: those below the count fall on, and a forced drop lands them all.</summary>
    public void updateAppearance(int count, bool force)
    {
        for (var pos = 0; pos < LocalTeamShips && (force || pos < count); pos++)
        {
            if (replicators.getStrikeShip(0, (InGameDef.DockingPos)pos) is not { } ship)
                continue;
            if (force)
                ship.updateAppearanceForce(true);
            else
                ship.updateAppearance();
        }
    }

    public bool isLocalFirstShip() => leadShip() is { } first && ReferenceEquals(first, replicators.SelfPlayer?.ControlStrikeShip);

    // A ship is its player's own, so its master is the member who flies it.
    public FwMultiplayMemberId getFirstShipMember() => leadShip()?.Work?.MasterMember ?? FwMultiplayMemberId.Invalid;

    /// <summary>The first ship of team 0 whose player's game still runs.</summary>
    private InGameStrikeShip? leadShip()
    {
        for (var pos = 0; pos < LocalTeamShips; pos++)
        {
            if (replicators.getPlayingStrikeShip(0, (InGameDef.DockingPos)pos) is { } ship)
                return ship;
        }

        return null;
    }

    public void continueShips(InGameTime time, float invincibleSeconds)
    {
        for (var pos = 0; pos < LocalTeamShips; pos++)
            replicators.getStrikeShip(0, (InGameDef.DockingPos)pos)?.Status?.addStatusContinue(time, invincibleSeconds);
    }
}
