namespace Lorvane.Game.DevTools;

/// <summary>
/// The gyro test's scene: loads the steering handle and the camera's set-up, and ends when Escape is held. The handle itself follows
/// the device.
/// </summary>
public sealed class GyroTestSceneController()
    : HeldEscapeSceneControllerBase<GyroTestSceneController.State>(State.In, State.Stay, State.End, RESOUCE_DATA)
{
    public const string CameraParamName = "Sto_GyroTestCamera";

    public static readonly FwResourceLoadData[] RESOUCE_DATA =
    [
        new("model/prop/handle/prefabs/pf_handle0"),
        new("model/gyrotest/sto_gyrotestcamera"),
    ];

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

    public GyroTestModel? handleModel => _handleModel;

    public FwCameraParameter? camParam => _camParam;

    protected override void processLoad()
    {
        base.processLoad();
        _handleModel = assetRequestPack?.safeInstantiateModel<GyroTestModel>((int)AssetBundleType.HandleModel, FwModelManager.ModelLayerType.Main);
        _camParam = assetRequestPack?.getAsset<FwCameraParameter>((int)AssetBundleType.CamParam, CameraParamName);
    }

    // The handle is ready once it has taken its calibration, which its own updates do.
    protected override bool processLoadWait() => base.processLoadWait() && _handleModel?.isReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_camParam != null)
            DeveloperCamera.main(Transform)?.setupCamera(_camParam);
    }
}
