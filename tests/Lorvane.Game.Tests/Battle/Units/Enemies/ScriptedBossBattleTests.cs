/*
 * Lets two bosses fight side by side for several seconds, one with a working script and one whose
 * phase check fails, and compares how they end up. Both are given the same enterPhase code and
 * differ only in checkChangePhase, so a difference in phase or barrier comes from the check. The
 * script source is set first, since each machine loads its script when it is created for the
 * stage; then the ship is placed, the battle begins and both bosses lose the same HP. Dispose puts
 * the asset-backed source back and releases the shared Lua state.
 */
using Lorvane.Game.Battle;
using MoveAction = Lorvane.Data.DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>
/// Bosses on phase scripts in a running fight, over the game's own common script: one script that works, and scripts that
/// loop, throw or reach for files, which are stopped while their boss goes on fighting in the phase it has and can be brought down.
/// </summary>
[Collection(nameof(LuaPhaseScriptTests))]
public sealed class ScriptedBossBattleTests : IDisposable
{
    private const uint Sound = 30;
    private const uint Broken = 31;

    /// <summary>
    /// Phase 0 only shoots; a later phase raises a barrier of half the HP and shoots at a shorter
    /// interval. Phase and AttackKind come from the common script, so this text does not run
    /// without it.
    /// </summary>
    private const string Phases = """
        function enterPhase(phase)
          if phase == 0 then Phase.attack(AttackKind.Shot, 1, 1, 1.5) else Phase.barrier(0.5) Phase.attack(AttackKind.Shot, 1, 1, 0.8) end
        end
        """;

    /// <summary>
    /// The list holds the HP limits between phases: with one limit at 0.5, a boss at 0.4 belongs in
    /// phase 1.
    /// </summary>
    private const string Halves = "function checkChangePhase(phase) return Phase.byHp({ 0.5 }, phase) end";

    /// <summary>
    /// The id doubles as the phase group, so a boss's script is found under the same number as its
    /// record. The boss stands still and turns quickly, which leaves its shooting to depend on its
    /// phase and not on its path.
    /// </summary>
    private static IMasterRecord Boss(uint id) => new DataRecordBattleEnemy
    {
        id = id,
        name = "Boss",
        resouce_name = "EnemyCrown",
        boss_type = 2,
        hp_min = 1000,
        hp_max = 1000,
        phase_group = id,
        move_action = (uint)MoveAction.Stop,
        turn_speed = 360,
        search_range = 40,
        detected_time = 10,
        shot_damage = 1,
        attack_wait_time = 0.3f,
    };

    private static readonly IMasterRecord[] Rows =
    [
        Boss(Sound), Boss(Broken),
        new DataRecordBattleAttack { id = 1, effect_id = 1 },
        new DataRecordBattleAttackEffect { effect_id = 1, attack_level = 1, power_rate = 1 },
        new DataRecordBattleAttackShotType { id = 1, shot_type_id = 1, order = 0, order_interval = 0.2f },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose()
    {
        LuaController.ScriptSource = new LuaScriptAssets();
        LuaController.releaseSharedState();
        _arena.Dispose();
    }

    /// <summary>
    /// Each check fails in its own way, by looping, by throwing or by reaching for a file, and is
    /// paired with the fragment that its log entry must contain.
    /// </summary>
    public static TheoryData<string, string> BrokenChecks => new()
    {
        { "function checkChangePhase(phase) while true do end end", "instruction budget" },
        { "function checkChangePhase(phase) error('lost its crown') end", "lost its crown" },
        { "function checkChangePhase(phase) return io.open('save.json'):read('a') end", "io" },
    };

    [Theory]
    [MemberData(nameof(BrokenChecks))]
    public void A_broken_script_is_stopped_and_logged_and_its_boss_fights_on_in_its_phase_beside_one_whose_script_works(string check, string reason)
    {
        // The common script is read from the content sources on disk, so a change to
        // Phase.barrier, Phase.attack or Phase.byHp there is tested here as well.
        var common = File.ReadAllText(Path.Combine(Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));
        LuaController.ScriptSource = new LuaScriptTexts(new Dictionary<string, string>
        {
            [LuaController.COMMON_SCRIPT_PATH] = common,
            [LuaController.getPhaseScriptPath(Sound)] = Phases + "\n" + Halves,
            [LuaController.getPhaseScriptPath(Broken)] = Phases + "\n" + check,
        });
        _arena.Stage.AddEnemy(Sound, new Vector3(-1.5f, 0, 0), machine: machine(Sound));
        _arena.Stage.AddEnemy(Broken, new Vector3(1.5f, 0, 0), machine: machine(Broken));
        // Both face the ship from the start.
        var ship = new FakeTarget(1, new Vector3(0, 0, 20));
        _arena.Battle.Ships.Add(ship);
        // The ship needs a collider as well as its place in the list of ships. Both carry the same
        // replicator id, which ties the collider to the ship.
        _arena.Physics.createSphereCollider("Ship", InGameColliderType.StrikeShip, ship.Position + new Vector3(0, 1, 0), 1, ship.ReplicatorId);
        _arena.Begin();
        var sound = _arena.Enemy<InGameEnemy>(0);
        var broken = _arena.Enemy<InGameEnemy>(1);

        // Both fall to 400 of 1000 HP, below the working script's limit. The eight seconds give
        // each boss time to change phase, if it can, and to shoot.
        sound.addHp(-600, sound.ReplicatorId, false, -1);
        broken.addHp(-600, broken.ReplicatorId, false, -1);
        _arena.TickSeconds(8f);

        Assert.Equal(1u, sound._phaseMachine!._phase);
        Assert.Equal(500, sound.BarrierHp);
        Assert.Equal(0u, broken._phaseMachine!._phase);
        // One entry for the whole stretch means that the failed check is not run and logged again
        // on each tick, and that the working script logged no stop.
        var stopped = Assert.Single(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal));
        Assert.Contains(reason, stopped.ToString(), StringComparison.Ordinal);
        Assert.Contains(_arena.Battle.Entries, shot => shot.Owner == broken && shot.AttackType == InGameAttackType.Enemy_Shot);
        Assert.Contains(_arena.Battle.Entries, shot => shot.Owner == sound && shot.AttackType == InGameAttackType.Enemy_Shot);

        // The broken boss did not reach phase 1 and so has no barrier: the loss of 400 takes all
        // of its remaining HP, and it dies while the other boss lives on.
        broken.addHp(-400, broken.ReplicatorId, false, -1);
        _arena.TickSeconds(1f);
        Assert.Equal(InGameEnemy.State.Dead, broken.CurrentState);
        Assert.Equal(1, _arena.Manager.getDeadCount(1));
        Assert.NotEqual(InGameEnemy.State.Dead, sound.CurrentState);
    }

    private static InGameEnemyPhaseMachine machine(uint group)
    {
        var created = new InGameEnemyPhaseMachine();
        created.initialize(group);
        Assert.True(created.isLoadEnd());
        return created;
    }
}
