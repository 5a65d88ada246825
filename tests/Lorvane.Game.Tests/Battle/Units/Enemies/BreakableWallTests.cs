/*
 * Follows a breakable wall from hidden to standing, broken and ended, and checks its barrier's
 * effects and figures. The class is itself the arena: its constructor places the wall and creates
 * it by hand, so that each test decides when to call `spawnRequest`. Most steps set the battle
 * clock and call `Wall.update` directly, without the manager; the end of a broken wall needs
 * `TickSeconds`, because the manager must count the death first.
 */
using Lorvane.Game.Battle;
using GimmickType = Lorvane.Data.DataRecordBattleGimmickType.BattleGimmickType;
using SpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

public sealed class BreakableWallTests : EnemyArena
{
    private const uint WallId = 60;

    public BreakableWallTests()
        : base([new DataRecordBattleGimmick { id = WallId, type_id = (uint)GimmickType.Gimmick_Wall, hp = 50, revival = 0, revival_count = 0 }])
    {
        // The clip lengths set the test's timing: the wall stays dead for the 1 s of `Dead` before
        // it vanishes.
        var dying = new Dictionary<InGameGimmickEnemyResource.AnimationType, float[]>
        {
            [InGameGimmickEnemyResource.AnimationType.Dead] = [1f],
            [InGameGimmickEnemyResource.AnimationType.Damage] = [0.5f],
        };
        Stage.Resource = new InGameGimmickEnemyResource(new Bounds(new Vector3(0, 1, 0), new Vector3(4, 2, 1)), dying);
        Stage.Gimmicks.Add((new StageGimmick([new Vector3(5f, 0f, 5f)], 90f, WallId, 0, SpawnType.GameStart, 0, 0f, 0f), new GameMoveParam([new Vector3(5f, 0f, 5f)], 90f)));
        // Builds the records but no actors. `Create` would also set `_createRequest`, whereas here
        // the wall has to wait in `Init` for a test's `spawnRequest`.
        Begin(createAll: false);
        // Checks which type the manager makes for this row, then drops that actor; the tests use
        // the one built next.
        Assert.IsType<InGameEnemyWall>(Manager.onCreate(new FakeWork(Manager, 0, new InGameEnemyManager.InitializeParameter(0))));
        Wall = new InGameEnemyWall();
        var work = new FakeWork(Manager, 0, new InGameEnemyManager.InitializeParameter(0)) { Replicator = Wall };
        // The wall is told of its creation before the manager is, the same order as in `Create`.
        Wall.onCreated(work);
        Manager.onCreated(work);
    }

    private InGameEnemyWall Wall { get; }

    [Fact]
    public void A_wall_stands_hidden_until_spawned_then_rises_and_stands_where_the_stage_put_it()
    {
        // Without a spawn request an update changes nothing.
        Wall.update();
        Assert.Equal((InGameEnemyWall.State.Init, false), (Wall.CurrentState, Wall.isVisible()));

        Wall.spawnRequest();
        Wall.update();
        Assert.Equal(InGameEnemyWall.State.In, Wall.CurrentState);
        Assert.True(Wall.isVisible());

        Root.InGameTime = Root.InGameTime.addMilliseconds(600);
        Wall.update();
        Assert.Equal(InGameEnemyWall.State.Searching, Wall.CurrentState);
        Assert.Equal(new Vector3(5f, 0f, 5f), Wall.getPosition());
        Assert.True(Wall.isAlive());
        Assert.True(Wall.isProtectAbnormalState());
    }

    [Fact]
    public void A_broken_wall_dies_for_its_dying_clip_vanishes_and_ends_three_seconds_later()
    {
        Wall.spawnRequest();
        Wall.update();
        // 1000 damage far exceeds the row's 50 HP, but the state turns to `Dead` only in the next
        // update.
        Wall.Status!.addStatusDamageNow(default, 1000, false, 0);
        Root.InGameTime = Root.InGameTime.addMilliseconds(100);

        Wall.update();
        Assert.Equal((InGameEnemyWall.State.Dead, InGameObjectState.Dead), (Wall.CurrentState, Wall.getObjectState()));
        Assert.False(Wall.isAlive());

        // 1100 ms outlasts the dying clip of 1 s.
        Root.InGameTime = Root.InGameTime.addMilliseconds(1100);
        Wall.update();
        Assert.Equal(InGameEnemyWall.State.Out, Wall.CurrentState);
        Assert.False(Wall.isVisible());

        // Once the manager has counted the death, nothing holds the wall for a respawn.
        TickSeconds(3.2f);
        Assert.Equal(1, Manager.getDeadCount(0));
        Assert.Equal(InGameEnemyWall.State.End, Wall.CurrentState);
    }

    /// <summary>
    /// The particles are compared in order, so on a break the damage flash comes before the burst.
    /// No durability is set first, as `showBarrierHit` plays its effects without it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { DataRecordParticle.Particle.EnemyBarrierDmg0 })]
    [InlineData(true, new[] { DataRecordParticle.Particle.EnemyBarrierDmg0, DataRecordParticle.Particle.EnemyBarrierBrek0 })]
    public void A_barrier_hit_flashes_at_the_walls_middle_and_a_break_bursts_as_well(bool isBreak, DataRecordParticle.Particle[] played)
    {
        Wall.spawnRequest();
        Wall.update();
        Wall.showBarrierHit(isBreak);

        Assert.Equal(played.Select(particle => (uint)particle), Battle.Particles.Select(shown => shown.Particle));
        Assert.All(Battle.Particles, shown => Assert.Equal(Wall.getCenter(), shown.Position));
    }

    [Fact]
    public void The_barrier_rounds_up_and_reports_itself()
    {
        // 9.2 reads back as 10. This sets the current durability alone: the maximum stays 0 and
        // `hasBarrier` stays false, though `isBarrier` is true.
        Wall.setBarrierDurability(9.2f);

        Assert.Equal((10, true, true), (Wall.getDurability(), Wall.isBarrier(), Wall.isBarrierActive()));
        Assert.Equal((0, false), (Wall.getMaxDurability(), Wall.hasBarrier()));
    }
}
