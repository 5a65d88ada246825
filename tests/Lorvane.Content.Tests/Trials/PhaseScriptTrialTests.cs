namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// Every boss's phase script is played through the battle's script host as the build ends, each phase entered once: one that
/// fails or loops, attacks by a kind that the battle has not, or calls on a group that its stage lacks is refused at its line.
/// </summary>
public sealed class PhaseScriptTrialTests : BossPhaseTrial
{
    /// <summary>Below half its health the Crown hides behind its guards until they are down.</summary>
    private static readonly string Phases = TwoPhases("Phase.guardUntilCleared({ 2 })");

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
        Assert.True(error.Report.StartsWith(ReportAt($"{Crown}({line})"), StringComparison.Ordinal), $"{slip}: {error.Report}");
        Assert.Contains(why, error.Report, StringComparison.Ordinal);
    }
}
