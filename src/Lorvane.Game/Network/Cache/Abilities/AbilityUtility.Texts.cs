/*
 * Builds display texts by looking up a template or message and filling its numbered places with
 * values from the data tables. A description starts from the ability's details at its level, which
 * supply both the template and the sub-ability values; the ability's type then decides which
 * arguments come first. Skills and shots put ten places of their own ahead of the sub-abilities'
 * groups, while plain abilities have the groups alone. The enums fix each value's position, so
 * they must agree with the templates. Missing text sources mostly give empty strings, and missing
 * attack or skill records give zeros, so a screen still has something to show.
 */
using System.Globalization;

namespace Lorvane.Game.Network;

// The texts that screens show for abilities and skills: names, descriptions with their numbers filled in, cool times, the
// headings of the display categories and the lock text of an ability not yet open.
public static partial class AbilityUtility
{
    /// <summary>Every group of description arguments takes this many places, unused ones 0.</summary>
    public const int DESC_PARAM_NUM = 10;

    /// <summary>
    /// Maps to message ids, not to texts; getCategoryMessageText resolves the id on each call. A
    /// category without an entry here is logged and gets an empty heading.
    /// </summary>
    private static readonly Dictionary<DataRecordAbility.eASDispCategory, ulong> CategoryHeadings = new()
    {
        [DataRecordAbility.eASDispCategory.NormalShot] = ML.home.common.NORMAL_ATK,
        [DataRecordAbility.eASDispCategory.StrikeSkill] = ML.home.common.STRIKE_SKILL,
        [DataRecordAbility.eASDispCategory.CharaSkill] = ML.home.common.CHARA_SKILL,
        [DataRecordAbility.eASDispCategory.FriendSkill] = ML.home.common.FRIEND_SKILL,
        [DataRecordAbility.eASDispCategory.ShipSkill] = ML.home.common.STRIKE_SHIP_SKILL,
        [DataRecordAbility.eASDispCategory.Ability] = ML.home.common.ABILITY,
        [DataRecordAbility.eASDispCategory.MotifAbility] = ML.home.common.MOTIF_ABILITIES,
        [DataRecordAbility.eASDispCategory.CubeMainAbility] = ML.home.common.CUBE_ABILITY_MAIN,
        [DataRecordAbility.eASDispCategory.CubeSubAbility] = ML.home.common.CUBE_ABILITY_SUB,
        [DataRecordAbility.eASDispCategory.ButtonSkill] = ML.home.common.BUTTON_SKILL,
    };

    /// <summary>
    /// Each member's number is its place within a group of ten, so reordering members would put
    /// values under the wrong placeholders. In an ability's template the second sub-ability's
    /// duration is {12}: ten places for the first group, then place 2.
    /// </summary>
    public enum eDescAbilityParamType
    {
        Effect1,
        Effect2,
        EffectDuration,
        Condtion1,
        Condtion2,
        /// <summary>
        /// The reserved members fill the group up to DESC_PARAM_NUM; their places stay 0.
        /// </summary>
        __Reserv_5,
        __Reserv_6,
        __Reserv_7,
        __Reserv_8,
        __Reserv_9,
    }

    /// <summary>
    /// The first ten places of a skill's template. Sub-ability groups follow, so the first
    /// sub-ability's Effect1 is {10} there, not {0}.
    /// </summary>
    public enum eDescSkillParamType
    {
        AtkRate,
        __Reserv_1,
        __Reserv_2,
        __Reserv_3,
        __Reserv_4,
        __Reserv_5,
        __Reserv_6,
        __Reserv_7,
        __Reserv_8,
        __Reserv_9,
    }

    /// <summary>
    /// The first ten places of a normal shot's template, laid out like a skill's, with the
    /// sub-abilities from {10} on.
    /// </summary>
    public enum eDescShotParamType
    {
        PowerRate,
        BurstCoolTime,
        BurstCount,
        DetectionCount,
        __Reserv_4,
        __Reserv_5,
        __Reserv_6,
        __Reserv_7,
        __Reserv_8,
        __Reserv_9,
    }

    /// <summary>The ability's name; its level does not change it.</summary>
    public static string createName(uint abilityId, uint lv, uint maxLv) =>
        DataTableAbility._Data?.findById(abilityId) is { } record ? dbText()?.TxAbility.Name.get(record.name_txt_id) ?? "" : "";

