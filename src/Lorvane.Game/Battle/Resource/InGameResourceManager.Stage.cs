using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Quest;
using CubeData = Lorvane.Game.Battle.InGameStageCubeResourceLoader.CubeData;

namespace Lorvane.Game.Battle;

/// <summary>
/// What the battle reads of its loaded stage, passed on unchanged from the stage resource: start points, placements of gimmicks,
/// enemies and areas, every drop, the map and the quest stage's settings.
/// </summary>
public sealed partial class InGameResourceManager : IInGameEnemyStage, IInGameStageAreas
{
    /// <summary>
    /// Reads a stage from its records and placements without loading anything, as a battle without pictures or a test stands it
    /// up: start points, gimmicks, enemies, areas and drops.
    /// </summary>
    public void setupStage(DataRecordBattleStage? stage, Data.StageData.MemoryDatabase placements, ResQuestStart? questStart)
    {
        _stageResource ??= new InGameStageResource();
        _stageResource.readStageRecord(stage);
        var start = questStart == null ? null : new QuestStartResult(new ResQuestStart
        {
            PlaceObjectDataList = questStart.PlaceObjectDataList ?? [],
            EnemyDropDataList = questStart.EnemyDropDataList ?? [],
        });
        _stageResource.setupPlacements(placements, start);
    }

    public Vector3 getStrikeBaseSpawnPos() => _stageResource?.getStrikeBaseSpawnPos() ?? Vector3.Zero;

    /// <summary>Where a ship of a room starts before it flies to the base; the front ship starts on the base.</summary>
    public Vector3 getStrikeShipSpawnPos(InGameDef.DockingPos pos) => _stageResource?.getStrikeShipSpawnPos(pos) ?? Vector3.Zero;

    public Vector3 getResultPlayerSpawnPos() => _stageResource?.getResultPlayerSpawnPos() ?? Vector3.Zero;

    public Presentation.FwCameraParameter? getJoinCameraParameter() => _stageResource?.getJoinCameraParameter();

    public Presentation.FwCameraParameter? getSeparationCameraParameter() => _stageResource?.getSeparationCameraParameter();

    public SceneObject? getStageRootObject() => _stageResource?.getStageRootObject();

    public IReadOnlyList<CubeData> getCubeDatas() => _stageResource?.getCubeResource()?.getCubeDatas() ?? [];

    public CubeData? getCubeData(InGameDropId dropId) => _stageResource?.getCubeResource()?.getCubeData(dropId);

    public int getStageGimmickCount() => _stageResource?.getGimmickResource()?.getStageGimmickCount() ?? 0;

    public StageGimmick getStageGimmickRecord(int index) => Gimmicks.getStageGimmickRecord(index);

    public GameMoveParam getGimmickMoveParam(int index) => Gimmicks.getGimmickMoveParam(index);

    public int getStageEnemyCount() => _stageResource?.getEnemyResource()?.getStageEnemyCount() ?? 0;

    public StageEnemy getStageEnemyRecord(int index) => Enemies.getStageEnemyRecord(index);

    public InGameStageEnemyResourceLoader.StageEnemyExData getStageEnemyExData(int index) => Enemies.getStageEnemyExData(index);

    public GameMoveParam getEnemyMoveParam(int index) => Enemies.getEnemyMoveParam(index);

    public InGameEnemyPhaseMachine? getEnemyPhaseMachine(int index) => Enemies.getEnemyPhaseMachine(index);

    public IReadOnlyList<InGameEnemyPhaseMachine?> getEnemyPhaseMachines() => _stageResource?.getEnemyResource()?.getEnemyPhaseMachines() ?? [];

    public IReadOnlyList<InGameStageEnemyResourceLoader.NoiseGroupData> getNoiseEnemyRecords() => _stageResource?.getEnemyResource()?.getNoiseEnemyRecords() ?? [];

    public InGameEnemyPhaseMachine? getNoisePhaseMachine(int index) => Enemies.getNoisePhaseMachine(index);

    public int getStageAreaCount() => _stageResource?.getAreaResource()?.getStageAreaCount() ?? 0;

    public StageArea getStageAreaRecord(int index) => _stageResource!.getAreaResource()!.getStageAreaRecord(index);

    public IReadOnlyList<Bounds> getAreaBounds(int areaId) => InGameManager.Instance?.ReplicatorManager?.AreaManager?.getAreaBounds((uint)areaId) ?? [];

    public IDataRecordQuestStage? QuestStage => _stageResource?.getQuestStageData();

    public bool getQuestStageIsContinue() => QuestStage?.getIsContinue() ?? false;

    public string getQuestStagePostEffect() => QuestStage?.getPostEffect() ?? "";

    public uint getQuestStageBgmId() => QuestStage?.getBgmId() ?? 0xFFFFFFFF;

    public int getQuestStageEnemyLavel() => QuestStage?.getEnemyLevel() ?? 1;

    public float getQuestStageLimitTime() => QuestStage?.getLimitTime() ?? 0f;

    public QuestClearCondition getBattleStageSetClearCondition() => QuestStage?.getClearConditionId() ?? default;

    public string getStageClearConditionText() => _stageResource?.getStageClearConditionText() ?? "";

    public uint getBattleStageId() => _stageResource?.getStageData()?.battle_stage_id ?? 0;

    public uint getMapId() => _stageResource?.getMapId() ?? 0;

    public uint getResultMapId() => _stageResource?.getResultMapId() ?? 0;

    private InGameStageGimmickResourceLoader Gimmicks =>
        _stageResource?.getGimmickResource() ?? throw new InvalidOperationException("The stage's gimmicks are not read yet.");

    private InGameStageEnemyResourceLoader Enemies =>
        _stageResource?.getEnemyResource() ?? throw new InvalidOperationException("The stage's enemies are not read yet.");
}
