/*
 * Builds a fixed set of master records in memory, along with the constants that tests use to name
 * the rows and work out expected results. Groups of rows are private properties; Rows joins them
 * into one array, and Database writes that array in the master file's form and opens a database on
 * the bytes. Records refer to one another by numeric id, or by label where one world or stage
 * opens another, so a change at one end has to be matched at the other. Nothing is cached: each
 * read makes its records anew, and no order of calls is needed.
 */
using Lorvane.Data;

namespace Lorvane.Tests;

/// <summary>
/// A small campaign that the server and the game read alike: two worlds, the units that a new pilot owns, their levels, and
/// rewards that come for certain, so a test can count what a play pays.
/// </summary>
public static class TestMaster
{
    /// <summary>
    /// World, area and stage ids nest: the world stands above the low sixteen bits, the area in the
    /// byte below it and the stage in the lowest byte. So 0x00010101 is stage 1 of area 1 of world
    /// 1, and clearing its lowest byte gives FirstArea. A new stage's id should keep to this, with
    /// area_id set to match.
    /// </summary>
    public const uint FirstWorld = 0x00010000;
    /// <summary>
    /// Its world row names "w1" in open_world, so it is tied to the first world by label and not by
    /// this id.
    /// </summary>
    public const uint SecondWorld = 0x00020000;
    public const uint FirstArea = 0x00010100;

    /// <summary>Open from the start; clearing it opens the next two.</summary>
    public const uint FirstStage = 0x00010101;

    /// <summary>Twice a day, skippable once cleared, with a time limit of 120 seconds.</summary>
    public const uint LimitedStage = 0x00010102;

    /// <summary>
    /// Opened by the first stage's label, like the limited stage, but its row sets no stamina,
    /// coins, time limit or target score. It shares first clear group 2 with the first stage, so
    /// each of the two leads to one FirstClearItem.
    /// </summary>
    public const uint StoryStage = 0x00010103;
    /// <summary>
    /// The only stage of the second world. Its row names no stage that opens it and no reward
    /// group, so what holds it back is its world's open_world.
    /// </summary>
    public const uint SecondWorldStage = 0x00020101;

    /// <summary>The deck screen's training flight, as the shipped common parameters name it, in the hidden world.</summary>
    public const uint TrainingStage = 0x00FF0101;

    /// <summary>
    /// Pays for the exchange product, 100 for each purchase of 2 clear items, so the limit of two
    /// purchases comes to 200.
    /// </summary>
    public const long Gold = 0x0401000000000000;
    /// <summary>
    /// Comes from several places: 2 from a stage's clear group, 3 from mission reward 1 and 2 from
    /// an exchange, while a draw from the box gacha costs 1. A test that counts it after more than
    /// one of these must add them all up.
    /// </summary>
    public const long ClearItem = 0x0403000000000001;

    /// <summary>The fewest seconds in which the first stage can be cleared.</summary>
    public const uint FirstStageLeastClear = 30;
    /// <summary>
    /// Also a prize in the first gacha box, so it marks a first clear only in a test that draws no
    /// boxes.
    /// </summary>
    public const long FirstClearItem = 0x0403000000000002;
    /// <summary>
    /// Only the rank rewards pay this: 1 at quest_rank 0 and 5 at quest_rank 3. The amounts differ
    /// so that a total of 1, 5 or 6 tells which rows were paid.
    /// </summary>
    public const long RankItem = 0x0403000000000003;
    /// <summary>
    /// Paid by the battle drop reward, and also held by both gacha boxes.
    /// </summary>
    public const long DropItem = 0x0403000000000004;

    /// <summary>
    /// Both the first and the limited stage pay this, so a clear of each comes to 200.
    /// </summary>
    public const uint StageCoins = 100;
    /// <summary>
    /// Less than the 50 that each player level's next_exp asks: one clear's 30 stays below it, and
    /// two clears make 60.
    /// </summary>
    public const uint StageExp = 30;

