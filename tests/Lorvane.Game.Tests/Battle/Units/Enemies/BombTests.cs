/*
 * Drives one mine through the enemy manager and the physics world, and checks its states, the
 * attack entry it files and the commands built from that entry. Each test places the mine with
 * `begin`, may add ships with `shipAt`, then steps the arena's clock, since the mine's states
 * advance as the arena ticks. The fake battle records entries, sounds and particles for the
 * asserts. The blast is reached either by waiting out the countdown or by taking the mine's single
 * hit point.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Tests.Battle.Session;
using State = Lorvane.Game.Battle.InGameEnemyBomb.State;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The stage's mine: it watches, counts down once it has seen a ship, blows up on whoever is near, and may come back.</summary>
public sealed class BombTests : IDisposable
{
    /// <summary>
    /// The ships' distances are chosen against these ranges: 5 and 6 lie within the blast's 8,
    /// while 20 lies beyond even the search range of 12. With `hp = 1` a single point of damage
    /// sets the mine off.
    /// </summary>
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordBattleGimmick { id = 5, name = "Mine", type_id = 1, hp = 1, damage = 300, search_range = 12, attack_range = 8, revival_count = 0 },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose() => _arena.Dispose();

    private InGameEnemyBomb begin()
    {
        _arena.Stage.Gimmicks.Add((new StageGimmick([Vector3.Zero], 0, 5, -1, DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType.GameStart, 0, 0, 0), new GameMoveParam([Vector3.Zero], 0)));
        _arena.Begin();
        return _arena.Enemy<InGameEnemyBomb>();
    }

    /// <summary>
    /// The ship goes into the battle's list and the physics world under one `ReplicatorId`, which
    /// ties the collider to its target. The sphere of radius 1 is raised by 1, so it rests on the
    /// ship's position.
    /// </summary>
    private FakeTarget shipAt(Vector3 position, int id = 1)
    {
        var ship = new FakeTarget(id, position);
        _arena.Battle.Ships.Add(ship);
        _arena.Physics.createSphereCollider("Ship", InGameColliderType.StrikeShip, position + new Vector3(0, 1, 0), 1, ship.ReplicatorId);
        return ship;
    }

    [Fact]
    public void SevenSecondsAfterItSeesAShipTheMineBlowsUpOnEveryoneInRangeAndEnds()
    {
        var bomb = begin();
        var ship = shipAt(new Vector3(0, 0, 5));
        _arena.TickSeconds(0.6f);
        Assert.Equal(State.Detected, bomb.CurrentState);
        Assert.True(bomb.isVisible());

        // By now 0.6 + 6.8 = 7.4 s have passed and nothing may have fired. A countdown of seven
        // seconds from the spawn, not from the sighting, would already fail here.
        _arena.TickSeconds(6.8f);
        Assert.Empty(_arena.Battle.Entries);

        _arena.TickSeconds(0.3f);
        var blast = Assert.Single(_arena.Battle.Entries);
        Assert.Equal(InGameAttackType.Enemy_Shot, blast.AttackType);
        Assert.Equal([ship.ReplicatorId], blast.Targets!);
        Assert.Contains(InGameEnemyBomb.SE_EXPLOSION, _arena.Battle.Sounds);

        _arena.TickSeconds(0.6f);
        Assert.Equal(State.Out, bomb.CurrentState);
        Assert.Equal(1, _arena.Manager.getDeadCount(0));
        _arena.TickSeconds(3.1f);
        Assert.Equal(State.End, bomb.CurrentState);
    }

    [Fact]
    public void TheBlastHitsEachUnitInRangeOnceWithTheMinesFullDamage()
    {
        _arena.Root.ReplicatorManager = EnemyArena.Spawn<InGameReplicatorManager>();
        _arena.Root.ReplicatorManager.AttackManager = new InGameAttackManager();
        var bomb = begin();
        var near = shipAt(new Vector3(0, 0, 5));
        var alsoNear = shipAt(new Vector3(-6, 0, 0), 2);
        shipAt(new Vector3(0, 0, 20), 3);
        _arena.TickSeconds(0.6f);
        bomb.addHp(-1, bomb.ReplicatorId, -1);
        _arena.TickSeconds(0.1f);

        var blast = Assert.Single(_arena.Battle.Entries);
        Assert.Same(bomb, blast.Owner);
        var entry = new InGameAttackCommandEntry { _attackType = blast.AttackType, _additionalDataTargets = blast.Targets, _time = _arena.Now };
        IInGameAttackOwner owner = bomb;
        // `ToArray` makes all three calls here, before the hit particles are counted. The two
        // targets fill indexes 0 and 1, and index 2 yields null to end the entry.
        var hits = Enumerable.Range(0, 3).Select(i => owner.createAttackCommand(ref entry, i)).ToArray();

        Assert.Null(hits[2]);
        var player = new InGameStatus(BattleRig.Unit(7));
        Assert.All(hits[..2], hit => Assert.Equal(300, Assert.IsType<InGameAttackCommandDirect>(hit).getAttackPower(player, 1)));
        Assert.Equivalent(new[] { near.ReplicatorId, alsoNear.ReplicatorId }, blast.Targets!, strict: true);
        Assert.Single(_arena.Battle.Particles, p => p.Particle == InGameEnemyBomb.PARTICLE_EXPLOSION);
        Assert.Equal(2, _arena.Battle.Particles.Count(p => p.Particle == InGameEnemyBomb.PARTICLE_HIT));
    }

    [Fact]
    public void AMineWithNobodyNearStillShowsItsBlastAndSound()
    {
        var bomb = begin();
        _arena.TickSeconds(0.6f);
        bomb.addHp(-1, bomb.ReplicatorId, -1);
        _arena.TickSeconds(0.5f);

        var blast = Assert.Single(_arena.Battle.Entries);
        // With nobody in range the entry is still filed, but its target list is null, not empty.
        Assert.Null(blast.Targets);
        Assert.Contains(InGameEnemyBomb.SE_EXPLOSION, _arena.Battle.Sounds);
        Assert.False(bomb.isAlive());
    }
}
