using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The gacha viewer: a pilot's entrance as a draw shows it, on the draw's set and through its animated camera, held at the moment
/// the draw holds it until a tap, then covered and played again. The pilot is picked from the model viewer's list of pilots.
/// </summary>
public sealed partial class GachaViewerSceneController : ViewerSceneControllerBase
{
    public const string RESOUCE_VIEWER_UI = ModelViewerSceneController.RESOUCE_VIEWER_UI;
    public const string RESOUCE_VIEWER_UI_PREFAB = ModelViewerSceneController.RESOUCE_VIEWER_UI_PREFAB;
    public const string RESOUCE_CAMERA = "camera/prefab/pf_appearcamerasc";
    public const string RESOUCE_CAMERA_PREFAB = "Pf_AppearCameraSC";
    public const string RESOUCE_VIEWER_BG = "uimodelbg/home/gacha/pf_gachamodelpos_0000";
    public const string RESOUCE_VIEWER_BG_PREFAB = "Pf_GachaModelPos_0000";
    public const string RESOUCE_DATA_STO = ModelViewerSceneController.RESOUCE_DATA_STO;
    public const string RESOUCE_DATA_STO_PREFAB = ModelViewerSceneController.RESOUCE_DATA_STO_PREFAB;
    public const string POST_PROCESS_CHARA = "postprocess/pste_gacha_charc";

    /// <summary>The moment of the entrance that the draw holds until a tap: frame 190 at sixty a second.</summary>
    public const float PAUSE_TIME = 3.1666667f;

    public static readonly string[] VIEW_TYPE_NAME = ["Character"];
    public static readonly string[] RESOUCE_DATA_NAME = [ModelViewerSceneController.RESOUCE_DATA_NAME[(int)ModelViewerSceneController.ViewType.Character]];
    public static readonly string[] RESOUCE_ANIME_NAME = ["None"];
    public const string RESOUCE_MAIN_DATA_NAME = "Pf_{0}";

    private const float CameraFar = 300f;
    private const float CoverTime = 0.2f;

    private readonly FwTimeWaiter _pauseWaiter = new();
    private readonly List<FwPostProcessVolume> _postProcessList = [];
    private FwAdditionalCamera? _addCamera;
    private ViewType _viewType = ViewType.Character;
    private FwModelBase? _bgModel;

    public enum ViewType { Character, __Count__, __First__ = Character, __Last__ = Character }

    public int stayStep => _stateCtrl.getStateStep();

    public ModelViewerUI? viewerUI => _viewerUI.OrNull();

    public FwAdditionalCamera? appearCamera => _addCamera.OrNull();

    public IReadOnlyList<FwPostProcessVolume> postProcessList => _postProcessList;

    /// <summary>The lists of pilots that the viewer picks from.</summary>
    public ModelViewerFolderDataSto? folderData => _folderNameSto;

    public override void startIn()
    {
        markStarted();
        buildHolders();
        _viewType = ViewType.Character;
        _viewerUI?.addListenerDropDown(ModelViewerUI.DropdownType.ModelName, onChangedModel);
        _viewerUI?.startGachaIn();
        _stateCtrl.changeState(State.In);
    }

    /// <summary>Only an entrance passes: a clip whose name holds "Appear", and not a boss's.</summary>
    public override bool ignoreAnimClip(string name) => name.Contains("Boss", StringComparison.Ordinal) || !name.Contains("Appear", StringComparison.Ordinal);

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _viewerRequestPack = new FwAssetRequestPack(
        [
            new FwResourceLoadData(string.Format(RESOUCE_VIEWER_UI, RESOUCE_VIEWER_UI_PREFAB.ToLowerInvariant()), RESOUCE_VIEWER_UI_PREFAB),
            new FwResourceLoadData(RESOUCE_VIEWER_BG, RESOUCE_VIEWER_BG_PREFAB),
            new FwResourceLoadData(string.Format(RESOUCE_DATA_STO, RESOUCE_DATA_STO_PREFAB.ToLowerInvariant()), RESOUCE_DATA_STO_PREFAB),
        ]);
        FwCameraManager.Instance?.loadAddCamera([new FwResourceLoadData(RESOUCE_CAMERA, RESOUCE_CAMERA_PREFAB)]);
    }

    protected override bool processPreLoadWait() =>
        base.processPreLoadWait() && _viewerRequestPack?.isDone() != false && FwCameraManager.Instance?.isLoadAddCameraDone() != false;

    protected override void processLoad()
    {
        base.processLoad();
        _viewerUI = FwUIManager.Instance?.instantiate<ModelViewerUI>(_viewerRequestPack?.getMainAsset<SceneObject>(0), FwUIManager.CanvasType.Main);
        if (FwModelManager.checkInstance())
            _bgModel = FwModelManager.Instance.safeInstantiate<FwModelBase>(_viewerRequestPack?.getMainAsset<SceneObject>(1), FwModelManager.ModelLayerType.Main);
        _folderNameSto = _viewerRequestPack?.getMainAsset<ModelViewerFolderDataSto>(2);
        setupCamera();
        setupLights();
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _viewerUI.OrNull()?.isScriptReady() != false && _bgModel.OrNull()?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    // The camera manager outlives the scene: it gets its own main camera back.
    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.switchNormalCamera();
    }

    private void setupCamera()
    {
        if (FwCameraManager.Instance?.switchAddCamera(0) is not { } camera)
            return;

        _addCamera = camera;
        camera.getCamera().Far = CameraFar;
        _postProcessList.Add(FwPostProcessVolume.create(POST_PROCESS_CHARA, (int)FwLayer.Layer.FwMain));
        camera.attachPostProcess();
    }

    // The set brings its own lights in place of the scene's, and the ambient light to go with them.
    private void setupLights()
    {
        if (_bgModel.OrNull()?.SceneObject.GetComponentInChildren<GachaBgModelPosController>() is not { } set || !FwLightManager.checkInstance())
            return;

        FwLightManager.Instance.destroyAllCreatedLight();
        foreach (var parameter in set._lightParamList)
        {
            if (parameter != null && FwLightManager.Instance.createLight(parameter.Name) is { } light)
                light.setupLight(parameter);
        }

        set._envLightParam?.applyToRenderSettings();
    }
}
