namespace Lorvane.Data;

/// <summary>One entry in the list of abilities of a pilot, ship or cube.</summary>
[MasterTable("ability_pack")]
[RowKey(nameof(ability_pack_id), Unique = false)]
public sealed partial class DataRecordAbilityPack
{
    [IdType] public uint ability_pack_id { get; init; }
    [Coded<DataRecordAbility.eASCategory>] public uint category { get; init; }
    [Coded<DataRecordAbility.eASDispCategory>] public uint disp_category { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint ability_id { get; init; }
    [Coded<eGrowthType>] public uint growth_type { get; init; }
    [RefersTo<DataRecordAbilityPackOpenCondition>] public uint ability_open_condition_id { get; init; }
    public uint sort { get; init; }

    public eGrowthType getGrowthTypeByType() => (eGrowthType)growth_type;

    public DataRecordAbility.eASCategory getCategoryByType() => (DataRecordAbility.eASCategory)category;

    public DataRecordAbility.eASDispCategory getDispCategoryByType() => (DataRecordAbility.eASDispCategory)disp_category;

    public enum eGrowthType { NoGrowth, SkillPanelGet, RarityUp, LvUp }
}
