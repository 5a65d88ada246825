namespace Lorvane.Data;

/// <summary>Lists the kinds of pickup.</summary>
[MasterTable("battle_item_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleItemType
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleItemType>] public uint id { get; init; }

    public enum BattleItemType : uint { Item_Heal, Item_Power, Item_Box, Item_NoiseScore, __Invalid__ = uint.MaxValue }
}