    public static string createName(IAbilitySkillBase ability) => createName(ability.abilityId, ability.lv, ability.maxLv);

    public static string createDescription(IAbilitySkillBase asData) => createDescription(asData.abilityId, asData.asType, asData.lv, asData.subId);

    /// <summary>
    /// What subId refers to depends on asType: a skill id for Skill, an attack id for NormalShot,
    /// and unused for Ability.
    /// </summary>
    public static string createDescription(uint abilityId, DataRecordAbility.eASType asType, uint lv, uint subId = 0)
    {
        var abilityInfo = DataTableAbility.calcAbilityMoreInfo(abilityId, lv);
        var descFormat = getDescFormat(abilityId, abilityInfo);
        switch (asType)
        {
            case DataRecordAbility.eASType.Ability:
                return format(descFormat, createAbilityParamStrList(abilityInfo));
            case DataRecordAbility.eASType.Skill:
                var (first, second) = internalCreateSkillDescription(subId, abilityInfo, descFormat, lv);
                // The line break is added only when there is a first part;
                // internalCreateSkillDescription returns an empty one, so the second part is the
                // whole text.
                return string.IsNullOrEmpty(first) ? second : string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", first, second);
            case DataRecordAbility.eASType.NormalShot:
                return internalCreateShotDescription(subId, abilityInfo, descFormat, lv);
            default:
                NetworkUtility.logWarning(string.Format(CultureInfo.InvariantCulture, "Invalid Tyep {0}", asType));
                // An unknown type gets the template with its placeholders unfilled.
                return descFormat;
        }
    }

    /// <summary>A skill's two description parts; the screens show them apart.</summary>
    public static (string first, string second) createSkillDescription(CacheASSkill asData)
    {
        var abilityInfo = DataTableAbility.calcAbilityMoreInfo(asData.abilityId, asData.lv);
        return internalCreateSkillDescription(asData.skillId, abilityInfo, getDescFormat(asData.abilityId, abilityInfo), asData.lv);
    }

    /// <summary>The level's own description when it names one, else the ability's.</summary>
    public static string getDescFormat(uint abilityId, DataTableAbility.AbilityMoreInfo abilityInfo)
    {
        // A missing level record and a text id of 0 both count as the level naming no description.
        uint textId = abilityInfo.levelInfo?.description_txt_id is { } levelText and not 0
            ? levelText
            : DataTableAbility._Data?.findById(abilityId).description_txt_id ?? 0;
        return dbText()?.TxAbilityDescription.Info.get(textId) ?? "";
    }

    /// <summary>Ten places for each sub-ability: its effect's two values and duration, its condition's two values, then zeros.</summary>
    public static object[] createAbilityParamStrList(DataTableAbility.AbilityMoreInfo abilityInfo)
    {
        var list = new List<object>();
        foreach (var sub in abilityInfo.abilitySubJoinLvDataList)
        {
            // A new array starts at zero, so places not assigned below print as 0.
            var group = new float[DESC_PARAM_NUM];
            group[(int)eDescAbilityParamType.Effect1] = sub.Effect.Value1;
            group[(int)eDescAbilityParamType.Effect2] = sub.Effect.Value2;
            group[(int)eDescAbilityParamType.EffectDuration] = sub.Effect.ValueDuration;
            group[(int)eDescAbilityParamType.Condtion1] = sub.Condtions.Value1;
            group[(int)eDescAbilityParamType.Condtion2] = sub.Condtions.Value2;
            // Each float is boxed separately because string.Format needs an object array; a float
            // array would count as one single argument.
            list.AddRange(group.Cast<object>());
        }

        return [.. list];
    }

    public static string internalCreateShotDescription(uint shotId, DataTableAbility.AbilityMoreInfo abilityInfo, string descFormat, uint lv)
    {
        // Two steps: the shot id finds the attack, then the attack's effect id and the level find
        // the closest effect row. If either step finds nothing, the shot's ten places stay 0 and
        // the text is still built.
        var effect = DataTableBattleAttack._Data?.getRecordFromIndexKey(shotId, true) is { } attack
            ? DataTableBattleAttackEffect._MasterTable?.FindClosestByeffect_idAndattack_level((attack.effect_id, (int)lv), true)
            : null;
        var args = new float[DESC_PARAM_NUM];
        if (effect != null)
        {
            args[(int)eDescShotParamType.PowerRate] = effect.power_rate;
            args[(int)eDescShotParamType.BurstCoolTime] = effect.burst_cool_time;
            args[(int)eDescShotParamType.BurstCount] = effect.burst_count;
            args[(int)eDescShotParamType.DetectionCount] = effect.detection_count;
        }

        return format(descFormat, withSubAbilities(args, abilityInfo));
    }

