/*
 * Checks that an enemy's serialized image carries its state from master to replica. Two enemies of
 * the same row get separate phase machines; only the first is spawned and changed, then it is
 * written to a buffer and read into the second. Values that then match on the replica came through
 * the image.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;
using State = Lorvane.Game.Battle.InGameEnemy.State;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>What an enemy's master sends: a replica that applies the image takes its life, targets, timers, state and phase.</summary>
public sealed class EnemySyncTests : IDisposable
{
    /// <summary>
    /// The enemy's phase group 3 has rows for phases 0 and 1, so the phase 1 set on the master
    /// below is one that exists.
    /// </summary>
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordBattleEnemy { id = 1, name = "Phased", hp_min = 100, hp_max = 100, phase_group = 3, turn_speed = 90, move_speed = 2 },
        new DataRecordBattleEnemyPhase { id = 1, phase_group = 3, phase = 0, action = (uint)PhaseAction.None },
        new DataRecordBattleEnemyPhase { id = 2, phase_group = 3, phase = 1, action = (uint)PhaseAction.None },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void AReplicaAppliesTheMastersImage()
    {
        // Constructed for its effect alone; the instance is not used again.
        _ = new FwMultiplayObjectRegister();
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var machine = new InGameEnemyPhaseMachine();
            machine.initialize(3);
            _arena.Stage.AddEnemy(1, Vector3.Zero, machine: machine);
        }

        _arena.Begin(createAll: false);
        var master = (InGameEnemy)_arena.Create(0);
        var replica = (InGameEnemy)_arena.Create(1, isMaster: false);
        _arena.Tick();
        // Only the master is asked to spawn, so the replica's Searching state has to come from the
        // image.
        master.spawnRequest();
        _arena.TickSeconds(0.7f);
        master.setTargetPos(new Vector3(3, 0, 4), 2);
        master._targetId = new FwMultiplayReplicatorId(90, 2);
        master._phaseMachine!._phase = 1;
        // The replica was created for index 1, so finding index 0 with one death on it later
        // proves that the id was overwritten.
        master.Id = new InGameEnemyId(0, 1);

        using var data = new SerializerData();
        SerializerManager.WriteSerializeData<object>(data, master);
        // Writing leaves the position at the end of the data, and reading has to begin at the
        // start.
        data.ResetPosition();
        SerializerManager.ReadSerializeData<object>(replica, data);

        Assert.Equal(new InGameEnemyId(0, 1), replica.Id);
        Assert.Equal(State.Searching, replica.CurrentState);
        Assert.Equal(0, replica.CurrentStep);
        Assert.Equal(new Vector3(3, 0, 4), replica._targetPos);
        Assert.Equal(master._targetPosTimer, replica._targetPosTimer);
        Assert.Equal(master._targetId, replica._targetId);
        Assert.Equal(1u, replica._phaseMachine!._phase);
        // The seeds are compared before either side draws; one draw each then shows that both go
        // on with the same number.
        Assert.Equal(master._random.Seed, replica._random.Seed);
        Assert.Equal(master._random.next(), replica._random.next());
    }
}
