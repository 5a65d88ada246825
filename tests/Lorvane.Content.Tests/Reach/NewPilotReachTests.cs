/*
 * Compiles a small quest campaign and checks what the build reports about stages that a new pilot
 * could never open. The theory takes its cases from Slips, swaps one piece of text in Quests, and
 * expects exactly one such report at a given line; the fact compiles Quests untouched and expects
 * none. The builder reads files from a temporary folder that SampleContent owns, so a test adds
 * its files before it calls Compile. The expected line numbers count the lines of Quests, so a row
 * added or moved there means recounting them in Slips.
 */
namespace Lorvane.Content.Tests.Reach;

/// <summary>
/// A new pilot's way through the quests, walked by the server's own rule from a pilot who has cleared nothing: each slip is one
/// edit of a small campaign that every pilot can fly through, and is refused once, at the opening that stops the way.
/// </summary>
public sealed class NewPilotReachTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no case sees the files of
    /// another, and Dispose deletes the folder when the case ends.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Two worlds of two stages, the first with a story stage; the hidden world's first flight and training flight; and a
    /// challenge that opens on the first world's first stage.
    /// </summary>
    private const string Quests = """
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        quest_world:
          - { world_id: 0x00FF0000, world_label: WorldTutorial }
          - { world_id: 0x00010000, world_label: World01 }
          - { world_id: 0x00020000, world_label: World02, open_world: World01 }
        quest_area:
          - { area_id: 0x00FF0100, world_id: 0x00FF0000 }
          - { area_id: 0x00010100, world_id: 0x00010000, area_label: World01_Area01 }
          - { area_id: 0x00020100, world_id: 0x00020000, area_label: World02_Area01 }
        quest_stage:
          - { stage_id: 0x00FF0101, stage_label: Training_Stage01, area_id: 0x00FF0100, battle_stage_id: 1, bgm_id: 1 }
          - { stage_id: 0x00FF0102, stage_label: Tutorial_Stage01, area_id: 0x00FF0100, battle_stage_id: 1, bgm_id: 1 }
          - { stage_id: 0x00010101, stage_label: World01_Stage01, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1 }
          - { stage_id: 0x00010102, stage_label: World01_Stage02, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, open_stage: World01_Stage01 }
          - { stage_id: 0x00010103, stage_label: World01_Story01, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, content_id: 3, open_stage: World01_Stage01 }
          - { stage_id: 0x00020101, stage_label: World02_Stage01, area_id: 0x00020100, battle_stage_id: 1, bgm_id: 1 }
          - { stage_id: 0x00020102, stage_label: World02_Stage02, area_id: 0x00020100, battle_stage_id: 1, bgm_id: 1, open_stage: World02_Stage01 }
        event_challenge_top:
          - { event_top_id: 0x02010000, event_top_label: Watch, start_date: 1000, end_date: 9000 }
        event_challenge_quest:
          - { event_quest_id: 0x02010100, event_top_id: 0x02010000, start_date: 1000, end_date: 9000 }
        event_challenge_stage:
          - { stage_id: 0x02010101, stage_label: Challenge_Watch01, open_stage: World01_Stage01, area_id: 0x02010100, battle_stage_id: 1, bgm_id: 1 }
          - { stage_id: 0x02010102, stage_label: Challenge_Watch02, area_id: 0x02010100, battle_stage_id: 1, bgm_id: 1, open_stage: Challenge_Watch01 }

        """;

    public static TheoryData<string, string, string, string> Slips => new()
    {
        {
            "the first stage opening on the first flight",
            "stage_label: World01_Stage01, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1 }",
            "stage_label: World01_Stage01, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, open_stage: Tutorial_Stage01 }",
            "quests.yaml(18): error: The campaign stage 0x00010101 opens on the clear of Tutorial_Stage01 (0x00FF0102, of the hidden world"
        },
        {
            "a stage opening on the training flight",
            "bgm_id: 1, open_stage: World02_Stage01 }",
            "bgm_id: 1, open_stage: Training_Stage01 }",
            "quests.yaml(22): error: The campaign stage 0x00020102 opens on the clear of Training_Stage01 (0x00FF0101, of the hidden world"
        },
        {
            "a stage opening on a later world's stage",
            "bgm_id: 1, open_stage: World01_Stage01 }\n  - { stage_id: 0x00010103",
            "bgm_id: 1, open_stage: World02_Stage01 }\n  - { stage_id: 0x00010103",
            "quests.yaml(19): error: The campaign stage 0x00010102 opens on the clear of World02_Stage01 (0x00020101), which lies in the world 0x00020000, not open before this stage is cleared: a new pilot never reaches it, and 3 campaign stages stay closed with it."
        },
        {
            "a story stage that opens only on the last stage's clear",
            "content_id: 3, open_stage: World01_Stage01 }",
            "content_id: 3, open_stage: World02_Stage02 }",
            "quests.yaml(20): error: The campaign stage 0x00010103 opens on the clear of World02_Stage02 (0x00020102), which lies in the world 0x00020000"
        },
        {
            "a stage opening on a challenge's stage",
            "bgm_id: 1, open_stage: World01_Stage01 }\n  - { stage_id: 0x00010103",
            "bgm_id: 1, open_stage: Challenge_Watch01 }\n  - { stage_id: 0x00010103",
            "quests.yaml(19): error: The campaign stage 0x00010102 opens on the clear of Challenge_Watch01 (0x02010101, a challenge's stage), which the campaign cannot wait on"
        },
        {
            "an area opening on a stage of its own",
            "area_label: World02_Area01 }",
            "area_label: World02_Area01, open_area: World02_Stage02 }",
            "quests.yaml(14): error: The area 0x00020100 opens on the clear of World02_Stage02 (0x00020102), which lies in this very area"
        },
        {
            "a world opening on the hidden world",
            "open_world: World01 }",
            "open_world: WorldTutorial }",
            "quests.yaml(10): error: The world 0x00020000 opens once WorldTutorial is cleared, the hidden world"
        },
        {
            "a challenge opening on the first flight",
            "Challenge_Watch01, open_stage: World01_Stage01,",
            "Challenge_Watch01, open_stage: Tutorial_Stage01,",
            "quests.yaml(28): error: The challenge stage 0x02010101 opens on the clear of Tutorial_Stage01 (0x00FF0102, of the hidden world"
        },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_once_at_the_opening_that_stops_the_way(string slip, string written, string slipped, string report)
    {
        // Replace hands back the text unchanged when it finds nothing. Checking first makes a
        // stale row of Slips fail on the text it lacks, and not on a puzzling absence of reports.
        Assert.Contains(written, Quests, StringComparison.Ordinal);
        // Replace changes each match, so the text to find must be long enough to occur once in
        // Quests. WithField supplies the model 0101 and the layout field0101 that the battle stage
        // names.
        var build = _content.WithField().Add("master/quests.yaml", Quests.Replace(written, slipped, StringComparison.Ordinal)).Compile();

        // The phrase picks out the reports of this one check, so that an unrelated error of so
        // small a fixture does not upset the count.
        var reach = build.Errors.Where(error => error.Report.Contains("a new pilot never reaches", StringComparison.Ordinal)).ToList();
        // A report begins with the path of the temporary folder, which differs on each run, so the
        // expected text starts at the file name and is looked for inside the report.
        Assert.True(reach.Count == 1 && reach[0].Report.Contains(report, StringComparison.Ordinal), $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    [Fact]
    public void A_campaign_that_every_pilot_can_fly_through_passes()
    {
        var build = _content.WithField().Add("master/quests.yaml", Quests).Compile();

        // Only this check's reports are ruled out, not errors of other kinds. Their absence would
        // also be the outcome if the check had never run, which is why reports of something the
        // builder could not do are ruled out as well.
        Assert.DoesNotContain(build.Errors, error => error.Report.Contains("a new pilot never reaches", StringComparison.Ordinal));
        Assert.DoesNotContain(build.Errors, error => error.Report.Contains("The builder could not", StringComparison.Ordinal));
    }
}
