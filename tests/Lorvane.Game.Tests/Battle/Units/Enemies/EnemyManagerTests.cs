/*
 * Builds a small stage in an EnemyArena, starts it with Begin and then questions the arena's
 * manager directly. Each test sets battle values such as player count, ship positions or stage
 * type on the fake battle, and adds enemies by row id from Rows. Enemies to be found in the world
 * need ticks after Begin, while the death counts are driven by reported ids with no actors
 * created. The crowd test checks the manager's target search against WalkEveryCollider, a plain
 * search kept here as the reference.
 */
using Lorvane.Game.Battle;
using NoiseGroupData = Lorvane.Game.Battle.InGameStageEnemyResourceLoader.NoiseGroupData;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The enemy manager's rules over its records: who creates an actor, groups and counts, noise waves and target searches.</summary>
public sealed class EnemyManagerTests : IDisposable
{
    /// <summary>
    /// The revival counts decide how many deaths each row adds to a stage clear: 0 gives one life,
    /// 2 gives three, and -1 never runs out, so it adds none. Row 4 is the one with a boss type.
    /// </summary>
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordBattleEnemy { id = 1, name = "Once", hp_min = 10, hp_max = 10, revival_count = 0, is_clear = true, is_dead_count = true, move_speed = 1, turn_speed = 90 },
        new DataRecordBattleEnemy { id = 2, name = "Twice more", hp_min = 10, hp_max = 10, revival_count = 2, is_clear = true, is_dead_count = true },
        new DataRecordBattleEnemy { id = 3, name = "Endless", hp_min = 10, hp_max = 10, revival_count = -1, is_clear = true },
        new DataRecordBattleEnemy { id = 4, name = "Boss", boss_type = 2, hp_min = 10, hp_max = 10, is_clear = true, is_dead_count = true },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose() => _arena.Dispose();

    private InGameEnemyManager Manager => _arena.Manager;

    /// <summary>
    /// With all four ships there, index 0 belongs to position 0 and index 1 to position 1. With
    /// ships only at 2 and 3, index 0 passes over the absent positions and falls to 2, so member 3
    /// must not create it too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1, 2, 3 }, true)]
    [InlineData(0, 2, new[] { 0, 1, 2, 3 }, false)]
    [InlineData(1, 1, new[] { 0, 1, 2, 3 }, true)]
    [InlineData(24, 0, new[] { 0, 1, 2, 3 }, true)]
    [InlineData(0, 2, new[] { 2, 3 }, true)]
    [InlineData(0, 3, new[] { 2, 3 }, false)]
    public void EachActorIsCreatedByTheFirstMemberInItsOrderWhoseShipIsThere(int index, int self, int[] ships, bool creates)
    {
        _arena.Begin();
        _arena.Battle.Solo = false;
        _arena.Battle.PlayerCount = ships.Length;
        _arena.Battle.SelfStartPosition = self;
        foreach (var position in ships)
            _arena.Battle.ShipPositions.Add(position);

        Assert.Equal(creates, Manager.isManageUser(index));
    }

    [Fact]
    public void AloneEveryActorIsMine()
    {
        // The ship at position 0 and the self position of 3 would make this member lose index 0
        // under the ship rule. The true result shows that a player count of one settles it, even
        // with Solo false.
        _arena.Begin();
        _arena.Battle.Solo = false;
        _arena.Battle.PlayerCount = 1;
        _arena.Battle.SelfStartPosition = 3;
        _arena.Battle.ShipPositions.Add(0);

        Assert.True(Manager.isManageUser(0));
    }

