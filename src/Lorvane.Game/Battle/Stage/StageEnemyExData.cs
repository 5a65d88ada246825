namespace Lorvane.Game.Battle;

/// <summary>The clone ring of a placement: the boss it copies (-1 for none), how many clones, and their indices plus one.</summary>
public readonly record struct StageEnemyExData(int cloneBaseIndex, int cloneCount, IReadOnlyList<int> cloneIndexs);
