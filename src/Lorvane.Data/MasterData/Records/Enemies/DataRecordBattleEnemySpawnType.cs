namespace Lorvane.Data;

/// <summary>Lists the ways a placed enemy can appear.</summary>
[MasterTable("battle_enemy_spawn_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemySpawnType
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemySpawnType>] public uint id { get; init; }

    public enum BattleEnemySpawnType : uint
    {
        EnterArea, DeadCount, DeadGroup, BossSpawn, StageTime, __Count__, __Invalid__ = uint.MaxValue,
    }
}
