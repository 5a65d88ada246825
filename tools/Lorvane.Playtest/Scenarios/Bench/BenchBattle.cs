using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Support;
using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Playtest;

/// <summary>
/// A battle for measuring: the full squad of four (the deck's three and a borrowed support) on the first stage, with a crowd of
/// enemies added around the base that come back whenever they fall, so the count holds while the frames are timed.
/// </summary>
internal static class BenchBattle
{
    /// <summary>The stage's own small fry, whose models the stage has loaded already.</summary>
    private static readonly uint[] CrowdEnemyIds = [1001, 1002];

    /// <summary>The crowd stands in rings around the base, within the camera's view, so that all of it is drawn.</summary>
    private const float InnerRing = 8f;

    private const float RingStep = 3.5f;

    private const int PerRing = 15;

    /// <summary>The crowd's own group, apart from every group of the stage.</summary>
    private const int CrowdGroup = 900;

    /// <summary>
    /// From the first start's title, a new pilot reaches home, borrows a support, and the squad of four launches the first quest;
    /// the time from Ready to the battle's first frame comes back with the battle.
    /// </summary>
    public static (InGameManager Root, TimeSpan ReadyToFirstFrame) Launch(PlaytestGame game, string pilot)
    {
        BattleLaunch.ReachHomeFromTitle(game, pilot);
        BorrowSupport(game);
        var toBattle = StartupBench.ReadyToFirstFrame(game,
            () => BattleLaunch.StartSoloBattle(game, BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1)));
        return (BattleScenario.WaitForFight(game), toBattle);
    }

    /// <summary>The ships in play, which the squad should number four.</summary>
    public static int ShipCount(InGameManager root) =>
        root.ReplicatorManager!.Players.Values.SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()).Distinct().Count();

    /// <summary>The stage's clock is wound back to this whenever it runs lower.</summary>
    private const long LeastRemainingMicroseconds = 60_000_000;

    /// <summary>Keeps the fight on for as long as it is measured: the squad stays up and the stage's clock does not run out.</summary>
    public static void KeepFightGoing(InGameManager root)
    {
        KeepSquadUp(root);
        if (root.ReplicatorManager?.EnemyManager is { } enemies)
            HoldStage(enemies);
        if (root.ReplicatorManager?.Progress is { RemainMicroseconds: < LeastRemainingMicroseconds } progress)
            progress._gameRemainTimeUs = LeastRemainingMicroseconds;
    }

    /// <summary>
    /// Mends every ship that has lost half its hull, so that a squad facing a crowd lasts as long as it is timed; the mend is a
    /// recovery like any other, with its numbers and sound.
    /// </summary>
    public static void KeepSquadUp(InGameManager root)
    {
        // The teams' ships by place, so that the bench's own hand allocates nothing that the sampler on the game's thread would
        // count against the game: the players' dictionary is read through an interface, whose enumerator is an object.
        foreach (var (_, team) in root.ReplicatorManager!.StrikeShips)
        {
            for (var place = 0; place < (int)InGameDef.DockingPos.__Count__; place++)
            {
                if (team.get((InGameDef.DockingPos)place) is { IsMaster: true } ship && !ship.isDead() && ship.getHp() * 2 < ship.getMaxHp())
                    ship.addHp(ship.getMaxHp() - ship.getHp(), ship.ReplicatorId, default);
            }
        }
    }

    /// <summary>Adds enemies to the fight until <paramref name="count"/> stand in it, and waits for them to come on.</summary>
    public static void GrowCrowdTo(PlaytestGame game, InGameManager root, int count)
    {
        var enemies = root.ReplicatorManager!.EnemyManager!;
        var wanted = count - (enemies.getLivingCount() - CrowdLiving(enemies));
        var centre = root.ReplicatorManager.StrikeBases.GetValueOrDefault(0)?.getPosition() ?? Vector3.Zero;
        for (var size = CrowdSize(enemies); size < wanted; size++)
            AddOne(enemies, size, centre with { Y = 0f });
        game.WaitUntil(() => enemies.getLivingCount() >= count, $"{count} enemies to stand in the fight", seconds: 20);
    }

    /// <summary>
    /// Adds a crowd of <paramref name="count"/> that comes on at <paramref name="second"/> of the fight. In a room every member
    /// adds the same crowd in the same order before then, as a noise wave's records are added alike everywhere, and the member
    /// that spawns enemies brings it on.
    /// </summary>
    public static void AddCrowd(InGameManager root, int count, int second)
    {
        var enemies = root.ReplicatorManager!.EnemyManager!;
        var centre = root.ReplicatorManager.StrikeBases.GetValueOrDefault(0)?.getPosition() ?? Vector3.Zero;
        for (var number = 0; number < count; number++)
            AddOne(enemies, number, centre with { Y = 0f }, second);
    }

    /// <summary>
    /// Ends the crowd: none of it comes back, and each member brings down those that it is master of, so that the squad can go on
    /// to clear the stage.
    /// </summary>
    public static void DisperseCrowd(InGameManager root)
    {
        if (root.ReplicatorManager?.EnemyManager is not { } enemies)
            return;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getGroupId(i) != CrowdGroup)
                continue;
            enemies.getEnemyData(i)._settingParam._revivalCount = 0;
            if (enemies.getEnemy(i) is InGameEnemy { IsMaster: true, IsSyncDead: false } enemy && enemy.getHp() > 0)
                enemy.addHp(-enemy.getHp(), default, false, 0);
        }
    }

    /// <summary>How many of the crowd stand in the fight now.</summary>
    public static int CrowdStanding(InGameManager root) => root.ReplicatorManager?.EnemyManager is { } enemies ? CrowdLiving(enemies) : 0;

    private static void AddOne(InGameEnemyManager enemies, int number, Vector3 centre, int second = 0)
    {
        var ring = number / PerRing;
        var angle = (number % PerRing * (MathF.Tau / PerRing)) + (ring * 0.37f);
        var radius = InnerRing + (ring * RingStep);
        var at = centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
        var facing = (angle * 180f / MathF.PI) + 180f;
        enemies.registEnemy(CrowdEnemyIds[number % CrowdEnemyIds.Length], at, facing, (uint)SpawnType.StageTime, second, CrowdGroup, InGameEnemyType.None, null);

        // The crowd comes back for ever and counts for nothing, so the stage neither ends nor runs dry while it is timed.
        var settings = enemies.getEnemyData(enemies.getEnemyCount() - 1)._settingParam;
        settings._revivalCount = -1;
        settings._isDeadCount = false;
        settings._isClear = false;
    }

    /// <summary>
    /// Each of the stage's own enemies that it must beat to clear has always one more life than it has lost, so the squad does
    /// not clear the stage while it is measured; they still count, so it is not cleared for want of them either, and the count
    /// to clear on the screen grows only by the ones beaten.
    /// </summary>
    private static void HoldStage(InGameEnemyManager enemies)
    {
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            var settings = enemies.getEnemyData(i)._settingParam;
            if (enemies.getGroupId(i) != CrowdGroup && settings._isClear && settings._revivalCount >= 0)
                settings._revivalCount = Math.Max(settings._revivalCount, enemies.getDeadCount(i) + 1);
        }
    }

    private static int CrowdSize(InGameEnemyManager enemies)
    {
        var size = 0;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
            size += enemies.getGroupId(i) == CrowdGroup ? 1 : 0;
        return size;
    }

    private static int CrowdLiving(InGameEnemyManager enemies)
    {
        var living = 0;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getGroupId(i) == CrowdGroup && enemies.getEnemy(i) is InGameEnemy { IsSyncDead: false } enemy && enemy.isVisible())
                living++;
        }

        return living;
    }

    /// <summary>The support list comes from the server; the first pilot on it lends a ship for the fourth place, on the left.</summary>
    private static void BorrowSupport(PlaytestGame game)
    {
        var reload = new ReloadSupportList();
        reload.request();
        game.WaitUntil(() => reload.IsFinished, "the support list");
        var supporter = NetCacheOtherPlayerInfo.Instance.getAllList().FirstOrDefault(user => user.supportMembar != null)
            ?? game.Fail<ICacheDataOtherUserInfo>("The support list names nobody with a ship to lend.");
        var deck = NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true) ?? game.Fail<ICacheDataDeck>("The pilot has no main deck.");
        NetCacheDeckInfo.Instance.setCacheSelectSupportUser(deck.deckNo, AppDef.PlayerType.Player4, supporter.userId);
    }
}
