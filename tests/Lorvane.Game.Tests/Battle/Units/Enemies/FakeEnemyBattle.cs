/*
 * Stands in for the battle, its targets and the replicator client, so that enemies can run without
 * the real ones. Tests set plain properties that the battle's queries answer from, and requests
 * from enemies land in lists or counters to be checked afterwards. FakeTarget is a ship or base
 * found by its replicator id. FakeWork holds one actor's mastership and queues its spawn calls,
 * which take effect only when something runs the Pending queue.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>A battle around the enemies that records what they ask of it and holds player units as plain values.</summary>
public sealed class FakeEnemyBattle : IInGameEnemyBattle
{
    /// <summary>
    /// One attack command as the enemy gave it; targets and poses are null when the command named
    /// none.
    /// </summary>
    public record Entry(InGameEnemyBase Owner, InGameAttackType AttackType, FwMultiplayReplicatorId[]? Targets, Vector3[]? Poses, long Data, float Delay);

    public InGamePhysicsManager? PhysicsManager { get; set; }

    public AppDef.StageType StageType { get; set; } = AppDef.StageType.Quest;

    public bool Solo { get; set; } = true;

    public int PlayerCount { get; set; } = 1;

    public int SelfStartPosition { get; set; }

    /// <summary>
    /// Answers hasStrikeShip only. It is separate from Ships, so a position added here gives
    /// getStrikeShip nothing to return, and a ship added there is not reported as present.
    /// </summary>
    public HashSet<int> ShipPositions { get; } = [];

    /// <summary>
    /// Nothing in this class moves the time on; it stays where it was last set.
    /// </summary>
    public float ElapsedTime { get; set; }

    public float DeltaTime { get; set; } = 1f / 60f;

    public bool TutorialPause { get; set; }

    public List<Entry> Entries { get; } = [];

    public List<(uint Particle, Vector3 Position)> Particles { get; } = [];

    public List<string> Sounds { get; } = [];

    public List<(InGameEnemy Enemy, uint SkillId, int Level)> Skills { get; } = [];

    public List<FakeTarget> Ships { get; } = [];

    /// <summary>
    /// Null stands for a battle without a base.
    /// </summary>
    public FakeTarget? Base { get; set; }

    public int BossAlerts { get; private set; }

    public bool isSolo() => Solo;

    public int getPlayerCount() => PlayerCount;

    public int getSelfStartPosition() => SelfStartPosition;

    public bool hasStrikeShip(int teamId, int startPos) => ShipPositions.Contains(startPos);

    public bool isEnemyStop() => false;

    public bool isTutorialEnemySpawnStop() => false;

    public bool isTutorialPause() => TutorialPause;

    public float getElapsedTime() => ElapsedTime;

    public bool canSpawn(int areaId, int priority) => true;

    /// <summary>
    /// Deaths go on to the manager's static instance, so a manager must exist before any enemy
    /// dies.
    /// </summary>
    public void enemyDead(InGameEnemyId id, Vector3 pos) => InGameEnemyManager.Instance!.deadEnemy(id, pos);

    public void addRemainTime(float seconds)
    {
    }

    /// <summary>
    /// The base is tried before the ships, and an unknown id gives null. Target ids differ only by
    /// the number given to the constructor, so a ship with the base's number could not be reached
    /// here.
    /// </summary>
    public IInGameEnemyTarget? getTarget(FwMultiplayReplicatorId replicatorId) =>
        Base?.ReplicatorId == replicatorId ? Base : Ships.Find(s => s.ReplicatorId == replicatorId);

    /// <summary>
    /// Hands out the list itself, so ships added later are seen through it.
    /// </summary>
    public IReadOnlyList<IInGameEnemyTarget?> getPlayerShips() => Ships;

    /// <summary>
    /// The team is ignored and the first match wins. Targets have start position 0 unless told
    /// otherwise, so several ships need distinct positions to be told apart.
    /// </summary>
    public IInGameEnemyTarget? getStrikeShip(int teamId, int startPos) => Ships.Find(s => s.StartPos == startPos);

    public IInGameEnemyTarget? getSelfStrikeBase() => Base;

    public int getSelfTeamId() => 0;

    public void entryCommandAdditional(InGameEnemyBase owner, InGameAttackType attackType, FwMultiplayReplicatorId[]? targets, Vector3[]? targetPoses, long additionalData, float delayTime)
    {
        // Commands from replicas are dropped, so Entries holds just what masters ordered and an
        // attack run on both sides is not counted twice.
        if (owner.IsMaster)
            Entries.Add(new Entry(owner, attackType, targets, targetPoses, additionalData, delayTime));
    }

    /// <summary>
    /// Keeps the enemy, skill and level and discards the rest. Unlike attack commands, these are
    /// recorded from replicas too.
    /// </summary>
    public void requestEnemySkill(InGameEnemy enemy, uint skillEffectId, int skillLevel, InGameTime entryTime, bool damageFromBuff, ushort teamId, uint attackType) =>
        Skills.Add((enemy, skillEffectId, skillLevel));

    /// <summary>
    /// Every skill effect lasts the same 1.5 seconds, which makes the timing of skill attacks
    /// predictable.
    /// </summary>
    public float getSkillEffectTime(uint skillEffectId) => 1.5f;

    public void playSE(Vector3 position, string cueName) => Sounds.Add(cueName);

    public void playParticleOneShot(Vector3 position, Quaternion rotation, float scale, uint particleId) => Particles.Add((particleId, position));

    public void postBossAlert() => BossAlerts++;

    public void addScore(int level, int maxHp, float distance, InGameEnemyBase enemy)
    {
    }

    /// <summary>
    /// All enemies share graphics id 1, so the id cannot be used to tell them apart.
    /// </summary>
    public int createEnemyGraphics(InGameEnemyBase owner, uint id, bool isGimmick, bool isClone) => 1;

    public void releaseGraphics(int graphicsId)
    {
    }

    public void setupBarrier(int graphicsId, bool barrier, bool invincibleBarrier)
    {
    }

    /// <summary>
    /// Enemies run without a gauge here, so their code must accept null.
    /// </summary>
    public IInGameEnemyHpGauge? createEnemyHpGauge(InGameEnemyBase owner, float offset3d, float offset2d, Element? element, int level) => null;

    public void createCubeEffect(Element element, InGameEnemyBossType bossType, Vector3 position, float spread)
    {
    }

    public void createStageItem(uint itemId, Vector3 position)
    {
    }
}

/// <summary>A strike ship or base at a fixed spot.</summary>
public sealed class FakeTarget(int id, Vector3 position, bool isBase = false, int startPos = 0) : IInGameEnemyTarget
{
    /// <summary>
    /// The first part, 90, differs from the 80 that FakeWork uses, so a target and an actor never
    /// share an id.
    /// </summary>
    public FwMultiplayReplicatorId ReplicatorId { get; } = new(90, id);

    public bool IsStrikeBase => isBase;

    public int StartPos => startPos;

    /// <summary>
    /// Can be set after creation, so a test can move a target while an enemy is after it.
    /// </summary>
    public Vector3 Position { get; set; } = position;

    public bool Dead { get; set; }

    public List<FakeTarget> Docked { get; } = [];

    public InGamePushHit? PushHit => null;

    public Vector3 getPosition() => Position;

    public bool isObjectValid() => true;

    public bool isDead() => Dead;

    public bool isDocking() => false;

    /// <summary>
    /// Not random: the first docked ship still alive is returned, or null when there is none, so
    /// that results repeat.
    /// </summary>
    public IInGameEnemyTarget? getRandomAliveDockingShip() => Docked.Find(s => !s.Dead);

    /// <summary>
    /// Dead ships are counted too, so this can be above zero while getRandomAliveDockingShip
    /// returns null.
    /// </summary>
    public int getDockingShipCount() => Docked.Count;
}

/// <summary>The replicator client's record of one actor, with this member as its master or not.</summary>
public sealed class FakeWork(IFwMultiplayReplicatorController controller, int identity, object? parameter, bool isMaster = true) : IFwMultiplayReplicatorWork
{
    public FwMultiplayMemberId MasterMember => default;

    /// <summary>
    /// Numbers begin at 1: identity 0 becomes (80, 1).
    /// </summary>
    public FwMultiplayReplicatorId ReplicatorId { get; } = new(80, identity + 1);

    /// <summary>
    /// Can be changed later, which lets a test hand an actor over from one side to the other.
    /// </summary>
    public bool IsMaster { get; set; } = isMaster;

    public IFwMultiplayReplicatorController Controller => controller;

    /// <summary>
    /// Has to be set before a queued spawn is run, because the call is made on it.
    /// </summary>
    public IFwMultiplayReplicator Replicator { get; set; } = null!;

    public object? InitializeParameter => parameter;

    public FwMultiplayTime LastSyncTime => default;

    public int PriorityGroup0 { get; set; }

    public int PriorityGroup1 { get; set; }

    public int PriorityGroup2 { get; set; }

    public FwMultiplayMemberId RpcSender => default;

    public FwMultiplayMemberId SelfMemberId => default;

    public FwMultiplayMemberId getMasterOf(FwMultiplayReplicatorId replicatorId) => default;

    /// <summary>
    /// Repeats the caller's own verdict, so the call name and sender play no part.
    /// </summary>
    public bool acceptRpc(bool isAllowed, string call) => isAllowed;

    public int SyncRequests { get; private set; }

    public bool DestroyRequested { get; private set; }

    public void syncRequest() => SyncRequests++;

    /// <summary>
    /// Only notes the request; the actor stays until the test acts on it.
    /// </summary>
    public void destroyRequest() => DestroyRequested = true;

    /// <summary>Calls to all members come back to this one with the next step, as in a room of one.</summary>
    public Queue<Action> Pending { get; } = [];

    /// <summary>
    /// Knows the enemy base calls alone and returns null for any other interface. Each request
    /// makes a new SpawnCall, but all of them feed this work's one queue.
    /// </summary>
    public T? getRpc<T>()
        where T : class => typeof(T) == typeof(IInGameEnemyBaseRpc) ? new SpawnCall(this) as T : null;

    private sealed class SpawnCall(FakeWork work) : IInGameEnemyBaseRpc
    {
        /// <summary>
        /// The replicator is read when the queued call runs, not when it is queued, so the spawn
        /// reaches whatever replicator is set by then.
        /// </summary>
        public void spawn(InGameEnemyId enemyId) => work.Pending.Enqueue(() => ((IInGameEnemyBaseRpc)work.Replicator).spawn(enemyId));
    }
}
