/*
 * Joins table rows into ability entries and remembers each result by its id, with the level where
 * the numbers depend on it. createAbilities goes from an ability's level row to its sub ids,
 * getAbilityData joins the condition, effect and target of one sub id, and getValue supplies the
 * numbers for the level. Each getter looks in its dictionary first and stores what it builds, and
 * nothing here removes an entry. The tables must therefore be loaded before the first call, as a
 * missing sub record or value is remembered too.
 */
using System.Globalization;
using static Lorvane.Game.Battle.InGameAbility;

namespace Lorvane.Game.Battle;

/// <summary>
/// Turns ability ids and levels into ability entries and keeps everything it builds for the battle. The status registration
/// looks its effects up here too, so a command's numbers come out the same on every member.
/// </summary>
public sealed class InGameAbilityManager
{
    /// <summary>
    /// A null value records that the sub id has no row.
    /// </summary>
    private readonly Dictionary<(uint Lv, uint SubId), AbilityData?> _abilityDatas = [];
    private readonly Dictionary<(uint Lv, uint Id), Condition> _conditions = [];
    private readonly Dictionary<(uint Lv, uint Id), Effect> _effects = [];
    /// <summary>
    /// Keyed by id alone, because a target holds no number that changes with the level.
    /// </summary>
    private readonly Dictionary<uint, Target> _targets = [];
    private readonly Dictionary<(uint Lv, uint Id), float> _values = [];

    /// <summary>The entries of a list of (ability id, level), in order; sub ids of 0 and missing sub records give none.</summary>
    public AbilityData[] createAbilities(IEnumerable<(uint AbilityId, uint Lv)> abilityList)
    {
        var entries = new List<AbilityData>();
        foreach (var (abilityId, lv) in abilityList)
        {
            // An ability without a row for this level is passed over, and the rest of the list
            // still counts.
            if (DataTableAbilityLevel._Data?.selectLevelData(abilityId, lv) is not { } level)
                continue;
            foreach (var subId in level.ability_sub_ids)
            {
                // Nothing is merged: a sub id that appears twice gives two entries, and so two
                // works on the ship.
                if (getAbilityData(lv, subId) is { } entry)
                    entries.Add(entry);
            }
        }

        return [.. entries];
    }

    public AbilityData? getAbilityData(uint lv, uint subId)
    {
        if (subId == 0)
            return null;
        if (_abilityDatas.TryGetValue((lv, subId), out var known))
            return known;

        var sub = DataTableAbilitySub._MasterTable?.FindByability_sub_id(subId);
        // A missing row is stored as null, and the lookup above then returns that null without
        // searching the table again.
        var entry = sub == null
            ? null
            : new AbilityData(lv, getCondition(lv, sub.conditions_id), getEffect(lv, sub.effect_id), getTarget(sub.target_id));
        return _abilityDatas[(lv, subId)] = entry;
    }

    public Condition getCondition(uint lv, uint conditionId)
    {
        if (_conditions.TryGetValue((lv, conditionId), out var known))
            return known;

        // The table is required here: if it isn't loaded this throws, whereas getAbilityData and
        // getValue carry on without theirs.
        var row = DataTableAbilityCondtions._Data!.findById(conditionId);
        // Both value ids become plain numbers for this level, which is why the level is part of
        // the key. The second one is the chance that AbilityWork.regist draws against.
        return _conditions[(lv, conditionId)] = new Condition(
            row.getCondtionType(), row.int_1, row.int_2, row.int_3, getValue(lv, row.ability_value_id_1), getValue(lv, row.ability_value_id_2),
            row.uid_1, (DataRecordAbilityEffect.eEffectType)row.condtion_effect_type, row.condtion_sub_id, row.inactive_condtion_sub_id);
    }

    public Effect getEffect(uint lv, uint effectId)
    {
        if (_effects.TryGetValue((lv, effectId), out var known))
            return known;

        var row = DataTableAbilityEffect._Data!.findById(effectId);
        // Maximum and duration are also worked out for the level, so the same effect id at levels
        // 1 and 5 is stored as two effects.
        return _effects[(lv, effectId)] = new Effect(
            row.effect_id, [.. row.sub_ids], row.getEffectType(), row.int_1, row.int_2, getValue(lv, row.ability_value_id_1),
            getValue(lv, row.ability_value_id_2), row.uid_1, row.uid_2, (DataRecordAbilityEffect.eMaxType)row.max_type,
            getValue(lv, row.ability_value_id_max), getValue(lv, row.ability_value_id_duration), row.is_debuff, row.is_delete_when_down,
            row.icon_id, row.effect_effect_id, (DataRecordAbilityEffect.eEnemyTargetType)row.target_type);
    }

    public Target getTarget(uint targetId)
    {
        if (_targets.TryGetValue(targetId, out var known))
            return known;

        var row = DataTableAbilityTarget._Data!.findById(targetId);
        // Checked before the cast, since a cast accepts any number and chooseTargets would
        // silently reach nobody for an unknown kind. It throws before storing, so a bad id throws
        // at each request.
        if (row.target_type is < (int)TargetType.Self or > (int)TargetType.Attacker)
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "ターゲットが設定できません target_id:{0}", targetId));
        return _targets[targetId] = new Target((TargetType)row.target_type, row.int_1, row.condtion_sub_id, row.inactive_condtion_sub_id);
    }

    public float getValue(uint lv, uint valueId)
    {
        if (_values.TryGetValue((lv, valueId), out var known))
            return known;
        // Without the table the value is 0 and is kept as 0. As a condition's second value, that 0
        // makes regist go on without a draw.
        return _values[(lv, valueId)] = DataTableAbilityValue._Data?.calcValue(valueId, lv) ?? 0f;
    }
}
