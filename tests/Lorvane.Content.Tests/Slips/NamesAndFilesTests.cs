namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Names that must be one thing's, load paths that must be asked for as written, and files that must be named as the build reads
/// them: each slip is refused at its own file and line, rather than showing only as what it leaves missing.
/// </summary>
public sealed class NamesAndFilesTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>One world of one area, whose stages a case writes from line 11 on.</summary>
    private const string Stages = """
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

        """;

    /// <summary>An attack, in a file that a case names, and a foe in another file that fires it.</summary>
    private static string[] Attack(string file) =>
    [
        "master/" + file, "battle_attack:\n  - { id: 12 }\n",
        "master/enemies.yaml", "battle_enemy:\n  - { id: 3, name: Drone, hp_min: 1, hp_max: 1, shot_attack_id: 12 }\n",
    ];

    private const string ReadAsYaml = "Nothing in the build reads a file such as this, so the game would never have it: the content is .lua, .otf, .svg, .txt and .yaml files. Did you mean '.yaml'? Named \"attacks.yaml\", it would be read where it stands.";

    public static TheoryData<string, string[], string, bool> Cases => new()
    {
        {
            "two stages under one label",
            ["master/stages.yaml", Stages + """
                quest_stage:
                  - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, stage_label: Dock }
                  - { stage_id: 0x00010102, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, stage_label: Dock }
                  - { stage_id: 0x00010103, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, open_stage: Dock }
                """, "text/TxQuest.yaml", "QuestFullName: { 0x00010101: One, 0x00010102: Two, 0x00010103: Three }\n"],
            "stages.yaml(13): error: The stage 0x00010102 is labelled 'Dock', as the stage 0x00010101 is at",
            false
        },
        {
            "two worlds under one label",
            ["master/worlds.yaml", "quest_world:\n  - { world_id: 0x00010000, world_label: Belt }\n  - { world_id: 0x00020000, world_label: Belt }\n"],
            "worlds.yaml(3): error: The world 0x00020000 is labelled 'Belt', as the world 0x00010000 is at",
            false
        },
        {
            "a load path that climbs out of its folder",
            ["ui/box.yaml", "Pf_Box: { path: ui/box/../../../secret/box, children: [ { id: tick } ] }\n"],
            "box.yaml(1): error: The load path \"ui/box/../../../secret/box\" climbs out of 'ui/box' with '..'",
            false
        },
        {
            "a file's load path that climbs out of the top",
            ["ui/box.yaml", "path: ../${asset}\nPf_Box: { children: [ { id: tick } ] }\n"],
            "box.yaml(1): error: The load path \"../Pf_Box\" climbs out of the top of the load paths with '..'",
            false
        },
        { "a master file saved as .yml", Attack("attacks.yml"), "attacks.yml(1): error: " + ReadAsYaml, true },
        { "a master file saved as .YAML", Attack("attacks.YAML"), "attacks.YAML(1): error: " + ReadAsYaml, true },
        { "a master file with a space after its name", Attack("attacks.yaml "), "attacks.yaml (1): error: " + ReadAsYaml, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Is_refused_at_its_line(string slip, string[] files, string report, bool isAlone)
    {
        var build = _content.WithField().AddAll(files).Compile();

        var reports = string.Join("\n", build.Errors.Select(error => error.Report));
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}: {reports}");
        // A misnamed file leaves the foe's attack missing: that follows from it, and is not reported.
        if (isAlone)
            Assert.True(build.Errors.Count == 1, $"{slip}: {reports}");
    }
}
