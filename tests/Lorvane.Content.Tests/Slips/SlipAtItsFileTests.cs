using Lorvane.Game.Battle;

namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// One slip, one message at the slipped file: an emptied file of rows, a cast member's art renamed, a foe's falls no longer
/// counted, a sheet's cues renamed, a pilot's voice sheet renamed and a helper renamed in the common phase script each gave a
/// message at every row, scene line, placement or boss that named what it held, or none, and none at the file that changed.
/// </summary>
public sealed class SlipAtItsFileTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private string At(string file, int line = 1) => $"{Path.Combine(_content.Folder, file)}({line})";

    [Fact]
    public void An_emptied_file_of_rows_is_one_error_at_it()
    {
        var stages = string.Concat(Enumerable.Range(1, 4).Select(stage =>
            $"  - {{ stage_id: 0x0001010{stage}, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, content_id: 3, first_clear_reward_group_id: {stage}, clear_reward_group_id: {stage} }}\n"));
        var build = _content.WithField()
            .Add("master/stages.yaml", "battle_stage_map:\n  - { id: 1, model_id: \"0101\" }\nbattle_stage:\n  - { battle_stage_id: 1, map_id: 1, result_map_id: 1, move_file: field0101 }\nquest_bgm:\n  - { id: 1 }\nquest_world:\n  - { world_id: 0x00010000 }\nquest_area:\n  - { area_id: 0x00010100, world_id: 0x00010000 }\nquest_stage:\n" + stages)
            .Add("master/rewards.yaml", "\n")
            .Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{At("master/rewards.yaml")}: error: rewards.yaml holds no rows, and 8 rows name rows of quest_reward_first_clear, quest_reward_clear that no file of content/master holds, the first at {At("master/stages.yaml", 12)}", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_cast_member_whose_art_names_no_picture_is_one_error_at_the_cast()
    {
        var scene = "scene: {0}\nid: {1}\nlines: TxTalkEventChapter1/chapter1_{2}\nscript:\n  - BattleWindowIn: mira\n  - Wait: BattleWindowIn\n  - BattleWindowText: [mira, \"Hold the line.\"]\n";
        var build = _content
            .Add("talk/cast.yaml", "hidden-name: \"???\"\ncharacters:\n  mira: { id: 1, art: mirra, name-id: 1, name: Mira }\nfaces:\n  Normal: { id: 0, clip: 0 }\n")
            .WithPicture("uiicon/talk_chara_2d_s/sto/sto_talk_chara_2d_s_icon_mira_normal")
            .WithPicture("uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_normal")
            .Add("talk/scenes/one.yaml", string.Format(System.Globalization.CultureInfo.InvariantCulture, scene, "one", "0x1101", 0))
            .Add("talk/scenes/two.yaml", string.Format(System.Globalization.CultureInfo.InvariantCulture, scene, "two", "0x1102", 1))
            .Add("talk/scenes/three.yaml", string.Format(System.Globalization.CultureInfo.InvariantCulture, scene, "three", "0x1103", 2))
            .Compile();

        var error = Assert.Single(build.Errors, error => error.Report.Contains("mirra", StringComparison.Ordinal));
        Assert.StartsWith($"{At("talk/cast.yaml", 3)}: error: mira's art 'mirra' names pictures that the content has none of", error.Report, StringComparison.Ordinal);
        Assert.Contains("the scenes show them 3 times", error.Report, StringComparison.Ordinal);
        Assert.EndsWith("Did you mean 'mira'?", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_foe_whose_falls_no_longer_count_is_one_error_at_its_row()
    {
        var waves = string.Concat(Enumerable.Range(3, 4).Select(id => $"  - {{ id: {id}, enemyId: 6, positions: [[{id}, 0, 8]], spawnType: DeadCount, spawnValue: 2 }}\n"));
        var build = _content
            .Add("master/foes.yaml", "battle_enemy:\n  - { id: 5, name: Drone, hp_min: 1, hp_max: 1, is_dead_count: false, resouce_name: Drone }\n  - { id: 6, name: Lancer, hp_min: 1, hp_max: 1, is_dead_count: true, resouce_name: Drone }\n")
            .WithEnemyModel("Drone")
            .Add("stages/one.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]] }\n  - { id: 2, enemyId: 5, positions: [[2, 0, 8]] }\n" + waves)
            .Add("stages/two.yaml", "enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 8]] }\n  - { id: 2, enemyId: 5, positions: [[2, 0, 8]] }\n" + waves)
            .Compile();

        Assert.Equal(
            [$"{At("master/foes.yaml", 2)}: error: Enemy 5 (Drone) does not count its falls (no is_dead_count), but layouts wait on them: 8 placements that wait for foes down (spawnType DeadCount) never come, the first at {At("stages/one.yaml", 4)}. Give it is_dead_count: true, or have the layouts wait on others."],
            build.Errors.Where(error => error.Report.Contains("never come", StringComparison.Ordinal)).Select(error => error.Report));
    }

    [Fact]
    public void A_sheet_whose_cues_were_renamed_is_one_error_at_the_sheet()
    {
        var cues = string.Concat(Enumerable.Range(1, 3).Select(line => $"VO_STORY_MIRA_00{line}:\n  voices:\n    - {{ wave: Sine, notes: \"C5\" }}\n"));
        var script = string.Concat(Enumerable.Range(1, 3).Select(line => $"  - SoundPlay: VO_EVENT_MIRA_00{line}\n  - TextNoName: \"Line {line}.\"\n"));
        var build = _content
            .Add("talk/cast.yaml", "hidden-name: \"???\"\ncharacters: {}\nfaces:\n  Normal: { id: 0, clip: 0 }\n")
            .Add("talk/scenes/story.yaml", "scene: story\nid: 0x1101\nlines: TxTalkEventChapter1/chapter1_0\nscript:\n  - TextWindowIn\n" + script)
            .Add("sound/VOICE/VO_Event.yaml", cues)
            .Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{At("sound/VOICE/VO_Event.yaml")}: error: The scenes play cues that no sheet has 3 times, VO_EVENT_MIRA_001 (at {At("talk/scenes/story.yaml", 6)}) the first, and the sheet VO_Event has each of them under another name (VO_STORY_MIRA_001 for VO_EVENT_MIRA_001)", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pilots_voice_sheet_under_another_name_is_one_error_at_the_sheet()
    {
        var build = _content.Add("sound/VOICE/VO_Pip.yaml", "VO_SC0001_start:\n  voices:\n    - { wave: Sine, notes: \"C5\" }\nVO_SC0001_skill:\n  voices:\n    - { wave: Sine, notes: \"E5\" }\n").Compile();

        Assert.Equal(
            [$"{At("sound/VOICE/VO_Pip.yaml")}: error: The sheet VO_Pip holds the voice of the pilot of look 1 (VO_SC0001_start and on), which the game loads as VO_Sc0001: under another name its lines play nothing. Name the file VO_Sc0001.yaml."],
            build.Errors.Select(error => error.Report));
    }

    [Theory]
    // Renamed in the common script, so that the boss's call finds nothing: the common script's slip.
    [InlineData("function Phase.attack(", "function Phase.fire(", "common")]
    // Misspelt in the boss's own script, a letter off the helper: the boss's slip, at its line.
    [InlineData("Phase.attack(AttackKind.Shot", "Phase.atack(AttackKind.Shot", "boss")]
    public void A_helper_that_the_common_script_lacks_is_told_where_the_slip_is(string written, string slipped, string blamed)
    {
        var common = File.ReadAllText(Path.Combine(Lorvane.Data.Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));
        var boss = "Phase.turnSpeed = 90\nfunction checkChangePhase(phase)\n  return phase\nend\nfunction enterPhase(phase)\n  Phase.attack(AttackKind.Shot, 9102, 9002, 2.4)\nend\n";
        var build = _content
            .Add("master/enemies.yaml", "battle_enemy:\n  - { id: 3020, name: Hollow Crown, phase_group: 201, hp_min: 1, hp_max: 1, resouce_name: Drone }\n")
            .WithEnemyModel("Drone")
            .Add("stages/hall.yaml", "enemies:\n  - { id: 1, enemyId: 3020, positions: [[0, 0, 20]] }\n")
            .Add("scripts/" + LuaController.COMMON_SCRIPT_PATH, common.Replace(written, slipped, StringComparison.Ordinal))
            .Add("scripts/lua/enemyaiphase/enmaiphase00000201.lua", boss.Replace(written, slipped, StringComparison.Ordinal))
            .Compile();

        var error = Assert.Single(build.Errors);
        if (blamed == "common")
            Assert.StartsWith($"{At("scripts/" + LuaController.COMMON_SCRIPT_PATH)}: error: The phase scripts call Phase.attack, which the common script does not define", error.Report, StringComparison.Ordinal);
        else
            Assert.StartsWith($"{At("scripts/lua/enemyaiphase/enmaiphase00000201.lua", 6)}: error: This phase script fails", error.Report, StringComparison.Ordinal);
    }
}