    public static (string first, string second) internalCreateSkillDescription(uint skillId, DataTableAbility.AbilityMoreInfo abilityInfo, string descFormat, uint lv)
    {
        // An unknown skill does not stop the text: its attack rate and cool time are shown as 0.
        var skill = DataTableBattleSkill._Data?.getRecordFromIndexKey(skillId, true);
        var args = new float[DESC_PARAM_NUM];
        if (skill != null)
            args[(int)eDescSkillParamType.AtkRate] = DataTableBattleSkillValue._Data?.calcValue(skill.skill_atk_rate_value_id, lv) ?? 0;

        // The cool time takes the first line of the second part, above the filled-in template.
        return ("", coolTimeLine(skill?.cool_time ?? 0) + "\n" + format(descFormat, withSubAbilities(args, abilityInfo)));
    }

    private static string coolTimeLine(float coolTime) =>
        FwUISSManager.MessageManager?.getFormatMessage(ML.home.common.COOL_TIME_CAPTION, coolTime) ?? "";

    public static string getCategoryMessageText(DataRecordAbility.eASDispCategory category)
    {
        if (!CategoryHeadings.TryGetValue(category, out var label))
        {
            NetworkUtility.logError(string.Format(CultureInfo.InvariantCulture, "Invalid Category={0}", (int)category));
            return "";
        }

        // The heading is empty while there is no message manager.
        return FwUISSManager.MessageManager?.getMessage(label) ?? "";
    }

    /// <summary>What opens a locked ability: its rarity, counted from 1 as the screens show it.</summary>
    public static string createLockTest(IAbilitySkillBase asData)
    {
        // An open ability has no lock text, so asking for one is logged and gives an empty string.
        if (asData.isOpen)
        {
            NetworkUtility.logWarning(string.Format(CultureInfo.InvariantCulture, "既に開放済みなのでロックテキストを作成しません abilityId={0}", asData.abilityId));
            return "";
        }

        // Only rarity conditions have a text. The stored rarity counts from 0, so a value of 3 is
        // shown as 4.
        if (asData.openCondition is { openConditionType: DataRecordAbilityPackOpenCondition.eConditionType.Rarity } condition)
            return FwUISSManager.MessageManager?.getFormatMessage(ML.home.statusDialog.ABILITY_OPEN_CONDITION_RARITY, condition.conditionValue + 1) ?? "";

        // Reached for other condition types and for no condition at all, which the
        // null-conditional access allows for.
        NetworkUtility.log(string.Format(CultureInfo.InvariantCulture, "Invalid Type {0}", asData.openCondition?.openConditionType));
        return "";
    }

    /// <summary>
    /// The level's list of sub-ability ids decides whether groups are appended. Without level data
    /// or ids the array has just the ten own places, so a template asking for {10} falls back in
    /// format.
    /// </summary>
    private static object[] withSubAbilities(float[] args, DataTableAbility.AbilityMoreInfo abilityInfo) =>
        abilityInfo.levelInfo?.ability_sub_ids is { Length: > 0 } ? [.. args.Cast<object>(), .. createAbilityParamStrList(abilityInfo)] : [.. args.Cast<object>()];

    // A template that asks for more places than there are is shown as it stands rather than failing the screen.
    private static string format(string descFormat, object[] args)
    {
        try
        {
            // The invariant culture keeps a point as the decimal sign whatever the device's
            // language. Surplus arguments are ignored, but an index past the end, or a malformed
            // brace, throws FormatException.
            return string.Format(CultureInfo.InvariantCulture, descFormat, args);
        }
        catch (FormatException)
        {
            NetworkUtility.logWarning($"A description asks for more values than it has: {descFormat}");
            return descFormat;
        }
    }

    /// <summary>
    /// Null while the text manager or its database is absent; callers turn that into an empty
    /// string.
    /// </summary>
    private static Assets.DBText? dbText() => FwUISSManager.DBTextManagerOrNull?.DBText;
}
