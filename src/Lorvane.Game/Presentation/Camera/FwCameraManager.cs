namespace Lorvane.Game.Presentation;

/// <summary>
/// Holds the four fixed cameras, and the additional cameras that can take the main camera's place. The screen framework draws its
/// canvases with these, so their order, clearing and masks come from the application's template and nothing here changes them.
/// </summary>
public partial class FwCameraManager : FwScriptSingletonBase<FwCameraManager>
{
    [Stored] private FwCamera?[] _cameras = new FwCamera?[(int)CameraType.__Count__];

    private readonly List<FwAdditionalCamera?> _addCameras = [];
    private readonly FwCameraBase?[] _allocatonCameras = new FwCameraBase?[(int)CameraType.__Count__];
    private readonly FwStateSimpleController<AddCamState> _addCamStateCtrl = new(AddCamState.Wait);
    private int _nowAddCamNum;

    public enum CameraType
    {
        Main,
        UI,
        Front,
        SystemUI,
        __Count__,
    }

    public enum AddCamState
    {
        Wait,
        Loading,
        __Count__,
        __Default__ = Wait,
    }

    private int _addCamCount => _addCameras.Count;

    private bool IsLoading => _addCamStateCtrl.checkCurrentState(AddCamState.Loading);

    public FwCamera? getFwCamera(CameraType type) => type < CameraType.__Count__ ? _cameras[(int)type].OrNull() : null;

    public FwCameraBase? getAllocatonFwCamera(CameraType type) => type < CameraType.__Count__ ? _allocatonCameras[(int)type].OrNull() : null;

    public void setAllocatonFwCamera(CameraType type, FwCameraBase? camera)
    {
        if (type < CameraType.__Count__)
            _allocatonCameras[(int)type] = camera;
    }

    /// <summary>Puts the fixed cameras in place; the application's template sets them, a bare boot gets plain ones.</summary>
    public void setFwCamera(CameraType type, FwCamera camera)
    {
        _cameras[(int)type] = camera;
        _allocatonCameras[(int)type] = camera;
    }

    public bool isLoadAddCameraDone() => !IsLoading;

    /// <summary>Takes one camera as the only additional camera.</summary>
    public void addCamera(FwAdditionalCamera additionalCamera)
    {
        beginAddCameras();
        _addCameras.Clear();
        additionalCamera.Transform.setParent(Transform, true);
        _addCameras.Add(additionalCamera);
        _addCamStateCtrl.changeState(AddCamState.Wait);
    }

    public FwAdditionalCamera? getAddFwCamera(int addCamNum) =>
        IsLoading || addCamNum < 0 || addCamNum >= _addCamCount ? null : _addCameras[addCamNum].OrNull();

    public FwAdditionalCamera? getAddFwCamera(string name) =>
        IsLoading ? null : _addCameras.Find(camera => camera.IsAlive() && camera.getGameObjectName().Contains(name, StringComparison.Ordinal));

    /// <summary>Puts additional camera <paramref name="addCamNum"/> in the main camera's place.</summary>
    public FwAdditionalCamera? switchAddCamera(int addCamNum)
    {
        if (IsLoading || addCamNum < 0 || addCamNum >= _addCamCount || _addCameras[addCamNum].OrNull() is not { } camera)
            return null;

        getFwCamera(CameraType.Main)?.setGameObjectActive(false);
        currentAddCamera()?.setGameObjectActive(false);
        _nowAddCamNum = addCamNum;
        setAllocatonFwCamera(CameraType.Main, camera);
        camera.setGameObjectActive(true);
        return camera;
    }

    public FwCamera? switchNormalCamera()
    {
        currentAddCamera()?.setGameObjectActive(false);
        _nowAddCamNum = 0;
        var main = getFwCamera(CameraType.Main);
        setAllocatonFwCamera(CameraType.Main, main);
        main?.setGameObjectActive(true);
        return main;
    }

    /// <summary>Between scenes: the fixed main camera is back and the additional cameras are gone.</summary>
    public void resetCamera()
    {
        switchNormalCamera();
        destroyAddCameras();
        _nowAddCamNum = 0;
    }

    public void startAllCameraShake(float shakeTime, Vector3 shakeMagnitude)
    {
        foreach (var camera in _cameras)
            camera.OrNull()?.startCameraShake(shakeTime, shakeMagnitude);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        for (var i = 0; i < _cameras.Length; i++)
            _allocatonCameras[i] = _cameras[i];

        _addCamStateCtrl.registerIdle(AddCamState.Wait);
        _addCamStateCtrl.registerState(AddCamState.Loading, stateLoading);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _addCamStateCtrl.update();
    }

    private FwAdditionalCamera? currentAddCamera() =>
        _nowAddCamNum >= 0 && _nowAddCamNum < _addCamCount ? _addCameras[_nowAddCamNum].OrNull() : null;

    private void beginAddCameras()
    {
        switchNormalCamera();
        destroyAddCameras();
        _nowAddCamNum = 0;
    }

    private void destroyAddCameras()
    {
        foreach (var camera in _addCameras)
            camera.OrNull()?.SceneObject.Destroy();

        _addCameras.Clear();
    }
}
