using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// Everything the battle knows of its stage: the quest and battle stage records, where the base and the ships start, the map, the
/// two camera set-ups and the placements of gimmicks, enemies, drops and areas. The battle does not start building until it is ready.
/// </summary>
public sealed partial class InGameStageResource : FwScriptBase
{
    public const string MOVE_FILE = "stagedata/{0}";

    /// <summary>The numbers of <c>player_pos</c>: x, y and z of the base and of each ship beside it.</summary>
    public const int StartCoordinates = 12;

    /// <summary>The numbers of <c>result_player_pos</c> that the result scene reads: where its ships stand.</summary>
    public const int ResultCoordinates = 3;

    /// <summary>The camera preset of every battle: the docked and the undocked view.</summary>
    public const uint CAMERA_PRESET_ID = 0x2020000;

    /// <summary>The map and the characters: what both battle cameras see, whatever their records say.</summary>
    public const int CAMERA_CULLING_MASK = 0x600;

    private const int PlacementFileSlot = 0;

    private readonly Vector3[] _strikeShipSpawnPoses = new Vector3[(int)InGameDef.DockingPos.__Count__];
    private bool _initializeScript;
    private FwAssetRequestPack? _assetRequestPack;
    private uint _questStageId;
    private IDataRecordQuestStage? _questStageData;
    private DataRecordBattleStage? _stageData;
    private StageModelLoader? _stageLoader;
    private FwCameraParameter? _joinCameraParameter;
    private FwCameraParameter? _separationCameraParameter;
    private uint _mapId;
    private uint _resultMapId;
    private InGameStageGimmickResourceLoader? _gimmickResource;
    private InGameStageEnemyResourceLoader? _enemyResource;
    private InGameStageCubeResourceLoader? _cubeResource;
    private InGameStageAreaResource? _areaResource;
    private Vector3 _strikeBaseSpawnPos;
    private Vector3 _resultPlayerSpawnPos;
    private Data.StageData.MemoryDatabase? _moveDataBase;

    public uint QuestStageId => _questStageId;

    public Data.StageData.MemoryDatabase? MoveDataBase => _moveDataBase;

    public uint getMapId() => _mapId;

    public uint getResultMapId() => _resultMapId;

    /// <summary>The placement readers, each null until the placement file is read.</summary>
    public InGameStageGimmickResourceLoader? getGimmickResource() => _gimmickResource;

    public InGameStageEnemyResourceLoader? getEnemyResource() => _enemyResource;

    public InGameStageCubeResourceLoader? getCubeResource() => _cubeResource;

    public InGameStageAreaResource? getAreaResource() => _areaResource;

    /// <summary>A placement file or map that failed to load; the battle cannot be built on it.</summary>
    public bool IsError { get; private set; }

    public IDataRecordQuestStage? getQuestStageData() => _questStageData;

    public DataRecordBattleStage? getStageData() => _stageData;

    public Vector3 getStrikeBaseSpawnPos() => _strikeBaseSpawnPos;

    public Vector3 getStrikeShipSpawnPos(InGameDef.DockingPos pos) =>
        pos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__ ? _strikeShipSpawnPoses[(int)pos] : Vector3.Zero;

    public Vector3 getResultPlayerSpawnPos() => _resultPlayerSpawnPos;

    public FwCameraParameter? getJoinCameraParameter() => _joinCameraParameter;

    public FwCameraParameter? getSeparationCameraParameter() => _separationCameraParameter;

    public SceneObject? getStageRootObject() => _stageLoader?.getRootObject();

    /// <summary>What the stage asks of the pilots, in the quest book's words; nothing before the book is in.</summary>
    public string getStageClearConditionText() =>
        _questStageData is { } quest ? UI.FwUISSManager.DBText?.TxQuest.ConditionName.get((uint)quest.getClearConditionId()) ?? "" : "";

    /// <summary>Reads the stage's records and start points. Must come before the pre-load step.</summary>
    public void initializeScript(uint questStageId)
    {
        _questStageId = questStageId;
        _questStageData = DataTableQuestStage._Data?.findByStageId(questStageId, true);
        _stageData = _questStageData is { } quest ? DataTableBattleStage._Data?.getRecordFromIndexKey(quest.getBattleStageId(), true) : null;
        readStageRecord(_stageData);
        _initializeScript = true;
    }

    /// <summary>The start points of a battle stage record; the front ship starts on the base and keeps the origin.</summary>
    public void readStageRecord(DataRecordBattleStage? stage)
    {
        _stageData = stage;
        _mapId = stage?.map_id ?? 0;
        _resultMapId = stage?.result_map_id ?? 0;
        var start = readPoints(stage?.player_pos, StartCoordinates);
        if (start.Length >= 3)
            _strikeBaseSpawnPos = new Vector3(start[0], start[1], start[2]);
        for (var pos = 1; pos < _strikeShipSpawnPoses.Length && start.Length >= (3 * pos) + 3; pos++)
            _strikeShipSpawnPoses[pos] = new Vector3(start[3 * pos], start[(3 * pos) + 1], start[(3 * pos) + 2]);
        if (start.Length < StartCoordinates)
            FwDebugLog.PrintError($"[InGame] 初期位置の設定に失敗しました player_pos=\"{stage?.player_pos}\"");

        var result = readPoints(stage?.result_player_pos, ResultCoordinates);
        if (result.Length >= ResultCoordinates)
            _resultPlayerSpawnPos = new Vector3(result[0], result[1], result[2]);
        else
            FwDebugLog.PrintError($"[InGame] リザルトの初期位置の設定に失敗しました result_player_pos=\"{stage?.result_player_pos}\"");
    }