    /// <summary>The player experience that the story stage's first reading pays.</summary>
    public const uint StoryExp = 10;
    public const uint TargetScore = 10000;
    /// <summary>
    /// Found only in the battle reward table. No stage row points to it, so a test has to name it
    /// itself.
    /// </summary>
    public const uint DropRewardId = 40;

    /// <summary>The pieces of the first pilot, which a new test pilot holds 50 of.</summary>
    public const long FirstPilotPieces = 0x0405000000000001;
    /// <summary>
    /// Level_up_object_id of the one cube here, whose level rows run from 1 to 5 with a next_exp of
    /// 5 each.
    /// </summary>
    public const long CubeLevelItem = 0x0406000000000001;
    /// <summary>
    /// Every panel row with an obtain id shares the same one, so each such cell or cell level
    /// stands for this same bonus. It is a long here and cast to uint in the row, so it must stay
    /// within uint's range.
    /// </summary>
    public const long PanelHpBonus = 50;

    /// <summary>A new account's stamina, the tank of level 1, as the shipped rules give it; each level's tank holds one more.</summary>
    public const int StartingStamina = 60;

    /// <summary>More skill points than a new pilot brings.</summary>
    public const uint PanelFarCellCost = 100;

    /// <summary>
    /// A new array of new records at each read, so a test that alters or adds rows must keep the
    /// array it changed and write that one. A group of rows added to this class reaches Database
    /// only once it is spread here.
    /// </summary>
    public static IMasterRecord[] Rows =>
    [
        .. Quests,
        .. Rewards,
        .. Units,
        .. Levels,
        .. Missions,
        .. Trade,
        .. Boxes,
    ];

    /// <summary>
    /// Goes through MasterFile.Write, so the rows are read back from their written form. Each call
    /// writes and opens them again; keep the result where one database is to be shared.
    /// </summary>
    public static Data.Master.MemoryDatabase Database() => new(MasterFile.Write(Rows));

    /// <summary>
    /// World "w1" opens "w2", and stage "s1" opens "s2" and "s3", all by label, so a renamed label
    /// must change in open_world and open_stage too. With StartingStamina of 60, the first stage's
    /// cost of 5 allows twelve plays, and the limited stage's two plays a day cost 6.
    /// </summary>
    private static IEnumerable<IMasterRecord> Quests =>
    [
        new DataRecordQuestWorld { world_id = FirstWorld, world_label = "w1" },
        new DataRecordQuestWorld { world_id = SecondWorld, world_label = "w2", open_world = "w1" },
        new DataRecordQuestArea { area_id = FirstArea, world_id = FirstWorld, area_label = "a1" },
        new DataRecordQuestArea { area_id = 0x00020100, world_id = SecondWorld, area_label = "a2" },
        new DataRecordQuestStage
        {
            stage_id = FirstStage, stage_label = "s1", area_id = FirstArea, display_order = 1, battle_stage_id = 1, bgm_id = 1, use_stamina = 5,
            limit_time = 180, least_clear_time = FirstStageLeastClear, is_continue = true, target_score = TargetScore, get_coin = StageCoins, get_user_exp = StageExp,
            clear_reward_group_id = 1, first_clear_reward_group_id = 2, rank_reward_group_id = 3,
        },
        new DataRecordQuestStage
        {
            stage_id = LimitedStage, stage_label = "s2", area_id = FirstArea, display_order = 2, battle_stage_id = 1, bgm_id = 1, use_stamina = 3,
            open_stage = "s1", daily_play_limit_num = 2, can_skip = true, limit_time = 120, target_score = TargetScore, get_coin = StageCoins,
            get_user_exp = StageExp, clear_reward_group_id = 1,
        },
        new DataRecordQuestStage
        {
            stage_id = StoryStage, stage_label = "s3", area_id = FirstArea, display_order = 3, battle_stage_id = 1, bgm_id = 1, content_id = 3,
            open_stage = "s1", first_clear_reward_group_id = 2, get_user_exp = StoryExp,
        },
        new DataRecordQuestStage { stage_id = SecondWorldStage, stage_label = "t1", area_id = 0x00020100, display_order = 1, battle_stage_id = 1, bgm_id = 1 },
        new DataRecordQuestStage { stage_id = TrainingStage, stage_label = "x1", area_id = 0x00FF0100, display_order = 1, battle_stage_id = 1, bgm_id = 1, limit_time = 60 },
    ];

