/*
 * Takes one kind of enemy through its whole life: level scaling, appearing, finding and facing a
 * ship, shooting, touching, moving, dying and reviving. `begin` places the enemy and creates it;
 * most tests then tick the arena, so that the manager, physics and the enemy's states run
 * together. Others call a single method, such as `takeVolleyRecord` or `updateMove`, to check it
 * without the state machine. The fake battle keeps the entries and particles that the asserts
 * read.
 */
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using MoveAction = Lorvane.Data.DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction;
using State = Lorvane.Game.Battle.InGameEnemy.State;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>An enemy's life in a small arena: it appears, finds a ship, turns to it, shoots, touches, dies and comes back.</summary>
public sealed class EnemyLifeTests : IDisposable
{
    private const uint Drone = 1;

    /// <summary>
    /// The numbers are picked for easy sums. HP and damage span 990 and 99 over the 99 steps from
    /// level 1 to 100, so a level adds 10 HP and 1 damage. Shot records 1 and 3 share order 0 and
    /// fire together; record 2 follows as order 1, 0.3 s later.
    /// </summary>
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordBattleEnemy
        {
            id = Drone, name = "Drone", resouce_name = "Enemy01", hp_min = 100, hp_max = 1090, damage_min = 10, damage_max = 109,
            move_action = (uint)MoveAction.Stop, move_speed = 5, turn_speed = 360, search_range = 30, detected_time = 10, action_interval = 2,
            attack_action = [(uint)AttackAction.Shot], shot_attack_id = 1, shot_type_id = 1, shot_damage = 1, charge_damage = 1,
            rapid_shot_count = 1, attack_wait_time = 0.5f, revival_count = 1, revival = 2, is_clear = true, is_dead_count = true,
        },
        new DataRecordBattleAttack { id = 1, effect_id = 1 },
        new DataRecordBattleAttackEffect { effect_id = 1, attack_level = 1, power_rate = 1 },
        new DataRecordBattleAttackShotType { id = 1, shot_type_id = 1, order = 0, order_interval = 0.5f },
        new DataRecordBattleAttackShotType { id = 2, shot_type_id = 1, order = 1, order_interval = 0.3f },
        new DataRecordBattleAttackShotType { id = 3, shot_type_id = 1, order = 0, order_interval = 0.5f },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose() => _arena.Dispose();

    private InGameEnemy begin(Vector3 at, float angle = 0, int level = 1)
    {
        _arena.Stage.Level = level;
        _arena.Stage.AddEnemy(Drone, at, angle);
        _arena.Begin();
        return _arena.Enemy<InGameEnemy>();
    }

    /// <summary>
    /// At level 50 the enemy has gained 49 levels: 100 + 49 × 10 = 590 HP and 10 + 49 = 59 damage.
    /// Level 150 is past the end of the scale and gives the same as 100.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 10)]
    [InlineData(50, 590, 59)]
    [InlineData(100, 1090, 109)]
    [InlineData(150, 1090, 109)]
    public void HpAndDamageRiseWithTheLevelUpToTheMaximum(int level, int hp, int damage)
    {
        var enemy = begin(Vector3.Zero, level: level);

        Assert.Equal(hp, enemy.getMaxHp());
        Assert.Equal(damage, enemy.ContactDamage);
    }

    /// <summary>A placed foe grows with its stage's level; a wave's foe with its wave's, whatever level the stage gives.</summary>
    [Fact]
    public void AWavesFoeTakesItsWavesLevelAndAPlacedFoeItsStages()
    {
        _arena.Battle.StageType = AppDef.StageType.Survivor;
        _arena.Stage.Level = 50;
        _arena.Stage.AddEnemy(Drone, Vector3.Zero);
        _arena.Stage.Noise.Add(new InGameStageEnemyResourceLoader.NoiseGroupData
        {
            _groupNumber = 7,
            _spawnType = InGameEnemyManager.NoiseSpawnType.StageTime,
            _spawnValue = [0],
            _spawnEnemy = Drone,
            _spawnCount = 1,
            _enemyLevel = 100,
        });
        _arena.Begin();
        // The wave's foe takes index 1, after the placed one at 0, and its record has to be
        // readied here before `Create(1)` can make the actor.
        _arena.Manager.updateNoiseReplicators();
        _arena.Create(1);

        Assert.Equal(590, _arena.Enemy<InGameEnemy>(0).getMaxHp());
        Assert.Equal(1090, _arena.Enemy<InGameEnemy>(1).getMaxHp());
        Assert.Equal(109, _arena.Enemy<InGameEnemy>(1).ContactDamage);
    }