    [Fact]
    public void GroupsClearAndCountAsTheirLimitedMembersDie()
    {
        _arena.Stage.AddEnemy(1, new Vector3(0, 0, 0), group: 1);
        _arena.Stage.AddEnemy(2, new Vector3(5, 0, 0), group: 1);
        _arena.Stage.AddEnemy(3, new Vector3(10, 0, 0), group: 1);
        _arena.Stage.AddEnemy(4, new Vector3(15, 0, 0), group: 2);
        // No actors are made, so every death below is reported by hand as an id of enemy index and
        // earlier deaths.
        _arena.Begin(createAll: false);

        // One life of row 1, three of row 2 and one of the boss make 5; the endless enemy is left
        // out.
        Assert.Equal(1 + 3 + 1, Manager.getCountToClearStage());
        Manager.deadEnemy(new InGameEnemyId(1, 0), new Vector3(5, 0, 0));
        // The same life is reported twice. The dead count stays at 1 and the remaining count drops
        // from 5 to 4, not 3, so a repeated report must not count again.
        Manager.deadEnemy(new InGameEnemyId(1, 0), new Vector3(5, 0, 0));
        Assert.Equal(1, Manager.getDeadCount(1));
        Assert.Equal(1 + 2 + 1, Manager.getRemainCountToClearStage(false));
        Assert.Equal(1, Manager.getRemainCountToClearStage(true));
        // Groups count members here, not lives: the enemy that has died once and has two lives
        // left is still one of the three.
        Assert.Equal(3, Manager.getGroupRemainCount(1));
        Assert.False(Manager.checkGroupCleared(1));

        // Now the other limited lives of group 1 end: the single one at index 0 and the second and
        // third at index 1.
        Manager.deadEnemy(new InGameEnemyId(0, 0), Vector3.Zero);
        Manager.deadEnemy(new InGameEnemyId(1, 1), Vector3.One);
        Manager.deadEnemy(new InGameEnemyId(1, 2), Vector3.One);
        // Group 1 is cleared although its endless member still stands and is the 1 that remains.
        // Only members with a limited number of lives hold up the clear.
        Assert.True(Manager.checkGroupCleared(1));
        Assert.Equal(1, Manager.getGroupRemainCount(1));
        // A group number that no enemy has counts as cleared, with nothing remaining.
        Assert.True(Manager.checkGroupCleared(-1));
        Assert.Equal(0, Manager.getGroupRemainCount(-1));
        // Deaths are totalled by row id, not by enemy index: row 1 died once and row 2 three
        // times, the repeated report left out.
        Assert.Equal([(1u, 1u), (2u, 3u)], Manager.getDeadCountEnemyId());
        Assert.Equal(Vector3.One, Manager.getLastDeadPos(1));
    }

    [Fact]
    public void TheBattleModeFollowsTheShownClearRelevantEnemies()
    {
        _arena.Stage.AddEnemy(1, new Vector3(0, 0, 0));
        // Spawn type 3 keeps the boss back until spawnGroup is called, so the mode can be seen
        // before and after it appears.
        _arena.Stage.AddEnemy(4, new Vector3(20, 0, 0), spawnType: 3);
        _arena.Begin();
        // Records alone do not set the mode: right after Begin nothing is shown yet, so it is
        // still NoEnemies.
        Assert.Equal(InGameBattleMode.NoEnemies, Manager.getBattleMode());

        _arena.Tick(2);
        Assert.Equal(InGameBattleMode.Zako, Manager.getBattleMode());
        Assert.Equal(-1, Manager.getBossIndex());

        // The ordinary enemy is still there when the boss appears, so Boss must take precedence
        // over Zako. The boss index is 1 because it was added second, and the alert must be posted
        // just once.
        Manager.spawnGroup(0);
        _arena.TickSeconds(0.7f);
        Assert.Equal(InGameBattleMode.Boss, Manager.getBattleMode());
        Assert.Equal(1, Manager.getBossIndex());
        Assert.Equal(1, _arena.Battle.BossAlerts);
    }

    /// <summary>
    /// With a budget of 3, a wave of 5 is cut to 3. An add value of 4 lets 4 through, and a boss
    /// wave brings all 5 whatever the budget.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, false, 3)]
    [InlineData(3, 5, 4, false, 4)]
    [InlineData(3, 5, 0, true, 5)]
    public void ANoiseWaveAppendsNoMoreThanTheLiveEnemyBudgetAllows(int budget, int count, int addSpawnValue, bool boss, int appended)
    {
        // The stage has no enemies of its own, so the enemy count at the end is the wave alone.
        _arena.Battle.StageType = AppDef.StageType.Survivor;
        _arena.Stage.Noise.Add(new NoiseGroupData
        {
            _groupNumber = 7,
            _spawnType = InGameEnemyManager.NoiseSpawnType.StageTime,
            _spawnValue = [0],
            _spawnEnemy = 1,
            _spawnCount = count,
            _addSpawnValue = addSpawnValue,
            _bossType = boss ? InGameEnemyBossType.Boss : InGameEnemyBossType.Zako,
            _extraTime = 30,
        });
        _arena.Begin();
        // The limit is a static property shared by the whole process, so it is set by reflection
        // and put back in the finally block. Without that, a failing case would leave its budget
        // to later tests.
        var limit = typeof(InGameConfig).GetProperty(nameof(InGameConfig.NOISE_ENEMY_COUNT_MAX))!;
        var before = limit.GetValue(null);
        limit.SetValue(null, budget);
        try
        {
            Manager.updateNoiseReplicators();
            // The second call must add nothing: a wave whose time of 0 has already come is
            // appended once.
            Manager.updateNoiseReplicators();
        }
        finally
        {
            limit.SetValue(null, before);
        }

        Assert.Equal(appended, Manager.getEnemyCount());
        Assert.All(Enumerable.Range(0, appended), i => Assert.Equal(7, Manager.getGroupId(i)));
    }

