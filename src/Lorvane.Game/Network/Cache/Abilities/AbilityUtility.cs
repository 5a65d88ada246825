/*
 * Builds the ability records of a unit from the rows of its ability pack, and swaps a shot, skill
 * or ability for the one its override names. createAbilityList takes the pack rows in sort order,
 * asks openCondition whether a row is still locked, and lets grown raise the level of the rows
 * that are not. The CacheASAbility constructor then caps that level at the ability's own maximum.
 * Nothing is kept between calls, but the master tables must be loaded first, since the record
 * constructors throw for an ability they can't find.
 */
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Network;

/// <summary>Turns a unit's ability pack into its ability records, and an override into the record it yields.</summary>
public static partial class AbilityUtility
{
    public static IReadOnlyCollection<CacheASAbility> createAbilityList(
        uint abilityPackId, (uint rarity, uint initRarity, uint level) charaData,
        ILookup<ObtainType, DataRecordCharacterSkillPanelObtain>? skillPanelGetObtainLookup = null)
    {
        // The query is lazy and runs once, in the loop below. Its order is the order of the
        // returned list, and an unknown pack id gives an empty list.
        var rows = NetMaster.tables.DataRecordAbilityPackTable.All.Where(row => row.ability_pack_id == abilityPackId).OrderBy(row => row.sort);
        // Computed in long, because a uint subtraction would wrap when the rarity is below the
        // initial one. Rarity 5 from an initial 3 gives 2 steps; rarity 2 from 3 gives 0.
        var rarityStep = Math.Max(0, (long)charaData.rarity - charaData.initRarity);
        var levelStep = (long)charaData.level - 1;
        var list = new List<CacheASAbility>();
        foreach (var row in rows)
        {
            var condition = openCondition(row.ability_open_condition_id, charaData.rarity);
            var level = (long)(DataTableAbilityLevel._Data?.calcMinLv(row.ability_id) ?? 1);
            // A locked ability stays at its minimum level and takes no growth; its record carries
            // the condition that locks it.
            if (condition == null)
                level = grown(row, level, rarityStep, levelStep, skillPanelGetObtainLookup, abilityPackId);
            // The long level is clamped before the cast, so a sum below 0 becomes 0 instead of
            // wrapping to a huge uint.
            list.Add(new CacheASAbility(
                (DataRecordAbility.eASCategory)row.category, (DataRecordAbility.eASDispCategory)row.disp_category, row.ability_id,
                (uint)Math.Clamp(level, 0, uint.MaxValue), condition));
        }

        return list;
    }

    /// <summary>
    /// The new record keeps the source's category and level but takes its other data from the
    /// target ability, whose maximum may lower the level. The display category is the category's
    /// number cast over, and no open condition is passed on, so the result counts as open. A type
    /// with no case below gives null, which callers must handle.
    /// </summary>
    public static IAbilitySkillBase? createOverrideDstASData(DataRecordAbilityOverride overrideRecord, IAbilitySkillBase srcASData)
    {
        var target = overrideRecord.dst_ability_id;
        var category = srcASData.asCategory;
        var display = (DataRecordAbility.eASDispCategory)category;
        switch (srcASData.asType)
        {
            case DataRecordAbility.eASType.Ability:
                return new CacheASAbility(category, display, target, srcASData.lv, null);
            case DataRecordAbility.eASType.Skill:
                return new CacheASSkill(category, target, CacheAbilitySkillData.skillIdAt(target, srcASData.lv), srcASData.lv);
            case DataRecordAbility.eASType.NormalShot:
                return new CacheASNormalShot(category, target, CacheAbilitySkillData.skillIdAt(target, srcASData.lv), srcASData.lv);
            default:
                return null;
        }
    }

    /// <summary>The level that skill-panel rows of one kind raise an ability to: the largest of their values, else the start.</summary>
    public static uint panelLevel(ILookup<ObtainType, DataRecordCharacterSkillPanelObtain>? lookup, ObtainType type, uint abilityId, uint start)
    {
        // A null lookup makes the whole chain null, and the pattern below then falls back to
        // start. The start is not part of the maximum: rows with 2 and 4 give 4 whatever the start
        // is.
        var rows = lookup?[type].Where(row => row.value_uid == abilityId).ToList();
        return rows is { Count: > 0 } ? rows.Max(row => row.value) : start;
    }

    // A later rarity row that still locks replaces an earlier one.
    private static CacheASOpenCondition? openCondition(uint conditionId, uint rarity)
    {
        // Id 0 means that the row has no condition, so the table scan is skipped.
        if (conditionId == 0)
            return null;

        CacheASOpenCondition? condition = null;
        foreach (var row in NetMaster.tables.DataRecordAbilityPackOpenConditionTable.All.Where(row => row.ability_open_condition_id == conditionId))
        {
            var type = row.getConditionTypeByType();
            if (type != DataRecordAbilityPackOpenCondition.eConditionType.Rarity)
            {
                NetworkUtility.logWarning($"Invalid Type {type}");
                continue;
            }

            // A rarity equal to the value already opens the ability. At rarity 3, rows with 3 and
            // 4 leave the condition of 4; at rarity 4 neither locks and the result is null.
            if (row.value > rarity)
                condition = new CacheASOpenCondition(type, row.value);
        }

        return condition;
    }

    /// <summary>
    /// Applies one row's growth type to the starting level. From level 1, two rarity steps give 3,
    /// and a unit at level 10 (nine level steps) gives 10. The maximum is not checked here; the
    /// record's constructor does that.
    /// </summary>
    private static long grown(
        DataRecordAbilityPack row, long level, long rarityStep, long levelStep,
        ILookup<ObtainType, DataRecordCharacterSkillPanelObtain>? lookup, uint abilityPackId)
    {
        switch (row.getGrowthTypeByType())
        {
            case DataRecordAbilityPack.eGrowthType.NoGrowth:
                return level;
            case DataRecordAbilityPack.eGrowthType.SkillPanelGet:
                // Without a lookup the panel growth can't be known, so the starting level is kept
                // and a warning names the pack and the ability.
                if (lookup != null)
                    return panelLevel(lookup, ObtainType.Ability_LvUp, row.ability_id, (uint)level);
                NetworkUtility.logWarning($"スキルパネル情報が不足してます! abilityPackId={abilityPackId} abilityId={row.ability_id}");
                return level;
            case DataRecordAbilityPack.eGrowthType.RarityUp:
                return level + rarityStep;
            case DataRecordAbilityPack.eGrowthType.LvUp:
                return level + levelStep;
            default:
                NetworkUtility.logWarning($"Invalid Type {row.growth_type}");
                return level;
        }
    }
}
