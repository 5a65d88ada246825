namespace Lorvane.Data;

/// <summary>What unlocks an entry of an ability pack.</summary>
[MasterTable("ability_pack_open_condition")]
[RowKey(nameof(ability_open_condition_id), Unique = false)]
public sealed partial class DataRecordAbilityPackOpenCondition
{
    [IdType] public uint ability_open_condition_id { get; init; }
    [Coded<eConditionType>] public uint condition_type { get; init; }
    public uint value { get; init; }

    public eConditionType getConditionTypeByType() => (eConditionType)condition_type;

    public enum eConditionType { None, Rarity }
}
