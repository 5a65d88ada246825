namespace Lorvane.Game.Battle;

public sealed partial class InGameStageEnemyResourceLoader
{
    /// <summary>
    /// The clone ring of a placement. A clone names its base by the base's place in the placement list (-1 for a placement of the
    /// table); a base with clones lists, for each clone, its place in the list plus one, and has null otherwise.
    /// </summary>
    public readonly record struct StageEnemyExData(int _cloneBaseIdx, int _cloneCount, IReadOnlyList<int>? _cloneEnemyIndexs);
}
