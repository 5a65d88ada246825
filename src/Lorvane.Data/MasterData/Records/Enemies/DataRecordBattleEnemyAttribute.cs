namespace Lorvane.Data;

/// <summary>Lists the elements.</summary>
[MasterTable("battle_enemy_attribute")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyAttribute
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyAttribute>] public uint id { get; init; }

    public enum BattleEnemyAttribute : uint { Non, Fire, Water, Tree, Light, Dark, __Count__, __Invalid__ = uint.MaxValue }
}
