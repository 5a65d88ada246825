namespace Lorvane.Data;

/// <summary>Lists the ways an enemy can pick its target.</summary>
[MasterTable("battle_enemy_target_priority")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyTargetPriority
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyTargetPriority>] public uint id { get; init; }

    public enum BattleEnemyTargetPriority : uint
    {
        ClosestPlayer, WeakPoint, LowestDefense, StrikeBase, RandomPlayer, __Count__, __Invalid__ = uint.MaxValue,
    }
}
