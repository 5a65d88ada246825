using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The sample scene: loads the tower and the sample UI, starts both as the cover lifts and follows the tower in and out. The way out
/// is the pad's B, which a desktop reports as never pressed, so the scene stays until the developer leaves it.
/// </summary>
public sealed class SampleSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    public static readonly FwResourceLoadData[] RESOUCE_DATA =
    [
        new("sample/model_abpack", "Pf_TowerSample"),
        new("sample/ui_abpack", "Pf_SampleUI"),
    ];

    // Where the camera stands to see the whole tower on its pad, a little from above.
    private static readonly Vector3 CameraPosition = new(0, 4, -24);
    private static readonly Vector3 CameraAngles = new(6, 0, 0);
    private const float CameraFieldOfView = 40;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private FwAssetRequestPack? _assetRequestPack;
    private SampleSceneModel? _model;
    private SampleUICtrl? _ui;
    private bool _started;

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Count__ = 4,
        __Default__ = End,
    }

    public enum AssetBundleType
    {
        Model = 0,
        UI = 1,
        __Count__ = 2,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public SampleSceneModel? model => _model;

    public SampleUICtrl? ui => _ui;

    public void startIn()
    {
        _started = true;
        _model?.startIn();
        _ui?.startIn();
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        _model?.startOut();
        _ui?.startOut();
        _stateCtrl.changeState(State.Out);
    }

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Out, stateOut);
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _assetRequestPack = new FwAssetRequestPack(RESOUCE_DATA);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processLoad()
    {
        base.processLoad();
        _model = _assetRequestPack?.safeInstantiateModelByMainAsset<SampleSceneModel>((int)AssetBundleType.Model, FwModelManager.ModelLayerType.Main);
        _ui = _assetRequestPack?.instantiateUIByMainAsset<SampleUICtrl>((int)AssetBundleType.UI, FwUIManager.CanvasType.Main, -1);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _model?.isScriptReady() != false && _ui?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        setupCamera();
    }

    // The application brings no main camera: the sample has its own, as the viewers do.
    private void setupCamera()
    {
        if (DeveloperCamera.main(Transform) is not { } camera)
            return;

        camera.setCameraPosition(CameraPosition);
        camera.setCameraRotationByEuler(CameraAngles);
        camera.setCameraFOV(CameraFieldOfView);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    // The UI is not waited for: the tower alone says that the scene has come in.
    private void stateIn()
    {
        if (_model?.isStay() != false)
            _stateCtrl.changeState(State.Stay);
    }

    private void stateStay()
    {
        if (InputDef.isSelectB(isPress: false))
            startOut();
    }

    private void stateOut()
    {
        if (_model?.isEnd() != false)
            _stateCtrl.changeState(State.End);
    }
}
