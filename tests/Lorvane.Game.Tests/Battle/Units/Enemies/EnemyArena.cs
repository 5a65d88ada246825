using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Tests.Battle.Combat;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>
/// A floor, a battle clock and an enemy manager over a small master database. Enemies are created as the replicator client would
/// create them, on this member as their master unless a test says otherwise.
/// </summary>
public class EnemyArena : BattleArena
{
    public const float Step = 1f / 60f;

    public EnemyArena(IEnumerable<IMasterRecord> rows)
    {
        var master = AddManager<FwMasterDataManager>();
        RunUntil(master.isScriptReady);
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write([.. rows, new DataRecordBattleAttack { id = 0 }])));
        Root = Spawn<InGameManager>();
        Root.InGameTime = new InGameTime(0);
        Battle.PhysicsManager = Physics;
        AddFloor();
    }

    private readonly List<FakeWork> _works = [];

    public InGameManager Root { get; }

    public FakeEnemyBattle Battle { get; } = new();

    public InGameEnemyManager Manager { get; } = new();

    public FakeStage Stage { get; } = new();

    public InGameTime Now => Root.InGameTime;

    /// <summary>Builds the records from the stage and creates every actor at once, as a solo battle's first steps would.</summary>
    public void Begin(bool createAll = true)
    {
        Manager.Battle = Battle;
        Manager.initialize(Stage);
        if (!createAll)
            return;
        for (var i = 0; i < Manager.getEnemyCount(); i++)
            Create(i);
    }

    public InGameEnemyBase Create(int index, bool isMaster = true)
    {
        var work = new FakeWork(Manager, index, new InGameEnemyManager.InitializeParameter(index), isMaster);
        _works.Add(work);
        var actor = Manager.onCreate(work);
        work.Replicator = actor;
        Manager.getEnemyData(index)._createRequest = true;
        actor.onCreated(work);
        Manager.onCreated(work);
        return actor;
    }

    public T Enemy<T>(int index = 0)
        where T : InGameEnemyBase => (T)Manager.getEnemy(index)!;

    /// <summary>One fixed battle step: the enemy manager, the push-back solver, the post-physics pass.</summary>
    public void Tick(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Root.InGameTime = Root.InGameTime.addMicroseconds(16666);
            foreach (var work in _works)
            {
                while (work.Pending.TryDequeue(out var call))
                    call();
            }

            Manager.update();
            Physics.updatePushHit(Step);
            Manager.postPhysicsUpdate();
        }
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Step));

    public override void Dispose()
    {
        Manager.release();
        base.Dispose();
    }
}