    /// <summary>Comma-separated numbers, at most <paramref name="wanted"/>; a text with a piece that is no number gives none.</summary>
    public static float[] readPoints(string? text, int wanted)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        var pieces = text.Split(',');
        var values = new float[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!float.TryParse(pieces[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return [];
        }

        return values.Length > wanted ? values[..wanted] : values;
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        if (!_initializeScript || _stageData is not { } stage)
        {
            FwDebugLog.PrintError("StageIdがセットされていません");
            return;
        }

        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(string.Format(MOVE_FILE, stage.move_file), stage.move_file));
        _stageLoader = safeAddComponent<StageModelLoader>();
        _stageLoader?.loadStageModel(_mapId);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && (_assetRequestPack?.isDone() ?? true);

    protected override void processLoad()
    {
        base.processLoad();
        if (_assetRequestPack == null)
            return;
        if (readPlacements() is { } placements)
            setupPlacements(placements, InGameManager.Instance?.NetQuestInfo);
        else
            reportError(string.Format(MOVE_FILE, _stageData?.move_file), $"The placements of stage {_questStageId:X8} could not be loaded.");
    }

    /// <summary>The placement tables of the loaded file; none when it failed to load or holds no tables.</summary>
    private Data.StageData.MemoryDatabase? readPlacements()
    {
        if (_assetRequestPack!.isError() || _assetRequestPack.getMainAsset<DataFile>(PlacementFileSlot) is not { } file)
            return null;
        try
        {
            return new Data.StageData.MemoryDatabase(file.Bytes);
        }
        catch (InvalidDataException exception)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, exception.Message);
            return null;
        }
    }

    /// <summary>Each table to its loader, gimmicks first and areas last; the loaders start their model requests as they read.</summary>
    public void setupPlacements(Data.StageData.MemoryDatabase placements, Network.Quest.QuestStartResult? questStart)
    {
        _moveDataBase = placements;
        _gimmickResource = new InGameStageGimmickResourceLoader();
        _gimmickResource.initialize(placements.DataRecordBattleStageMoveDataGimmickTable.All);
        _enemyResource = new InGameStageEnemyResourceLoader();
        _enemyResource.initialize(placements.DataRecordBattleStageMoveDataEnemyTable.All, _stageData?.battle_stage_id ?? 0);
        _cubeResource = new InGameStageCubeResourceLoader();
        _cubeResource.initialize(placements, questStart);
        _areaResource = new InGameStageAreaResource();
        _areaResource.initialize(placements.DataRecordBattleStageMoveDataAreaTable.All);
    }

    protected override bool processLoadWait()
    {
        if (_stageLoader is { IsError: true } loader && !IsError)
            reportError(loader.StagePath, $"The map of stage {_questStageId:X8} could not be built.");

        // A stage in error stays unready: its dialog reboots the game, and no battle is built on it meanwhile.
        return !IsError
            && base.processLoadWait()
            && (_gimmickResource?.isLoadDone() ?? true)
            && (_enemyResource?.isLoadDone() ?? true)
            && (_cubeResource?.isLoadDone() ?? true)
            && (_stageLoader?.isLoadEnd() ?? true);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        var preset = DataTableBattleCharaCameraPreset._Data?.getRecordFromIndexKey(CAMERA_PRESET_ID, true);
        _joinCameraParameter = createCameraParameter(preset?.join_param_id ?? 0);
        _separationCameraParameter = createCameraParameter(preset?.separation_param_id ?? 0);
        _joinCameraParameter.setCameraCullingMask(CAMERA_CULLING_MASK);
        _separationCameraParameter.setCameraCullingMask(CAMERA_CULLING_MASK);
    }

    /// <summary>A camera set-up from a battle camera record: pose, projection, clip planes, viewport and the layers it names.</summary>
    public static FwCameraParameter createCameraParameter(uint cameraParamId)
    {
        var parameter = new FwCameraParameter();
        if (DataTableBattleCharaCameraParam._Data?.getRecordFromIndexKey(cameraParamId, true) is not { } row)
            return parameter;
        parameter.setup(
            new Vector3(row.pos_x, row.pos_y, row.pos_z), Quaternion.FromEuler(row.rot_x, row.rot_y, row.rot_z), row.orthographic, row.orthographic_size,
            row.field_of_view, row.near_clip_plane, row.far_clip_plane, new Rect(row.viewport_rect_x, row.viewport_rect_y, row.viewport_rect_w, row.viewport_rect_h));
        if (row.culling_masks.Length > 0)
            parameter.setCameraCullingMask(layerMask(row.culling_masks));
        return parameter;
    }

    /// <summary>One bit for each named layer, the first ("Default") included; a name that is no layer adds none.</summary>
    private static int layerMask(IEnumerable<string> layerNames) =>
        layerNames.Where(name => name != "").Select(name => Array.IndexOf(FwLayer.LAYER_NAMES, name)).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | (1 << layer));

    /// <summary>A stage that cannot be read is not played on: the error goes to the player, and the battle waits no longer for it.</summary>
    private void reportError(string path, string why)
    {
        IsError = true;
        FwDebugLog.PrintError(FwDebugLog.eTag.Resource, why);
        new AssetLoadFatalErrorEvent(path).errorRequest();
    }
}
