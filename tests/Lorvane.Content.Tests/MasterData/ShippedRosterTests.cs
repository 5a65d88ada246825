/*
 * The installed server master file is loaded once and shared by the tests here, which read it and
 * change nothing. ReachableEffects walks from the units' skills to the effects they can set off,
 * and the first test compares those with the enums of processes and firing ways. ShippedLooksTests
 * uses the same walk, so a change to it alters what is checked there as well. The other tests read
 * the unit tables directly, for coverage of elements and rarities and for the pilots' gauges.
 */
using Lorvane.Data;
using Lorvane.Data.Master;
using Effect = Lorvane.Data.DataRecordAbilityEffect.eEffectType;

namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// The shipped roster, read from the built master tables: between them the pilots' and ships' skills do every kind of thing a
/// skill can do and set off further skills in every way, and the units cover every element and rarity.
/// </summary>
public sealed class ShippedRosterTests
{
    private static readonly MemoryDatabase Master = new(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));

    /// <summary>Every skill effect that a unit can set off: its skills' effects, what they set off in turn, and what their turrets fire.</summary>
    internal static List<DataRecordBattleSkillEffect> ReachableEffects()
    {
        // The walk starts from three abilities for each pilot and one for each ship.
        var abilities = Master.DataRecordCharacterTable.All.SelectMany(c => new[] { c.strike_skill_id, c.chara_skill_id, c.friend_skill_id })
            .Concat(Master.DataRecordStrikeshipTable.All.Select(s => s.battle_skill_id));
        // An ability leads to its skills through its level rows. All levels are taken, so an
        // effect that only a higher level reaches is counted too.
        var pending = new Queue<uint>(abilities
            .SelectMany(id => Master.DataRecordAbilityLevelTable.All.Where(level => level.ability_id == id))
            .Select(level => Master.DataRecordBattleSkillTable.FindByid(level.skill_id).effect));
        var seen = new Dictionary<uint, DataRecordBattleSkillEffect>();
        while (pending.TryDequeue(out var id))
        {
            // Skipping ids already seen is what ends the walk when effects set each other off: if
            // A lists B and B lists A, the second A is dropped. An id with no row is passed over
            // without failing.
            if (seen.ContainsKey(id) || !Master.DataRecordBattleSkillEffectTable.TryFindByid(id, out var effect))
                continue;
            seen[id] = effect;
            foreach (var sub in effect.sub_effect_list)
                pending.Enqueue(sub);
            // Object id 0 means that the effect sets up no object, so there is no row to look up.
            if (effect.object_id != 0)
                pending.Enqueue(Master.DataRecordBattleSkillObjectTable.FindByobject_id(effect.object_id).effect_id);
        }

        return [.. seen.Values];
    }

    [Fact]
    public void The_units_skills_use_every_process_and_every_way_of_setting_off_more()
    {
        var effects = ReachableEffects();

        // Both sides are distinct and sorted, so the test fails for a process that no effect uses
        // and also for a stored number that the enum lacks.
        Assert.Equal(Enum.GetValues<BattleSkillProcessType>().Order(), effects.Select(e => (BattleSkillProcessType)e.process_type).Distinct().Order());
        // Effects with no sub effects are left out, since their firing way sets nothing off and
        // would count as coverage.
        Assert.Equal(Enum.GetValues<BattleSkillSubEffectFireType>().Order(),
            effects.Where(e => e.sub_effect_list.Length > 0).Select(e => (BattleSkillSubEffectFireType)e.sub_effectt_fire_type).Distinct().Order());
        // One weight for each of at least two sub effects makes a real draw; a single entry would
        // have only one outcome.
        Assert.Contains(effects, e => e.sub_effect_lottery_weight_value_id_list.Length == e.sub_effect_list.Length && e.sub_effect_list.Length > 1);
        Assert.Contains(effects, e => e.trigger_ability_effect_sub_id_list.Length > 0);
        Assert.Contains(effects, e => e.sub_effect_deley_list.Any(delay => delay > 0));
        Assert.Contains(effects, e => e.lockon_id != 0 && Master.DataRecordBattleSkillLockonTable.All.Any(row => row.lockon_id == e.lockon_id && row.is_lottery));
    }

    [Fact]
    public void Pilots_ships_and_cubes_cover_every_element_and_rarity()
    {
        // The enum's count marker and anything above it are no elements, so they are cut before
        // comparing.
        var elements = Enum.GetValues<AppDef.eAattribute>().Where(e => e < AppDef.eAattribute.__Count__).Select(e => (uint)e).Order();
        var rarities = Enumerable.Range(0, (int)AppDef.RarityType.__Count__).Select(r => (uint)r);
        var pilots = Master.DataRecordCharacterTable.All;
        var units = pilots.Select(c => (uint)c.element).Concat(Master.DataRecordStrikeshipTable.All.Select(s => s.element))
            .Concat(Master.DataRecordTalunCubeTable.All.Select(c => c.element));

        // These are exact numbers of pilots, ships and cubes, so adding or removing a unit means
        // changing them here.
        Assert.Equal((12, 6, 10), (pilots.Count, Master.DataRecordStrikeshipTable.All.Count, Master.DataRecordTalunCubeTable.All.Count));
        Assert.Equal(elements, units.Distinct().Order());
        Assert.Equal(rarities, Master.DataRecordTalunCubeTable.All.Select(c => c.rarity).Distinct().Order());
        // A pilot covers each rarity from its first to its highest: from 2 to 4 gives Range(2, 3),
        // which is 2, 3 and 4. The cubes must cover them all by their own rarity alone.
        Assert.Equal(rarities, pilots.SelectMany(c => Enumerable.Range(c.rarity, c.max_rarity - c.rarity + 1)).Select(r => (uint)r).Distinct().Order());
        Assert.All(pilots, c => Assert.InRange(c.rarity, 0, 2));
    }

    /// <summary>
    /// Each number is a res_id, and exactly one pilot must have it.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(63)]
    [InlineData(67)]
    [InlineData(69)]
    [InlineData(70)]
    [InlineData(71)]
    [InlineData(87)]
    public void A_pilot_with_a_gauge_of_its_own_shows_it_and_fills_it(uint resId)
    {
        var pilot = Assert.Single(Master.DataRecordCharacterTable.All, c => c.res_id == resId);
        // The path runs from the pilot's ability pack to its abilities, their levels, the sub
        // abilities and at last the effect types. Everything is pooled, so showing and filling the
        // gauge may come from different abilities or levels.
        var kinds = Master.DataRecordAbilityPackTable.All.Where(row => row.ability_pack_id == pilot.ability_pack_id)
            .SelectMany(row => Master.DataRecordAbilityLevelTable.All.Where(level => level.ability_id == row.ability_id))
            .SelectMany(level => level.ability_sub_ids)
            .Select(sub => (Effect)Master.DataRecordAbilityEffectTable.FindByeffect_id(Master.DataRecordAbilitySubTable.FindByability_sub_id(sub).effect_id).effect_type)
            .ToHashSet();

        Assert.Contains(Effect.GaugeDisp, kinds);
        Assert.Contains(Effect.GaugeAdd, kinds);
    }
}
