/*
 * Checks how ability, shot and skill descriptions are filled in from master data. The constructor
 * builds a small database and loads the home message book; each test then computes an ability's
 * info and passes it to AbilityUtility with a template. The numbers in the expected texts can be
 * traced back to the records listed in the constructor.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;
using Lorvane.Game.MessageLabels;
using Lorvane.Game.Network;
using Lorvane.Game.Tests.UI;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Network;

public sealed class AbilityTextTests : ScreenTestBed
{
    private const uint Shot = 100;
    private const uint Skill = 200;
    private const uint WithSub = 1;
    private const uint Plain = 2;

    public AbilityTextTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        // The manager has to report its scripts ready before it is given a database.
        RunUntil(manager.isScriptReady);
        // The records form chains of ids: ability 1 leads to sub ability 7, which leads to effect
        // 70, condition 71 and target 72, and these to the values 15, 8 and 30. Ability 2 has a
        // level but no sub abilities.
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordAbility { ability_id = WithSub, as_type = 1 },
            new DataRecordAbility { ability_id = Plain, as_type = 2 },
            new DataRecordAbilityLevel { ability_id = WithSub, lv = 1, ability_sub_ids = [7] },
            new DataRecordAbilityLevel { ability_id = Plain, lv = 1 },
            new DataRecordAbilitySub { ability_sub_id = 7, effect_id = 70, conditions_id = 71, target_id = 72 },
            new DataRecordAbilityEffect { effect_id = 70, ability_value_id_1 = 700, ability_value_id_duration = 701 },
            new DataRecordAbilityCondtions { condtions_id = 71, ability_value_id_2 = 702 },
            new DataRecordAbilityTarget { target_id = 72 },
            new DataRecordAbilityValue { ability_value_id = 700, lv = 1, value = 15 },
            new DataRecordAbilityValue { ability_value_id = 701, lv = 1, value = 8 },
            new DataRecordAbilityValue { ability_value_id = 702, lv = 1, value = 30 },
            new DataRecordBattleAttack { id = Shot, effect_id = 10 },
            new DataRecordBattleAttackEffect { effect_id = 10, attack_level = 1, power_rate = 1.5f, burst_count = 3 },
            new DataRecordBattleAttackEffect { effect_id = 10, attack_level = 3, power_rate = 2.5f, burst_count = 4, burst_cool_time = 0.5f, detection_count = 2 },
            new DataRecordBattleSkill { id = Skill, cool_time = 12, skill_atk_rate_value_id = 20 },
            new DataRecordBattleSkillValue { value_id = 20, lv = 1, value = 200 },
        ])));

        // The cool time line comes from the home book.
        var messages = FwUISSManager.MessageManager!;
        // The load is only requested here; the wait below runs the game until the book is in.
        messages.requestLoadBook(Book.eBookKeys.home, isResident: false);
        RunUntil(() => messages.isLoadedBook(Book.eBookKeys.home));
    }

    [Fact]
    public void A_shot_takes_the_nearest_lower_attack_level_and_its_sub_abilities_follow_from_place_ten()
    {
        // No table has a row for level 4. The ability's values come from level 1, and the shot
        // takes the row of attack level 3 rather than level 1.
        var info = DataTableAbility.calcAbilityMoreInfo(WithSub, 4);

        // Places 0 to 3 are power rate, burst cool time, burst count and detection count. The sub
        // ability's values start at 10: the first effect value, its duration at 12 and the second
        // condition value at 14.
        var text = AbilityUtility.internalCreateShotDescription(Shot, info, "{0} x{2} every {1}s, {3} hits; +{10}% for {12}s when {14}", 4);

        Assert.Equal("2.5 x4 every 0.5s, 2 hits; +15% for 8s when 30", text);
        // One sub ability fills ten places, so its arguments are 10 to 19.
        Assert.Equal(10, AbilityUtility.createAbilityParamStrList(info).Length);
    }

    [Fact]
    public void Without_sub_abilities_the_arguments_end_at_place_nine_and_a_template_asking_more_is_shown_as_it_stands()
    {
        var info = DataTableAbility.calcAbilityMoreInfo(Plain, 1);

        // Place 9 exists and reads 0, but place 10 has no argument. string.Format throws on such a
        // template, yet the caller gets the template text back.
        Assert.Equal("0", AbilityUtility.internalCreateShotDescription(Shot, info, "{9}", 1));
        Assert.Equal("{10}", AbilityUtility.internalCreateShotDescription(Shot, info, "{10}", 1));
        Assert.Empty(AbilityUtility.createAbilityParamStrList(info));
    }

    [Fact]
    public void A_skill_description_starts_with_its_cool_time_line()
    {
        // The text comes as a pair. The first part is empty here, and the second joins the cool
        // time of 12 from the skill record with the 200 from its value row.
        var (first, second) = AbilityUtility.internalCreateSkillDescription(Skill, DataTableAbility.calcAbilityMoreInfo(Plain, 1), "Deals {0}% damage.", 1);

        Assert.Equal("", first);
        Assert.Equal("Recharge: 12 s\nDeals 200% damage.", second);
    }

    [Fact]
    public void An_open_ability_has_no_lock_text()
    {
        var open = new CacheASAbility(DataRecordAbility.eASCategory.Ability, DataRecordAbility.eASDispCategory.Ability, WithSub, 1, null);

        Assert.Equal("", AbilityUtility.createLockTest(open));
    }
}
