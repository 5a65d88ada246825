namespace Lorvane.Game.Screens.Quest;

/// <summary>The viewer in which the world selection's planets stand: the planets' anchors and the set that films them.</summary>
public sealed class PlanetsModelUIViewerObject : FwScriptBase
{
    [Stored]
    public List<Transform?> _posPlanetsList { get; set; } = [];

    [Stored]
    public UIStageViewer? _renderTextureSpace { get; set; }

    private int _saveMainCameraCullingMask;
    private bool _isSavedMask;

    public void init() => _renderTextureSpace.OrNull()?.init();

    public void release() => _renderTextureSpace.OrNull()?.release();

    /// <summary>While the planets show, the main camera leaves their layer and the system layer to this viewer.</summary>
    public void setupCameraSetting()
    {
        if (!FwCameraManager.checkInstance() || FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Main) is not { } main)
            return;

        _saveMainCameraCullingMask = main.getCameraCullingMask();
        _isSavedMask = true;
        main.setCameraCullingMask(_saveMainCameraCullingMask & ~(1 << UIStageViewer.StageLayer) & ~FwLayer.getLayerMask(FwLayer.Layer.FwSystemUI));
    }

    public void cleanupCameraSetting()
    {
        if (!_isSavedMask || !FwCameraManager.checkInstance() || FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Main) is not { } main)
            return;

        main.setCameraCullingMask(_saveMainCameraCullingMask);
        _isSavedMask = false;
    }

    public IReadOnlyList<Transform?> getPosList() => _posPlanetsList;

    protected override void processOnDestroy()
    {
        release();
        base.processOnDestroy();
    }
}