    /// <summary>
    /// A stage reaches its reward in two steps: its group id picks a row that gives a reward_id,
    /// and that picks the object and amount. The first stage's clear group 1 gives reward 10, which
    /// is 2 ClearItem. Each reward_id has a single row with min_num equal to max_num, which keeps
    /// the amount fixed; a second row under the same id would bring in a choice by weight.
    /// </summary>
    private static IEnumerable<IMasterRecord> Rewards =>
    [
        new DataRecordQuestRewardClear { id = 1, group_id = 1, reward_id = 10, rate = 100_000 },
        new DataRecordQuestRewardFirstClear { id = 1, group_id = 2, reward_id = 20 },
        new DataRecordQuestRewardRank { id = 1, group_id = 3, quest_rank = 0, reward_id = 30 },
        new DataRecordQuestRewardRank { id = 2, group_id = 3, quest_rank = 3, reward_id = 31 },
        new DataRecordRewardQuest { id = 1, reward_id = 10, object_id = ClearItem, min_num = 2, max_num = 2, weight = 1 },
        new DataRecordRewardQuest { id = 2, reward_id = 20, object_id = FirstClearItem, min_num = 1, max_num = 1, weight = 1 },
        new DataRecordRewardQuest { id = 3, reward_id = 30, object_id = RankItem, min_num = 1, max_num = 1, weight = 1 },
        new DataRecordRewardQuest { id = 4, reward_id = 31, object_id = RankItem, min_num = 5, max_num = 5, weight = 1 },
        new DataRecordRewardBattle { id = 1, reward_id = DropRewardId, object_id = DropItem, min_num = 1, max_num = 1, weight = 1 },
    ];

