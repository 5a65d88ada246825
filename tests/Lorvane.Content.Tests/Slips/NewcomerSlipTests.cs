/*
 * Gives a content build small sets of files, each with a deliberate slip, and checks that it
 * reports the slip at the right file and line. The slips are data: an entry of Cases holds a name,
 * the files and a fragment of the expected report, and one theory adds the files to the sample
 * content, compiles it and searches the errors. A separate test covers a slip that lies between
 * code and content, a table that is read but has no rows, by compiling before and after the rows
 * are added. Line numbers in the expected reports are counted by hand through the shared openings,
 * so an edit to one of those moves the numbers of the cases built on it.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Slips that a newcomer makes in a first hour with the content, each of which the game took without a word and showed as
/// something missing: each fails the build with its file and line.
/// </summary>
public sealed class NewcomerSlipTests : IDisposable
{
    /// <summary>
    /// The content under test. xUnit makes a new instance of the class for each case of the theory
    /// and for each fact, so files that one case adds are not there for the next, and two cases can
    /// both use a path such as master/battle.yaml.
    /// </summary>
    private readonly SampleContent _content = new();

    /// <summary>
    /// xUnit calls this after each case, whether it passed or failed, so the sample content is
    /// released even when an assertion throws.
    /// </summary>
    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The smaller of two pictures whose sizes the banner case compares; its width and height are
    /// what the report prints as 4 x 2. The story case with a wrongly named sprite uses it too,
    /// only to have a picture there, so its size has no part in that case.
    /// </summary>
    private const string Svg4x2 = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'><rect width='4' height='2' fill='#FFB547'/></svg>";
    /// <summary>
    /// The same shape and colour at twice the width and height. The ratio stays 2 to 1, so the
    /// banner case shows that the size itself is checked: a check on proportions alone would let
    /// this picture pass beside the 4 x 2 one.
    /// </summary>
    private const string Svg8x4 = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4'><rect width='8' height='4' fill='#FFB547'/></svg>";

    /// <summary>What a stage's row names, so that the stage itself is what a case is about.</summary>
    private const string Stages = """
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }

        """;

    /// <summary>A pilot of look 1 with the one ability that it names for all its skills, so that its other rows are what a case is about.</summary>
    private const string Pilot = """
        ability:
          - { ability_id: 1 }
        character:
          - { character_id: 1, object_id: 0x0100000000000001, res_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }

        """;

    /// <summary>A cast of one, so that a scene's script is what a case is about.</summary>
    private const string Cast = """
        hidden-name: "???"
        characters:
          mira: { id: 1, art: mira, name-id: 1, name: Mira }
        faces:
          Normal: { id: 0, clip: 0 }
        positions:
          Left: { id: 1, at: [-540, -40], side: left }
        backgrounds:
          hangar: { id: 1, art: hangar }

        """;

    /// <summary>A scene's head, its script to follow from line 5.</summary>
    private const string Scene = """
        scene: chapter0_slip
        id: 0x1001
        lines: TxTalkEventChapter0/chapter0_0
        script:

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
        {
            "a battle stage without the layout that places its enemies",
            ["master/battle.yaml", "battle_stage_map:\n  - { id: 1, model_id: \"0101\" }\nbattle_stage:\n  - { battle_stage_id: 1, map_id: 1, result_map_id: 1 }\n"],
            "battle.yaml(4): error: Battle stage 0x00000001 needs its move_file, the layout of content/stages that places its enemies"
        },
        {
            "a battle stage whose start points are one short",
            ["master/battle.yaml", "battle_stage_map:\n  - { id: 1, model_id: \"0101\" }\nbattle_stage:\n  - { battle_stage_id: 1, map_id: 1, player_pos: \"0,0,0, 6,0,-4, -6,0,-4, 0,0\", result_map_id: 1, result_player_pos: \"0,0,0\", move_file: field0101 }\n"],
            "battle.yaml(4): error: Battle stage 0x00000001's player_pos \"0,0,0, 6,0,-4, -6,0,-4, 0,0\" is not 12 numbers with commas between"
        },
        {
            "a battle map whose scenery is not there",
            ["master/battle.yaml", "battle_stage_map:\n  - { id: 1, model_id: \"0909\" }\n"],
            "battle.yaml(2): error: Battle map 1's scenery (model_id '0909'): the content has nothing at model/stage/stagedatascriptableobject/Stage0909."
        },
        {
            "a pick-up whose model is not there",
            ["master/pickups.yaml", "battle_item:\n  - { id: 1, name: Charm, type_id: Item_NoiseScore, asset_bundle_name: ItemCharm, prefab_name: ItemCharm }\n"],
            "pickups.yaml(2): error: Pick-up 1's model 'ItemCharm' / 'ItemCharm': the content has nothing at model/item/itemcharm_abpack."
        },
        {
            "a battle cube whose model is not there",
            ["master/cubes.yaml", "battle_cube:\n  - { id: 1, res_id: 9 }\n"],
            "cubes.yaml(2): error: Battle cube 1's model (res_id 9): the content has nothing at model/cubetalun/cubetalun0009_abpack."
        },
        {
            "an enemy that a layout places with no model named",
            ["master/enemies.yaml", "battle_enemy:\n  - { id: 5, hp_min: 1, hp_max: 1 }\n", "stages/field0101.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]] }\n"],
            "enemies.yaml(2): error: Enemy 5 needs its resouce_name: the layout at "
        },
        {
            "a gimmick that names no model",
            ["master/gimmicks.yaml", "battle_gimmick:\n  - { id: 10, name: Floor, type_id: Gimmick_DamageFloor }\n"],
            "gimmicks.yaml(2): error: Gimmick 10 needs its resouce_type and resouce_name: the battle loads its model by them."
        },
        {
            "a particle whose template is spelt otherwise",
            ["master/looks.yaml", "particle_group:\n  - { id: 0, label: Game }\nparticle:\n  - { id: 5, label: Spark, res_path: Battle, res_name: Sprak }\n",
             "effects/spark.yaml", "PfPtc_Spark: { path: \"Particle/Battle/Prefabs/${asset}\" }\n"],
            "looks.yaml(4): error: Particle Spark (0x00000005) loads PfPtc_Sprak from Particle/Battle/Prefabs/PfPtc_Sprak, which the content does not have."
        },
        {
            "a skill's own model and a bending line's look that are not there",
            ["master/skills.yaml", "battle_skill_effect:\n  - { id: 5, start_model_id: 9 }\nbattle_skill_reflection:\n  - { reflection_id: 6, res_id: 4 }\n"],
            "skills.yaml(2): error: Skill effect 5's start_model_id 9: the content has nothing at model/chara/others/oc0009_abpack."
        },
        {
            "an ability effect's icon that is not there",
            ["master/abilities.yaml", "ability_effect:\n  - { effect_id: 9, icon_id: 7 }\n"],
            "abilities.yaml(2): error: Ability effect 9's icon (icon_id 7): the content has nothing at UIIcon/ASIcon/Sto/Sto_Icon_AS_000007."
        },
        {
            "an ability whose name its book lacks",
            ["master/abilities.yaml", "ability:\n  - { ability_id: 10101, name_txt_id: 10101 }\n", "text/TxAbility.yaml", "Name:\n  10102: Ring of Blasts\n"],
            "abilities.yaml(2): error: The row needs its text TxAbility.Name for id 10101: add it to text/TxAbility.yaml."
        },
        {
            "an attack's hit sound that no sheet has",
            ["master/attacks.yaml", "battle_attack_effect:\n  - { effect_id: 3, hit_se_name: SE_battle_hitt }\n"],
            "attacks.yaml(2): error: Attack effect 3's hit_se_name plays SE_battle_hitt, which no cue sheet of content/sound has."
        },
        {
            "a pilot's battle call that its voice sheet lacks",
            ["master/voices.yaml", Pilot + "battle_chara_voice:\n  - { res_id: 1, pack_id: 1 }\nbattle_chara_voice_pack:\n  - { id: 100, pack_id: 1, situation_type: 0, voice_label_suffix: start }\n"],
            "voices.yaml(8): error: Pilot 1's battle call 'start' (voice pack 1) plays VO_SC0001_start, which no cue sheet of content/sound has."
        },
        {
            "an item without its icon",
            ["master/items.yaml", "item:\n  - { item_id: 0x0402000000000007, res_id: 7 }\n"],
            "items.yaml(2): error: Item 0x0402000000000007's icon (res_id 7): the content has nothing at UIIcon/Item/Sto/Sto_Icon_Item_02_00_000007."
        },
        {
            "a stamp without its picture",
            ["master/stamps.yaml", "stamp:\n  - { object_id: 0x0800000000000001, res_id: 1 }\n"],
            "stamps.yaml(2): error: Stamp 0x0800000000000001's picture (res_id 1): the content has nothing at UIIcon/Stamp/Sto/Sto_Icon_Stamp_000001."
        },
        {
            "a home banner without its picture",
            ["master/home.yaml", "home_banner:\n  - { id: 4, banner_type: 1, image_id: 9 }\n"],
            "home.yaml(2): error: Home banner 4's picture (image_id 9): the content has nothing at UIIcon/HomeBanner/Sto/Sto_Icon_Home_Banner_001_0009."
        },
        {
            "a pilot's battle calls for a look that no pilot has",
            ["master/voices.yaml", Pilot + "battle_chara_voice:\n  - { res_id: 2, pack_id: 1 }\n"],
            "voices.yaml(6): error: battle_chara_voice.res_id names 2, which is no res_id of character."
        },
        {
            "a story scene's sound that no sheet has",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - TextWindowIn\n  - SoundPlay: VO_EVENT_MIRA_009\n  - Text: [mira, \"Hello.\"]\n"],
            "slip.yaml(6): error: SoundPlay plays VO_EVENT_MIRA_009, which no cue sheet of content/sound has."
        },
        {
            "a story line's own voice that no sheet has",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - TextWindowIn\n  - Text: [mira, VO_EVENT_MIRA_009, \"Hello.\"]\n"],
            "slip.yaml(6): error: Text plays VO_EVENT_MIRA_009, which no cue sheet of content/sound has."
        },
        {
            "a story character shown without its picture",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - CharaIn: [mira, Left]\n"],
            "slip.yaml(5): error: CharaIn shows uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_Normal, which the content does not have"
        },
        {
            "a story character's picture whose sprite the scene cannot tell for a face",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - CharaIn: [mira, Left]\n", "ui/talk/Tex_Mira.svg", Svg4x2, "ui/talk/pictures.yaml", """
                Spr_Mira: { type: Sprite, texture: Tex_Mira }
                Sto_Mira: { type: SpriteLoadAsset, path: uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_normal, m_sprite: Spr_Mira }
                """],
            "slip.yaml(5): error: CharaIn shows uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_Normal, whose sprite Spr_Mira is not named with Talk_Chara_2D_Icon_"
        },
        {
            "a story wait for a command misspelt",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - TextWindowIn\n  - Wait: TextWindowInn\n"],
            "slip.yaml(6): error: Wait takes the name of a command of its batch, WaitAll or WaitTime, not 'TextWindowInn'. Did you mean 'TextWindowIn'?"
        },
        {
            "a story wait whose seconds are written in words",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - Wait: [WaitTime, two]\n"],
            "slip.yaml(5): error: Wait takes the seconds to wait here, a number such as 1.5, not 'two'."
        },
        {
            "a story title with a tab in it",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - TitleCallIn: [hangar, \"Chapter 1:\\tFirst Contact\"]\n"],
            "slip.yaml(5): error: The TitleCallIn title \"Chapter 1:\tFirst Contact\" holds a tab"
        },
        {
            "a story fade in a colour that the scene does not know",
            ["talk/cast.yaml", Cast, "talk/scenes/slip.yaml", Scene + "  - FadeIn: Purpel, VERT\n"],
            "slip.yaml(5): error: FadeIn takes a colour: Black, White, Red, Blue, Green, Cyan, Magenta, Yellow, Gray, Purple, not 'Purpel'. Did you mean 'Purple'?"
        },
    };

    /// <summary>
    /// Runs once for each entry of Cases, which fills the three parameters in order. The slip's
    /// name takes no part in the build; it tells the entries apart in the test list and opens the
    /// message of a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Fails_with_its_file_and_line(string slip, string[] files, string report)
    {
        // Walks the array two at a time, the path at an even index and its text right after it. An
        // entry with a path but no text would run past the end at files[i + 1] and fail with an
        // index error, not with a report. The banner case has six strings, so it adds three files:
        // two pictures, then the template that uses them.
        for (var i = 0; i < files.Length; i += 2)
            _content.Add(files[i], files[i + 1]);

        // Compiled once, after the last file is in, because many slips show only between files: a
        // scene needs its cast, and an ability row is checked against the book that should hold
        // its name.
        var build = _content.Compile();

        // One matching error is enough, and others may stand beside it: the skills case has a
        // missing model and a missing look, yet looks only for the model's report. The fragment
        // starts at the file's name because the folder before it belongs to the sample, and it may
        // stop before the report's end, as the label without words does at its open bracket. The
        // comparison is ordinal, so case and punctuation count. When nothing matches, the message
        // lists all the reports, which shows whether the slip went unseen or was only worded or
        // placed otherwise.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)),
            $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    /// <summary>
    /// Needs two builds, which is why it is no entry of Cases: the error must be there while the
    /// table has no rows and gone once it has one. The second half guards against a check that
    /// complains about the table whatever the content holds.
    /// </summary>
    [Fact]
    public void A_table_that_the_game_reads_without_its_file_fails()
    {
        // A second sample serves only as a folder for C# source and is never compiled itself; its
        // Folder is handed to the builds below. Keeping it apart from _content leaves the content
        // with nothing but its own files, and the using declaration disposes it when the test
        // ends.
        using var code = new SampleContent();
        code.Add("LoginBonusList.cs", "class LoginBonusList { int count(Master db) => db.DataRecordLoginBonusTable.Count; }\n");

        // The order of these two statements matters, since both add to the same content. This
        // build must run before login_bonus.yaml is added, or the table would have its row in
        // both. The quest_bgm row means that content/master does hold a file, so the error is
        // about the one table and not about an empty folder.
        var without = _content.Add("master/music.yaml", "quest_bgm:\n  - { id: 1 }\n").Compile(code.Folder);
        // The music file is still there, so the new login_bonus row is the only difference between
        // the two builds, and the error's absence can be put down to it.
        var with = _content.Add("master/login_bonus.yaml", "login_bonus:\n  - { login_bonus_id: 1 }\n").Compile(code.Folder);

        // Fails unless there is exactly one error, so the missing table must not bring others with
        // it; the error found is then checked in two parts.
        var missing = Assert.Single(without.Errors);
        // The fragment stops at the bracket because the path of the sample's code folder follows,
        // which the test does not spell out.
        Assert.Contains("error: The game reads the table login_bonus (", missing.Report, StringComparison.Ordinal);
        // Takes up the same report after that path: the code's file and line, then the reason.
        Assert.Contains("LoginBonusList.cs(1)), but no file of content/master has a row of it", missing.Report, StringComparison.Ordinal);
        // Looks only for this kind of error and not for an empty list, so the second build may
        // report something else about the login_bonus row without failing a test that is not about
        // it.
        Assert.DoesNotContain(with.Errors, error => error.Report.Contains("The game reads the table", StringComparison.Ordinal));
    }
}
