using Lorvane.Game.Battle;

namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// Every boss's phase script is played through the battle's script host as the build ends, each phase entered once: one that
/// fails or loops, attacks by a kind that the battle has not, or calls on a group that its stage lacks is refused at its line.
/// </summary>
public sealed class PhaseScriptTrialTests : IDisposable
{
    private const string Crown = "scripts/lua/enemyaiphase/enmaiphase00000201.lua";

    private static readonly string ShippedCommon = File.ReadAllText(Path.Combine(Lorvane.Data.Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));

    /// <summary>A boss of two phases: it shoots, and below half its health calls its guards (group 2) and hides behind them.</summary>
    private const string Phases = """
        Phase.turnSpeed = 90

        function checkChangePhase(phase)
          return Phase.byHp({ 0.5 }, phase)
        end

        function enterPhase(phase)
          if phase == 0 then
            Phase.attack(AttackKind.Shot, 9102, 9002, 2.4)
          else
            Phase.spawnGroups({ 2 })
            Phase.guardUntilCleared({ 2 })
            Phase.attack(AttackKind.RingAttack, 9107, 9023, 3.2)
          end
        end

        """;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>The Crown on phase group 201, which has no rows, placed on a layout with its guards in group 2.</summary>
    private ContentBuild Build(string script) => _content
        .Add("master/enemies.yaml", "battle_enemy:\n  - { id: 3020, name: Hollow Crown, phase_group: 201, hp_min: 1, hp_max: 1, resouce_name: Drone }\n  - { id: 3021, name: Guard, hp_min: 1, hp_max: 1, resouce_name: Drone }\n")
        .WithEnemyModel("Drone")
        .Add("stages/crown_hall.yaml", "enemies:\n  - { id: 1, enemyId: 3020, positions: [[0, 0, 20]], groupId: 1, spawnType: EnterArea }\n  - { id: 2, enemyId: 3021, positions: [[8, 0, 20]], groupId: 2, spawnType: BossSpawn }\n")
        .Add("scripts/" + LuaController.COMMON_SCRIPT_PATH, ShippedCommon)
        .Add(Crown, script)
        .Compile();

    [Fact]
    public void A_script_whose_every_phase_plays_builds()
    {
        Assert.Empty(Build(Phases).Errors);
    }

    /// <summary>Each slip with the line that is blamed and the words that say what broke.</summary>
    public static TheoryData<string, string, string, int, string> Slips => new()
    {
        { "a loop as it loads", "Phase.turnSpeed = 90", "Phase.turnSpeed = 90\nwhile true do end", 2, "fails as it loads (ran past its instruction budget)" },
        { "a failure as it loads", "Phase.turnSpeed = 90", "Phase.turnSpeed = 90\nerror('unfinished')", 2, "fails as it loads (unfinished)" },
        { "os.exit as it loads", "Phase.turnSpeed = 90", "Phase.turnSpeed = 90\nos.exit(1)", 2, "fails as it loads (attempt to index a nil value (global 'os'))" },
        { "a loop as the phases are weighed", "  return Phase.byHp({ 0.5 }, phase)", "  while true do end", 4, "fails in checkChangePhase in phase 0 (ran past its instruction budget)" },
        { "os.exit as the second phase begins", "    Phase.spawnGroups({ 2 })", "    os.exit(1)", 11, "fails as phase 1 begins (attempt to index a nil value (global 'os'))" },
        { "a misspelt kind, which the helpers stop", "AttackKind.RingAttack", "AttackKind.RingAtack", 13, "fails as phase 1 begins (Phase.attack needs an attack kind of AttackKind)" },
        { "a kind by a number that is no attack", "AttackKind.Shot", "42", 9, "Phase 0 attacks by kind 42, which is no attack of the battle" },
        { "guards of a group that the stage lacks", "Phase.spawnGroups({ 2 })", "Phase.spawnGroups({ 7 })", 11, "Phase 1 calls on group 7 (EnemySpawn), but layout crown_hall, where this boss fights, places no enemy of group 7" },
        { "a wait on a group that the stage lacks", "Phase.guardUntilCleared({ 2 })", "Phase.guardUntilCleared({ 2, 5 })", 12, "Phase 1 calls on group 5 (BarrierUntilGroupDead)" },
        { "a question after a group that the stage lacks", "  return Phase.byHp({ 0.5 }, phase)", "  if isDeadEnemies(__self, 6) then return 1 end\n  return phase", 4, "Phase 0 calls on group 6 (isDeadEnemies)" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_script_that_breaks_in_play_is_refused_at_the_line_that_breaks(string slip, string written, string slipped, int line, string why)
    {
        var build = Build(Phases.Replace(written, slipped, StringComparison.Ordinal));

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, Crown)}({line}): error: ", StringComparison.Ordinal), $"{slip}: {error.Report}");
        Assert.Contains(why, error.Report, StringComparison.Ordinal);
    }
}
