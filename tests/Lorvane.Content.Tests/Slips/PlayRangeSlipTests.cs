/*
 * Checks that one unusable value in an otherwise accepted set of content files is reported by the
 * build at the expected line. Files holds the honest text of each content file, and a row of Slips
 * names one of those files, the text to find in it, its replacement and the expected report. The
 * theory makes that edit and passes it to Compile, which adds the whole set with the one file
 * changed and builds it. The_honest_stage_is_taken builds the set unedited and looks for those
 * same reports, so a new row in Slips extends both tests.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Values that read well and that play cannot use: a foe that never stays down, comes after time-up or stands off the field, a
/// foe that cannot hurt or that stalls the battle, a stage that cannot start or be flown, a reward past what a player holds, a
/// goal past what a player can reach, and a scene, drop or stage that names what its tables lack. Each is one edit of one small
/// stage that builds clean of them, refused at the edited line with the range that the column takes.
/// </summary>
public sealed class PlayRangeSlipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// SampleContent and no edited file carries over into the next one.
    /// </summary>
    private readonly SampleContent _content = new();

    /// <summary>
    /// xUnit calls this after each case, whether it passed or failed, so a test has no need to
    /// release the content itself.
    /// </summary>
    public void Dispose() => _content.Dispose();

    /// <summary>A 80 by 80 deck with its walls, as the shipped fields have.</summary>
    private const string Field = """
        Stage0101:
          path: "model/stage/stagedatascriptableobject/${asset}"
          type: AppCreateStageSto
          _stageCollider: { _centerList: [[0, -0.5, 0], [0, 5, 40.5], [0, 5, -40.5], [40.5, 5, 0], [-40.5, 5, 0]], _sizeList: [[80, 1, 80], [82, 10, 1], [82, 10, 1], [1, 10, 82], [1, 10, 82]] }

        """;

    /// <summary>The stage: a clock of 150 seconds, its boss and two worlds' areas.</summary>
    private const string Stages = """
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,-14, 6,0,-18, -6,0,-18, 0,0,-22", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        quest_world:
          - { world_id: 0x00010000 }
          - { world_id: 0x00020000 }
        quest_area:
          - { area_id: 0x00010100, world_id: 0x00010000 }
          - { area_id: 0x00020100, world_id: 0x00020000 }
        quest_stage:
          - stage_id: 0x00010101
            area_id: 0x00010100
            battle_stage_id: 1
            bgm_id: 1
            clear_condition_id: DefeatTheBoss
            limit_time: 150
            least_clear_time: 20
            use_stamina: 5
            enemy_level: 10
        level_user:
          - { level: 1, next_exp: 10, total_exp: 0, max_stamina: 100 }
          - { level: 2, next_exp: 20, total_exp: 10, max_stamina: 120 }

        """;

    /// <summary>A drone that moves, turns and shoots, and a boss that fights by its phase.</summary>
    private const string Foes = """
        battle_enemy:
          - id: 5
            attribute_id: Fire
            hp_min: 1
            hp_max: 1
            damage_min: 4
            damage_max: 40
            action_interval: 2.5
            move_speed: 6
            turn_speed: 180
            attack_action: [ Shot ]
            rapid_shot_count: 1
            revival_count: 0
            is_clear: true
            is_dead_count: true
          - { id: 7, hp_min: 1, hp_max: 1, turn_speed: 90, is_clear: true, boss_type: 2, phase_group: 9 }
        battle_enemy_phase:
          - { id: 1, phase_group: 9, action: Attack, attack_action: [ Shot ], interval: [ 2 ], search_attack_delay: 1 }

        """;

    /// <summary>Two drones, the second on the clock, and the boss once the first drone's group is down.</summary>
    private const string Layout = """
        enemies:
          - { id: 1, enemyId: 5, positions: [[0, 0, 8]], groupId: 1 }
          - { id: 2, enemyId: 5, positions: [[4, 0, 8]], groupId: 2, spawnType: StageTime, spawnValue: 60 }
          - { id: 3, enemyId: 7, positions: [[0, 0, 20]], groupId: 3, spawnType: DeadGroup, spawnValue: 1, enemyType: Boss }

        """;

    private static readonly string Pilots = string.Concat(Enumerable.Range(1, 12).Select(id => $"  - {{ character_id: {id}, object_id: 0x{0x0100000000000000L + id:X16} }}\n"));

    /// <summary>A wallet, twelve pilots, a mission's goal and reward, and a daily login bonus.</summary>
    private static readonly string Rewards = $$"""
        item:
          - { item_id: 0x0401000000000000, category_1: 1, limit_num: 999999999 }
        ability:
          - { ability_id: 0 }
        character:
        {{Pilots}}mission_condition:
          - { mission_condition_id: 1, update_type: Characters, num: 10 }
        mission_reward:
          - { mission_reward_id: 1, object_id: 0x0401000000000000, num: 500 }
        login_bonus_background:
          - { background: 1 }
        login_bonus:
          - { login_bonus_id: 1, background: 1, login_bonus_type: 1 }

        """;

    /// <summary>
    /// Goes into each build unchanged, as no slip edits talk/cast.yaml.
    /// </summary>
    private const string Cast = "hidden-name: \"???\"\ncharacters:\n  mira: { id: 1, art: mira, name-id: 1, name: Mira }\nfaces:\n  Normal: { id: 0, clip: 0 }\n";

    /// <summary>
    /// The trigger is on the fourth line, where both scene slips expect their report. It names the
    /// one quest_stage of Stages, whose layout places enemy 7 of boss_type 2, so the honest scene
    /// has a boss arrival to play on. One slip takes that away from the layout's side, by turning
    /// enemy 7 into enemy 5, and the report still falls on this trigger.
    /// </summary>
    private const string BossScene = "scene: boss\nid: 0x1001\nlines: TxTalkEventChapter0/chapter0_0\ntrigger: { condition: BossStart, stage: 0x00010101 }\nscript:\n  - TextWindowIn\n";

    /// <summary>
    /// The index counts placements from zero: Layout places three, so 0 to 2 are taken and this row
    /// uses the highest of them. Its key must stay the stage_id in Stages, because the expected
    /// report reaches the layout through that stage.
    /// </summary>
    private const string Drops = "drops:\n  0x00010101:\n    enemies:\n      - { index: 2, drop_type: 1, value_id: 0, reward_id: 1 }\n";

    /// <summary>
    /// Maps each content path to its honest text. Slips uses these same paths as keys, so renaming
    /// one here means renaming it there, or the lookup in the theory throws. The dictionary must
    /// come after Rewards, which is a static field and not a constant, and would still be null if
    /// it were read earlier.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["models/field.yaml"] = Field,
        ["master/stages.yaml"] = Stages,
        ["master/foes.yaml"] = Foes,
        ["master/rewards.yaml"] = Rewards,
        ["stages/field0101.yaml"] = Layout,
        ["talk/cast.yaml"] = Cast,
        ["talk/scenes/boss.yaml"] = BossScene,
        ["server/quests.yaml"] = Drops,
    };

    /// <summary>
    /// Each row gives a name for the failure message, the file, the honest text, the text written
    /// over it, and the expected report. An edit must keep the lines above the reported one in
    /// place, as the number in the report counts lines of the edited file. Many limits follow from
    /// the fixtures: a clock of 150 seconds allows arrivals from 0 to 149, the wall centred at 40.5
    /// and 1 thick ends the field at 41, and the level 2 row of level_user gives the stamina limit
    /// of 120. Changing such a fixture value changes the reports here.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        { "a foe that revives -1 times", "master/foes.yaml", "revival_count: 0", "revival_count: -1",
            "foes.yaml(13): error: battle_enemy.revival_count is -1: it takes 0 to 50, as a foe that comes back without end can never stay down" },
        { "a foe that comes at 500 s on a 150 s clock", "stages/field0101.yaml", "spawnValue: 60", "spawnValue: 500",
            "field0101.yaml(3): error: Enemy placement 2 (enemy 5) comes 500 s into the battle (spawnType StageTime), but quest_stage 0x00010101 flies this layout on a clock of 150 s: it takes 0 to 149, or it never comes." },
        { "a foe placed at (5000, 0, 5000)", "stages/field0101.yaml", "[[0, 0, 8]]", "[[5000, 0, 5000]]",
            "field0101.yaml(2): error: Enemy placement 1 stands at (5000, 0, 5000), outside the field of battle map 1, which takes x from -41 to 41 and z from -41 to 41: it is never seen." },
        { "negative damage", "master/foes.yaml", "damage_min: 4", "damage_min: -4",
            "foes.yaml(6): error: battle_enemy.damage_min is -4: it takes 0 to 2147483647, as negative damage heals what it hits." },
        { "no pause between a foe's attacks", "master/foes.yaml", "action_interval: 2.5", "action_interval: 0",
            "foes.yaml(8): error: battle_enemy.action_interval is 0: an enemy without phases that attacks takes more than 0 up to 60 seconds between its attacks." },
        { "a negative pause between a foe's attacks", "master/foes.yaml", "action_interval: 2.5", "action_interval: -1",
            "foes.yaml(8): error: battle_enemy.action_interval is -1: it takes 0 to 60." },
        { "no pause between a phase's attacks", "master/foes.yaml", "interval: [ 2 ]", "interval: [ 0 ]",
            "foes.yaml(18): error: battle_enemy_phase.interval is 0: it takes more than 0 up to 60, as an attack with no pause between its cycles never lets the step move on." },
        { "a negative wind-up", "master/foes.yaml", "search_attack_delay: 1", "search_attack_delay: -1",
            "foes.yaml(18): error: battle_enemy_phase.search_attack_delay is -1: it takes 0 to 60, as a negative wind-up strikes before its warning shows." },
        { "a foe with no speed and no turning", "master/foes.yaml", "move_speed: 6\n    turn_speed: 180", "move_speed: 0\n    turn_speed: 0",
            "foes.yaml(10): error: Enemy 5 has no move_speed and no turn_speed: it attacks, but can neither come at the squad nor turn to it, so it never hits." },
        { "a hundred thousand shots a volley", "master/foes.yaml", "rapid_shot_count: 1", "rapid_shot_count: 100000",
            "foes.yaml(12): error: battle_enemy.rapid_shot_count is 100000: it takes 0 to 50, as more volleys at a time stall the battle." },
        { "foes at level 100,000", "master/stages.yaml", "enemy_level: 10", "enemy_level: 100000",
            "stages.yaml(22): error: quest_stage.enemy_level is 100000: it takes 1 to 100, as the enemies' level table ends at 100, and a foe's hit points and damage grow no more past the level table." },
        { "nan in a start point", "master/stages.yaml", "player_pos: \"0,0,-14,", "player_pos: \"nan,0,-14,",
            "stages.yaml(4): error: Battle stage 0x00000001's player_pos \"nan,0,-14, 6,0,-18, -6,0,-18, 0,0,-22\" holds a number that is not finite" },
        { "a start point off the field", "master/stages.yaml", "player_pos: \"0,0,-14,", "player_pos: \"0,0,-140,",
            "stages.yaml(4): error: Battle stage 0x00000001's player_pos stands at (0, 0, -140), outside the field of battle map 1" },
        { "a stage that costs 500 fuel", "master/stages.yaml", "use_stamina: 5", "use_stamina: 500",
            "stages.yaml(21): error: quest_stage.use_stamina is 500: it takes 0 to 120, as the largest stamina tank, of level_user's max_stamina, holds 120, and a play that costs more than a full tank can never start." },
        { "a stage with no time to fly it", "master/stages.yaml", "limit_time: 150", "limit_time: -150",
            "stages.yaml(19): error: quest_stage.limit_time is -150: it takes 0 to 3600, as a story stage, on which no battle is fought, keeps 0" },
        { "a stage in another world's area", "master/stages.yaml", "area_id: 0x00010100\n", "area_id: 0x00020100\n",
            "stages.yaml(15): error: quest_stage 0x00010101 is of world 0x00010000, but its area_id 0x00020100 is an area of world 0x00020000: the stage would show in neither world's map." },
        { "a mission reward of 2,000,000,000 coins", "master/rewards.yaml", "num: 500", "num: 2000000000",
            "rewards.yaml(21): error: mission_reward.num is 2000000000: it takes 1 to 999999999, as a player holds at most 999999999 of 0x0401000000000000 (its item row holds at most 999999999 (limit_num))" },
        { "a goal of 100 pilots with twelve", "master/rewards.yaml", "num: 10", "num: 100",
            "rewards.yaml(19): error: mission_condition.num is 100: it takes 1 to 12, as the pilots that a player can own number 12, and a goal that no player can reach is never met." },
        { "a login bonus of a kind that does not exist", "master/rewards.yaml", "login_bonus_type: 1", "login_bonus_type: 9",
            "rewards.yaml(25): error: login_bonus.login_bonus_type is 9: it takes one of Normal (1), Limit (2), Total (3), Limit2 (4), Limit3 (5)" },
        { "an element that does not exist", "master/foes.yaml", "attribute_id: Fire", "attribute_id: 9",
            "foes.yaml(3): error: battle_enemy.attribute_id is 9: it takes one of Non (0), Fire (1), Water (2), Tree (3), Light (4), Dark (5)." },
        { "a boss-arrival scene on a stage with no boss", "stages/field0101.yaml", "enemyId: 7", "enemyId: 5",
            "boss.yaml(4): error: Scene boss plays on the boss's arrival (BossStart) on quest_stage 0x00010101, but its layout field0101 brings no enemy of boss_type 2: it would never play." },
        { "a scene 500 s after the boss's warning on a 150 s clock", "talk/scenes/boss.yaml", "condition: BossStart,", "condition: BossStartTime, value: 500,",
            "boss.yaml(4): error: Scene boss plays 500 s into the battle (BossStartTime), but quest_stage 0x00010101 has a clock of 150 s: it takes 0 to 149, or it never plays." },
        { "a drop for foe 99 of three", "server/quests.yaml", "index: 2", "index: 99",
            "quests.yaml(4): error: The drop is for foe 99 of quest_stage 0x00010101, whose layout field0101 places 3: index takes 0 to 2, or the battle throws as it loads." },
        { "a wave that waits on a group that no foe has", "stages/field0101.yaml", "spawnValue: 1", "spawnValue: 4",
            "field0101.yaml(4): error: Enemy placement 3 (enemy 7) never comes: it waits for group 4 to be down (spawnType DeadGroup), and no enemy of this layout is of that group." },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_its_line_with_the_range_it_takes(string slip, string file, string honest, string written, string report)
    {
        // Replace returns the text unchanged when it finds nothing, and the case would then fail
        // as if the build had missed the slip. Checking first tells a stale row in Slips apart
        // from a missing refusal.
        Assert.True(Files[file].Contains(honest, StringComparison.Ordinal), $"{slip}: the fixture has no '{honest}' in {file}");
        // Replace changes every match, so the honest text must occur once in its file. That is why
        // the area slip ends in a newline: area_id: 0x00010100 is also in the quest_area row, but
        // there a comma follows it, so the edit reaches the quest_stage row alone.
        var build = Compile(file, Files[file].Replace(honest, written, StringComparison.Ordinal));

        // Gathered for the failure message, which then shows what the build did report when the
        // wording or the line differs.
        var reports = string.Join("\n", build.Errors.Select(error => error.Report));
        // One matching error is enough, and further errors from the same edit do not fail the
        // case. The match is on a part of the report, so an expected text may begin at the bare
        // file name and stop before the end of the sentence, as the one for revival_count does.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}:\n{reports}");
    }

    /// <summary>The stage that every slip above is one edit of builds without a word about any of them.</summary>
    [Fact]
    public void The_honest_stage_is_taken()
    {
        // With no arguments, no file name equals the null in edited, so the honest text of each
        // file is built.
        var reports = Compile().Errors.Select(error => error.Report).ToList();

        // Takes the fifth value of each row, the report, and drops the file and line before
        // "error: ", so that a refusal is recognised wherever it falls. "foes.yaml(13): error:
        // battle_enemy.revival_count is -1" becomes "error: battle_enemy.revival_count is -1". A
        // report in Slips must therefore contain "error: ", since IndexOf would otherwise give -1
        // and the slice would throw.
        var refusals = Slips.Select(slip => (string)slip[4]).Select(report => report[report.IndexOf("error: ", StringComparison.Ordinal)..]).ToList();
        // Compares the first 60 characters of each refusal, enough to hold the column or the row
        // and the start of the complaint. Math.Min keeps a shorter refusal whole, where a fixed
        // slice of 60 would throw. An error with another wording does not fail the test.
        Assert.DoesNotContain(reports, report => refusals.Any(refusal => report.Contains(refusal[..Math.Min(refusal.Length, 60)], StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both arguments are given together or both left out: text is read just for the file that
    /// edited names, and the null-forgiving mark there relies on this pairing.
    /// </summary>
    private ContentBuild Compile(string? edited = null, string? text = null)
    {
        // Adds the complete set even when one file is edited, because the files refer to each
        // other: the scene and the drop name a stage, the stage names its layout, and the layout
        // names its foes. A path in edited that is not a key of Files would match nothing and
        // leave the build honest.
        foreach (var (file, honest) in Files)
            _content.Add(file, file == edited ? text! : honest);
        // The set includes server/quests.yaml, and the test of a collecting stage in
        // PlaySlipTests, which adds that file too, makes this same call before it compiles.
        return _content.WithTheOtherServerRules().Compile();
    }
}
