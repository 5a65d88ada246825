namespace Lorvane.Data;

/// <summary>One entry in the list of abilities of a pilot, ship or cube.</summary>
[MasterTable("ability_pack")]
[RowKey(nameof(ability_pack_id), Unique = false)]
public sealed partial class DataRecordAbilityPack
{
    /// <summary>The pack's number, by which a pilot, ship or cube names its list.</summary>
    [IdType] public uint ability_pack_id { get; init; }

    /// <summary>What the entry is to its unit: its normal shot, one of its skills, an ability, a motif ability or a cube's main or sub ability.</summary>
    [Coded<DataRecordAbility.eASCategory>] public uint category { get; init; }

    /// <summary>Under which heading the unit's screens list it.</summary>
    [Coded<DataRecordAbility.eASDispCategory>] public uint disp_category { get; init; }

    /// <summary>The ability listed.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint ability_id { get; init; }

    /// <summary>How its level grows: NoGrowth, SkillPanelGet (as the skill panels raise it), RarityUp (one for each rarity above the first) or LvUp (one for each level above 1).</summary>
    [Coded<eGrowthType>] public uint growth_type { get; init; }

    /// <summary>The rarity below which it stays locked; 0 for none.</summary>
    [RefersTo<DataRecordAbilityPackOpenCondition>] public uint ability_open_condition_id { get; init; }

    /// <summary>Its place in the unit's list.</summary>
    public uint sort { get; init; }

    public eGrowthType getGrowthTypeByType() => (eGrowthType)growth_type;

    public DataRecordAbility.eASCategory getCategoryByType() => (DataRecordAbility.eASCategory)category;

    public DataRecordAbility.eASDispCategory getDispCategoryByType() => (DataRecordAbility.eASDispCategory)disp_category;

    public enum eGrowthType { NoGrowth, SkillPanelGet, RarityUp, LvUp }
}
