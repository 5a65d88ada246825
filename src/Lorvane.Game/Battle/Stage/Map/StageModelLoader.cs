/*
 * Runs a map load as a state machine that moves on from processUpdate. A loadStageModel call
 * leaves LoadEnd; StoLoad and StoLoadWait fetch the map asset and turn the paths it names into a
 * second request pack. ResourceLoad waits for that pack and builds the scene in one go, and
 * ResourceLoadWait waits for the models. _stageResourceDict ties the phases together: it maps a
 * resolved path to its index in the second pack, where the build methods find their assets.
 * LoadEnd is the idle state, the finished state and the failed state, so a caller needs IsError as
 * well as isLoadEnd.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Loads a battle map by its stage name: first the map asset, then in one pack every tile, object, sky and light it names, each
/// path once; then builds the map under its root and waits until every model is ready.
/// </summary>
public sealed class StageModelLoader : FwScriptBase
{
    public const string STAGE_STO_PATH = "model/stage/stagedatascriptableobject/{0}";
    public const string EMPTY_CELL = "None";

    /// <summary>
    /// Culling masks of one bit each, bit 9 for the stage light and bit 10 for its character twin,
    /// so the two lights share no layer.
    /// </summary>
    private const int StageLightMask = 0x200;
    private const int CharacterLightMask = 0x400;

    /// <summary>
    /// Starts in LoadEnd, so that the first loadStageModel call is accepted.
    /// </summary>
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.LoadEnd);
    private readonly Dictionary<string, int> _stageResourceDict = [];
    private readonly StageModel _stageModel = new();
    private readonly List<Renderer> _stageRenderers = [];
    private FwAssetRequestPack? _assetRequestPack;
    private string _stageName = "";
    private AppCreateStageSto? _stageSto;

    public enum State
    {
        StoLoad = 0,
        StoLoadWait = 1,
        ResourceLoad = 2,
        ResourceLoadWait = 3,
        LoadEnd = 4,
        __Count__ = 5,
        __Default__ = LoadEnd,
    }

    /// <summary>A load of the map or of anything it names failed: the map is not to be trusted.</summary>
    public bool IsError { get; private set; }

    public StageModel Model => _stageModel;

    /// <summary>Where the map that this loader builds is read from.</summary>
    public string StagePath => string.Format(STAGE_STO_PATH, _stageName);

    public AppCreateStageSto? StageSto => _stageSto;

    public void loadStageModel(uint mapId)
    {
        // Checked here as well as in the overload, so that a call during a load returns before the
        // lookup and cannot throw for an unknown id.
        if (!isLoadEnd())
            return;
        var map = DataTableBattleStageMap._Data?.getRecordFromIndexKey(mapId, true)
            ?? throw new KeyNotFoundException($"The battle has no map {mapId}.");
        loadStageModel(StageNameOf(map));
    }

    /// <summary>The name of a map's scenery, under <see cref="STAGE_STO_PATH"/>.</summary>
    public static string StageNameOf(DataRecordBattleStageMap map) => "Stage" + map.model_id;

    public void loadStageModel(string stageName)
    {
        // A load under way is not interrupted: the new name is dropped, not queued, and the caller
        // gets no signal.
        if (!isLoadEnd())
            return;
        _stageName = stageName;
        _stateCtrl.changeState(State.StoLoad);
    }

    public bool isLoadEnd() => _stateCtrl.checkCurrentState(State.LoadEnd);

    public SceneObject? getRootObject() => _stageModel.getRootObject();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.StoLoad, stateStoLoad);
        _stateCtrl.registerState(State.StoLoadWait, stateStoLoadWait);
        _stateCtrl.registerState(State.ResourceLoad, stateResourceLoad);
        _stateCtrl.registerState(State.ResourceLoadWait, stateResourceLoadWait);
        _stateCtrl.registerState(State.LoadEnd, stateLoadEnd);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        // The states advance only from processUpdate; without update calls a requested load would
        // never leave StoLoad.
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate() => _stateCtrl.update();

    private void stateStoLoad()
    {
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(StagePath, _stageName));
        _stageResourceDict.Clear();
        _stateCtrl.changeState(State.StoLoadWait);
    }

    private void stateStoLoadWait()
    {
        // A missing pack counts as not done, so the state simply tries again on the next update.
        if (_assetRequestPack?.isDone() != true)
            return;
        _stageSto = _assetRequestPack.getMainAsset<AppCreateStageSto>(0);
        if (_assetRequestPack.isError() || _stageSto == null)
        {
            fail($"The battle map {_stageName} could not be loaded.");
            return;
        }

        var loads = new List<FwResourceLoadData>();
        foreach (var path in namedPaths(_stageSto))
        {
            // The first mention of a path fixes its index: A, None, A, B gives A = 0 and B = 1,
            // and both A cells share request 0. The stored number must equal the position in
            // loads, because request uses it to index the pack.
            if (path == EMPTY_CELL || _stageResourceDict.ContainsKey(path))
                continue;
            _stageResourceDict[path] = loads.Count;
            loads.Add(new FwResourceLoadData(path, null));
        }

        // Takes the place of the map asset's pack; the asset itself stays reachable through
        // _stageSto. From here on the dictionary's indices refer to this pack.
        _assetRequestPack = new FwAssetRequestPack(loads);
        _stateCtrl.changeState(State.ResourceLoad);
    }

    private void stateResourceLoad()
    {
        // The requests were already made in the state before; this one waits for them and then
        // builds everything within a single update.
        if (_assetRequestPack?.isDone() != true || _stageSto is not { } sto)
            return;
        if (_assetRequestPack.isError())
        {
            fail($"A part of the battle map {_stageName} could not be loaded.");
            return;
        }

        // The holders must exist before buildTiles, because addModel finds them by y and z.
        // Clearing first makes the new layers start at index 0 instead of behind the old ones.
        _stageModel.resetModelList();
        _stageModel.setupModelList((int)sto._stageSize.Y, (int)sto._stageSize.Z);
        _stageRenderers.Clear();
        buildTiles(sto);
        buildObjects(sto);
        buildSky(sto);
        buildLights(sto);
        buildColliders(sto);
        // Must follow buildTiles and buildObjects, which fill the list, tiles first. The sky's
        // renderers are not in it.
        sto._lightmapParam?.apply([.. _stageRenderers]);
        _stateCtrl.changeState(State.ResourceLoadWait);
    }

    private void stateResourceLoadWait()
    {
        if (_stageModel.isStageReady())
            _stateCtrl.changeState(State.LoadEnd);
    }

    /// <summary>Everything under the map draws on the background layer, whatever was added to it since.</summary>
    private void stateLoadEnd() => _stageModel.getRootObject()?.setLayer(FwLayer.Layer.FwMainBG);

    /// <summary>Tiles, then objects, then the sky and the three light assets, in first-named order.</summary>
    private static IEnumerable<string> namedPaths(AppCreateStageSto sto)
    {
        // Paths pass through getResourcePath here and again in request, so that the key stored is
        // the key looked up.
        foreach (var (_, _, _, path) in cells(sto))
            yield return AppCreateStageSto.getResourcePath(path);
        foreach (var path in sto._stageObject._pathList)
            yield return AppCreateStageSto.getResourcePath(path);
        if (!string.IsNullOrEmpty(sto._stageSkyPath))
            yield return AppCreateStageSto.getResourcePath(sto._stageSkyPath);
        var (stageLight, envLight) = lightNames(sto);
        yield return AppCreateStageSto.getResourcePath(stageLight);
        // The twin has no field of its own in the asset: its name is derived, and buildLights must
        // derive it the same way or the lookup finds nothing.
        yield return AppCreateStageSto.getResourcePath(stageLight + "_char");
        yield return AppCreateStageSto.getResourcePath(envLight);
    }

    private static IEnumerable<(int X, int Y, int Z, string Path)> cells(AppCreateStageSto sto)
    {
        // Each axis stops at the declared size or the stored list, whichever is shorter, so a
        // short list yields fewer cells instead of an index error. x runs fastest, then z, then y.
        for (var y = 0; y < sto._stageSize.Y && y < sto._stageDataZXList.Count; y++)
        {
            var layer = sto._stageDataZXList[y]._dataZX;
            for (var z = 0; z < sto._stageSize.Z && z < layer.Count; z++)
            {
                var row = layer[z]._dataX;
                for (var x = 0; x < sto._stageSize.X && x < row.Count; x++)
                    yield return (x, y, z, row[x]);
            }
        }
    }

    private static (string Stage, string Env) lightNames(AppCreateStageSto sto)
    {
        // The field holds the stage light and, after a comma, the environment light: "Day01,
        // Env02" gives day01 and env02, and "Day01" alone leaves the second name empty.
        var pieces = (sto._stageLight ?? "").Split(',');
        return (pieces[0].Trim().ToLowerInvariant(), pieces.Length > 1 ? pieces[1].Trim().ToLowerInvariant() : "");
    }

    /// <summary>The grid is centred on x and z; layer 0 stands at height 0.</summary>
    private void buildTiles(AppCreateStageSto sto)
    {
        var scale = sto._stageScale;
        foreach (var (x, y, z, path) in cells(sto))
        {
            // A skipped cell adds nothing to its row, so a model's index there can be lower than
            // its x: None, A, B puts A at 0.
            if (path == EMPTY_CELL || instantiate(path) is not { } model)
                continue;
            // The rotation and mirror lists run parallel to _dataX and must reach x for each
            // filled cell; cells checks only the length of _dataX.
            var row = sto._stageDataZXList[y]._dataZX[z];
            // With a width of 5 and a scale of 2, column 0 stands at 0 - 4 = -4, column 2 at 0 and
            // column 4 at 8 - 4 = 4.
            model.Transform.LocalPosition = new Vector3(
                (scale * x) - ((sto._stageSize.X - 1f) * scale * 0.5f), scale * y, (scale * z) - ((sto._stageSize.Z - 1f) * scale * 0.5f));
            model.Transform.LocalRotation = Quaternion.FromEuler(0f, row._rotYList[x], 0f);
            model.Transform.LocalScale = row._isReverseList[x] ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            _stageModel.addModel(y, z, model);
            _stageRenderers.AddRange(model.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true));
        }
    }

    private void buildObjects(AppCreateStageSto sto)
    {
        var objects = sto._stageObject;
        for (var i = 0; i < objects._pathList.Count; i++)
        {
            if (instantiate(objects._pathList[i]) is not { } model)
                continue;
            _stageModel.addObjectModel(model);
            // Position, rotation and scale are parallel to _pathList and relative to the object
            // holder. A skipped object still uses up its index, so the others keep their own
            // values.
            model.Transform.LocalPosition = objects._positionList[i];
            model.Transform.LocalRotation = objects._rotationList[i];
            model.Transform.LocalScale = objects._scaleList[i];
            _stageRenderers.AddRange(model.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true));
        }
    }

    private void buildSky(AppCreateStageSto sto)
    {
        if (string.IsNullOrEmpty(sto._stageSkyPath) || instantiate(sto._stageSkyPath) is not { } sky)
            return;
        sky.Transform.LocalScale = Vector3.One;
        _stageModel.setSkyModel(sky);
    }

    /// <summary>The stage light lights the map's layer, its character twin the characters' layer; the third sets fog, ambient and sky.</summary>
    private void buildLights(AppCreateStageSto sto)
    {
        var (stageLight, envLight) = lightNames(sto);
        if (FwLightManager.Instance is { } lights)
        {
            // Lights created for an earlier map would otherwise go on shining beside the new ones.
            lights.destroyAllCreatedLight();
            addLight(lights, "StageLight00", stageLight, StageLightMask);
            addLight(lights, "StageLight01", stageLight + "_char", CharacterLightMask);
        }

        // Stands outside the manager check, so the environment settings apply even where there is
        // no light manager.
        asset<FwEnvLightParameter>(envLight)?.applyToRenderSettings();
    }

    private void addLight(FwLightManager lights, string name, string path, int mask)
    {
        // The parameter is looked up before createLight runs, so a missing asset leaves no
        // unconfigured light behind.
        if (asset<FwLightParameter>(path) is not { } parameter || lights.createLight(name) is not { } light)
            return;
        light.setupLight(parameter);
        light.setCullingMask(mask);
    }

    private void buildColliders(AppCreateStageSto sto)
    {
        var boxes = sto._stageCollider;
        for (var i = 0; i < boxes._centerList.Count; i++)
        {
            var holder = new SceneObject($"StageCollider[{i}]") { Tag = "Stage" };
            var box = holder.AddComponent<BoxCollider>();
            box.Center = boxes._centerList[i];
            box.Size = boxes._sizeList[i];
            _stageModel.addCollider(holder);
        }
    }

    private FwModelBase? instantiate(string path) =>
        FwModelManager.Instance?.instantiate<FwModelBase>(request(path)?.getAsset<SceneObject>(), FwModelManager.ModelLayerType.Main);

    private T? asset<T>(string path) where T : class => request(path)?.getAsset<T>();

    /// <summary>
    /// Gives null for a path that was not requested, which asset passes on so that its callers can
    /// skip that piece.
    /// </summary>
    private IFwAssetRequest? request(string path) =>
        _stageResourceDict.TryGetValue(AppCreateStageSto.getResourcePath(path), out var index) ? _assetRequestPack?.getAssetRequest(index) : null;

    /// <summary>The wait ends, marked failed, so that the stage reports the error instead of building on nothing.</summary>
    private void fail(string why)
    {
        FwDebugLog.PrintError(FwDebugLog.eTag.Resource, why);
        IsError = true;
        // Ending in LoadEnd releases whoever polls isLoadEnd; only IsError tells this end from a
        // good one.
        _stateCtrl.changeState(State.LoadEnd);
    }
}
