/*
 * Holds prices, costs, pay and stats to limits that are mostly read from other rows of the same
 * content. HonestFiles is a small set of files within those limits, and each entry of Slips
 * changes one number in one of them and gives the report expected for it. The theory passes each
 * slip to AssertRefused of the base class OneEditTest, which gets the files through the Files
 * override; the fact passes the whole list to AssertHonestTaken. Rows, Slips and the line numbers
 * in the reports depend on one another, so they have to be changed together.
 */
namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// What is on sale can be paid and what is paid can be held: every price, cost, pay and stat is held to what a player's wallet,
/// the level table and the squad's hit points carry. Each slip is one edit of a small shop, box and stage that builds clean of
/// them, refused at the edited line with the range that it takes.
/// </summary>
public sealed class HoldingBoundTests : OneEditTest
{
    private const string Rows = """
        item:
          - { item_id: 0x0401000000000000, category_1: 1, limit_num: 999999999 }
          - { item_id: 0x0401020000000000, category_1: 1, category_2: 2, limit_num: 99999 }
          - { item_id: 0x0407000000000001, category_1: 7, id_in_category: 1, limit_num: 99999 }
        exchange:
          - { exchange_id: 1 }
        exchange_product:
          - { exchange_product_uid: 0x01000001, exchange_id: 1, product_object_id: 0x0407000000000001, product_num: 1, currency_object_id: 0x0401000000000000, currency_num: 1200 }
        event_gacha:
          - { event_gacha_id: 1, gacha_cost_object_id: 0x0407000000000001, gacha_cost_object_num: 5, gacha_box_set_id: 1, chara_set_id: 1 }
        event_gacha_box_set:
          - { gacha_box_set_id: 1, box_num: 1, gacha_box_id: 11 }
        event_gacha_box:
          - { gacha_box_id: 11, box_index: 1, object_id: 0x0401000000000000, num: 500, pack_num: 2 }
        event_gacha_chara_set:
          - { event_gacha_chara_set_id: 1, character_id: 1, group_id: 1 }
        character_skill_panel:
          - { character_skill_panel_id: 1, icon_index: 0, level: 1, consume_skill_point: 40 }
        level_user:
          - { level: 1, next_exp: 50, total_exp: 0, max_stamina: 60 }
          - { level: 2, next_exp: 50, total_exp: 5000, max_stamina: 61 }
        battle_enemy:
          - { id: 5, hp_min: 100, hp_max: 800000, damage_min: 4, damage_max: 280 }
        quest_world:
          - { world_id: 0x00010000 }
        quest_area:
          - { area_id: 0x00010100, world_id: 0x00010000 }
        quest_bgm:
          - { id: 1 }
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_stage:
          - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, content_id: 3, get_user_exp: 20 }
        ability:
          - { ability_id: 1 }
        character:
          - { character_id: 1, object_id: 0x0100000000000001, res_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
        event_gacha_chara_set_group:
          - { id: 1, group_id: 1, character_id: 1, weight: 1 }
        """;

    /// <summary>
    /// SKILL_POINT_PLUS_OBJECT_ID points at the second item of Rows, whose limit_num of 99999
    /// becomes the most that a skill cell may cost. MAX_STATUS_VALUE gives the 9999 hit points that
    /// an enemy's damage_max is held to.
    /// </summary>
    private const string Common = "int:\n  SKILL_POINT_PLUS_OBJECT_ID: 0x0401020000000000\nint_array:\n  MAX_STATUS_VALUE: [9999, 9999, 9999]\n";

    /// <summary>
    /// Each entry holds the slip's name, the file, the honest fragment, its replacement and the
    /// expected report, in the order of the theory's parameters. An honest fragment has to stand in
    /// its file exactly as written here, and each stands there once, so the edit touches a single
    /// row. The first price shows the edge: the wallet holds 999999999, and 1000000000 is one too
    /// many. The lower ends differ as well, since a box pull must cost at least 1 while an exchange
    /// price may be 0.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        { "an exchange priced past the wallet", "master/rows.yaml", "currency_num: 1200", "currency_num: 1000000000",
            "rows.yaml(8): error: exchange_product.currency_num is 1000000000: it takes 0 to 999999999, as a player holds at most 999999999 of 0x0401000000000000" },
        { "a prize box pull of 100,000,000 shells", "master/rows.yaml", "gacha_cost_object_num: 5", "gacha_cost_object_num: 100000000",
            "rows.yaml(10): error: event_gacha.gacha_cost_object_num is 100000000: it takes 1 to 99999, as a player holds at most 99999 of 0x0407000000000001" },
        { "a prize box pull that costs nothing", "master/rows.yaml", "gacha_cost_object_num: 5", "gacha_cost_object_num: 0",
            "rows.yaml(10): error: event_gacha.gacha_cost_object_num is 0: it takes 1 to 99999" },
        { "a skill cell of 2e9 points", "master/rows.yaml", "consume_skill_point: 40", "consume_skill_point: 2000000000",
            "rows.yaml(18): error: character_skill_panel.consume_skill_point is 2000000000: it takes 0 to 99999, as a pilot holds at most 99999 of 0x0401020000000000" },
        { "a clear that pays 2,147,483,647 experience", "master/rows.yaml", "get_user_exp: 20", "get_user_exp: 2147483647",
            "rows.yaml(35): error: quest_stage.get_user_exp is 2147483647: it takes 0 to 5000, as the player level table ends at a total of 5000 experience" },
        { "a drone of 21 million hit points", "master/rows.yaml", "hp_max: 800000", "hp_max: 21000000",
            "rows.yaml(23): error: battle_enemy.hp_max is 21000000: it takes 1 to 10000000, as a foe with no hit points falls as it comes, and one with more stands until time-up." },
        { "a shot that wipes the squad", "master/rows.yaml", "damage_max: 280", "damage_max: 50000",
            "rows.yaml(23): error: battle_enemy.damage_max is 50000: it takes 0 to 9999, as the sturdiest unit has 9999 hit points (MAX_STATUS_VALUE)" },
        { "a million draws a press", "server/gacha.yaml", "multi: 10", "multi: 1000000",
            "gacha.yaml(6): error: multi is 1000000: it takes 0 to 10, as the draw's result shows ten at most." },
    };

    private static readonly Dictionary<string, string> HonestFiles = new()
    {
        ["master/rows.yaml"] = Rows,
        ["server/common_params.yaml"] = Common,
        ["server/gacha.yaml"] = "groups:\n  - group_id: 1\n    type: 1\n    gachas:\n      - gacha_id: 1\n        costs: [ { uid: 1, multi: 10, cost: 0x0401000000000000, num: 300 } ]\n",
    };

    protected override IReadOnlyDictionary<string, string> Files => HonestFiles;

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_its_line_with_what_a_player_holds(string slip, string file, string honest, string written, string report) =>
        AssertRefused(slip, file, honest, written, report);

    /// <summary>
    /// Without this counterpart, a check that refused every value would still pass the theory
    /// above. It reads the same Slips, so a slip added there enters both tests.
    /// </summary>
    [Fact]
    public void What_a_player_can_pay_and_hold_is_taken() => AssertHonestTaken(Slips);
}