    [Fact]
    public void AnEnemyAppearsHiddenThenSearchesFindsTheShipAndShootsInTwoVolleys()
    {
        var enemy = begin(Vector3.Zero);
        var ship = new FakeTarget(1, new Vector3(0, 0, 10));
        _arena.Battle.Ships.Add(ship);
        // The ship needs a collider as well as its place in the battle's list, for the enemy finds
        // it by searching. At 10 units it is well within the search range of 30, and straight
        // ahead, so the lock comes without a turn.
        _arena.Physics.createSphereCollider("Ship", InGameColliderType.StrikeShip, ship.Position + new Vector3(0, 1, 0), 1, ship.ReplicatorId);

        _arena.Tick();
        Assert.Equal(State.In, enemy.CurrentState);
        Assert.False(enemy.isVisible());
        Assert.Contains(_arena.Battle.Particles, p => p.Particle == InGameEnemy.PARTICLE_APPEAR);

        _arena.TickSeconds(0.55f);
        Assert.True(enemy.isVisible());
        _arena.Tick(2);
        Assert.Equal(State.Detected, enemy.CurrentState);
        Assert.Equal(ship.ReplicatorId, enemy._targetId);
        Assert.True(enemy.isLockOn());

        // Its only move is a pause of two to five seconds before each attack.
        _arena.RunUntil(() =>
        {
            // Each poll runs one battle step, so 400 of them make about 6.7 s, enough for the
            // longest pause of five.
            _arena.Tick();
            return enemy.CurrentState == State.Attack;
        }, 400);
        // The state has only just changed; one more step lets the attack file its entries.
        _arena.Tick();
        var shots = _arena.Battle.Entries.FindAll(e => e.AttackType == InGameAttackType.Enemy_Shot);
        // Three records give two entries, since an entry stands for an order and not for a shot.
        // The second delay is the first plus order 1's interval: 0.5 + 0.3 = 0.8.
        Assert.Equal(2, shots.Count);
        Assert.Equal(0.5f, shots[0].Delay, 0.02f);
        Assert.Equal(0.8f, shots[1].Delay, 0.02f);
    }

    [Fact]
    public void EachEntryBuildsTheShotsOfTheNextOrderAndAnEntryOfAnotherKindBuildsNone()
    {
        var enemy = begin(Vector3.Zero);
        var shot = new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Shot };
        var group = Assert.NotNull(enemy.volleyGroupOf(shot));
        enemy.sortOrderIntervalInOrder(group);

        // Each call takes records from the enemy and so moves its volley on; the order of the
        // asserts below matters.
        uint?[] ids(int commands) => [.. Enumerable.Range(0, commands).Select(i => enemy.takeVolleyRecord(group, i)?.id)];

