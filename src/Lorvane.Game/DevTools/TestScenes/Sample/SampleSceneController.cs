namespace Lorvane.Game.DevTools;

/// <summary>
/// The sample scene: loads the tower and the sample UI, starts both as the cover lifts and follows the tower in and out. The way out
/// is the pad's B, which a desktop reports as never pressed, so the scene stays until the developer leaves it.
/// </summary>
public sealed class SampleSceneController : SampleAssetsSceneControllerBase
{
    // Where the camera stands to see the whole tower on its pad, a little from above.
    private static readonly Vector3 CameraPosition = new(0, 4, -24);
    private static readonly Vector3 CameraAngles = new(6, 0, 0);
    private const float CameraFieldOfView = 40;

    private SampleSceneModel? _model;
    private SampleUICtrl? _ui;

    public SampleSceneModel? model => _model;

    public SampleUICtrl? ui => _ui;

    // The UI is not waited for: the tower alone says that the scene has come in.
    protected override bool hasComeIn => _model?.isStay() != false;

    protected override bool hasGoneOut => _model?.isEnd() != false;

    public override void startIn()
    {
        _model?.startIn();
        _ui?.startIn();
        base.startIn();
    }

    public override void startOut()
    {
        _model?.startOut();
        _ui?.startOut();
        base.startOut();
    }

    protected override void processLoad()
    {
        base.processLoad();
        _model = assetRequestPack?.safeInstantiateModelByMainAsset<SampleSceneModel>((int)AssetBundleType.Model, FwModelManager.ModelLayerType.Main);
        _ui = assetRequestPack?.instantiateUIByMainAsset<SampleUICtrl>((int)AssetBundleType.UI, FwUIManager.CanvasType.Main, -1);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _model?.isScriptReady() != false && _ui?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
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
}