    /// <summary>
    /// Three pilots and three strikeships, with all the ids they point to. Abilities 100 to 104
    /// cover the pilots' four skills and the ships' one, each with rows for levels 1 and 3 only:
    /// ability 100 has skill 1000 at level 1 and 1003 at level 3. On the shared panel, cell 0 costs
    /// 2 and then 3 points, cell 2 costs 4, cell 3 costs PanelFarCellCost, and cell 1 has neither
    /// cost nor bonus.
    /// </summary>
    private static IEnumerable<IMasterRecord> Units =>
    [
        .. Enumerable.Range(1, 3).SelectMany(id => new IMasterRecord[]
        {
            new DataRecordCharacter
            {
                // Piece ids run on from FirstPilotPieces, with 1 taken off because id starts at 1:
                // pilot 1 has exactly that constant and pilot 3 the one two above it.
                character_id = (uint)id, rarity = 1, max_rarity = 3, res_id = (uint)id, species = 1, team = 1, shot_id = 100, strike_skill_id = 101,
                chara_skill_id = 102, friend_skill_id = 103, hp_min = 100, hp_max = 1000, shot_atk_min = 10, shot_atk_max = 100, skill_atk_min = 20,
                skill_atk_max = 200, limit_break_grow_id = 1, piece_object_id = FirstPilotPieces + id - 1, max_convert_skill_point = 10,
                character_skill_panel_id = 1,
            },
            new DataRecordStrikeship
            {
                strikeship_id = (uint)id, rarity = 1, max_rarity = 3, res_id = (uint)id, battle_skill_id = 104, piece_object_id = 0x0407000000000000 + id,
                motif_chara_id = 0x0100010000000000 + id,
            },
        }),
        new DataRecordCharacterSkillPanel { character_skill_panel_id = 1, icon_index = 0, level = 1, consume_skill_point = 2, chara_skill_panel_obtain_id = 1 },
        new DataRecordCharacterSkillPanel { character_skill_panel_id = 1, icon_index = 0, level = 2, consume_skill_point = 3, chara_skill_panel_obtain_id = 1 },
        new DataRecordCharacterSkillPanel { character_skill_panel_id = 1, icon_index = 1, level = 1 },
        new DataRecordCharacterSkillPanel { character_skill_panel_id = 1, icon_index = 2, level = 1, consume_skill_point = 4, chara_skill_panel_obtain_id = 1 },
        new DataRecordCharacterSkillPanel { character_skill_panel_id = 1, icon_index = 3, level = 1, consume_skill_point = PanelFarCellCost, chara_skill_panel_obtain_id = 1 },
        new DataRecordCharacterSkillPanelObtain { chara_skill_panel_obtain_id = 1, obtain_type = 1, value = (uint)PanelHpBonus },
        new DataRecordTalunCube { talun_cube_id = 1, rarity = 1, res_id = 1, level_up_object_id = CubeLevelItem, hp_min = 10, hp_max = 50, shot_atk_min = 1, shot_atk_max = 5, skill_atk_min = 2, skill_atk_max = 10 },
        new DataRecordLimitBreakGrow { limit_break_grow_id = 1, rarity = 1, hp = 50, shot_atk = 5, skill_atk = 5 },
        new DataRecordLimitBreakGrow { limit_break_grow_id = 1, rarity = 2, hp = 70, shot_atk = 7, skill_atk = 7 },
        .. Enumerable.Range(100, 5).Select(id => new DataRecordAbility { ability_id = (uint)id, as_type = id == 100 ? 1u : 2u }),
        .. Enumerable.Range(100, 5).Select(id => new DataRecordAbilityLevel { ability_id = (uint)id, lv = 1, skill_id = (uint)(id * 10) }),
        .. Enumerable.Range(100, 5).Select(id => new DataRecordAbilityLevel { ability_id = (uint)id, lv = 3, skill_id = (uint)(id * 10 + 3) }),
    ];

    /// <summary>Group 1: a clear of the first stage, a daily login, and player level 5, each in a display group of its own.</summary>
    private static IEnumerable<IMasterRecord> Missions =>
    [
        new DataRecordMission { mission_group_id = 1, mission_id = 1, type = 2, mission_condition_id = 1, mission_reward_id = 1, tab_group = 1, disp_group = 1 },
        new DataRecordMission { mission_group_id = 1, mission_id = 2, type = 1, mission_condition_id = 2, mission_reward_id = 2, tab_group = 1, disp_group = 2 },
        new DataRecordMission { mission_group_id = 1, mission_id = 3, type = 2, mission_condition_id = 3, mission_reward_id = 1, tab_group = 1, disp_group = 3 },
        new DataRecordMissionCondition { mission_condition_id = 1, update_type = 3, target_ids = [FirstStage], num = 1, is_denominator = true },
        new DataRecordMissionCondition { mission_condition_id = 2, update_type = 1, num = 1, is_denominator = true },
        new DataRecordMissionCondition { mission_condition_id = 3, update_type = 2, num = 5, is_denominator = true },
        new DataRecordMissionReward { mission_reward_id = 1, object_id = ClearItem, num = 3 },
        new DataRecordMissionReward { mission_reward_id = 2, object_id = 0x0501000000000000, num = 5 },
    ];

    /// <summary>An exchange of gold for clear items, twice a day; an orb shop; and the picture book of pilots and cubes.</summary>
    private static IEnumerable<IMasterRecord> Trade =>
    [
        new DataRecordExchange { exchange_id = 1, exchange_type = 1, shop_type = 2 },
        new DataRecordExchangeProduct
        {
            exchange_product_uid = 1, exchange_id = 1, product_object_id = ClearItem, product_num = 2, currency_object_id = Gold, currency_num = 100,
            limit_num = 2, limit_reset_type = 1,
        },
        new DataRecordShop { shop_id = 1, shop_type = 1 },
        new DataRecordShopProduct { shop_product_uid = 100, shop_id = 1, price = 120, product_set_id = 1, price_text_color_id = 1 },
        new DataRecordShopPlatform { shop_product_uid = 100, platform = 1, store_product_id = "orb.small" },
        .. Enumerable.Range(1, 3).Select(id => new DataRecordCollection { collection_id = (uint)id, collection_type = 1, collection_number = (ushort)id, object_id = 0x0100010000000000 + id }),
        new DataRecordCollection { collection_id = 10, collection_type = 3, collection_number = 1, object_id = 0x0300010000000001 },
    ];

