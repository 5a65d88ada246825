using Lorvane.Game.Battle;

namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// The Hollow Crown, a boss of two phases, fought where the build plays it: on phase group 201, which has no rows, so that its
/// phases come from its script, and on a layout that holds its guards in group 2. Each trial writes the script, and may write
/// the common script or the Drone's model otherwise than shipped.
/// </summary>
public abstract class BossPhaseTrial : IDisposable
{
    protected const string Crown = "scripts/lua/enemyaiphase/enmaiphase00000201.lua";

    protected static readonly string ShippedCommon = File.ReadAllText(Path.Combine(Lorvane.Data.Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));

    private readonly SampleContent _content = new();

    public void Dispose()
    {
        _content.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The Crown's phases: it shoots, and below half its health calls its guards (group 2), takes cover as <paramref name="cover"/>
    /// says, and rings the field. The cover stands at line 12.
    /// </summary>
    protected static string TwoPhases(string cover) => $$"""
        Phase.turnSpeed = 90

        function checkChangePhase(phase)
          return Phase.byHp({ 0.5 }, phase)
        end

        function enterPhase(phase)
          if phase == 0 then
            Phase.attack(AttackKind.Shot, 9102, 9002, 2.4)
          else
            Phase.spawnGroups({ 2 })
            {{cover}}
            Phase.attack(AttackKind.RingAttack, 9107, 9023, 3.2)
          end
        end

        """;

    /// <summary>
    /// Builds the Crown as <paramref name="script"/> writes it, beside <paramref name="common"/> as the common script (the shipped
    /// one unless given) and the Drone's model as <paramref name="drone"/> writes it (a plain enemy model unless given).
    /// </summary>
    protected ContentBuild Build(string script, string? common = null, string? drone = null)
    {
        _content
            .Add("master/enemies.yaml", "battle_enemy:\n  - { id: 3020, name: Hollow Crown, phase_group: 201, hp_min: 1, hp_max: 1, resouce_name: Drone }\n  - { id: 3021, name: Guard, hp_min: 1, hp_max: 1, resouce_name: Drone }\n")
            .Add("stages/crown_hall.yaml", "enemies:\n  - { id: 1, enemyId: 3020, positions: [[0, 0, 20]], groupId: 1, spawnType: EnterArea }\n  - { id: 2, enemyId: 3021, positions: [[8, 0, 20]], groupId: 2, spawnType: BossSpawn }\n")
            .Add("scripts/" + LuaController.COMMON_SCRIPT_PATH, common ?? ShippedCommon)
            .Add(Crown, script);
        if (drone is null)
            _content.WithEnemyModel("Drone");
        else
            _content.Add("models/drone.yaml", drone);
        return _content.Compile();
    }

    /// <summary>How a report begins that blames <paramref name="place"/>, a file of the content with its line.</summary>
    protected string ReportAt(string place) => $"{Path.Combine(_content.Folder, place)}: error: ";
}
