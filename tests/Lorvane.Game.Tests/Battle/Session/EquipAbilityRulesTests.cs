/*
 * Tests the rules that decide which equipped abilities count for a pilot and how override groups
 * swap abilities and skills. The constructor loads a small master database of enable conditions,
 * override rows and ability levels, and the tests run EquipAbilityRules against it. Overrides work
 * in two steps: collectOverrides gathers the groups named by the kept abilities, then
 * applyOverride looks up a single ability or skill in the result. MultiplayEquipData then turns an
 * overridden skill into the form from which its skill row is found.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Category = Lorvane.Data.DataRecordAbility.eASCategory;
using EnableType = Lorvane.Data.DataRecordAbilityEnable.eConditionType;
using OverrideType = Lorvane.Game.Network.AbilityOverrideIdObject.eType;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>Which abilities a pilot brings into battle, and what override groups turn abilities and skills into.</summary>
public sealed class EquipAbilityRulesTests : GameFixture
{
    private const long PilotId = 0x0100010000000007;
    private const uint Team = 3;
    private const uint Species = 5;
    /// <summary>
    /// The pilot carries the same id, species and team that the enable rows below refer to, so a
    /// mismatch comes only from the row under test.
    /// </summary>
    private static readonly CacheCommonCharaMaster Pilot = new(new ObjectIDValue(PilotId), 0, 1, 3, 7, 7, Species, Team);

    public EquipAbilityRulesTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        // Rows are built so that each case has one cause. Enable row 5 holds the matching team, so
        // only its unknown condition type can reject it. Group 9 maps source 500 twice, to 600 and
        // then 601, to show which row wins. Group 4 sits in ability_override_id_2, so it is
        // reached only through an Id2 reference.
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordAbilityEnable { ability_enable_id = 1, condition_type = (uint)EnableType.DeckMembarCharaCheck, condition_obj_id = PilotId },
            new DataRecordAbilityEnable { ability_enable_id = 2, condition_type = (uint)EnableType.DeckMembarCharaTeamCheck, condition_obj_id = Team },
            new DataRecordAbilityEnable { ability_enable_id = 3, condition_type = (uint)EnableType.DeckMembarCharaTeamCheck, condition_obj_id = Team + 1 },
            new DataRecordAbilityEnable { ability_enable_id = 4, condition_type = (uint)EnableType.DeckMembarCharaSpeciesCheck, condition_obj_id = Species },
            new DataRecordAbilityEnable { ability_enable_id = 5, condition_type = 5, condition_obj_id = Team },
            new DataRecordAbilityOverride { ability_override_id = 9, src_ability_id = 500, dst_ability_id = 600 },
            new DataRecordAbilityOverride { ability_override_id = 9, src_ability_id = 500, dst_ability_id = 601 },
            new DataRecordAbilityOverride { ability_override_id_2 = 4, src_ability_id = 700, dst_ability_id = 800 },
            .. new uint[] { 100, 101, 102, 500, 600, 601 }.Select(id => new DataRecordAbility { ability_id = id, as_type = (uint)DataRecordAbility.eASType.Ability }),
            .. new uint[] { 700, 800 }.Select(id => new DataRecordAbility { ability_id = id, as_type = (uint)DataRecordAbility.eASType.Skill }),
            new DataRecordAbilityLevel { ability_id = 800, lv = 2, skill_id = 8002 },
            new DataRecordAbilityLevel { ability_id = 700, lv = 2, skill_id = 7002 },
        ])));
    }

    /// <summary>
    /// By default an ability has no enable condition and names no override group.
    /// </summary>
    private static CacheASAbility Ability(uint id, uint enableId = 0, AbilityOverrideIdObject overrideId = default) =>
        new(Category.Ability, (DataRecordAbility.eASDispCategory)Category.Ability, id, 1, 1, 0, enableId, overrideId, null);

    /// <summary>
    /// Enable id 0 means no condition and passes, while a nonzero id without a row, such as 77,
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0u, true)] // no enable id
    [InlineData(1u, true)] // this very pilot
    [InlineData(2u, true)] // the pilot's team
    [InlineData(3u, false)] // another team
    [InlineData(4u, true)] // the pilot's species
    [InlineData(5u, false)] // a condition the game does not know
    [InlineData(77u, false)] // no row at all
    public void An_ability_tied_to_a_pilot_comes_only_with_a_matching_pilot(uint enableId, bool kept) =>
        Assert.Equal(kept, EquipAbilityRules.isEnabled(Ability(100, enableId), Pilot));

    [Fact]
    public void Overrides_replace_abilities_and_skills_and_the_later_row_for_a_source_wins()
    {
        // The first three abilities name override groups and the fourth names none. The third
        // packs type number 3 above SHIFT_BIT, with group 9 in the low bits, instead of using a
        // named type.
        var kept = new IAbilitySkillBase[]
        {
            Ability(100, overrideId: new AbilityOverrideIdObject(OverrideType.Id1, 9)),
            Ability(101, overrideId: new AbilityOverrideIdObject(OverrideType.Id2, 4)),
            Ability(102, overrideId: new AbilityOverrideIdObject(3u << AbilityOverrideIdObject.SHIFT_BIT | 9)),
            Ability(500),
        };
        var overrides = EquipAbilityRules.collectOverrides(kept);

        // Ability 500 names no group itself, yet it is replaced through group 9, which ability 100
        // brought in. Overrides therefore apply across the whole equipment, not just to their
        // carrier.
        Assert.Equal(601u, EquipAbilityRules.applyOverride(kept[3], overrides).abilityId);
        // Without a row for its source, the very same object comes back, not a copy.
        Assert.Same(kept[0], EquipAbilityRules.applyOverride(kept[0], overrides));

        // A strike skill that an override names flies as the other skill, under its own category, and so picks the other skill row.
        var strike = new CacheASSkill(Category.StrikeSkill, 700, 7002, 2);
        // Group 4, brought in by ability 101, maps 700 to 800.
        var flown = MultiplayEquipData.conv(EquipAbilityRules.applyOverride(strike, overrides));
        Assert.Equal((800u, 2u, Category.StrikeSkill), ((uint)flown.id, flown.lv, flown.category));
        // The skill id is looked up again by ability and level: 800 at level 2 gives 8002,
        // although the strike skill was built with 7002.
        Assert.Equal(8002u, MultiplayEquipData.getSkillId(flown));
    }
}
