/*
 * Places enemies whose phase machines run on database rows into an arena and advances time, so
 * that steps take effect on real InGameEnemy objects. The machine helper loads a group's machine,
 * AddEnemy hands it to a placement, and Begin creates the enemies from the stage. The tests tick
 * past the spawn, cause a change through HP or the phase number, tick again and read barriers,
 * sounds and positions. Rows is shared by the whole class, so changing a value there moves the
 * numbers expected in several tests.
 */
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using FormationAction = Lorvane.Data.DataRecordBattleEnemyFormationAction.BattleEnemyFormationAction;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;
using PhaseSwitch = Lorvane.Data.DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>Enemies driven by their phases: barriers, guards, formations and the attack candidates of each step.</summary>
public sealed class PhasedEnemyTests : IDisposable
{
    private const uint Boss = 10;
    private const uint Guard = 11;
    private const uint Flyer = 12;

    /// <summary>
    /// Attack fields are filled only for attack rows, so the other steps bring no shot of their
    /// own. The order is left at 0, which makes rows of equal phase number one step.
    /// </summary>
    private static DataRecordBattleEnemyPhase phase(uint id, uint group, uint number, PhaseAction action, PhaseSwitch timing = PhaseSwitch.None, int value = 0, int[]? values = null, float durability = 0) =>
        new()
        {
            id = id,
            phase_group = group,
            phase = number,
            action = (uint)action,
            switch_timing = (uint)timing,
            switch_value = value,
            action_value = values ?? [],
            barrier_durability = durability,
            attack_action = action == PhaseAction.Attack ? [(uint)AttackAction.Shot] : [],
            shot_type_id = action == PhaseAction.Attack ? [1u] : [],
            attack_id = action == PhaseAction.Attack ? [1u] : [],
            interval = [1.5f],
            speed = 1,
        };

    /// <summary>
    /// In group 1 the boss attacks until half HP; then the three rows of phase 1 act together,
    /// raising a barrier of half its HP, calling enemy group 4 and hiding the boss until that group
    /// is dead. Group 2 has one formation step for the flyers, described by row 70.
    /// </summary>
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordBattleEnemy { id = Boss, name = "Boss", boss_type = 2, hp_min = 1000, hp_max = 1000, phase_group = 1, turn_speed = 90, search_range = 50 },
        new DataRecordBattleEnemy { id = Guard, name = "Guard", hp_min = 10, hp_max = 10, revival_count = 0 },
        new DataRecordBattleEnemy { id = Flyer, name = "Flyer", hp_min = 10, hp_max = 10, phase_group = 2, move_speed = 3, turn_speed = 90 },
        new DataRecordBattleAttack { id = 1, effect_id = 1 },
        new DataRecordBattleAttackEffect { effect_id = 1, attack_level = 1, power_rate = 1 },
        new DataRecordBattleAttackShotType { id = 1, shot_type_id = 1, order = 0, order_interval = 0.2f },
        phase(1, 1, 0, PhaseAction.Attack, PhaseSwitch.HPPercent, 50),
        phase(2, 1, 1, PhaseAction.Barrier, durability: 0.5f),
        phase(3, 1, 1, PhaseAction.BarrierUntilGroupDead, values: [4]),
        phase(4, 1, 1, PhaseAction.EnemySpawn, values: [4]),
        phase(5, 2, 0, PhaseAction.Formation, values: [70]),
        new DataRecordBattleEnemyFormation { id = 70, action = (uint)FormationAction.Move, time = 2, value1 = 10, value2 = 5, value3 = 2, value4 = 3 },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Loading has to be over before the machine goes to the stage; the check here makes a missing
    /// group fail at once instead of in the middle of a battle.
    /// </summary>
    private static InGameEnemyPhaseMachine machine(uint group)
    {
        var created = new InGameEnemyPhaseMachine();
        created.initialize(group);
        Assert.True(created.isLoadEnd());
        return created;
    }

