namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// A boss fights as its script and its model are written: the values that its phases give are held to what a phase row may hold,
/// the common script numbers its kinds as the battle does, and its model lies where the battle loads it and has a body to hit.
/// Each slip is refused at the line that made it, beside the boss as written.
/// </summary>
public sealed class PhaseValueTrialTests : BossPhaseTrial
{
    /// <summary>Below half its health the Crown shields itself.</summary>
    private static readonly string Phases = TwoPhases("Phase.barrier(0.2)");

    /// <summary>The Drone's model, its body marked, in its own pack; its wait clip shares the pack as the shipped clips do.</summary>
    private const string Drone = """
        Pf_Drone: { path: model/gimmick/drone_abpack, children: [ { id: Body, shape: { box: [1, 1, 1], color: "#FF5470", body: true } } ] }
        Anim_EnemyDroneWait00: { path: model/gimmick/drone_abpack, type: AnimationClip, length: 1 }
        Sto_Icon_L_Drone: { type: SpriteLoadAsset, path: UIIcon/Enemy_L/Sto/Sto_Icon_L_Drone, m_sprite: { type: Sprite, texture: { model: Pf_Drone, card: enemy } } }
        Sto_Icon_Drone: { type: SpriteLoadAsset, path: UIIcon/Enemy/Sto/Sto_Icon_Drone, m_sprite: { type: Sprite, texture: { model: Pf_Drone, icon: enemy } } }
        """;

    [Fact]
    public void A_boss_as_written_builds()
    {
        var build = Build(Phases, ShippedCommon, Drone);

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    /// <summary>Each slip: the file slipped in, what is written there and what instead, the file and line blamed, and the words.</summary>
    public static TheoryData<string, string, string, string, string, string> Slips => new()
    {
        { "HP marks in per cent", Crown, "{ 0.5 }", "{ 50 }", $"{Crown}(4)", "Phase 0 gives way to phase 1 at 99 % of the boss's health, as it takes its first hit: an HP mark is a share of health from 0 to 1" },
        { "a phase not returned", Crown, "  return Phase.byHp", "  Phase.byHp", $"{Crown}(4)", "checkChangePhase gives no phase in phase 0, so the boss stays in it for good" },
        { "a barrier of a billion", Crown, "Phase.barrier(0.2)", "Phase.barrier(1e9)", $"{Crown}(12)", "Phase 1 gives barrier_durability 1000000000, as a phase row would, and it takes 0 to 100" },
        { "an attack kind renumbered in the common script", "common", "Shot = 1,", "Shot = 2,", "scripts/lua/common/enmaiphasesystem.lua(10)", "AttackKind.Shot is 2 here, but the battle numbers Shot 1: every boss that names it would do RapidShot instead." },
        { "a model with no body", "drone", ", body: true", "", "models/drone.yaml(1)", "Pf_Drone marks no part that it shows as its body (body: true on a shape)" },
        { "a pack path of another model", "drone", "Pf_Drone: { path: model/gimmick/drone_abpack", "Pf_Drone: { path: model/gimmick/crown_abpack", "master/enemies.yaml(2)", "Enemy 3020's model is loaded as Pf_Drone from model/gimmick/drone_abpack, but Pf_Drone is packed at model/gimmick/crown_abpack" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_boss_that_fights_otherwise_than_written_is_refused_at_its_line(string slip, string file, string written, string slipped, string at, string why)
    {
        string edit(string text, string name) => file == name ? text.Replace(written, slipped, StringComparison.Ordinal) : text;
        var build = Build(edit(Phases, Crown), edit(ShippedCommon, "common"), edit(Drone, "drone"));

        var report = ReportAt(at);
        Assert.True(build.Errors.Any(error => error.Report.StartsWith(report, StringComparison.Ordinal) && error.Report.Contains(why, StringComparison.Ordinal)),
            $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }
}
