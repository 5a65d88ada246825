namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// A row that names what is not there, shows a text, picture or model that no file has, gives, costs or draws nothing, or is never
/// on show fails the build with its file and line. The fixture is one stage, a mission that counts its clear and leads to its area,
/// an exchange and a reward.
/// </summary>
public sealed class MasterRowCheckTests : IDisposable
{
    private const string Rows = """
        item:
          - { item_id: 0x0402000000000001 }
        quest_world:
          - { world_id: 1, world_label: World1 }
        quest_area:
          - { area_id: 0x00010100, world_id: 1, area_label: Area1 }
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 0x00010101, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        quest_stage:
          - { stage_id: 0x00010101, stage_label: Stage1, area_id: 0x00010100, battle_stage_id: 0x00010101, bgm_id: 1, clear_condition_id: Collection, limit_time: 90, least_clear_time: 10 }
          - { stage_id: 0x00010102, stage_label: Stage2, area_id: 0x00010100, battle_stage_id: 0x00010101, bgm_id: 1, open_stage: Stage1, clear_condition_id: Collection, limit_time: 90, least_clear_time: 10 }
        mission_tab:
          - { tab_group: 1 }
        mission_condition:
          - { mission_condition_id: 7, update_type: Quests, target_ids: [0x00010101], num: 1 }
        mission_reward:
          - { mission_reward_id: 7, object_id: 0x0402000000000001, num: 2 }
        mission:
          - { mission_group_id: 1, mission_id: 7, mission_condition_id: 7, mission_reward_id: 7, tab_group: 1, challenge_transition_type: QuestArea, challenge_transition_target_id: 0x00010100 }
        exchange:
          - { exchange_id: 1 }
        exchange_product:
          - { exchange_product_uid: 0x01000001, exchange_id: 1, product_object_id: 0x0402000000000001, product_num: 1, currency_object_id: 0x0501000000000000, currency_num: 5 }
        reward_quest:
          - { id: 1, reward_id: 1, object_id: 0x0402000000000001, min_num: 1, max_num: 2, weight: 1 }
        """;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private ContentBuild Compile(string rows) => _content
        .WithField()
        .WithPicture("UIIcon/Item/Sto/Sto_Icon_Item_02_00_000000")
        .Add("master/rows.yaml", rows)
        .Add("text/TxQuest.yaml", "QuestFullName: { 0x00010101: First, 0x00010102: Second }\n")
        .Add("text/TxMission.yaml", "Description: { 7: Clear the first stage }\n")
        .Add("text/TxItem.yaml", "FullName: { 0x020000: Fuel }\n")
        .Compile();

