/*
 * A small honest content set, split over three files, is the ground for each case: a slip swaps
 * one piece of text in one file and expects an error at a given line. The rows, common parameters
 * and new player stock refer to each other, so a slip in one file may break a rule whose other
 * half stands in another. OneEditTest takes the set through Files and does the checking, and Slips
 * holds the cases. The unedited set must itself be accepted, or a refusal would prove nothing
 * about the edit.
 */
namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// Every reward, gift and box names something that is there, and every parameter that stands for rows names rows that are:
/// each slip is one edit of a small set that names only what it has, refused at the edited line.
/// </summary>
public sealed class NamedThingTests : OneEditTest
{
    private const string Rows = """
        item:
          - { item_id: 0x0401000000000000, category_1: 1, limit_num: 999999999 }
        still:
          - { object_id: 0x0900000000000006, res_id: 6 }
          - { object_id: 0x0900000000000007, res_id: 7 }
        reward_quest:
          - { id: 1, reward_id: 1, object_id: 0x0401000000000000, min_num: 1, max_num: 2, weight: 1 }
        event_gacha:
          - { event_gacha_id: 1, gacha_cost_object_id: 0x0401000000000000, gacha_cost_object_num: 1, gacha_box_set_id: 1, chara_set_id: 1 }
        event_gacha_box_set:
          - { gacha_box_set_id: 1, box_num: 1, gacha_box_id: 11 }
          - { gacha_box_set_id: 1, box_num: 2, gacha_box_id: 11 }
          - { gacha_box_set_id: 1, box_num: 3, gacha_box_id: 11 }
        event_gacha_box:
          - { gacha_box_id: 11, box_index: 1, object_id: 0x0401000000000000, num: 500, pack_num: 2 }
        event_gacha_chara_set:
          - { event_gacha_chara_set_id: 1, character_id: 1, group_id: 1 }
        event_gacha_chara_set_group:
          - { id: 1, group_id: 1, character_id: 1, weight: 1 }
        ability:
          - { ability_id: 1 }
        character:
          - { character_id: 1, object_id: 0x0100000000000001, res_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1, species: 5, team: 3 }
        mission_tab:
          - { tab_group: 1 }
        mission_condition:
          - { mission_condition_id: 1, update_type: Login, num: 1 }
        mission_reward:
          - { mission_reward_id: 1, object_id: 0x0401000000000000, num: 100 }
        mission:
          - { mission_group_id: 1, mission_id: 1, mission_condition_id: 1, mission_reward_id: 1, tab_group: 1 }
        """;

    private const string Common = "int:\n  DEFAULT_MISSION_GROUP_ID: 1\n  MAX_NUM_SPECIES: 6\n  MAX_NUM_TEAM: 4\n";

    private const string Stock = """
        stills: [0x0900000000000006]
        welcome_presents:
          - { object_id: 0x0401000000000000, num: 30, message: "Welcome aboard, pilot!" }
          - { object_id: 0x0900000000000007, num: 1, message: "A picture of the crew." }

        """;

    /// <summary>
    /// The keys are the paths that the slips name in their second column. The dictionary is static
    /// and so shared by all cases, and an edit must not be written back into it.
    /// </summary>
    private static readonly Dictionary<string, string> HonestFiles = new()
    {
        ["master/rows.yaml"] = Rows,
        ["server/common_params.yaml"] = Common,
        ["server/new_player.yaml"] = Stock,
    };

    protected override IReadOnlyDictionary<string, string> Files => HonestFiles;

    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        { "a reward of object id 0", "master/rows.yaml", "{ id: 1, reward_id: 1, object_id: 0x0401000000000000,", "{ id: 1, reward_id: 1, object_id: 0,",
            "rows.yaml(7): error: reward_quest.object_id is 0, which names nothing (0 and -1 are \"none\")" },
        { "a reward of object id -1", "master/rows.yaml", "{ id: 1, reward_id: 1, object_id: 0x0401000000000000,", "{ id: 1, reward_id: 1, object_id: -1,",
            "rows.yaml(7): error: reward_quest.object_id is -1, which names nothing" },
        { "a box's prize of nothing", "master/rows.yaml", "box_index: 1, object_id: 0x0401000000000000", "box_index: 1, object_id: 0",
            "rows.yaml(15): error: event_gacha_box.object_id is 0, which names nothing" },
        { "a welcome gift of one story picture twice", "server/new_player.yaml", "message: \"A picture of the crew.\" }", "message: \"A picture of the crew.\" }\n  - { object_id: 0x0900000000000007, num: 1, message: \"Again.\" }",
            "new_player.yaml(5): error: 0x0900000000000007 is a welcome gift twice, first at line 4" },
        { "a welcome gift of a story picture that the stock gives", "server/new_player.yaml", "object_id: 0x0900000000000007", "object_id: 0x0900000000000006",
            "new_player.yaml(4): error: 0x0900000000000006 is a welcome gift, but stills at line 1 gives it already" },
        { "a prize box set that skips box 2", "master/rows.yaml", "box_num: 2,", "box_num: 4,",
            "rows.yaml(13): error: Prize box set 1 has box 3 but no box 2" },
        { "the default mission group naming no mission", "server/common_params.yaml", "DEFAULT_MISSION_GROUP_ID: 1", "DEFAULT_MISSION_GROUP_ID: 2",
            "common_params.yaml(2): error: DEFAULT_MISSION_GROUP_ID is 2, a mission group with no mission: the missions screen opens on it and shows nothing. The groups with missions are 1." },
        { "a species count below the roster's", "server/common_params.yaml", "MAX_NUM_SPECIES: 6", "MAX_NUM_SPECIES: 5",
            "common_params.yaml(3): error: MAX_NUM_SPECIES is 5, but pilot 0x0100000000000001 is of species 5, numbered from 0" },
        { "a team count below the roster's", "server/common_params.yaml", "MAX_NUM_TEAM: 4", "MAX_NUM_TEAM: 2",
            "common_params.yaml(4): error: MAX_NUM_TEAM is 2, but pilot 0x0100000000000001 is of team 3, numbered from 0" },
    };

    /// <summary>
    /// The parameters take a row's columns by position, so their order must follow that of Slips.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_what_it_names(string slip, string file, string honest, string written, string report) =>
        AssertRefused(slip, file, honest, written, report);

    [Fact]
    public void What_names_only_what_is_there_is_taken() => AssertHonestTaken(Slips, words: 30);
}
