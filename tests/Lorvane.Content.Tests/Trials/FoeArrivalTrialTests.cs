namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// A stage cleared by its foes' fall needs every foe that counts to come with time left to fight it, the waves that it waits on
/// included; a foe that does not count may come as late as the clock allows.
/// </summary>
public sealed class FoeArrivalTrialTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A stage on a clock of 180 seconds, cleared when its foes are down.</summary>
    private const string Stages = """
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,-14, 6,0,-18, -6,0,-18, 0,0,-22", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        quest_world:
          - { world_id: 0x00010000 }
        quest_area:
          - { area_id: 0x00010100, world_id: 0x00010000 }
        quest_stage:
          - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, clear_condition_id: Defeat, limit_time: 180, least_clear_time: 20, enemy_level: 10 }

        """;

    /// <summary>A drone that counts for the clear, and a scout that does not.</summary>
    private const string Foes = """
        battle_enemy:
          - { id: 5, hp_min: 1, hp_max: 1, move_speed: 6, turn_speed: 180, action_interval: 2.5, attack_action: [ Shot ], is_clear: true, is_dead_count: true, resouce_name: Drone }
          - { id: 6, hp_min: 1, hp_max: 1, move_speed: 6, turn_speed: 180, action_interval: 2.5, attack_action: [ Shot ], resouce_name: Drone }

        """;

    /// <summary>A drone at the start, one on the clock, one once the second is down, and a late scout.</summary>
    private const string Layout = """
        enemies:
          - { id: 1, enemyId: 5, positions: [[0, 0, 8]], groupId: 1 }
          - { id: 2, enemyId: 5, positions: [[4, 0, 8]], groupId: 2, spawnType: StageTime, spawnValue: 60 }
          - { id: 3, enemyId: 5, positions: [[0, 0, 20]], groupId: 3, spawnType: DeadGroup, spawnValue: 2 }
          - { id: 4, enemyId: 6, positions: [[-4, 0, 8]], groupId: 4, spawnType: StageTime, spawnValue: 179 }

        """;

    private ContentBuild Build(string layout) => _content
        .WithEnemyModel("Drone").Add("text/TxQuest.yaml", "QuestFullName: { 0x00010101: Late Wave }\n")
        .WithWalledField().Add("master/stages.yaml", Stages).Add("master/foes.yaml", Foes).Add("stages/field0101.yaml", layout)
        .Compile();

    [Fact]
    public void Foes_that_count_and_come_with_time_to_fight_them_build_beside_a_late_one_that_does_not_count()
    {
        var build = Build(Layout);

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    [InlineData("spawnValue: 60", "spawnValue: 179", 3, "Enemy placement 2 (enemy 5) counts for the clear of quest_stage 0x00010101, but comes 179 s into the battle at the earliest (StageTime 179), on a clock of 180 s")]
    [InlineData("spawnValue: 60", "spawnValue: 165", 4, "Enemy placement 3 (enemy 5) counts for the clear of quest_stage 0x00010101, but comes 165.5 s into the battle at the earliest (DeadGroup 2)")]
    public void A_foe_that_counts_and_comes_too_late_to_be_fought_is_refused_at_its_placement(string honest, string late, int line, string why)
    {
        var build = Build(Layout.Replace(honest, late, StringComparison.Ordinal));

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, "stages/field0101.yaml")}({line}): error: {why}", StringComparison.Ordinal), error.Report);
    }
}