        // Order 0 holds records 1 and 3, and null marks its end. The next entry gets order 1 with
        // record 2, and the one after starts again at order 0.
        Assert.Equal([1u, 3u, null], ids(3));
        Assert.Equal([2u, null], ids(2));
        Assert.Equal([1u, 3u, null], ids(3));
        Assert.Null(enemy.volleyGroupOf(new InGameAttackCommandEntry { _attackType = InGameAttackType.Normal }));
        Assert.Equal(0, enemy.volleyGroupOf(new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Bomb, _additionalData = 1 }));
    }

    [Fact]
    public void ADueEntryBuildsOneShotPerRecordOfItsOrderAndContactDamageOnePerTarget()
    {
        _arena.Root.ReplicatorManager = EnemyArena.Spawn<InGameReplicatorManager>();
        _arena.Root.ReplicatorManager.AttackManager = new InGameAttackManager();
        var enemy = begin(Vector3.Zero);
        // Without this sorting there is no order to take records from, as the attack state that
        // would prepare it never runs in this test.
        enemy.sortOrderIntervalInOrder(0);
        var shot = new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Shot, _time = _arena.Now };

        Assert.IsType<InGameAttackCommandShot>(enemy.createAttackCommand(ref shot, 0));
        Assert.IsType<InGameAttackCommandShot>(enemy.createAttackCommand(ref shot, 1));
        // Order 0 has two records, so the third call ends the entry. Contact damage below counts
        // targets instead: one ship, one command, then null.
        Assert.Null(enemy.createAttackCommand(ref shot, 2));

        var ship = new FakeTarget(1, new Vector3(0, 0, 2));
        _arena.Battle.Ships.Add(ship);
        var touch = new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_TouchDamage, _additionalDataTargets = [ship.ReplicatorId] };
        Assert.IsType<InGameAttackCommandDirect>(enemy.createAttackCommand(ref touch, 0));
        Assert.Null(enemy.createAttackCommand(ref touch, 1));
        Assert.Contains(_arena.Battle.Particles, p => p.Particle == InGameEnemyBomb.PARTICLE_HIT);

        var unknown = new InGameAttackCommandEntry { _attackType = InGameAttackType.Normal, _additionalData = 40 };
        Assert.Null(enemy.createAttackCommand(ref unknown, 0));
    }

    [Fact]
    public void AShipBehindTheEnemyMakesItTurnBeforeItShoots()
    {
        var enemy = begin(Vector3.Zero);
        var ship = new FakeTarget(1, new Vector3(0, 0, -10));
        _arena.Battle.Ships.Add(ship);
        _arena.Physics.createSphereCollider("Ship", InGameColliderType.StrikeShip, ship.Position + new Vector3(0, 1, 0), 1, ship.ReplicatorId);

        // The angle is measured from the position passed in, so it can be read before the enemy
        // has found a target.
        Assert.Equal(180f, enemy.getDetectedTargetAngle(ship.Position), 0.01f);
        _arena.TickSeconds(0.6f);
        // Most of the first 0.6 s goes on appearing. A half turn at 360 degrees a second takes 0.5
        // s, so the enemy can't face the ship yet, but can after another 0.6 s.
        Assert.False(enemy.isLockOn());

        _arena.TickSeconds(0.6f);
        Assert.True(enemy.isLockOn());
        Assert.Equal(0f, enemy.getDetectedTargetAngle(ship.Position), 0.5f);
    }

    [Theory]
    [InlineData(7.6f, false)]
    [InlineData(7.4f, true)]
    [InlineData(-7.4f, true)]
    public void LockOnNeedsTheTargetStrictlyWithinSevenAndAHalfDegrees(float degrees, bool locked)
    {
        var enemy = begin(Vector3.Zero);
        var radians = degrees * MathF.PI / 180f;
        // Sine on X and cosine on Z put the ship 10 units away at the given angle from the enemy's
        // forward Z axis, positive towards X.
        var ship = new FakeTarget(1, new Vector3(MathF.Sin(radians) * 10, 0, MathF.Cos(radians) * 10));
        _arena.Battle.Ships.Add(ship);
        // Set by hand because no step runs, so the enemy never searches; that also keeps it from
        // turning and spoiling the angle.
        enemy._targetId = ship.ReplicatorId;

        Assert.Equal(degrees, enemy.getDetectedTargetAngle(ship.Position), 0.01f);
        Assert.Equal(locked, enemy.isLockOn());
    }

    [Fact]
    public void ATouchingShipTakesContactDamageOncePerInterval()
    {
        var enemy = begin(Vector3.Zero);
        var ship = new FakeTarget(1, new Vector3(0, 0, 1.5f), startPos: 2);
        _arena.Battle.Ships.Add(ship);
        _arena.Physics.createSphereCollider("Ship", InGameColliderType.StrikeShip, new Vector3(0, 1, 1.5f), 1, ship.ReplicatorId);

        _arena.TickSeconds(3.5f);

        var touches = _arena.Battle.Entries.FindAll(e => e.AttackType == InGameAttackType.Enemy_TouchDamage);
        // 3.5 s is about 210 steps, and the ship touches in all those after the enemy has
        // appeared. Two or three entries show that the interval holds, with some slack for when
        // the first contact counts.
        Assert.InRange(touches.Count, 2, 3);
        Assert.All(touches, t => Assert.Equal([ship.ReplicatorId], t.Targets!));
        Assert.All(touches, t => Assert.Equal(0.2f, t.Delay));
    }

    [Fact]
    public void ATravelOfTenUnitsAtFiveTakesTwoSeconds()
    {
        var enemy = begin(Vector3.Zero);
        enemy.updateMove();

        // Returns the travel time, distance over speed: 10 / 5 = 2 s.
        var seconds = enemy.setTargetPos(new Vector3(0, 0, 10), 5);
        void run(float duration)
        {
            // Moves the clock and the enemy alone. The manager isn't updated, so no state of the
            // enemy can replace the target position during the trip.
            for (var t = 0f; t < duration; t += EnemyArena.Step)
            {
                _arena.Root.InGameTime = _arena.Now.addMicroseconds(16666);
                enemy.updateMove();
            }
        }

        run(1);
        var halfway = enemy.getPosition().Z;
        // The extra 0.05 s makes up for steps slightly shorter than a sixtieth of a second, so the
        // enemy has surely arrived.
        run(1.05f);

        Assert.Equal(2f, seconds);
        Assert.InRange(halfway, 4.5f, 5.5f);
        Assert.Equal(10f, enemy.getPosition().Z, 0.1f);
    }

    [Fact]
    public void ADeadEnemyWaitsAndIsBroughtBackUnderANewLifeUntilItsRevivalsAreSpent()
    {
        var enemy = begin(new Vector3(5, 0, 5));
        _arena.TickSeconds(0.6f);

        // The row allows one revival, so the first death leads back to `Searching` and the second
        // to `End`. The 3 s wait outlasts the row's `revival = 2` and the time it takes to appear
        // again.
        for (var life = 1u; life <= 2; life++)
        {
            enemy.addHp(-5000, enemy.ReplicatorId, false, -1);
            _arena.TickSeconds(0.5f);
            Assert.Equal(State.Dead, enemy.CurrentState);
            Assert.Equal((int)life, _arena.Manager.getDeadCount(0));
            Assert.Contains(_arena.Battle.Particles, p => p.Particle == InGameEnemy.PARTICLE_DEAD);
            _arena.TickSeconds(3);
            Assert.Equal(life == 1 ? State.Searching : State.End, enemy.CurrentState);
            // The revived enemy keeps index 0, but its id now carries life 1, which tells it apart
            // from the one that died.
            if (life == 1)
                Assert.Equal(new InGameEnemyId(0, 1), enemy.Id);
        }

        // Both deaths count towards the same enemy id, and once no revival is left nothing remains
        // to be beaten for the stage.
        Assert.Equal(2u, _arena.Manager.getDeadCountEnemyId().Single().DeadCount);
        Assert.Equal(0, _arena.Manager.getRemainCountToClearStage(false));
    }
}
