/*
 * Gives the battle read access to the stage held in _stageResource, and to the enemy and gimmick
 * assets that stage needs. setupStage can fill the stage from records alone. Before it is filled,
 * counts, lists and settings fall back to neutral values, while the indexed getters throw, so
 * callers should take the count first and index below it. Enemy and gimmick assets take a second
 * path: a request is started, polled until done, then turned into a resource that is kept per id.
 */
using Lorvane.Game.Network.Quest;
using CubeData = Lorvane.Game.Battle.InGameStageCubeResourceLoader.CubeData;

namespace Lorvane.Game.Battle;

/// <summary>
/// What the battle reads of its loaded stage, passed on unchanged from the stage resource: start points, placements of gimmicks,
/// enemies and areas, every drop, the map and the quest stage's settings.
/// </summary>
public sealed partial class InGameResourceManager : IInGameEnemyStage, IInGameStageAreas, IInGamePhaseResourceLoader
{
    /// <summary>
    /// Reads a stage from its records and placements without loading anything, as a battle without pictures or a test stands it
    /// up: start points, gimmicks, enemies, areas and drops.
    /// </summary>
    public void setupStage(DataRecordBattleStage? stage, Data.StageData.MemoryDatabase placements, ResQuestStart? questStart)
    {
        // An existing stage resource is reused and read again, so references to it stay valid. The
        // stage record is read before the placements.
        _stageResource ??= new InGameStageResource();
        _stageResource.readStageRecord(stage);
        // Only the placed objects and enemy drops are carried over, each null list becoming an
        // empty one. With no quest start at all, null is passed on instead of an empty result.
        var start = questStart == null ? null : new QuestStartResult(new ResQuestStart
        {
            PlaceObjectDataList = questStart.PlaceObjectDataList ?? [],
            EnemyDropDataList = questStart.EnemyDropDataList ?? [],
        });
        _stageResource.setupPlacements(placements, start);
    }

    /// <summary>
    /// Zero stands for "no stage yet" here, and cannot be told apart from a real spawn point at the
    /// origin.
    /// </summary>
    public Vector3 getStrikeBaseSpawnPos() => _stageResource?.getStrikeBaseSpawnPos() ?? Vector3.Zero;

    /// <summary>Where a ship of a room starts before it flies to the base; the front ship starts on the base.</summary>
    public Vector3 getStrikeShipSpawnPos(InGameDef.DockingPos pos) => _stageResource?.getStrikeShipSpawnPos(pos) ?? Vector3.Zero;

    public Vector3 getResultPlayerSpawnPos() => _stageResource?.getResultPlayerSpawnPos() ?? Vector3.Zero;

    public Presentation.FwCameraParameter? getJoinCameraParameter() => _stageResource?.getJoinCameraParameter();

    public Presentation.FwCameraParameter? getSeparationCameraParameter() => _stageResource?.getSeparationCameraParameter();

    public SceneObject? getStageRootObject() => _stageResource?.getStageRootObject();

    /// <summary>
    /// Empty when either the stage or its cube resource is missing, so callers can loop without a
    /// null check.
    /// </summary>
    public IReadOnlyList<CubeData> getCubeDatas() => _stageResource?.getCubeResource()?.getCubeDatas() ?? [];

    public CubeData? getCubeData(InGameDropId dropId) => _stageResource?.getCubeResource()?.getCubeData(dropId);

    /// <summary>
    /// Returns 0 before the gimmicks are read, so a loop up to this count never reaches the
    /// throwing getters below.
    /// </summary>
    public int getStageGimmickCount() => _stageResource?.getGimmickResource()?.getStageGimmickCount() ?? 0;

    public StageGimmick getStageGimmickRecord(int index) => Gimmicks.getStageGimmickRecord(index);

    public GameMoveParam getGimmickMoveParam(int index) => Gimmicks.getGimmickMoveParam(index);

    public int getStageEnemyCount() => _stageResource?.getEnemyResource()?.getStageEnemyCount() ?? 0;

    public StageEnemy getStageEnemyRecord(int index) => Enemies.getStageEnemyRecord(index);

    public InGameStageEnemyResourceLoader.StageEnemyExData getStageEnemyExData(int index) => Enemies.getStageEnemyExData(index);

    public GameMoveParam getEnemyMoveParam(int index) => Enemies.getEnemyMoveParam(index);

    /// <summary>
    /// Null is a valid answer for an enemy without a phase machine; an unread stage throws instead.
    /// </summary>
    public InGameEnemyPhaseMachine? getEnemyPhaseMachine(int index) => Enemies.getEnemyPhaseMachine(index);

    public IReadOnlyList<InGameEnemyPhaseMachine?> getEnemyPhaseMachines() => _stageResource?.getEnemyResource()?.getEnemyPhaseMachines() ?? [];

    /// <summary>
    /// Besides the fight itself, stageEnemyIds reads these to load the particles of noise enemies
    /// along with those of the placed ones.
    /// </summary>
    public IReadOnlyList<InGameStageEnemyResourceLoader.NoiseGroupData> getNoiseEnemyRecords() => _stageResource?.getEnemyResource()?.getNoiseEnemyRecords() ?? [];

    public InGameEnemyPhaseMachine? getNoisePhaseMachine(int index) => Enemies.getNoisePhaseMachine(index);

    public int getStageAreaCount() => _stageResource?.getAreaResource()?.getStageAreaCount() ?? 0;

