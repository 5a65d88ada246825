using LocalRandom = Lorvane.Game.Framework.FwRandom;

namespace Lorvane.Game.Battle;

/// <summary>
/// The controller of every enemy-like actor. It keeps one record per actor, in an order that every member builds alike from the
/// stage, so a record's index names the actor everywhere; each fixed step it decides which actors are created, spawned, brought
/// back or cloned, and which member creates each one.
/// </summary>
public sealed partial class InGameEnemyManager : InGameReplicatorSettings.EnemyControllerBase,
    FwMultiplayReplicatorCallback.IOnCreated, FwMultiplayReplicatorCallback.IOnDestroy, IInGameEnemyDirectory
{
    public enum NoiseSpawnType
    {
        StageTime = 0,
        LoopSpawn = 1,
        KillCount = 2,
    }

    /// <summary>The spawn rule of a formation controller: it comes on once one of its enemies has been asked for.</summary>
    private const uint CONTROLLER_SPAWN_TYPE = 1;

    private static readonly EnemySettingParam ControllerSettings = new();

    private readonly List<EnemyData> _enemyDatas = [];

    // Where the formation controllers' records lie, in rising order: every enemy asks for its controller each frame, and a
    // walk of all the records for the few controllers grew with the square of the crowd.
    private readonly List<int> _controllerIndices = [];
    private readonly List<InGameEnemyBase?> _enemies = [];
    private InGameStageEnemyResourceLoader.NoiseGroupData[] _noiseDatas = [];
    private IInGameEnemyStage? _stage;
    private int _level;
    private LocalRandom _random = new();

    /// <summary>The manager of the running battle.</summary>
    public static InGameEnemyManager? Instance { get; private set; }

    public int Level => _level;

    /// <summary>The stage's enemy data and the battle's services the manager leans on.</summary>
    public IInGameEnemyStage Stage => _stage ?? throw new InvalidOperationException("The enemy manager has not been initialised.");

    /// <summary>One actor's description: its settings, spawn rule, group, deaths and clone ring.</summary>
    public sealed class EnemyData
    {
        public InGameEnemyDataType _dataType;
        public EnemySettingParam _settingParam = ControllerSettings;
        public uint _spawnType;
        public int _spawnValue;
        public int _spawnPriority;
        public readonly Dictionary<InGameEnemyId, InGameTime> _deadEnemies = [];
        public InGameTime _deadTime = InGameTime.Min;
        public int _groupId = -1;
        public GameMoveParam? _moveParam;
        public InGameGimmickEnemyResource? _resource;
        public InGameEnemyBossType _bossType;
        public InGameEnemyType _enemyType = InGameEnemyType.None;
        public bool _createRequest;
        public List<int> _controlTargetId = [];
        public Vector3 _lastDeadPos;
        public bool _isCloneEnemy;
        public int _cloneCount;
        public List<int> _cloneEnemyIndexs = [];
        public int _cloneBaseIndex = -1;
        public InGameEnemyPhaseMachine? _phaseMachine;

        public int DeadCount => _deadEnemies.Count;
    }

    /// <summary>The creation parameter of every actor: its record index. The gimmick positions are always sent as 0.</summary>
    public sealed class InitializeParameter : IFwMultiplaySerializeObject
    {
        public InitializeParameter()
        {
        }

        public InitializeParameter(int index) => Index = index;

        public InitializeParameter(int index, float gimmickPosX, float gimmickPosZ)
        {
            Index = index;
            GimmickPosX = gimmickPosX;
            GimmickPosZ = gimmickPosZ;
        }

        [SerializeSyncField]
        public int Index { get; set; }

        [SerializeSyncField]
        public float GimmickPosX { get; set; }

        [SerializeSyncField]
        public float GimmickPosZ { get; set; }
    }

    /// <summary>Reads the stage and builds the records: stage enemies, then enemy gimmicks, then one formation controller per group.</summary>
    public void initialize(IInGameEnemyStage stage)
    {
        Instance = this;
        if (InGameManager.Instance?.ReplicatorManager is { } replicators)
            replicators.EnemyDirectory = this;
        _stage = stage;
        _level = stage.getQuestStageEnemyLavel();
        _random = new LocalRandom(SharedRandom.next());
        _enemyDatas.Clear();
        _controllerIndices.Clear();
        _enemies.Clear();
        var formationGroups = new List<(uint PhaseGroup, List<int> Targets)>();
        addStageEnemies(stage, formationGroups);
        addStageGimmicks(stage);
        foreach (var (_, targets) in formationGroups)
        {
            _controllerIndices.Add(_enemyDatas.Count);
            _enemyDatas.Add(new EnemyData
            {
                _dataType = InGameEnemyDataType.Controller,
                _spawnType = CONTROLLER_SPAWN_TYPE,
                _spawnValue = 0,
                _controlTargetId = targets,
            });
        }

        foreach (var _ in _enemyDatas)
            _enemies.Add(null);
        _noiseDatas = [.. stage.getNoiseEnemyRecords()];
    }

    /// <summary>Lets go of the battle, so that the next one starts clean.</summary>
    public void release()
    {
        foreach (var data in _enemyDatas)
            data._phaseMachine?.finalize();
        if (Instance == this)
            Instance = null;
    }

    private void addStageEnemies(IInGameEnemyStage stage, List<(uint PhaseGroup, List<int> Targets)> formationGroups)
    {
        for (var i = 0; i < stage.getStageEnemyCount(); i++)
        {
            var placement = stage.getStageEnemyRecord(i);
            var exData = stage.getStageEnemyExData(i);
            var moveParam = stage.getEnemyMoveParam(i);
            var record = MasterData.DataTableBattleEnemy._Data!.findById(placement.getEnemyId());
            var settings = new EnemySettingParam(record, moveParam.getInitializePosition(), moveParam.getInitializeAngle());
            var isClone = exData._cloneBaseIdx >= 0;
            var data = new EnemyData
            {
                _dataType = InGameEnemyDataType.Enemy,
                _settingParam = settings,
                _spawnType = (uint)placement.getSpawnType(),
                _spawnValue = placement.getSpawnValue(),
                _spawnPriority = placement.getSpawnPriority(),
                _groupId = placement.getGroupId(),
                _moveParam = moveParam,
                _resource = stage.getEnemyResource(placement.getEnemyId()),
                _bossType = isClone ? InGameEnemyBossType.Zako : (InGameEnemyBossType)record.boss_type,
                _enemyType = placement.getEnemyType(),
                _isCloneEnemy = isClone,
                _cloneCount = record.clone_count,
                _cloneEnemyIndexs = [.. exData._cloneEnemyIndexs ?? []],
                _cloneBaseIndex = exData._cloneBaseIdx,
                _phaseMachine = stage.getEnemyPhaseMachine(i),
            };
            _enemyDatas.Add(data);
            if (data._phaseMachine?.isUseFormation() != true)
                continue;
            var group = formationGroups.FindIndex(g => g.PhaseGroup == settings._phaseGroup);
            if (group < 0)
                formationGroups.Add((settings._phaseGroup, [i]));
            else
                formationGroups[group].Targets.Add(i);
        }
    }

    private void addStageGimmicks(IInGameEnemyStage stage)
    {
        for (var i = 0; i < stage.getStageGimmickCount(); i++)
        {
            var placement = stage.getStageGimmickRecord(i);
            var record = MasterData.DataTableBattleGimmick._Data!.findById(placement._gimmickId);
            if (!isEnemyGimmick(record.type_id))
                continue;
            var moveParam = stage.getGimmickMoveParam(i);
            _enemyDatas.Add(gimmickData(record, moveParam, (uint)placement._spawnType, placement._spawnValue, stage.getGimmickResource(placement._gimmickId)));
        }
    }

    private static EnemyData gimmickData(DataRecordBattleGimmick record, GameMoveParam moveParam, uint spawnType, int spawnValue, InGameGimmickEnemyResource? resource) =>
        new()
        {
            _dataType = InGameEnemyDataType.Gimmick,
            _settingParam = new EnemySettingParam(record, moveParam.getInitializePosition(), moveParam.getInitializeAngle()),
            _spawnType = spawnType,
            _spawnValue = spawnValue,
            _groupId = -1,
            _moveParam = moveParam,
            _resource = resource,
            _bossType = InGameEnemyBossType.Zako,
            _enemyType = InGameEnemyType.None,
        };

    /// <summary>Shooters, bombs, minions and walls fight as enemies; the other gimmicks belong to the stage.</summary>
    public static bool isEnemyGimmick(uint type) =>
        (DataRecordBattleGimmickType.BattleGimmickType)type is DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Shooter
            or DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Bomb
            or DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Minion
            or DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Wall;

    public static bool isNoiseBattle() => Instance?.Battle?.StageType is AppDef.StageType.Survivor or AppDef.StageType.HighScore;

    public static bool isNoiseHighScoreBattle() => Instance?.Battle?.StageType == AppDef.StageType.HighScore;

    public InGameEnemyBase? getEnemy(int index) =>
        index >= 0 && index < _enemies.Count && _enemies[index] is { Initialized: true } enemy ? enemy : null;

    public EnemyData getEnemyData(int index) => _enemyDatas[index];

    /// <summary>Whether the member is the master of an enemy here, whose game alone tells of what its enemies leave behind.</summary>
    public bool isEnemyMaster(FwMultiplayMemberId member) => _enemies.Exists(enemy => enemy?.Work?.MasterMember == member);

    public override InGameEnemyBase onCreate(IFwMultiplayReplicatorWork work)
    {
        var index = (work.InitializeParameter as InitializeParameter)?.Index ?? 0;
        var data = _enemyDatas[index];
        InGameEnemyBase actor = data._dataType switch
        {
            InGameEnemyDataType.Controller => new InGameEnemyMoveController(data._controlTargetId),
            InGameEnemyDataType.Gimmick => createGimmick(data),
            _ => new InGameEnemy(),
        };
        return actor;
    }

    private InGameEnemyBase createGimmick(EnemyData data)
    {
        var record = MasterData.DataTableBattleGimmick._Data!.findById(data._settingParam._id);
        data._resource ??= _stage?.getGimmickResource(record.id);
        return (DataRecordBattleGimmickType.BattleGimmickType)record.type_id switch
        {
            DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Bomb => new InGameEnemyBomb(),
            DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Wall => new InGameEnemyWall(),
            _ => new InGameEnemy(),
        };
    }

    /// <summary>The replicator has initialised itself by now; the manager hands it out from here on.</summary>
    public void onCreated(IFwMultiplayReplicatorWork work)
    {
        if (work.Replicator is not InGameEnemyBase actor)
            return;
        if (actor.Index >= 0 && actor.Index < _enemies.Count)
            _enemies[actor.Index] = actor;
    }

    public void onDestroy(IFwMultiplayReplicatorWork work)
    {
        if (work.Replicator is InGameEnemyBase actor && actor.Index >= 0 && actor.Index < _enemies.Count && _enemies[actor.Index] == actor)
            _enemies[actor.Index] = null;
    }

    /// <summary>Actors are created only by the spawn update.</summary>
    public void createReplicatorsMaster()
    {
    }
}
