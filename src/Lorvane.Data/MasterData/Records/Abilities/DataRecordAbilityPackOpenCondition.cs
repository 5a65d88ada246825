namespace Lorvane.Data;

/// <summary>What unlocks an entry of an ability pack.</summary>
[MasterTable("ability_pack_open_condition")]
[RowKey(nameof(ability_open_condition_id), Unique = false)]
public sealed partial class DataRecordAbilityPackOpenCondition
{
    /// <summary>The condition, as an ability pack row's ability_open_condition_id names it.</summary>
    [IdType] public uint ability_open_condition_id { get; init; }

    /// <summary>What it asks: Rarity, the only kind the game reads.</summary>
    [Coded<eConditionType>] public uint condition_type { get; init; }

    /// <summary>The rarity from which the entry opens; below it the entry is locked.</summary>
    public uint value { get; init; }

    public eConditionType getConditionTypeByType() => (eConditionType)condition_type;

    public enum eConditionType { None, Rarity }
}
