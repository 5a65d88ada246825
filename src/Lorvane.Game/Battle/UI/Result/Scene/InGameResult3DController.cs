using System.Globalization;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Battle;

/// <summary>
/// The small 3D scene behind the result panels, filmed by a camera animation chosen by win or loss and by the number of players.
/// Its clock stands at 0 until the result shows; the panels wait for the camera's moment to appear.
/// </summary>
public sealed partial class InGameResult3DController : FwScriptBase
{
    public const string WinCameraFileBase = "camera/prefab/pf_ingameresultcamerawin{0:00}";
    public const string LoseCameraFileBase = "camera/prefab/pf_ingameresultcameralose{0:00}";
    public const string CameraGroupPath = "camera/prefab/pf_ingamecameragroup";
    public const string CameraGroupPrefab = "Pf_InGameCameraGroup";

    [Flags]
    public enum PlayerCount
    {
        Count1 = 1,
        Count2 = 2,
        Count3 = 4,
        Count4 = 8,
        Count1_3 = 7,
        Count2_4 = 14,
        All = 15,
    }

    /// <summary>Entry i is camera template i; its flags say for how many players it may film.</summary>
    public static readonly PlayerCount[] ResultWinDatas = [PlayerCount.Count2_4, PlayerCount.Count4, PlayerCount.All];

    public static readonly PlayerCount[] ResultLoseDatas = [PlayerCount.All];

    private static readonly DockingPos[,] SlotPositions =
    {
        { DockingPos.Front, DockingPos.Right, DockingPos.Left, DockingPos.Back },
        { DockingPos.Right, DockingPos.Back, DockingPos.Front, DockingPos.Left },
        { DockingPos.Left, DockingPos.Front, DockingPos.Back, DockingPos.Right },
        { DockingPos.Back, DockingPos.Left, DockingPos.Right, DockingPos.Front },
    };

    private readonly bool[] _winAnims = new bool[4];
    private IFwAssetRequest? _req;
    private InGameResultCamera? _resultCamera;
    private FwAdditionalCamera? _camera;
    private InGameProgress.ResultType _resultType;
    private float _animTime;

    /// <summary>The result's own camera stands in the main camera's place and plays its move.</summary>
    public bool IsFilming => _camera != null && _resultCamera != null && _camera.SceneObject.IsActiveInTree;

    /// <summary>The docking position whose ship stands in a scene slot; slot 0 is always the player's own.</summary>
    public static DockingPos getDockingPos(DockingPos selfPos, int index) =>
        selfPos is >= DockingPos.Front and <= DockingPos.Back && index is >= 0 and < 4 ? SlotPositions[(int)selfPos, index] : (DockingPos)index;

    /// <summary>A camera template that may film this many ships, at random among those that fit; the tutorial always takes the first.</summary>
    public static string getPath(bool win, int count)
    {
        var table = win ? ResultWinDatas : ResultLoseDatas;
        var bit = (PlayerCount)(1 << Math.Clamp(count - 1, 0, 30));
        var candidates = Enumerable.Range(0, table.Length).Where(i => count >= 1 && (table[i] & bit) != 0).ToArray();
        if (candidates.Length == 0)
            return "";
        var chosen = InGameManager.Instance?.Mode == InGameManager.StageMode.Tutorial ? candidates[0] : candidates[ViewRandom.random(candidates.Length)];
        return string.Format(CultureInfo.InvariantCulture, win ? WinCameraFileBase : LoseCameraFileBase, chosen);
    }

    public void setUpdate(bool flag) => setUpdateFlag(FwScriptDef.UpdateType.Update, flag);

    public bool isUiVisible() => _animTime >= (_resultCamera?.getUIInTime() ?? 0f);

    protected override void processLoad()
    {
        base.processLoad();
        _resultType = InGameManager.Instance?.ReplicatorManager?.Progress?.GameResultType ?? InGameProgress.ResultType.StageClear;
        var path = getPath(_resultType == InGameProgress.ResultType.StageClear, Math.Max(1, loadScene()));
        if (path.Length > 0)
            _req = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(path, isArrowError: false));
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.loadAddCamera([new FwResourceLoadData(CameraGroupPath, CameraGroupPrefab)]);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _req?.isDone() != false && (!FwCameraManager.checkInstance() || FwCameraManager.Instance.isLoadAddCameraDone())
        && isSceneLoaded();

    protected override void processInitialize()
    {
        base.processInitialize();
        var cameras = FwCameraManager.checkInstance() ? FwCameraManager.Instance : null;
        cameras?.getFwCamera(FwCameraManager.CameraType.Front)?.SceneObject.SetActive(false);
        cameras?.getFwCamera(FwCameraManager.CameraType.UI)?.SceneObject.SetActive(false);
        placeScene();
        _camera = cameras?.switchAddCamera(0);
        if (_camera != null)
        {
            var camera = _camera.getCamera();
            camera.Target = null;
            camera.CullingMask = new LayerMask(InGameDef.MAIN_CAMERA_MASK);
            _camera.Transform.SetPose(_targetPos, _targetRot);
        }

        if (_req?.isSuccess() == true && (_req.getMainAsset<SceneObject>() ?? _req.getAsset<SceneObject>()) is { } template)
            _resultCamera = template.GetComponentInChildren<InGameResultCamera>(includeInactive: true);
        _animTime = 0f;
        sampleCamera();
        FwGameTime.resumeGame();
    }

    protected override void processUpdate()
    {
        _animTime += FwGameTime.getDeltaTime();
        sampleCamera();
        startRiderAnimations();
    }

    protected override void processOnDestroy()
    {
        if (FwCameraManager.checkInstance())
        {
            FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Front)?.SceneObject.SetActive(true);
            FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.UI)?.SceneObject.SetActive(true);
        }

        destroyScene();
        _req?.destroyRequest();
        base.processOnDestroy();
    }

    private void sampleCamera()
    {
        if (_resultCamera != null && _camera != null)
            _resultCamera.update(_animTime, _camera.SceneObject);
    }
}