    [Theory]
    [InlineData("", "")]
    // An area opens on the clears of stages, and its map lines lead to areas, each list with commas between. The stages that
    // open an area lie before it, or it would wait on itself.
    [InlineData("area_label: Area1 }", "area_label: Area1, next_area: 'Area1, Area2' }\n  - { area_id: 0x00010200, world_id: 1, area_label: Area2, open_area: 'Stage1, Stage2' }")]
    [InlineData("{ exchange_id: 1 }", "{ exchange_id: 1, start_date: 200, end_date: 0 }")]
    public void Rows_that_name_only_what_is_there_build(string find, string replace)
    {
        var build = Compile(find.Length == 0 ? Rows : Rows.Replace(find, replace, StringComparison.Ordinal));

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    // Object ids of every kind: an item, an orb, a unit, a stamp.
    [InlineData("product_object_id: 0x0402000000000001", "product_object_id: 0x0402000000000009", "rows.yaml(27): error: exchange_product.product_object_id: 0x0402000000000009 names no item of the master data (item.item_id).")]
    [InlineData("currency_object_id: 0x0501000000000000", "currency_object_id: 0x0504000000000000", "rows.yaml(27): error: exchange_product.currency_object_id: 0x0504000000000000 names no orb currency")]
    [InlineData("mission_reward_id: 7, object_id: 0x0402000000000001", "mission_reward_id: 7, object_id: 0x0100010000000001", "rows.yaml(21): error: mission_reward.object_id: 0x0100010000000001 names no pilot")]
    [InlineData("reward_id: 1, object_id: 0x0402000000000001", "reward_id: 1, object_id: 0x0800000000000001", "rows.yaml(29): error: reward_quest.object_id: 0x0800000000000001 names no stamp")]
    // Stage, area and world ids wherever they appear: a mission's target, its Go link, a stage's opening.
    [InlineData("target_ids: [0x00010101]", "target_ids: [0x00010199]", "rows.yaml(19): error: Mission condition 7 counts clears of stage 0x00010199, which is no stage: the goal could never be reached.")]
    [InlineData("challenge_transition_target_id: 0x00010100", "challenge_transition_target_id: 0x00010900", "rows.yaml(23): error: Mission 7 goes to area 0x00010900, which the master data does not hold.")]
    [InlineData("challenge_transition_type: QuestArea, challenge_transition_target_id: 0x00010100", "challenge_transition_type: Quest, challenge_transition_target_id: 0x00010103", "rows.yaml(23): error: Mission 7 goes to stage 0x00010103")]
    [InlineData("open_stage: Stage1", "open_stage: Stage9", "rows.yaml(15): error: quest_stage.open_stage names 'Stage9', which no row is labelled.")]
    [InlineData("area_label: Area1 }", "area_label: Area1, open_area: 'Stage1,Stage9' }", "rows.yaml(6): error: quest_area.open_area names 'Stage9', which no row is labelled.")]
    [InlineData("area_label: Area1 }", "area_label: Area1, open_area: Area1 }", "rows.yaml(6): error: quest_area.open_area names 'Area1', which no row is labelled.")]
    [InlineData("area_label: Area1 }", "area_label: Area1, next_area: 'Area1,Stage1' }", "rows.yaml(6): error: quest_area.next_area names 'Stage1', which no row is labelled.")]
    // Texts that a row shows.
    [InlineData("mission_condition_id: 7", "mission_condition_id: 8", "rows.yaml(23): error: The row needs its text TxMission.Description for id 8: add it to text/TxMission.yaml.")]
    [InlineData("{ stage_id: 0x00010102,", "{ stage_id: 0x00010103,", "rows.yaml(15): error: The row needs its text TxQuest.QuestFullName for id 0x00010103")]
    // Templates and placements that a row names by load path.
    [InlineData("move_file: field0101", "move_file: stage0199", "rows.yaml(10): error: Battle stage 0x00010101 is laid out by 'stage0199': the content has nothing at stagedata/stage0199.")]
    [InlineData("move_file: field0101", "move_file: field0110", "rows.yaml(10): error: Battle stage 0x00010101 is laid out by 'field0110' (stages/field0101.yaml, which no stage names, is near its name: was one of them renamed?): the content has nothing at stagedata/field0110.")]
    [InlineData("stage_label: Stage1,", "stage_label: Stage1, stage_entry: entry0199,", "rows.yaml(14): error: Stage 0x00010101 opens with 'entry0199': the content has nothing at stageentry/entry0199.")]
    // Pictures that a row names: an event's banners, a shop's banner and its packs' pictures, an exchange's banner.
    [InlineData("reward_quest:", "event_top:\n  - { event_top_id: 1, banner_name: ev_0099_top }\nreward_quest:", "rows.yaml(29): error: The banner 'ev_0099_top' as BannerTop: the content has nothing at ")]
    [InlineData("reward_quest:", "event_top:\n  - { event_top_id: 1 }\nevent_quest:\n  - { event_quest_id: 1, event_top_id: 1, banner_name: ev_0099_area }\nreward_quest:", "rows.yaml(31): error: The banner 'ev_0099_area' as Banner: the content has nothing at ")]
    [InlineData("reward_quest:", "shop:\n  - { shop_id: 4, sprite_type: Normal, sprite_id: 99 }\nshop_price_text_color:\n  - { price_text_color_id: 1 }\nshop_product:\n  - { shop_product_uid: 41, shop_id: 4, resource_id: 7, price_text_color_id: 1 }\nreward_quest:", "rows.yaml(29): error: Shop 4's banner: the content has nothing at UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Normal_0099")]
    [InlineData("reward_quest:", "shop:\n  - { shop_id: 4, sprite_type: Normal, sprite_id: 99 }\nshop_price_text_color:\n  - { price_text_color_id: 1 }\nshop_product:\n  - { shop_product_uid: 41, shop_id: 4, resource_id: 7, price_text_color_id: 1 }\nreward_quest:", "rows.yaml(33): error: Shop pack 41's picture: the content has nothing at UIIcon/Shop/ShopContent_S/Sto/Sto_Icon_ShopContent_S_Shop_0099_0007")]
    [InlineData("{ exchange_id: 1 }", "{ exchange_id: 1, shop_type: 2, sprite_id: 99 }", "rows.yaml(25): error: Exchange 1's banner: the content has nothing at UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Trade_Normal_0099")]
    // A login bonus's page pictures, by its background row and its kind (a limited one shows the event pictures).
    [InlineData("reward_quest:", "login_bonus_background:\n  - { background: 1, bgID: 9, titleID: 9 }\nlogin_bonus:\n  - { login_bonus_id: 1, background: 1, login_bonus_type: 4 }\nreward_quest:", "rows.yaml(31): error: Login bonus 1's background (bgID 9 of background 1): the content has nothing at UIIcon/LoginBonus/LoginBG/Sto/Sto_Icon_LoginBG_Event_0009.")]
    // An enemy's model, which the battle loads by its resource name.
    [InlineData("reward_quest:", "battle_enemy:\n  - { id: 5, resouce_name: EnemyNone, hp_min: 1, hp_max: 2 }\nreward_quest:", "rows.yaml(29): error: Enemy 5's model 'EnemyNone': the content has nothing at model/gimmick/enemynone_abpack.")]
    // A pilot's picture, which the logbook lists under the name of the pilot that names it.
    [InlineData("reward_quest:", "still:\n  - { object_id: 0x0900000000000001, res_id: 1, still_category: LimitBreak }\nreward_quest:", "rows.yaml(29): error: The pilot's picture 0x0900000000000001 is no pilot's still_object_id")]
    // Cues that a row plays by name.
    [InlineData("quest_bgm:\n  - { id: 1 }", "quest_bgm:\n  - { id: 1, normal_bgm: BGM_NOWHERE }", "rows.yaml(12): error: Battle music 1 plays BGM_NOWHERE, which no cue sheet of content/sound has.")]
    // Counts and weights: a trade of nothing, a price of 0 that means never, a reward of nothing, nothing to draw.
    [InlineData("product_num: 1,", "product_num: 0,", "rows.yaml(27): error: Exchange product 16777217 trades 5 for 0: with a 0 it is never offered.")]
    [InlineData("currency_num: 5", "currency_num: 0", "rows.yaml(27): error: Exchange product 16777217 trades 0 for 1: with a 0 it is never offered.")]
    [InlineData("object_id: 0x0402000000000001, num: 2", "object_id: 0x0402000000000001, num: 0", "rows.yaml(21): error: Mission reward 7 pays 0 of 0x0402000000000001.")]
    [InlineData("min_num: 1, max_num: 2", "min_num: 3, max_num: 2", "rows.yaml(29): error: Reward 1 pays from 3 to 2")]
    [InlineData("max_num: 2, weight: 1", "max_num: 2, weight: 0", "rows.yaml(29): error: The reward_quest reward_id 1 has nothing to draw: every weight is 0.")]
    [InlineData("target_ids: [0x00010101], num: 1", "target_ids: [0x00010101], num: 0", "rows.yaml(19): error: Mission condition 7 counts up to a num of 0, so its mission is done before it is played.")]
    [InlineData("reward_quest:", "login_bonus_object:\n  - { login_bonus_object_id: 1, object_id: 0x0402000000000001, num: 0 }\nreward_quest:", "rows.yaml(29): error: Login bonus gift 1 gives 0 of 0x0402000000000001")]
    [InlineData("reward_quest:", "shop_product_set:\n  - { product_set_id: 1, object_id: 0x0402000000000001, num: 0 }\nreward_quest:", "rows.yaml(29): error: Shop pack contents 1 hold 0 of 0x0402000000000001.")]
    [InlineData("reward_quest:", "battle_enemy:\n  - { id: 5, hp_min: 3, hp_max: 2 }\nreward_quest:", "rows.yaml(29): error: Enemy 5 has from 3 to 2 hit points: give hp_min at least 1 and hp_max no less.")]
    [InlineData("reward_quest:", "battle_enemy:\n  - { id: 5, hp_min: 1, hp_max: 2, scale: 0 }\nreward_quest:", "rows.yaml(29): error: Enemy 5 has a scale of 0, at which it stands at no size.")]
    // A period that closes before it opens, with an end of 0 standing for none.
    [InlineData("{ exchange_id: 1 }", "{ exchange_id: 1, start_date: 200, end_date: 100 }", "rows.yaml(25): error: exchange ends (end_date 100) before it starts (start_date 200), so the row is never on show.")]
    public void A_slip_in_a_row_fails_with_its_file_and_line(string find, string replace, string report)
    {
        Assert.Contains(find, Rows, StringComparison.Ordinal);
        var build = Compile(Rows.Replace(find, replace, StringComparison.Ordinal));

        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), string.Join("\n", build.Errors.Select(error => error.Report)));
    }
}
