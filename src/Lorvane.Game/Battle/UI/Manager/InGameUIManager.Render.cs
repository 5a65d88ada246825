namespace Lorvane.Game.Battle;

// The HUD's picture of the battle, on each frame that is drawn.
public sealed partial class InGameUIManager
{
    /// <summary>On frames that are drawn, while the battle is not paused.</summary>
    public void updateRender()
    {
        if (_uiController is not { } hud || Battle is not { } battle || Progress is not { } progress)
            return;
        var self = battle.ReplicatorManager?.SelfPlayer;
        if (battle.StageType is AppDef.StageType.Survivor or AppDef.StageType.HighScore)
            hud.setTimerTimeNoise(progress.RemainMicroseconds);
        else
            hud.setTimerTime(progress.RemainTime);
        hud.setCubeCount(self?.StrikeBase?.getCubeCount() ?? 0);
        if (InGameEnemyManager.Instance is { } enemies && _clearConditions.Contains(QuestClearCondition.Defeat))
        {
            var needed = enemies.getCountToClearStage();
            hud.setCrushStatus(needed - enemies.getRemainCountToClearStage(false), needed);
        }

        if (!battle.IsSolo)
            updateNamePlates(battle);
        if (self?.ControlStrikeShip is { } ship)
            hud.setPlayerHp(ship.getMaxHp(), ship.getHp(), ship.Param?.StartDockingPos ?? InGameDef.DockingPos.Front);
        hud.updateAlly();
        updateBossGauge(hud);
    }

    private void updateNamePlates(InGameManager battle)
    {
        var room = Multiplay.FwMultiplayManager.CurrentRoom;
        foreach (var (memberId, player) in battle.ReplicatorManager?.Players ?? new Dictionary<Multiplay.FwMultiplayMemberId, InGamePlayer>())
        {
            if (player == null || room?.getMember(memberId) == null)
                continue;
            if (player.ControlStrikeShip is { } ship)
            {
                var at = ship.getPosition();
                _uiController!.setPlayerNamePos(memberId, at.X, at.Y, at.Z);
            }
        }
    }

    private static void updateBossGauge(InGameUIController hud)
    {
        var enemies = InGameEnemyManager.Instance;
        var index = enemies?.getBossIndex() ?? -1;
        if (index < 0 || enemies?.getEnemy(index) is not { } boss)
        {
            hud.setBossActive(false);
            return;
        }

        hud.setBossActive(true);
        hud.setBossName(boss.getName());
        hud.setBossHp(boss.getMaxHp(), boss.getHp(), index);
        if (boss is InGameEnemy enemy)
        {
            hud.setBossElement(enemy.Element);
            hud.setBossPhaseData(null);
            hud.setBossStatus(enemy);
        }
    }
}
