namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Slips that a newcomer makes in a first hour with the content, each of which the game took without a word and showed as
/// something missing: each fails the build with its file and line.
/// </summary>
public sealed class NewcomerSlipTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Svg4x2 = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'><rect width='4' height='2' fill='#FFB547'/></svg>";
    private const string Svg8x4 = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4'><rect width='8' height='4' fill='#FFB547'/></svg>";

    /// <summary>What a stage's row names, so that the stage itself is what a case is about.</summary>
    private const string Stages = """
        battle_stage_map:
          - { id: 1 }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, result_map_id: 1 }
        quest_bgm:
          - { id: 1 }

        """;

    public static TheoryData<string, string[], string> Cases => new()
    {
        {
            "a label with no words on a player's screen",
            ["text/home/test.yaml", "test:\n  CHECK: \"\"\n", "ui/box.yaml", "Pf_Box: { children: [ { id: tick, LocalizeText: { m_key: home.test.CHECK } } ] }\n"],
            "test.yaml(2): error: home.test.CHECK has no words, and a player's screen shows it ("
        },
        {
            "Japanese in a message that a player reads",
            ["text/home/test.yaml", "test:\n  CHECK: 削除する\n"],
            "test.yaml(2): error: home.test.CHECK \"削除する\" is in Japanese: a player reads it"
        },
        {
            "Japanese in a record's name",
            ["text/TxQuest.yaml", "QuestFullName: { 0x00010101: 始まりの空 }\n"],
            "TxQuest.yaml(1): error: TxQuest.QuestFullName 0x00010101 \"始まりの空\" is in Japanese"
        },
        {
            "Japanese written into a template",
            ["ui/box.yaml", "Pf_Box: { children: [ { id: tick, Text: { text: 削除 } } ] }\n"],
            "box.yaml(1): error: Pf_Box's node tick shows \"削除\", which is in Japanese"
        },
        {
            "a banner at twice the size of the one the template shows",
            ["ui/Tex_Banner1.svg", Svg4x2, "ui/Tex_Banner2.svg", Svg8x4, "ui/bay.yaml", """
                Spr_Banner1: { type: Sprite, texture: Tex_Banner1 }
                Spr_Banner2: { type: Sprite, texture: Tex_Banner2 }
                Pf_Bay:
                  script: GachaScreenUIController
                  bind: { gachaBannerImage: banner, bannerSprites: [~, Spr_Banner1, Spr_Banner2] }
                  children: [ { id: banner, Image: { sprite: Spr_Banner1 } } ]
                """],
            "bay.yaml(2): error: Spr_Banner2 is 8 x 4, but GachaScreenUIController.bannerSprites of Pf_Bay swaps its pictures into one image at 4 x 2, the size of Spr_Banner1"
        },
        {
            "stages that open only after each other",
            ["master/stages.yaml", Stages + """
                quest_world:
                  - { world_id: 0x00010000 }
                quest_area:
                  - { area_id: 0x00010100, world_id: 0x00010000 }
                quest_stage:
                  - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, stage_label: One, open_stage: Two }
                  - { stage_id: 0x00010102, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, stage_label: Two, open_stage: One }
                """],
            "stages.yaml(12): error: Stages open in a ring (open_stage): 0x00010101 on the clear of 0x00010102, 0x00010102 on the clear of 0x00010101. None of them ever opens."
        },
        {
            "a world that opens only after itself",
            ["master/worlds.yaml", "quest_world:\n  - { world_id: 0x00010000, world_label: First }\n  - { world_id: 0x00020000, world_label: Second, open_world: Second }\n"],
            "worlds.yaml(3): error: World 0x00020000 opens on its own clear (open_world Second), so it never opens."
        },
        {
            "a mission whose stage lies in an event that has not begun",
            ["master/event.yaml", Stages + """
                event_top:
                  - { event_top_id: 0x01010000, event_top_label: Regatta, start_date: 2000, end_date: 9000 }
                event_quest:
                  - { event_quest_id: 0x01010100, event_top_id: 0x01010000, start_date: 2000, end_date: 9000 }
                event_stage:
                  - { stage_id: 0x01010101, area_id: 0x01010100, battle_stage_id: 1, bgm_id: 1 }
                mission_tab:
                  - { tab_group: 3, sort: 1 }
                mission_reward:
                  - { mission_reward_id: 1, object_id: 0x0501000000000000, num: 5, disp_prio: 1 }
                mission_condition:
                  - { mission_condition_id: 1, update_type: Quests, target_ids: [0x01010101], num: 1 }
                mission:
                  - { mission_group_id: 1, mission_id: 9, type: Normal, mission_condition_id: 1, mission_reward_id: 1, tab_group: 3, end_date: 9000 }
                """, "text/TxMission.yaml", "Description: { 1: Fly the regatta }\n", "text/TxEvent.yaml", "EventQuestFullName: { 0x01010101: The Regatta }\n"],
            "event.yaml(20): error: Mission 9 is listed from the start, but it counts clears of stage 0x01010101 of the event Regatta, which begins at 2000: give it a start_date of 2000 or later."
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fails_with_its_file_and_line(string slip, string[] files, string report)
    {
        for (var i = 0; i < files.Length; i += 2)
            _content.Add(files[i], files[i + 1]);

        var build = _content.Compile();

        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)),
            $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    [Fact]
    public void A_table_that_the_game_reads_without_its_file_fails()
    {
        using var code = new SampleContent();
        code.Add("LoginBonusList.cs", "class LoginBonusList { int count(Master db) => db.DataRecordLoginBonusTable.Count; }\n");

        var without = _content.Add("master/music.yaml", "quest_bgm:\n  - { id: 1 }\n").Compile(code.Folder);
        var with = _content.Add("master/login_bonus.yaml", "login_bonus:\n  - { login_bonus_id: 1 }\n").Compile(code.Folder);

        var missing = Assert.Single(without.Errors);
        Assert.Contains("error: The game reads the table login_bonus (", missing.Report, StringComparison.Ordinal);
        Assert.Contains("LoginBonusList.cs(1)), but no file of content/master has a row of it", missing.Report, StringComparison.Ordinal);
        Assert.DoesNotContain(with.Errors, error => error.Report.Contains("The game reads the table", StringComparison.Ordinal));
    }
}
