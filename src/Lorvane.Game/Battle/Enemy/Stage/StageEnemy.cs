namespace Lorvane.Game.Battle;

/// <summary>One enemy placement of a stage, as the enemy manager reads it.</summary>
public readonly record struct StageEnemy(uint enemyId, int group, uint spawnType, int spawnValue, int spawnPriority, int enemyKind)
{
    /// <summary>The placement's id in the stage's enemy table; a clone carries its base's.</summary>
    public uint placementId { get; init; }
}

/// <summary>The clone ring of a placement: the boss it copies (-1 for none), how many clones, and their indices plus one.</summary>
public readonly record struct StageEnemyExData(int cloneBaseIndex, int cloneCount, IReadOnlyList<int> cloneIndexs);
