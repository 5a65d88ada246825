using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Battle.Units.Enemies;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// A solo battle in a real offline room, played up to the moment the fight starts: the progress, the status manager and the
/// attack manager are made by the room, and dummies stand in for the units that attack and are hit.
/// </summary>
public class CombatArena : BattleArena
{
    private readonly FwMultiplayNetworkClient _client;
    private readonly DummyController _dummies = new();
    private readonly InGameEnemyManager _enemies = new();

    public CombatArena()
        : this([])
    {
    }

    /// <summary>An arena over a small master database of the rows a test needs.</summary>
    public CombatArena(IMasterRecord[] rows)
    {
        DummyTypes.Add();
        if (rows.Length > 0)
        {
            var master = AddManager<FwMasterDataManager>();
            RunUntil(master.isScriptReady);
            master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(rows)));
        }

        _client = SoloBattleRoom.StartClient(this);
        StartSoloBattle();
    }

    public InGameManager Root { get; private set; } = null!;

    public InGameAttackManager Attacks => Root.ReplicatorManager!.AttackManager!;

    public InGameProgress Progress => Root.ReplicatorManager!.Progress!;

    public FwMultiplayNetworkClient Client => _client;

    /// <summary>The arena's enemy manager; its stage is empty unless a test gives it one.</summary>
    public InGameEnemyManager Enemies => _enemies;

    /// <summary>A unit with a body of the given battle type at a place, made through the room like any battle object.</summary>
    public Dummy AddDummy(InGameColliderType type, Vector3 position, float radius = 1f)
    {
        var before = _client.ReplicatorClient.getReplicatorCount(typeof(Dummy));
        _dummies.createRequest(before + 1, null);
        RunUntil(() => _client.ReplicatorClient.getReplicatorCount(typeof(Dummy)) == before + 1);
        var dummy = _client.ReplicatorClient.getReplicatorWorksAll().Select(work => work.Replicator).OfType<Dummy>().Last();
        dummy.Body = Physics.createSphereCollider("Dummy", type, position, radius, dummy.ReplicatorId);
        return dummy;
    }

    public FakeEnemyBattle EnemyBattle { get; } = new();

    /// <summary>An enemy of the given record at a place, made on this member as the enemy manager would make it.</summary>
    public InGameEnemy AddEnemy(uint enemyId, Vector3 position)
    {
        var stage = new FakeStage();
        stage.AddEnemy(enemyId, position);
        EnemyBattle.PhysicsManager = Physics;
        Enemies.Battle = EnemyBattle;
        Enemies.initialize(stage);
        var work = new FakeWork(Enemies, 0, new InGameEnemyManager.InitializeParameter(0));
        var enemy = (InGameEnemy)Enemies.onCreate(work);
        work.Replicator = enemy;
        Enemies.getEnemyData(0)._createRequest = true;
        enemy.onCreated(work);
        Enemies.onCreated(work);
        return enemy;
    }

    private void StartSoloBattle()
    {
        _client.setUserId("1001");
        Root = SoloBattleRoom.Open(this, _client);
        var field = new QuietField();
        Root.ReplicatorManager = Spawn<InGameReplicatorManager>();
        Root.ReplicatorManager.BattleField = field;
        Root.ReplicatorManager.BattleEndReporter = field;
        _client.ReplicatorClient.addController(_dummies);
        foreach (var type in new[] { InGameReplicatorSettings.ReplicatorType.Progress, InGameReplicatorSettings.ReplicatorType.StatusManager, InGameReplicatorSettings.ReplicatorType.AttackManager })
        {
            var controller = InGameReplicatorSettings.createController(type)!;
            _client.ReplicatorClient.addController(controller);
            controller.createRequestShareOne(null);
        }

        RunUntil(() => Root.ReplicatorManager.Progress != null && Root.ReplicatorManager.StatusManager != null && Root.ReplicatorManager.AttackManager != null);
        _enemies.initialize(new FakeStage());
        Root.setup(FwMultiplayTime.Now);
        Root.startFrameLoop();
        Root.startGame();
        RunUntil(() => Progress.CurrentState == InGameProgress.State.Stay, maxFrames: 20000);
    }

    public override void Dispose()
    {
        _enemies.release();
        base.Dispose();
    }

    /// <summary>A stage that neither ends nor reports.</summary>
    private sealed class QuietField : IInGameBattleField, IInGameBattleEndReporter, IInGameBattleEndRequest
    {
        public QuestClearCondition ClearCondition => QuestClearCondition.Defeat;

        public float QuestLimitSeconds => 600f;

        public bool IsContinueAllowed => false;

        public int getRemainCountToClearStage(bool bossCount) => 1;

        public InGameBattleMode getBattleMode() => InGameBattleMode.Zako;

        public int getLocalBaseCubeCount() => 0;

        public InGameStrikeBase? getLocalBase() => null;

        public bool isLocalBaseWipedOut() => false;

        public void updateAppearance(int count, bool force)
        {
        }

        public bool isLocalFirstShip() => true;

        public FwMultiplayMemberId getFirstShipMember() => default;

        public void continueShips(InGameTime time, float invincibleSeconds)
        {
        }

        public IInGameBattleEndRequest sendBattleEnd(bool isClear, uint endTimeSec) => this;

        public bool IsDone => true;

        public bool IsSuccess => true;

        public (string Request, string Worker) Status => ("Success", "RanToCompletion");
    }
}
