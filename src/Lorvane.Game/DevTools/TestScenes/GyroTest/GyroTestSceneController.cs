using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The gyro test's scene: loads the steering handle and the camera's set-up, and ends when Escape is held. The handle itself follows
/// the device.
/// </summary>
public sealed class GyroTestSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    public const string CameraParamName = "Sto_GyroTestCamera";

    public static readonly FwResourceLoadData[] RESOUCE_DATA =
    [
        new("model/prop/handle/prefabs/pf_handle0"),
        new("model/gyrotest/sto_gyrotestcamera"),
    ];

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private FwAssetRequestPack? _assetRequestPack;
    private bool _started;
    private GyroTestModel? _handleModel;
    private FwCameraParameter? _camParam;

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Count__ = 3,
        __Default__ = End,
    }

    public enum AssetBundleType
    {
        HandleModel = 0,
        CamParam = 1,
        __Count__ = 2,
    }

    /// <summary>The set-ups the camera asset may hold; the scene reads the one asset alone.</summary>
    public enum CameraParameters
    {
        CameraParam_00 = 0,
        CameraParam_01 = 1,
        CameraParam_02 = 2,
        CameraParam_03 = 3,
        __Count__ = 4,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public GyroTestModel? handleModel => _handleModel;

    public FwCameraParameter? camParam => _camParam;

    public void startIn()
    {
        _started = true;
        _stateCtrl.changeState(State.In);
    }

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerState(State.Stay, () => { });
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
        _handleModel = _assetRequestPack?.safeInstantiateModel<GyroTestModel>((int)AssetBundleType.HandleModel, FwModelManager.ModelLayerType.Main);
        _camParam = _assetRequestPack?.getAsset<FwCameraParameter>((int)AssetBundleType.CamParam, CameraParamName);
    }

    // The handle is ready once it has taken its calibration, which its own updates do.
    protected override bool processLoadWait() => base.processLoadWait() && _handleModel?.isReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        if (_camParam != null)
            DeveloperCamera.main(Transform)?.setupCamera(_camParam);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        if (Keyboard.IsHeld(Key.Escape))
            _stateCtrl.changeState(State.End);
    }
}