    /// <summary>
    /// Needs the stage's areas to be read, as the null-forgiving marks check nothing at run time.
    /// getStageAreaCount gives 0 until then.
    /// </summary>
    public StageArea getStageAreaRecord(int index) => _stageResource!.getAreaResource()!.getStageAreaRecord(index);

    /// <summary>
    /// Asks the running battle's AreaManager, not the stage resource, so the list is empty until
    /// that manager exists, even with the stage loaded.
    /// </summary>
    public IReadOnlyList<Bounds> getAreaBounds(int areaId) => InGameManager.Instance?.ReplicatorManager?.AreaManager?.getAreaBounds((uint)areaId) ?? [];

    /// <summary>
    /// Null until the stage resource holds quest data; the settings below each choose their own
    /// fallback for that case.
    /// </summary>
    public IDataRecordQuestStage? QuestStage => _stageResource?.getQuestStageData();

    public bool getQuestStageIsContinue() => QuestStage?.getIsContinue() ?? false;

    public string getQuestStagePostEffect() => QuestStage?.getPostEffect() ?? "";

    /// <summary>
    /// The fallback equals NoBgm, the value _bgmId starts with, so the two must change together.
    /// </summary>
    public uint getQuestStageBgmId() => QuestStage?.getBgmId() ?? 0xFFFFFFFF;

    /// <summary>
    /// Falls back to level 1, not 0, when there is no quest stage.
    /// </summary>
    public int getQuestStageEnemyLavel() => QuestStage?.getEnemyLevel() ?? 1;

    public float getQuestStageLimitTime() => QuestStage?.getLimitTime() ?? 0f;

    public QuestClearCondition getBattleStageSetClearCondition() => QuestStage?.getClearConditionId() ?? default;

    public string getStageClearConditionText() => _stageResource?.getStageClearConditionText() ?? "";

    public uint getBattleStageId() => _stageResource?.getStageData()?.battle_stage_id ?? 0;

    public uint getMapId() => _stageResource?.getMapId() ?? 0;

    public uint getResultMapId() => _stageResource?.getResultMapId() ?? 0;

    /// <summary>
    /// The indexed gimmick getters go through here, so reading too early fails with a clear message
    /// instead of a null reference.
    /// </summary>
    private InGameStageGimmickResourceLoader Gimmicks =>
        _stageResource?.getGimmickResource() ?? throw new InvalidOperationException("The stage's gimmicks are not read yet.");

    private InGameStageEnemyResourceLoader Enemies =>
        _stageResource?.getEnemyResource() ?? throw new InvalidOperationException("The stage's enemies are not read yet.");

    // A loaded enemy or gimmick, built once per id from its request, for the rules and the models alike. Enemy phase machines ask for their
    // gimmicks, laser and voices through the same requests.
    private readonly Dictionary<uint, InGameGimmickEnemyResource> _enemyResouces = [];
    /// <summary>
    /// Separate from the enemies' dictionary, since the same number can name an enemy and a
    /// gimmick.
    /// </summary>
    private readonly Dictionary<uint, InGameGimmickEnemyResource> _gimmickResouces = [];

    public InGameGimmickEnemyResource? getEnemyResource(uint battleEnemy) => buildResource(ResourceType.Enemy, battleEnemy, _enemyResouces);

    public InGameGimmickEnemyResource? getGimmickResource(uint battleGimmick) => buildResource(ResourceType.Gimmick, battleGimmick, _gimmickResouces);

    /// <summary>
    /// Returns the kept resource if there is one; otherwise builds it from the finished request and
    /// stores it in the dictionary passed in. That dictionary must belong to the given kind, or ids
    /// of the two kinds would mix.
    /// </summary>
    private InGameGimmickEnemyResource? buildResource(ResourceType type, uint id, Dictionary<uint, InGameGimmickEnemyResource> built)
    {
        if (built.TryGetValue(id, out var known))
            return known;
        // Null covers four cases: no request, one still running, one that failed, and a path
        // without a main asset. None is stored, so a caller may poll until the load ends.
        if (getRequest(type, id) is not { } request || !request.isDone() || request.isError() || getResourcePath(type, id).MainAsset is not { } name)
            return null;
        // Once stored, the request is no longer consulted for this id.
        return built[id] = new InGameGimmickEnemyResource(request, name);
    }

    public IInGameGimmickEnemyModelSource? getEnemyModelSource(uint enemyId) => getEnemyResource(enemyId);

    public IInGameGimmickEnemyModelSource? getGimmickModelSource(uint gimmickId) => getGimmickResource(gimmickId);

    /// <summary>
    /// True from the moment loadGimmick has made a request, whether or not it has finished. It
    /// stays false when the gimmick has no record, because a null path makes no request.
    /// </summary>
    public bool hasGimmickRequest(uint gimmickId) => getRequest(ResourceType.Gimmick, gimmickId) != null;

    public void loadGimmick(uint gimmickId) => loadResource(ResourceType.Gimmick, gimmickId);

    /// <summary>
    /// False both while loading and when nothing was requested; hasGimmickRequest tells the two
    /// apart. True means finished, not succeeded, so the resource getter may still return null.
    /// </summary>
    public bool isLoadEndGimmick(uint gimmickId) => isLoadEnd(ResourceType.Gimmick, gimmickId);

    /// <summary>
    /// There is one laser asset for the battle, always under id 0, so repeated calls find the
    /// existing request and start nothing new.
    /// </summary>
    public void loadScrambleLaser() => loadResource(ResourceType.ScrambleLaser, 0);

    public bool isLoadEndScrambleLaser() => isLoadEnd(ResourceType.ScrambleLaser, 0);
}
