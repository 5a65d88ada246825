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

        // First, so that the names placed below keep off a block that came up this frame, as the battle's lines do.
        hud.readBlocks();
        if (progress.QuestLimitTimeUs == long.MaxValue)
            hud.setTimerUnlimited();
        else if (battle.StageType is AppDef.StageType.Survivor or AppDef.StageType.HighScore)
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
            updateMembers(battle);
        if (self?.ControlStrikeShip is { } ship)
            updateOwnShip(hud, ship, progress);
        hud.updateAlly();
        updateBossGauge(hud);
        hud.pointEdgePins(battle.GraphicsManager?.ShownGuide, self?.ControlStrikeShip, self?.StrikeBase);
    }

    private static void updateBossGauge(InGameUIController hud)
    {
        var enemies = InGameEnemyManager.Instance;
        var index = enemies?.getBossIndex() ?? -1;
        // A boss shot down shows no empty gauge while it falls.
        if (index < 0 || enemies?.getEnemy(index) is not { } boss || boss is InGameEnemy { } downed && downed.isDowned())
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