    [Fact]
    public void TheNearestEnemyInTheConeWins()
    {
        _arena.Stage.AddEnemy(1, new Vector3(0, 0, 10));
        _arena.Stage.AddEnemy(1, new Vector3(0, 0, 20));
        _arena.Stage.AddEnemy(1, new Vector3(10, 0, 0));
        _arena.Begin();
        _arena.TickSeconds(0.7f);

        // Enemies 0 and 1 stand straight ahead at 10 and 20, and enemy 2 stands 90 degrees to the
        // right, outside the 30 degree cone.
        Assert.Same(Manager.getEnemy(0), Manager.getNearTarget(Vector3.Zero, Vector3.Forward, 30, 30));
        Assert.Equal([Manager.getEnemy(0)!, Manager.getEnemy(1)!], Manager.getTargets(Vector3.Zero, Vector3.Forward, 30, 30));
        Assert.Same(Manager.getEnemy(2), Manager.getNearTarget(Vector3.Zero, Vector3.Right, 30, 30));
        // A range of 0 finds nothing even with the widest cone.
        Assert.Null(Manager.getNearTarget(Vector3.Zero, Vector3.Forward, 0, 180));
    }

    /// <summary>
    /// In a crowd the search passes over colliders whose bounds lie no nearer than the best so far: it must pick what a walk that
    /// measures every collider picks, from any place, heading, cone and range, ties and colliders straddling the place included.
    /// </summary>
    [Fact]
    public void InACrowdTheSearchPicksWhatAWalkOverEveryColliderPicks()
    {
        // The fixed seed makes each run ask the same questions, so a failure can be repeated.
        // Places are rounded to whole units to bring about equal distances and places inside a
        // collider.
        var random = new Random(17);
        for (var i = 0; i < 48; i++)
            _arena.Stage.AddEnemy(1, new Vector3(MathF.Round(random.NextSingle() * 40 - 20), 0, MathF.Round(random.NextSingle() * 40 - 20)));
        _arena.Begin();
        _arena.TickSeconds(0.7f);

        for (var ask = 0; ask < 400; ask++)
        {
            var at = new Vector3(MathF.Round(random.NextSingle() * 48 - 24), random.NextSingle() * 2, MathF.Round(random.NextSingle() * 48 - 24));
            var heading = Quaternion.AngleAxis(random.Next(8) * 45f, Vector3.Up) * Vector3.Forward;
            // Ranges run from 1 to just under 31. A cone of 360 shuts nothing out, since an angle
            // between two directions is at most 180.
            var (range, angle) = (1f + random.NextSingle() * 30f, random.Next(4) switch { 0 => 15f, 1 => 60f, 2 => 120f, _ => 360f });
            Assert.Same(WalkEveryCollider(at, heading, range, angle), Manager.getNearTarget(at, heading, range, angle));
        }
    }

    /// <summary>
    /// Returns the enemy whose collider comes nearest to the place within range and cone, or null.
    /// It skips no collider by its bounds, which makes it slow but simple enough to judge the
    /// manager's search by.
    /// </summary>
    private InGameEnemyBase? WalkEveryCollider(Vector3 pos, Vector3 front, float range, float angle)
    {
        var physics = _arena.Physics;
        InGameEnemyBase? result = null;
        // Distances are compared squared. Starting at the range squared means a collider exactly
        // at the range is refused.
        var best = range * range;
        foreach (var collider in physics.OverlapSphere(pos, range, InGameColliderTypeMask.PlayerAttackTarget))
        {
            var offset = collider.ClosestPoint(pos) - pos;
            // Height is dropped, so distance and cone are both measured on the ground plane.
            offset.Y = 0;
            // A collider over the place itself leaves an offset of almost zero length, which has
            // no direction; it counts as dead ahead and so passes any cone.
            var cone = front.Length * offset.Length < 1e-15f ? 0 : Vector3.Angle(front, offset);
            // An equal distance is refused, so on a tie the first collider in overlap order wins.
            // With best at 9, a second collider at 9 is passed over.
            if (offset.LengthSquared >= best || cone > angle)
                continue;
            // The best distance tightens before the owner is looked up, so a nearer collider
            // without a listed enemy still shuts out farther ones while the earlier result stands.
            best = offset.LengthSquared;
            var id = physics.getSourceObject(collider)?.ReplicatorId;
            if (Enumerable.Range(0, Manager.getEnemyCount()).Select(Manager.getEnemy).FirstOrDefault(enemy => enemy != null && enemy.ReplicatorId == id) is { } enemy)
                result = enemy;
        }

        return result;
    }
}
