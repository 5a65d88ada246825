namespace Lorvane.Game.Battle;

/// <summary>What the battle's story lines watch: the quest clock, the battle clock, the boss and the areas.</summary>
public interface IInGameTalkEventBattle
{
    /// <summary>Seconds of the quest's limit already used.</summary>
    float ElapsedTime { get; }

    InGameTime Now { get; }

    /// <summary>The visible boss's HP in percent of its maximum; none while no boss shows.</summary>
    float? BossHpPercent { get; }

    bool isAreaEntered(uint areaId);
}

/// <summary>The live battle, read through its root.</summary>
public sealed class InGameTalkEventBattle : IInGameTalkEventBattle
{
    public static readonly InGameTalkEventBattle Live = new();

    public float ElapsedTime => InGameManager.Instance?.ReplicatorManager?.Progress?.ElapsedTime ?? 0f;

    public InGameTime Now => InGameTime.Now;

    public float? BossHpPercent
    {
        get
        {
            if (InGameEnemyManager.Instance is not { } enemies || enemies.getBossIndex() is var index && index < 0 || enemies.getEnemy(index) is not { } boss)
                return null;
            return (float)boss.getHp() / boss.getMaxHp() * 100f;
        }
    }

    public bool isAreaEntered(uint areaId) => InGameManager.Instance?.ReplicatorManager?.AreaManager?.isEntered(areaId) ?? false;
}
