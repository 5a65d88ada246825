/*
 * Checks that content which reads well but would fail in play is refused by the build, at the
 * right line and in the right words. A row of Slips carries its own files, often made with Stage,
 * Foes or Gimmicks, and the theory adds them to the sample field, compiles and looks for the
 * expected report. The facts and the second theory cover what one expected fragment cannot: a
 * stage with waves that must be accepted, a count of drops on both sides of its limit, and two
 * scenes that are each blamed for the other. The expected line numbers count lines of the texts
 * composed here.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Slips that built and then broke in play: a stage that loads nothing or can never be won, a boss with nothing to fight by, a
/// story or mission line that its screen cannot show, and a reference to the wrong kind of row. Each is refused at the line where
/// it is written, in words that say what is wanted.
/// </summary>
public sealed class PlaySlipTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, as xUnit builds one instance per case, so the layouts that
    /// different cases write under the same path do not meet.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A battle stage on the sample field, and a stage of it at line 12 whose last columns a case gives.</summary>
    private static string Stage(string columns) => $$"""
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        quest_world:
          - { world_id: 0x00010000 }
        quest_area:
          - { area_id: 0x00010100, world_id: 0x00010000 }
        quest_stage:
          - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, {{columns}} }

        """;

    /// <summary>Two drones that count as foes down, one of which may come back twice, and a boss, for a layout to place.</summary>
    private const string Foes = """
        battle_enemy:
          - { id: 5, hp_min: 1, hp_max: 1, is_clear: true, is_dead_count: true }
          - { id: 6, hp_min: 1, hp_max: 1, is_clear: true, is_dead_count: true, revival_count: 2 }
          - { id: 7, hp_min: 1, hp_max: 1, is_clear: true, boss_type: 2 }

        """;

    /// <summary>A wall that counts as it falls, and a bomb that counts and stands up again once.</summary>
    private const string Gimmicks = """
        battle_gimmick:
          - { id: 10, hp: 1, is_dead_count: true }
          - { id: 11, hp: 1, is_dead_count: true, revival_count: 1 }
          - { id: 12, hp: 1 }

        """;

    /// <summary>
    /// Used by the test of two scenes under one label, which adds it beside the scene files.
    /// </summary>
    private const string Cast = "hidden-name: \"???\"\ncharacters:\n  mira: { id: 1, art: mira, name-id: 1, name: Mira }\nfaces:\n  Normal: { id: 0, clip: 0 }\n";

    /// <summary>
    /// Two slips declare this id in a character row and then use it as a cost or a price. Because
    /// the row exists, the reference is not a dangling one, and the refusal must be about its kind:
    /// a pilot where an item or orb currency is wanted.
    /// </summary>
    private const string Pilot = "0x0100000000000001";

    /// <summary>
    /// Puts the label on the first line, which is where the test of two scenes expects its reports.
    /// X4 writes the id in at least four hex digits, so 0x2001 becomes 0x2001 in the file. The
    /// number in lines ends the name of the line sheet: 0 gives chapter0_0 and 1 gives chapter0_1,
    /// so two scenes can differ in everything but their label.
    /// </summary>
    private static string Scene(string label, uint id, int lines) =>
        $"scene: {label}\nid: 0x{id:X4}\nlines: TxTalkEventChapter0/chapter0_{lines}\nscript:\n  - TextWindowIn\n";

    public static TheoryData<string, string[], string> Slips => new()
    {
        {
            "a layout named in another case than its file",
            ["master/stages.yaml", Stage("clear_condition_id: Collection").Replace("move_file: field0101", "move_file: Field0101", StringComparison.Ordinal)],
            "stages.yaml(4): error: Battle stage 0x00000001's move_file 'Field0101' is the layout content/stages/field0101.yaml in another case: the battle finds a layout by its file's exact name, so write move_file: field0101."
        },
        {
            "a boss whose phase group has neither rows nor a script",
            ["master/enemies.yaml", "battle_enemy:\n  - id: 7\n    hp_min: 1\n    hp_max: 1\n    boss_type: 2\n    phase_group: 9\n"],
            "enemies.yaml(6): error: Enemy 7 takes its phases from content/scripts/lua/enemyaiphase/enmaiphase00000009.lua, since no battle_enemy_phase row has its phase_group 9"
        },
        {
            "a mission line that names a value its screen does not fill in",
            ["text/TxMission.yaml", "Description:\n  1: Clear {0} stages in {1} tries\n"],
            "TxMission.yaml(2): error: TxMission.Description 1 \"Clear {0} stages in {1} tries\" names a value in braces that its screen does not fill in: {1}, where src/Lorvane.Game/UI/Mission/MissionDescription.cs:10 fills {0} only."
        },
        {
            "a stage with no foe whose clear waits for its foes",
            ["master/stages.yaml", Stage("clear_condition_id: Defeat")],
            "field0101.yaml(1): error: Layout field0101 places no enemy with is_clear that comes, but quest_stage 0x00010101 ("
        },
        {
            "a boss stage whose layout holds no boss",
            ["master/stages.yaml", Stage("clear_condition_id: DefeatTheBoss") + Foes, "stages/field0101.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]] }\n"],
            "field0101.yaml(2): error: Layout field0101 places no enemy of boss_type 2 with is_clear that comes, but quest_stage 0x00010101 ("
        },
        {
            "a wave that waits for more foes than can fall",
            ["master/foes.yaml", Foes, "stages/field0101.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]] }\n  - { id: 2, enemyId: 5, positions: [[4, 0, 8]], spawnType: DeadCount, spawnValue: 2 }\n"],
            "field0101.yaml(3): error: Enemy placement 2 (enemy 5) never comes: it waits for 2 foes down (spawnType DeadCount), but only 1 can fall before it on this layout."
        },
        {
            "a wave that waits for its own group",
            ["master/foes.yaml", Foes, "stages/field0101.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]] }\n  - { id: 2, enemyId: 7, positions: [[4, 0, 8]], groupId: 3, spawnType: DeadGroup, spawnValue: 3 }\n"],
            "field0101.yaml(3): error: Enemy placement 2 (enemy 7) never comes: it waits for its own group 3 to be down (spawnType DeadGroup), and it is of that group itself."
        },
        {
            "a wave behind a wave that never comes",
            ["master/foes.yaml", Foes, "stages/field0101.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]], groupId: 2, spawnType: DeadCount, spawnValue: 4 }\n  - { id: 2, enemyId: 7, positions: [[4, 0, 8]], spawnType: DeadGroup, spawnValue: 2 }\n"],
            "field0101.yaml(3): error: Enemy placement 2 (enemy 7) never comes: it waits for group 2 to be down (spawnType DeadGroup), and a foe of that group never comes."
        },
        {
            "a stage cleared at its time-up that has no clock",
            ["master/stages.yaml", Stage("clear_condition_id: TimeUp")],
            "stages.yaml(12): error: quest_stage 0x00010101 is fought with a limit_time of 0, but every battle ends at time-up when its clock runs out, so it would end at its first moment, cleared (TimeUp) before a shot is fired: give it a clock of 1 to 3600 seconds."
        },
        {
            "a fought stage with no clock, blamed at its limit_time",
            ["master/stages.yaml", Stage("clear_condition_id: Collection,\n      limit_time: 0")],
            "stages.yaml(13): error: quest_stage 0x00010101 is fought with a limit_time of 0, but every battle ends at time-up when its clock runs out, so it would end at its first moment: give it a clock of 1 to 3600 seconds."
        },
        {
            "a gimmick that waits for more gimmicks down than the layout holds",
            ["master/gimmicks.yaml", Gimmicks, "stages/field0101.yaml", "gimmicks:\n  - { id: 1, gimmickId: 10, positions: [[0, 0, 8]] }\n  - { id: 2, gimmickId: 11, positions: [[4, 0, 8]] }\n  - { id: 3, gimmickId: 10, positions: [[8, 0, 8]], spawnType: DeadCount, spawnValue: 99 }\n"],
            "field0101.yaml(4): error: Gimmick placement 3 (gimmick 10) never stands: it waits for 99 gimmicks down (spawnType DeadCount), but only 3 can fall before it on this layout"
        },
        {
            "a battle stage with no clear condition that a battle is won by",
            ["master/stages.yaml", Stage("clear_condition_id: None")],
            "stages.yaml(12): error: quest_stage 0x00010101 is fought, but no battle is won by its clear_condition_id None: choose Defeat,"
        },
        {
            "a least clear time that the clock's whole seconds cannot hold",
            ["master/stages.yaml", Stage("clear_condition_id: Collection, limit_time: 30.5, least_clear_time: 30")],
            "stages.yaml(12): error: quest_stage 0x00010101 needs a least_clear_time: the fewest seconds that its battle can be cleared in, above 0 and below its clock of 30 whole seconds (limit_time 30.5), not 30."
        },
        {
            "a stage that no room can launch",
            ["master/stages.yaml", Stage("clear_condition_id: Collection, capacity_max: 0")],
            "stages.yaml(12): error: quest_stage.capacity_max is 0: it takes 1 to 4, as a room of one to the four docks of a base launches it."
        },
        {
            "a stage of a kind that no screen knows",
            ["master/stages.yaml", Stage("clear_condition_id: Collection, content_id: 5")],
            "stages.yaml(12): error: quest_stage.content_id is 5: it takes 0 to 3, as a stage is a Boss (0), Battle (1), Event (2) or Story (3) stage."
        },
        {
            "a pilot as a skill panel level's cost",
            ["master/units.yaml", $"character:\n  - {{ character_id: 1, object_id: {Pilot} }}\ncharacter_skill_panel_consume_object_group:\n  - character_skill_panel_consume_object_group_id: 1\n    num: 3\n    consume_object_id: {Pilot}\n"],
            $"units.yaml(6): error: character_skill_panel_consume_object_group.consume_object_id: {Pilot} is pilot, where item is wanted."
        },
        {
            "a stamp offered five at a time",
            ["master/trade.yaml", "stamp:\n  - { object_id: 0x0800000000000001, res_id: 1 }\nexchange:\n  - { exchange_id: 1 }\nexchange_product:\n  - exchange_product_uid: 0x01000001\n    exchange_id: 1\n    product_object_id: 0x0800000000000001\n    product_num: 5\n    currency_object_id: 0x0401000000000000\n    currency_num: 100\n"],
            "trade.yaml(9): error: exchange_product.product_num offers 5 of 0x0800000000000001 at a time, but a player holds one stamp of a kind: offer 1, or the offer can never be taken."
        },
        {
            "a price paid in pilots",
            ["master/trade.yaml", $"character:\n  - {{ character_id: 1, object_id: {Pilot} }}\nexchange:\n  - {{ exchange_id: 1 }}\nexchange_product:\n  - {{ exchange_product_uid: 0x01000001, exchange_id: 1, product_object_id: 0x0501000000000000, product_num: 5, currency_object_id: {Pilot}, currency_num: 1 }}\n"],
            $"trade.yaml(6): error: exchange_product.currency_object_id: {Pilot} is pilot, where item or orb currency is wanted."
        },
        {
            "a home banner that opens a world that is not there",
            ["master/home.yaml", "quest_world:\n  - { world_id: 0x00010000 }\nhome_banner:\n  - id: 4\n    banner_type: 1\n    image_id: 1\n    param_id: 0x00090000\n"],
            "home.yaml(7): error: Home banner 4 opens 0x00090000, which is no world of quest_world: its map would be empty."
        },
        {
            "a misspelt label in a block-style row, blamed at its own line",
            ["master/stages.yaml", Stage("clear_condition_id: Collection, stage_label: First") + "  - stage_id: 0x00010102\n    area_id: 0x00010100\n    battle_stage_id: 1\n    bgm_id: 1\n    clear_condition_id: Collection\n    open_stage: Frist\n"],
            "stages.yaml(18): error: quest_stage.open_stage names 'Frist', which no row is labelled."
        },
        {
            "a dangling name in a block-style row, blamed at its own line",
            ["master/stages.yaml", "quest_bgm:\n  - { id: 1 }\nquest_stage:\n  - stage_id: 0x00010101\n    bgm_id: 1\n    stage_label: First\n    clear_condition_id: Collection\n    area_id: 0x00010900\n"],
            "stages.yaml(8): error: quest_stage.area_id names 0x00010900, which is no area_id of quest_area."
        },
    };

    /// <summary>
    /// The expected text may stop inside a sentence, as the two layout reports that end at an
    /// opening bracket do; what follows there is left unchecked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_its_line_with_what_is_wanted(string slip, string[] files, string report)
    {
        var build = _content.WithField().AddAll(files).Compile();

        // Joined for the failure message, so that a near miss in wording or line number can be
        // read straight from the test output.
        var reports = string.Join("\n", build.Errors.Select(error => error.Report));
        // Looks for one matching error among however many the build gives. Several cases are bare
        // fragments of content, such as a lone battle_enemy table, so other errors beside the
        // expected one do not count against them.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}:\n{reports}");
    }

    /// <summary>The honest twins of the stage slips above: a stage whose foes come, in waves that wait for what does fall, builds.</summary>
    [Fact]
    public void A_stage_whose_waves_all_come_and_whose_boss_comes_last_is_taken()
    {
        // The waits are set to the most that can fall. Enemy 5 falls once and enemy 6, with two
        // revivals, three times, which makes the 4 that placement 3 waits for; placement 3 is
        // group 2, whose fall brings the boss. Gimmick 11 falls twice, which meets the 2 that both
        // later gimmicks wait for, and gimmick 12 adds nothing as it has no is_dead_count. The
        // least clear time of 20 lies below the 90 whole seconds of the clock. Raising a wait by
        // one, or lowering a revival_count, would leave a wave that cannot come.
        var build = _content.WithField().AddAll(
            "master/stages.yaml", Stage("clear_condition_id: DefeatTheBoss, limit_time: 90.5, least_clear_time: 20") + Foes,
            "stages/field0101.yaml", """
                enemies:
                  - { id: 1, enemyId: 5, positions: [[0, 0, 8]], groupId: 1 }
                  - { id: 2, enemyId: 6, positions: [[4, 0, 8]], groupId: 1 }
                  - { id: 3, enemyId: 5, positions: [[8, 0, 8]], groupId: 2, spawnType: DeadCount, spawnValue: 4 }
                  - { id: 4, enemyId: 7, positions: [[0, 0, 20]], spawnType: DeadGroup, spawnValue: 2, enemyType: Boss }
                gimmicks:
                  - { id: 1, gimmickId: 11, positions: [[0, 0, 8]] }
                  - { id: 2, gimmickId: 12, positions: [[4, 0, 8]], spawnType: DeadCount, spawnValue: 2 }
                  - { id: 3, gimmickId: 10, positions: [[8, 0, 8]], spawnType: DeadCount, spawnValue: 2 }
                """).AddAll("master/gimmicks.yaml", Gimmicks).Compile();

        // Phrases and column names taken from the refusals of waves, gimmicks, clear conditions,
        // clocks and rooms. If one of those messages is reworded, its phrase must change here too,
        // or this test would pass without looking for it.
        var winning = new[] { "never comes", "never stands", "is cleared when", "limit_time", "least_clear_time", "capacity_max" };
        // Rules out these refusals and not errors in general, so an unrelated complaint about the
        // small fixture does not fail the test.
        Assert.DoesNotContain(build.Errors, error => winning.Any(word => error.Message.Contains(word, StringComparison.Ordinal)));
    }

    /// <summary>A collecting stage's cubes come only from the server's drops: three cannot fill a base that must hold eight, and eight can.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(8, false)]
    public void A_collecting_stage_needs_the_drops_to_fill_its_base(int drops, bool isRefused)
    {
        // Writes one row per drop with indexes from 0 up, so 3 drops give indexes 0, 1 and 2. The
        // expected refusal counts these rows as the cubes dropped on the stage. The six leading
        // spaces place each row under the enemies key of the text that it is joined to.
        var cubes = string.Concat(Enumerable.Range(0, drops).Select(i => $"      - {{ index: {i}, drop_type: 3, value_id: 0, reward_id: 1 }}\n"));
        // The drops are filed under 0x00010101, the stage_id that Stage writes; under another key
        // they would not belong to the stage being judged. The other server rules are added before
        // Compile, as in PlayRangeSlipTests, where server/quests.yaml is also part of the content.
        var build = _content.WithField().AddAll(
            "master/stages.yaml", Stage("clear_condition_id: Collection"),
            "server/quests.yaml", "drops:\n  0x00010101:\n    enemies:\n" + cubes).WithTheOtherServerRules().Compile();

        var refusal = "stages.yaml(12): error: quest_stage 0x00010101 is cleared when its base holds 8 cubes (Collection), but content/server/quests.yaml drops 3 on it, so it can never be.";
        // Made into a list because it is searched twice and then printed if the last check fails.
        var reports = build.Errors.Select(error => error.Report).ToList();
        // Tests both directions with the loose phrase: with 3 drops some report must hold it, and
        // with 8, exactly what the base needs, none may. The short phrase also catches a refusal
        // of the 8 drops that names another number.
        Assert.Equal(isRefused, reports.Any(report => report.Contains("is cleared when its base holds", StringComparison.Ordinal)));
        // Asks for the full wording in the refused case. With 8 drops isRefused is false, so the
        // first half is already true and the text is not looked for.
        Assert.True(!isRefused || reports.Any(report => report.Contains(refusal, StringComparison.Ordinal)), string.Join("\n", reports));
    }

    /// <summary>Two scenes under one label: the builder cannot tell which is the newer, so each is refused at its own line, naming the other.</summary>
    [Fact]
    public void Two_scenes_under_one_label_are_each_refused_at_their_own_line()
    {
        // The labels differ in case alone, hangar and Hangar, so the test also fixes that case
        // does not tell labels apart. The ids and the line sheets differ, which leaves the label
        // as the one thing the two scenes share.
        var build = _content.AddAll(
            "talk/cast.yaml", Cast,
            "talk/scenes/hangar.yaml", Scene("hangar", 0x2001, 0),
            "talk/scenes/hangar_again.yaml", Scene("Hangar", 0x2002, 1)).Compile();

        // Full paths are needed here because each report names the other file inside its sentence,
        // and the comparison below takes in the whole report. Path.Combine gives the separator of
        // the platform that the test runs on.
        var first = Path.Combine(_content.Folder, "talk", "scenes", "hangar.yaml");
        var second = Path.Combine(_content.Folder, "talk", "scenes", "hangar_again.yaml");
        // Both scenes must be found in this one list, so a build that stopped at the first of the
        // pair would fail the second check.
        var reports = build.Errors.Select(error => error.Report).ToList();
        // On a list of strings, Assert.Contains wants an equal element and not a part of one, so
        // the wording must match to the final full stop.
        Assert.Contains($"{first}(1): error: Scene hangar has the label hangar, as the scene at {second}(1) has: give each scene a label of its own.", reports);
        // The mirror of the check above, with the paths exchanged. The scene is named as it was
        // written, Hangar, while the shared label is given in lower case.
        Assert.Contains($"{second}(1): error: Scene Hangar has the label hangar, as the scene at {first}(1) has: give each scene a label of its own.", reports);
    }
}
