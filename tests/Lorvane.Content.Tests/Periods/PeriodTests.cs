/*
 * Pairs one honest data set with a table of single edits and checks that date rules refuse each
 * edit and spare the honest set. Two YAML texts, for the master rows and the draw groups, go into
 * a dictionary that the base class reads through an override. Each row of the table names a file,
 * a text in it, its replacement and the report expected; the base class makes the swap, builds and
 * searches the errors. A second test builds the unedited texts and looks for the same refusals, so
 * both tests lean on the same rows and dates.
 */
namespace Lorvane.Content.Tests.Periods;

/// <summary>
/// What is open when its parent is, and what the game needs open always: each slip is one edit of an event, its stall and box,
/// two login bonuses and two draw groups whose dates fit, refused at the date (or the board) that does not.
/// </summary>
public sealed class PeriodTests : OneEditTest
{
    /// <summary>
    /// Seven days for login bonus 1 and fifteen for login bonus 2, written as rows under the
    /// login_bonus_day key that ends the text below. Static fields initialize in textual order, so
    /// this must stay above that text, or its calendars would be empty.
    /// </summary>
    private static readonly string Days = string.Concat(Enumerable.Range(1, 7).Select(day => $"  - {{ login_bonus_id: 1, day: {day}, login_bonus_object_id: 1 }}\n"))
        + string.Concat(Enumerable.Range(1, 15).Select(day => $"  - {{ login_bonus_id: 2, day: {day}, login_bonus_object_id: 1 }}\n"));

    private static readonly string Rows = """
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        event_top:
          - { event_top_id: 0x01010000, event_top_label: Regatta, exchange_id: 3, event_gacha_id: 1, start_date: 100000, end_date: 900000 }
        event_quest:
          - { event_quest_id: 0x01010100, event_top_id: 0x01010000, start_date: 100000, end_date: 900000 }
        event_stage:
          - { stage_id: 0x01010101, area_id: 0x01010100, battle_stage_id: 1, bgm_id: 1, content_id: 3, start_date: 200000, end_date: 900000 }
        exchange:
          - { exchange_id: 3, start_date: 100000, end_date: 900000 }
        event_gacha:
          - { event_gacha_id: 1, gacha_cost_object_id: 0x0401000000000000, gacha_cost_object_num: 1, gacha_box_set_id: 1, chara_set_id: 1, start_date: 100000, end_date: 900000 }
        login_bonus_background:
          - { background: 1 }
        login_bonus:
          - { login_bonus_id: 1, is_loop: 1, start_date: 100000, end_date: 0, background: 1, login_bonus_type: 1 }
          - { login_bonus_id: 2, start_date: 100000, end_date: 2000000, background: 1, login_bonus_type: 4 }
        login_bonus_object:
          - { login_bonus_object_id: 1, object_id: 0x0401000000000000, num: 100 }
        item:
          - { item_id: 0x0401000000000000, category_1: 1, limit_num: 999999999 }
        event_gacha_box_set:
          - { gacha_box_set_id: 1, box_num: 1, gacha_box_id: 11 }
        event_gacha_box:
          - { gacha_box_id: 11, box_index: 1, object_id: 0x0401000000000000, num: 500, pack_num: 2 }
        event_gacha_chara_set:
          - { event_gacha_chara_set_id: 1, character_id: 1, group_id: 1 }
        event_gacha_chara_set_group:
          - { id: 1, group_id: 1, character_id: 1, weight: 1 }
        ability:
          - { ability_id: 1 }
        character:
          - { character_id: 1, object_id: 0x0100000000000001, res_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
        login_bonus_day:

        """ + Days;

    private const string Gacha = """
        groups:
          - { group_id: 1, type: 1 }
          - { group_id: 2, type: 1, start_date: 100000, end_date: 900000 }

        """;

    private static readonly Dictionary<string, string> HonestFiles = new()
    {
        ["master/rows.yaml"] = Rows,
        ["server/gacha.yaml"] = Gacha,
    };

    protected override IReadOnlyDictionary<string, string> Files => HonestFiles;

    /// <summary>
    /// Each honest text must occur just once in its file, since the base class replaces every
    /// occurrence. The three-day case is 359200 - 100000 = 259200 seconds, or 3 x 86400. The 28-day
    /// case also moves the end to 3000000, about 33 days on, so that only the fifteen-day calendar
    /// falls short.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        { "an event stage dated after its event", "master/rows.yaml", "content_id: 3, start_date: 200000, end_date: 900000", "content_id: 3, start_date: 950000, end_date: 990000",
            "rows.yaml(12): error: The event stage 0x01010101 opens at 950000, outside the event Regatta, which runs from 100000 to 900000" },
        { "an event's stall that closes after it", "master/rows.yaml", "{ exchange_id: 3, start_date: 100000, end_date: 900000 }", "{ exchange_id: 3, start_date: 100000, end_date: 990000 }",
            "rows.yaml(14): error: The prize stall 3 closes at 990000, outside the event Regatta" },
        { "an event's prize box dated before it", "master/rows.yaml", "chara_set_id: 1, start_date: 100000", "chara_set_id: 1, start_date: 50",
            "rows.yaml(16): error: The prize box 1 opens at 50, outside the event Regatta" },
        { "the daily login calendar closed for good", "master/rows.yaml", "start_date: 100000, end_date: 0, background: 1, login_bonus_type: 1", "start_date: 100000, end_date: 500000, background: 1, login_bonus_type: 1",
            "rows.yaml(20): error: The daily login calendar (login bonus 1) closes for good at 500000" },
        { "a 15-day board whose period holds three days", "master/rows.yaml", "end_date: 2000000, background: 1, login_bonus_type: 4", "end_date: 359200, background: 1, login_bonus_type: 4",
            "rows.yaml(21): error: Login bonus 2 runs 3 days (100000 to 359200), but its calendar has 15" },
        { "a 28-day board with a calendar of fifteen", "master/rows.yaml", "end_date: 2000000, background: 1, login_bonus_type: 4", "end_date: 3000000, background: 1, login_bonus_type: 5",
            "rows.yaml(21): error: Login bonus 2 is of type 5 (Limit3), whose board has 28 days, but its calendar has 15: its board would show empty cells." },
        { "the one draw group that runs for good given an end", "server/gacha.yaml", "{ group_id: 1, type: 1 }", "{ group_id: 1, type: 1, end_date: 800000 }",
            "gacha.yaml(3): error: Every draw group ends, the last at 900000: from then on the bay has nothing to draw." },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_the_date(string slip, string file, string honest, string written, string report) =>
        AssertRefused(slip, file, honest, written, report);

    [Fact]
    public void Dates_that_fit_are_taken()
    {
        var reports = AssertHonestTaken(Slips);
        // The shared check compares the first 40 characters from "error: ", which for the stall
        // and the box take in the slip's own date. An honest row refused at another date would
        // slip by it, so this looks for the wording without dates.
        Assert.DoesNotContain(reports, report => report.Contains("outside the event", StringComparison.Ordinal) || report.Contains("runs for good", StringComparison.Ordinal));
    }
}
