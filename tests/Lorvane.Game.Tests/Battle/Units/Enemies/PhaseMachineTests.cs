/*
 * Drives a phase machine from database rows and a fake owner, with no enemy or running battle
 * around it. The row helper builds one step, and start loads the rows, attaches the owner and
 * makes the first update, which enters the first step and returns false. Tests then change the
 * owner's HP, the attack flag or a candidate's run count and call update, whose result tells
 * whether the machine entered another step. The machine finds its rows through the arena, so the
 * arena is created first and disposed after the last update.
 */
using Lorvane.Game.Battle;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;
using PhaseSwitch = Lorvane.Data.DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The phase machine over phase rows: when it moves on, jumps, and takes the HP-reserved jumps.</summary>
public sealed class PhaseMachineTests
{
    private const uint Group = 5;

    /// <summary>
    /// Rows with the same phase and order form one step. The defaults describe a step with no
    /// switch condition, no action values and no sound.
    /// </summary>
    private static DataRecordBattleEnemyPhase row(uint id, uint phase, uint order, PhaseAction action, PhaseSwitch timing = PhaseSwitch.None, int value = 0, int[]? values = null, string se = "") =>
        new()
        {
            id = id,
            phase_group = Group,
            phase = phase,
            order = order,
            action = (uint)action,
            switch_timing = (uint)timing,
            switch_value = value,
            action_value = values ?? [],
            se_name = se,
        };

    /// <summary>
    /// The Database check makes sure that the rows were found, as a group without rows would be run
    /// by a script instead.
    /// </summary>
    private static (EnemyArena Arena, InGameEnemyPhaseMachine Machine, FakePhaseOwner Owner) start(params DataRecordBattleEnemyPhase[] rows)
    {
        var arena = new EnemyArena(rows);
        var machine = new InGameEnemyPhaseMachine();
        var owner = new FakePhaseOwner();
        machine.initialize(Group);
        machine.setOwner(owner, null);
        Assert.True(machine.isLoadEnd());
        Assert.Equal(InGameEnemyPhaseMachine.ResourceType.Database, machine.Resource);
        Assert.False(machine.update());
        return (arena, machine, owner);
    }

    [Fact]
    public void AJumpOrderJumpsWhileHpIsHighAndMovesOnOnceItIsHalved()
    {
        // The jump row names phase 2 in its values and holds its jump while HP is above 50
        // percent. Row 3 waits for 0 percent, which keeps phase 2 from moving on by itself.
        var (arena, machine, owner) = start(
            row(1, 0, 0, PhaseAction.JumpToPhase, PhaseSwitch.HPPercent, 50, [2]),
            row(2, 0, 1, PhaseAction.Attack),
            row(3, 2, 0, PhaseAction.Attack, PhaseSwitch.HPPercent, 0));
        using (arena)
        {
            Assert.Equal((0u, 0u), (machine._phase, machine._order));
            owner.HpRatio = 0.8f;
            Assert.True(machine.update());
            Assert.Equal((2u, 0u), (machine._phase, machine._order));

            // The update after resetPhase only enters step (0, 0) again, and it counts as a
            // change, so it returns true. The next one weighs the condition: exactly 0.5 already
            // counts as halved, so the machine goes on to order 1 instead of jumping.
            machine.resetPhase(0, 0);
            Assert.True(machine.update());
            owner.HpRatio = 0.5f;
            Assert.True(machine.update());
            Assert.Equal((0u, 1u), (machine._phase, machine._order));
        }
    }

    [Fact]
    public void AFallToTheLowestReservationTakesItAndDropsBoth()
    {
        // Both reservations lie above the HP of 0.2 set below. Row 1 waits on a long time, so
        // phase 0 is left only by way of a reservation.
        var (arena, machine, owner) = start(
            row(1, 0, 0, PhaseAction.Attack, PhaseSwitch.Time, 1000),
            row(2, 1, 0, PhaseAction.Barrier, PhaseSwitch.ReserveHPPercent, 50),
            row(3, 2, 0, PhaseAction.Barrier, PhaseSwitch.ReserveHPPercent, 25));
        using (arena)
        {
            owner.HpRatio = 0.2f;
            Assert.True(machine.update());
            Assert.Equal(2u, machine._phase);

            // Back in phase 0, an even lower HP moves nothing, because the first fall used up the
            // 50 percent reservation together with the 25 percent one.
            machine.resetPhase(0, 0);
            machine.update();
            owner.HpRatio = 0.1f;
            Assert.False(machine.update());
            Assert.Equal(0u, machine._phase);
            // The barrier need is read from the group's rows and not from the current step, so it
            // is true even in phase 0, which only attacks.
            Assert.True(machine.isUseBarrier());
        }
    }

    [Fact]
    public void WithNowhereToGoTheMachineKeepsItsLastOrder()
    {
        var (arena, machine, owner) = start(row(1, 0, 0, PhaseAction.Attack));
        using (arena)
        {
            // Repeated updates must not enter the only step again: the owner keeps its single
            // entry, and with it the attack that is under way.
            for (var i = 0; i < 5; i++)
                Assert.False(machine.update());
            Assert.Single(owner.Entries);
            Assert.Equal([(uint)PhaseAction.Attack], owner.Entries[0].Actions);
        }
    }