    [Fact]
    public void HalvedTheBossRaisesItsBarrierAndHidesBehindItsGuardsUntilTheyFall()
    {
        _arena.Stage.AddEnemy(Boss, Vector3.Zero, machine: machine(1));
        _arena.Stage.AddEnemy(Guard, new Vector3(8, 0, 0), group: 4, spawnType: 3);
        _arena.Begin();
        var boss = _arena.Enemy<InGameEnemy>();
        var guard = _arena.Enemy<InGameEnemy>(1);
        _arena.TickSeconds(0.7f);
        Assert.Equal(0, boss.BarrierHp);

        // The loss leaves 400 of 1000 HP, below the 50 percent of phase 0. The barrier of phase 1
        // is then 0.5 × 1000 = 500, and the boss asks for one sync so that other members learn of
        // the change.
        boss.addHp(-600, boss.ReplicatorId, false, -1);
        _arena.Tick(3);
        Assert.Equal(1u, boss._phaseMachine!._phase);
        Assert.Equal(500, boss.BarrierHp);
        Assert.Equal(1, ((FakeWork)boss.Work).SyncRequests);

        _arena.TickSeconds(0.7f);
        Assert.True(guard.isVisible());
        Assert.True(boss.isInvBarrierActive());

        // A loss of 100 is more than the guard's 10 HP. It is the only member of group 4, so its
        // death ends the step's condition and the barrier breaks with its sound and particle.
        guard.addHp(-100, guard.ReplicatorId, false, -1);
        _arena.TickSeconds(0.5f);
        Assert.False(boss.isInvBarrierActive());
        Assert.Contains(InGameEnemy.SE_BARRIER_BREAK, _arena.Battle.Sounds);
        Assert.Contains(_arena.Battle.Particles, p => p.Particle == InGameEnemy.PARTICLE_INV_BARRIER_BREAK);
    }

    [Fact]
    public void AnEntryNamingAGroupThatThePhaseNoLongerHasBuildsNothing()
    {
        _arena.Stage.AddEnemy(Boss, Vector3.Zero, machine: machine(1));
        _arena.Begin();
        _arena.TickSeconds(0.7f);
        var boss = _arena.Enemy<InGameEnemy>();

        // The additional data is taken as the index of an attack group in the current phase. Phase
        // 0 has one, so 0 is found, while 3 and -1 must give null instead of throwing, as an entry
        // may outlive the phase it was made in.
        Assert.Equal(0, boss.volleyGroupOf(new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Shot, _additionalData = 0 }));
        Assert.Null(boss.volleyGroupOf(new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Shot, _additionalData = 3 }));
        Assert.Null(boss.volleyGroupOf(new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Shot, _additionalData = -1 }));
    }

    [Fact]
    public void OnAMemberThatIsNotMasterThePhaseAddsNoBarrierOfItsOwn()
    {
        _arena.Stage.AddEnemy(Boss, Vector3.Zero, machine: machine(1));
        // Creation is held back so that this boss can be made as a replica, which is why it is
        // also spawned by hand.
        _arena.Begin(createAll: false);
        var boss = (InGameEnemy)_arena.Create(0, isMaster: false);
        boss.spawn(boss.Id);
        _arena.TickSeconds(0.7f);

        // Sets the phase as a sync would. The master gets 500 barrier HP from this same step, but
        // a replica must leave that to the master, so its value stays 0.
        boss._phaseMachine!._phase = 1;
        _arena.Tick(3);

        Assert.Equal(0, boss.BarrierHp);
    }

    [Fact]
    public void AFormationMovesItsSlotsToTheirLineInItsTime()
    {
        _arena.Stage.AddEnemy(Flyer, new Vector3(0, 0, 0), machine: machine(2));
        _arena.Stage.AddEnemy(Flyer, new Vector3(2, 0, 0), machine: machine(2));
        _arena.Stage.AddEnemy(Flyer, new Vector3(4, 0, 0), machine: machine(2));
        _arena.Begin();
        // The three flyers take the numbers 0 to 2, and the controller that moves them as a group
        // follows as number 3.
        var controller = Assert.IsType<InGameEnemyMoveController>(_arena.Manager.getEnemy(3));

        _arena.TickSeconds(0.7f);
        // The first ticks cover the spawn, and these outlast the formation's time of 2 seconds, so
        // the slots have arrived.
        _arena.TickSeconds(2.2f);

        // The first slot goes to x = value1 and z = value2, and each further slot stands value4 =
        // 3 along x: 10, 13, 16. The starting distance of 2 between the flyers no longer matters.
        Assert.Equal(new Vector3(10, 0, 5), controller.getPosition(0));
        Assert.Equal(new Vector3(13, 0, 5), controller.getPosition(1));
        Assert.Equal(new Vector3(16, 0, 5), controller.getPosition(2));
        for (var i = 0; i < 3; i++)
            Assert.Equal(controller.getPosition(i).X, _arena.Enemy<InGameEnemy>(i).getPosition().X, 0.01f);
    }
}
