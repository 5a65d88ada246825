/*
 * Compiles one slip at a time into otherwise sound content and checks that some error holds the
 * expected words, with the line and the suggested spelling. The slips are misspelt keys and
 * columns, an object id of no known kind, and hexadecimal ids written without their 0x.
 */
namespace Lorvane.Content.Tests.Sources;

/// <summary>An error says what the author wrote and what was likely meant, in the author's own words rather than the builder's.</summary>
public sealed class ErrorWordsTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Enemy 1001 exists in each case, so the stage cases fail by their misspelt key and not by the
    /// enemy they name.
    /// </summary>
    private const string Enemy = "battle_enemy:\n  - { id: 1001, name: Drone, hp_min: 1, hp_max: 1 }\n";

    private const string Stage = """
        battle_stage_map:
          - { id: 1 }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, result_map_id: 1 }
        quest_bgm:
          - { id: 1 }
        quest_world:
          - { world_id: 0x00010000 }
        quest_area:
          - { area_id: 0x00010100, world_id: 0x00010000 }
        quest_stage:
          - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1 }

        """;

    /// <summary>
    /// Digits without 0x are read as decimal: 00010101 becomes 10101, which is 0x00002775 in
    /// hexadecimal, the stage that the mission case reports. The suggestion takes the same digits
    /// as hexadecimal, 0x10101, which is an id that the content does hold. In the same way world_id
    /// 10000 leads to 0x10000, the world declared two lines above it. In the last case the slip is
    /// in the stage's own id, so it shows as a missing text: the only name given is for 0x00010101.
    /// </summary>
    [Theory]
    [InlineData("stages/stage0101.yaml", "enemies:\n  - { id: 1, enemyID: 1001, positions: [[0, 0, 8]] }\n",
        "stage0101.yaml(2): error: 'enemyId' is missing, and the key 'enemyID' here is unknown: did you mean 'enemyId'?")]
    [InlineData("stages/stage0101.yaml", "enemies:\n  - { id: 1, enemyId: 1001, positions: [[0, 0, 8]], initangle: 90 }\n",
        "stage0101.yaml(2): error: Unknown key 'initangle'. Did you mean 'initAngle'?")]
    [InlineData("master/slips.yaml", "battle_enemy:\n  - { id: 7, nmae: Spiker }\n", "slips.yaml(2): error: battle_enemy has no column 'nmae'. Did you mean 'name'?")]
    [InlineData("master/slips.yaml", "mission_reward:\n  - { mission_reward_id: 1, object_id: 0x0701000000000000, num: 5 }\n",
        "slips.yaml(2): error: mission_reward.object_id: 0x0701000000000000 is no object id: its top byte, 07, is no kind of thing that a player owns (01 pilot, 02 ship")]
    [InlineData("master/slips.yaml", Stage + "mission_condition:\n  - { mission_condition_id: 1, update_type: Quests, target_ids: [00010101], num: 1 }\n",
        "slips.yaml(14): error: Mission condition 1 counts clears of stage 0x00002775, which is no stage: the goal could never be reached. Written without 0x, 10101 reads as a decimal number: did you mean 0x10101?")]
    [InlineData("master/slips.yaml", "quest_world:\n  - { world_id: 0x00010000 }\nquest_area:\n  - { area_id: 0x00010200, world_id: 10000 }\n",
        "slips.yaml(4): error: quest_area.world_id names 10000, which is no world_id of quest_world. Written without 0x, 10000 reads as a decimal number: did you mean 0x10000?")]
    [InlineData("master/slips.yaml", "battle_stage_map:\n  - { id: 1 }\nbattle_stage:\n  - { battle_stage_id: 1, map_id: 1, result_map_id: 1 }\nquest_bgm:\n  - { id: 1 }\n"
        + "quest_world:\n  - { world_id: 0x00010000 }\nquest_area:\n  - { area_id: 0x00010100, world_id: 0x00010000 }\n"
        + "quest_stage:\n  - { stage_id: 00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1 }\n",
        "slips.yaml(12): error: The row needs its text TxQuest.QuestFullName for id 10101: add it to text/TxQuest.yaml. Written without 0x, 10101 reads as a decimal number: did you mean 0x10101?")]
    public void Name_the_slip_as_it_was_written(string file, string text, string report)
    {
        // The quest text is keyed by the right hexadecimal id, which is what lets the last case
        // suggest it.
        var build = _content.Add("master/enemies.yaml", Enemy).Add("text/TxQuest.yaml", "QuestFullName: { 0x00010101: First Flight }\n").Add(file, text).Compile();

        // Other errors may follow from the same slip, so one match is enough; on failure every
        // report is listed.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), string.Join("\n", build.Errors.Select(error => error.Report)));
    }
}