    /// <summary>Mentor missions for having a mentor and for a mentee; a box gacha of two boxes paid in clear items.</summary>
    private static IEnumerable<IMasterRecord> Boxes =>
    [
        new DataRecordMentorMission { mentor_mission_id = 1, mission_type = 1, value1 = 1, mentor_mission_reward_id = 1 },
        new DataRecordMentorMission { mentor_mission_id = 2, mission_type = 3, value1 = 1, mentor_mission_reward_id = 1 },
        new DataRecordMentorMissionReward { mentor_mission_reward_id = 1, object_id = 0x0501000000000000, num = 10 },
        new DataRecordEventGacha { event_gacha_id = 1, gacha_cost_object_id = ClearItem, gacha_cost_object_num = 1, gacha_box_set_id = 1 },
        new DataRecordEventGachaBoxSet { gacha_box_set_id = 1, box_num = 1, gacha_box_id = 1 },
        new DataRecordEventGachaBoxSet { gacha_box_set_id = 1, box_num = 2, gacha_box_id = 2 },
        new DataRecordEventGachaBox { gacha_box_id = 1, box_index = 0, object_id = DropItem, num = 1, pack_num = 2 },
        new DataRecordEventGachaBox { gacha_box_id = 1, box_index = 1, object_id = FirstClearItem, num = 1, pack_num = 1, reward_type = 1 },
        new DataRecordEventGachaBox { gacha_box_id = 2, box_index = 0, object_id = DropItem, num = 1, pack_num = 1 },
    ];

    /// <summary>
    /// Level rows must reach the highest level_limit, so pilots have 30 for the limit of rarity 3.
    /// Each total_exp counts its own level's next_exp as well: pilot level 1 has 10 and level 10
    /// has 100. Player level 1 holds StartingStamina, 60, and level 5 holds 64. Cube level ids are
    /// 256 plus the level, 257 to 261, so rows for another rarity need ids outside that range.
    /// </summary>
    private static IEnumerable<IMasterRecord> Levels =>
    [
        new DataRecordCharacterRarity { rarity = 1, level_limit = 10, chara_get_pieces = 5 },
        new DataRecordCharacterRarity { rarity = 2, level_limit = 20, rarity_up_pieces = 10, rarity_up_gold = 500 },
        new DataRecordCharacterRarity { rarity = 3, level_limit = 30 },
        new DataRecordStrikeshipRarity { rarity = 1, cube_slot = 2, strikeship_get_pieces = 2 },
        new DataRecordStrikeshipRarity { rarity = 2, cube_slot = 3, rarity_up_pieces = 10 },
        new DataRecordStrikeshipRarity { rarity = 3, cube_slot = 4 },
        new DataRecordTalunCubeRarity { rarity = 1, convert_num = 3 },
        .. Enumerable.Range(1, 30).Select(level => new DataRecordLevelCharacter { level = (uint)level, next_exp = 10, total_exp = (uint)(level * 10) }),
        .. Enumerable.Range(1, 5).Select(level => new DataRecordLevelTalunCube { id = (uint)(256 + level), rarity = 1, level = (uint)level, next_exp = 5, total_exp = (uint)(level * 5) }),
        .. Enumerable.Range(1, 20).Select(level => new DataRecordLevelUser { level = (uint)level, next_exp = 50, total_exp = (uint)(level * 50), max_stamina = (uint)(StartingStamina + level - 1) }),
    ];
}