    [Fact]
    public void ARepeatedOrderMovesOnOnceItsCandidateRanOften()
    {
        var (arena, machine, owner) = start(row(1, 0, 0, PhaseAction.Attack, PhaseSwitch.Repeated, 3), row(2, 1, 0, PhaseAction.Attack));
        using (arena)
        {
            // The count is set by hand, as no enemy runs the attack here. Two runs of the three
            // asked for hold the step, and the third releases it to phase 1.
            var candidate = machine.PhaseAttackActions[0];
            candidate._count = 2;
            Assert.False(machine.update());
            candidate._count = 3;
            Assert.True(machine.update());
            Assert.Equal(1u, machine._phase);
        }
    }

    [Fact]
    public void TheMachineHoldsStillDuringAnAttackAndOnMembersThatAreNotMaster()
    {
        var (arena, machine, owner) = start(row(1, 0, 0, PhaseAction.Attack), row(2, 1, 0, PhaseAction.Attack));
        using (arena)
        {
            owner.Attacking = true;
            Assert.False(machine.update());
            owner.Attacking = false;

            // A replica only follows the synced phase.
            machine.setOwner(owner, new FakeWork(new InGameEnemyManager(), 0, null, isMaster: false));
            Assert.False(machine.update());
            // Writing _phase does what a sync from the master would do. The replica notices the
            // difference and enters phase 1, which gives the owner its second entry.
            machine._phase = 1;
            Assert.True(machine.update());
            Assert.Equal(2, owner.Entries.Count);
        }
    }

    [Fact]
    public void ScatterRowsOfAStepPlaceTheirGimmicksWhenThePhaseBegins()
    {
        var (arena, machine, owner) = start(
            row(1, 0, 0, PhaseAction.GimmickRandomFieldSpawn, values: [30, 4, 12]),
            row(2, 0, 0, PhaseAction.GimmickRandomFieldSpawn, values: [31, 2, 6]));
        // The expected list holds both rows in order and then both again, all from the one update
        // in start. Each tuple is a row's action values, with the gimmick's id first.
        using (arena)
            Assert.Equal([(30u, 4, 12), (31u, 2, 6), (30u, 4, 12), (31u, 2, 6)], owner.Gimmicks);
    }

    [Fact]
    public void AnOrderWithoutActionsStillHasOneEmptyCandidate()
    {
        var (arena, machine, owner) = start(row(1, 0, 0, PhaseAction.None, PhaseSwitch.HPPercent, 10), row(2, 0, 2, PhaseAction.Attack));
        using (arena)
        {
            // Order 1 lies in the gap between the rows for orders 0 and 2. Entering it still
            // yields a candidate with the None action, so code that reads the candidates does not
            // meet an empty list.
            machine.resetPhase(0, 1);
            Assert.True(machine.update());
            Assert.Equal((uint)PhaseAction.None, Assert.Single(machine.PhaseAttackActions)._actionId);
        }
    }

    /// <summary>
    /// The number is the four digits after VO_SC with leading zeros dropped, so 0012 gives 12.
    /// Letters in their place, or only three digits, name no character, and loading still ends
    /// normally.
    /// </summary>
    [Theory]
    [InlineData("VO_SC0012_attack", new uint[] { 12 })]
    [InlineData("VO_SCabcd_attack", new uint[0])]
    [InlineData("VO_SC001", new uint[0])]
    public void ASoundNameNamesTheCharacterWhoseVoicesLoad(string se, uint[] characters)
    {
        var loader = new RecordingLoader();
        // The loader is static, so it must be set before start makes the machine load, and cleared
        // in the finally block even when an assertion fails.
        InGameEnemyPhaseMachine.ResourceLoader = loader;
        try
        {
            var (arena, _, _) = start(row(1, 0, 0, PhaseAction.Attack, se: se));
            arena.Dispose();
            Assert.Equal(characters, loader.Voices);
        }
        finally
        {
            InGameEnemyPhaseMachine.ResourceLoader = null;
        }
    }

    /// <summary>
    /// Reports each load as finished at once, so that isLoadEnd holds in start without waiting, and
    /// records only the voices asked for.
    /// </summary>
    private sealed class RecordingLoader : IInGamePhaseResourceLoader
    {
        public List<uint> Voices { get; } = [];

        public bool hasGimmickRequest(uint gimmickId) => false;

        public void loadGimmick(uint gimmickId)
        {
        }

        public bool isLoadEndGimmick(uint gimmickId) => true;

        public void loadScrambleLaser()
        {
        }

        public bool isLoadEndScrambleLaser() => true;

        public void loadResourceVoice(uint characterResId) => Voices.Add(characterResId);

        public bool isLoadEndVoice(uint characterResId) => true;
    }
}
