namespace Lorvane.Game.Battle;

/// <summary>The high-score stages' counter, which the enemies, the items and the progress feed.</summary>
public sealed partial class InGameManager
{
    private InGameNoiseHighScore? _noiseHighScore;

    public AppDef.StageType StageType { get; private set; }

    /// <summary>The counter's total, 0 on other stages.</summary>
    public long _score => _noiseHighScore?.TotalScore ?? 0;

    public InGameDef.NoiseScore? _noiseScore => _noiseHighScore?.Score;

    /// <summary>Fixes the stage's type; a high-score stage gets its counter over the battle's equipment.</summary>
    public void setupStageType()
    {
        StageType = AppDef.getStageType(StageId);
        _noiseHighScore = StageType == AppDef.StageType.HighScore ? new InGameNoiseHighScore(StageId, _equipDatas) : null;
    }

    /// <summary>A defeated enemy's score, handed with the enemy to the HUD.</summary>
    public void addScore(int level, int maxHp, float distance, object enemy)
    {
        if (_noiseHighScore == null)
            return;
        var (total, added, rate) = _noiseHighScore.addScore(level, maxHp, distance);
        UIManager?.SetIngameHignScore(total, added, rate, enemy as InGameEnemyBase);
        FwMessage2Manager.create<InGameMessage.NoiseScoreAdd>().send((total, added, rate, enemy));
    }

    public void addBaseScore(uint baseScore) => _noiseHighScore?.addBaseScore(baseScore);

    public void updateNoise() => _noiseHighScore?.update(DeltaTime, ReplicatorManager?.AbilityTargets);

    public long getNoiseTimemMicroseconds() => ReplicatorManager?.Progress?.GameNoiseElapsedTimeUs ?? 0;
}
