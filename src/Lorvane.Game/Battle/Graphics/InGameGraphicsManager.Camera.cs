using static Lorvane.Game.Presentation.FwCameraManager;

namespace Lorvane.Game.Battle;

// The camera rig: a target that follows the steered ship, the third-person camera that frames it, the cameras that copy it,
// and the frustum every view tests itself against.
public sealed partial class InGameGraphicsManager
{
    public const string RESOUCE_CUTIN_SUBJECT_CAMERA_PATH = "camera/prefab/pf_ingamecutinsubjectcameragroup";
    public const string RESOUCE_CUTIN_SUBJECT_CAMERA_PREFAB = "Pf_InGameCutInSubjectCameraGroup";
    public const string RESOUCE_AIM_CIRCLE_CAMERA_PATH = "camera/prefab/pf_ingameaimcirclecameragroup";
    public const string RESOUCE_AIM_CIRCLE_CAMERA_PREFAB = "Pf_InGameAimCircleCameraGroup";
    public const string RESOUCE_CUTIN_VIEW_CAMERA_ASSET = "Sto_CutIn00_Char_Light00";

    private const float DOCKING_BLEND_TIME = 0.2f;
    private const float DOCKED_TARGET_RAISE = 1.2f;

    public enum CameraPresetType
    {
        Join = 0,
        Separation = 1,
        __Count__ = 2,
    }

    private readonly TPSCameraController _tpsCameraController = new();
    private Transform? _cameraTarget;
    private readonly FwCameraParameter?[] _camParams = new FwCameraParameter?[(int)CameraPresetType.__Count__];
    private bool _cameraModeDocking;
    private float _cameraModeChangeTimer;
    private Plane[]? _frustumPlanes;
    private bool _isDocking;
    private bool _cameraControll = true;
    private FwPostProcessVolume? _postProcess;

    public Transform? CameraTarget => _cameraTarget;

    public static FwAdditionalCamera? cutInSubjectCamera => FwCameraManager.Instance?.getAddFwCamera(0);

    public static FwAdditionalCamera? aimCircleCamera => FwCameraManager.Instance?.getAddFwCamera(1);

    public static void inactiveCutInCamera() => cutInSubjectCamera?.setGameObjectActive(false);

    public void setCameraControll(bool isOn) => _cameraControll = isOn;

    public Transform? getCameraTransform() => FwCameraManager.Instance?.getFwCamera(CameraType.Main)?.Transform;

    public Vector3 getCameraTargetPosition() => _cameraTarget?.Position ?? Vector3.Zero;

    /// <summary>A box of half-size <paramref name="radius"/> about the centre against the frustum; nothing is seen before the camera runs.</summary>
    public bool isSphereWithinCamera(Vector3 center, float radius) =>
        _frustumPlanes != null && testPlanes(_frustumPlanes, new Bounds(center, Vector3.One * (radius * 2f)));

    public bool isBoundsWithinCamera(Bounds bounds) => _frustumPlanes != null && testPlanes(_frustumPlanes, bounds);

    public Plane[]? FrustumPlanes => _frustumPlanes;

    private static bool testPlanes(Plane[] planes, Bounds bounds) => Frustum.Intersects(planes, bounds);

    private static void loadCameras() => FwCameraManager.Instance?.loadAddCamera(
    [
        new FwResourceLoadData(RESOUCE_CUTIN_SUBJECT_CAMERA_PATH, RESOUCE_CUTIN_SUBJECT_CAMERA_PREFAB),
        new FwResourceLoadData(RESOUCE_AIM_CIRCLE_CAMERA_PATH, RESOUCE_AIM_CIRCLE_CAMERA_PREFAB),
    ]);

    // The battle's own main and front cameras, made when the application brings none, and taken away with the battle.
    private readonly List<SceneObject> _battleCameras = [];

    private const int FRONT_CULLING_MASK = 1 << (int)FwLayer.Layer.FwFront;
    private const float FRONT_CAMERA_DEPTH = 1f;

    /// <summary>The main camera draws the stage and the models; the front camera draws the lock-on rings over them.</summary>
    private void ensureFixedCameras()
    {
        if (FwCameraManager.Instance is not { } cameras)
            return;
        if (cameras.getFwCamera(CameraType.Main) == null)
            cameras.setFwCamera(CameraType.Main, makeCamera(cameras, "BattleMainCamera", 0f, CameraClear.Color, 0x600));
        if (cameras.getFwCamera(CameraType.Front) == null)
            cameras.setFwCamera(CameraType.Front, makeCamera(cameras, "BattleFrontCamera", FRONT_CAMERA_DEPTH, CameraClear.Depth, FRONT_CULLING_MASK));
    }

    private FwCamera makeCamera(FwCameraManager cameras, string name, float depth, CameraClear clear, int mask)
    {
        var holder = new SceneObject(name);
        holder.Transform.setParent(cameras.Transform, false);
        var camera = holder.AddComponent<FwCamera>();
        var view = camera.getCamera();
        (view.Depth, view.Clear, view.CullingMask) = (depth, clear, mask);
        _battleCameras.Add(holder);
        return camera;
    }

    private void removeBattleCameras()
    {
        foreach (var holder in _battleCameras)
        {
            if (holder.IsAlive())
                holder.Destroy();
        }

        _battleCameras.Clear();
    }

    private void setupCamera()
    {
        ensureFixedCameras();
        var target = new SceneObject("CameraTarget");
        FwModelManager.Instance?.changeTree(target.Transform, FwModelManager.ModelLayerType.Main, -1);
        _cameraTarget = target.Transform;
        var resources = InGameBattleResources.Current;
        _camParams[(int)CameraPresetType.Join] = resources?.getJoinCameraParameter();
        _camParams[(int)CameraPresetType.Separation] = resources?.getSeparationCameraParameter();
        Transform?[] targets = [_cameraTarget, _cameraTarget];
        _tpsCameraController.registCameraPresetData(targets, targets, _camParams);
        _tpsCameraController.setCamera(FwCameraManager.Instance?.getFwCamera(CameraType.Main), (int)CameraPresetType.Separation);
        _tpsCameraController.setEnableTPSCamera(true);
        _tpsCameraController.setCameraType(TPSCameraController.CameraType.HardLookAtTarget);
        aimCircleCamera?.setGameObjectActive(true);
    }

    private void setupPostProcess()
    {
        var name = InGameBattleResources.Current?.getQuestStagePostEffect();
        if (string.IsNullOrWhiteSpace(name))
            return;
        _postProcess = FwPostProcessVolume.create("postprocess/" + name.ToLowerInvariant(), (int)FwLayer.Layer.FwMain, CameraType.Main);
    }

    private static void setupCutInLight()
    {
        var request = InGameBattleResources.Current?.getRequest(InGameResourceManager.ResourceType.SkillCutIn, 0);
        if (request?.getAsset<FwLightParameter>(RESOUCE_CUTIN_VIEW_CAMERA_ASSET) is not { } parameter)
            return;
        FwLightManager.Instance?.createLight("CutInLight00", true)?.setupLight(parameter);
    }

    /// <summary>
    /// One camera step: the target eases to what the player steers and leads it the way the stick points, the preset follows
    /// docking, the distance follows the player's view setting, and the frustum is kept.
    /// </summary>
    private void updateCamera(float deltaTime)
    {
        var replicators = InGameManager.Instance?.ReplicatorManager;
        if (replicators?.SelfPlayer is not { ControlStrikeShip: { } ship } player || _cameraTarget == null)
            return;
        var docking = ship.isDocking();
        var goal = blendedGoal(steeredGoal(player, ship, docking), docking, deltaTime);
        _cameraTarget.LocalPosition = replicators.Progress?.isGameStop() ?? false ? goal : stickOffset(goal, player, docking, deltaTime);
        if (docking != _isDocking)
        {
            _tpsCameraController.setCameraPreset((int)(docking ? CameraPresetType.Join : CameraPresetType.Separation));
            _isDocking = docking;
        }

        _tpsCameraController.setOffsetDistance(cameraDistance(docking));
        _tpsCameraController.updateCamera();
        joltCamera();
        _frustumPlanes = _tpsCameraController.calculateFrustumPlanes();
    }

    /// <summary>
    /// Where the camera's target goes for what the player steers: the ship flying alone; docked, above the base's middle, as high
    /// as the base's full load of cubes stands.
    /// </summary>
    private static Vector3 steeredGoal(InGamePlayer player, InGameStrikeShip ship, bool docking)
    {
        var goal = ship.getPosition();
        if (!docking)
            return goal;
        if (player.StrikeBase is not { } strikeBase)
            return goal + new Vector3(0f, InGameConfig.BASE_CUBE_VISIBLE_MAX * DOCKED_TARGET_RAISE, 0f);

        // Each member's ship docks on its own side of the base, so the view over the base's middle is alike on every screen:
        // over the ship itself, the host's, docked at the side nearest the camera, saw the deck a whole base higher up than a guest.
        var middle = strikeBase.getPosition();
        return new Vector3(middle.X, goal.Y + (strikeBase.getScaleRate() * InGameConfig.BASE_CUBE_VISIBLE_MAX * DOCKED_TARGET_RAISE), middle.Z);
    }

    /// <summary>For a moment after the ship docks or leaves, the target slides to its new goal rather than jumping there.</summary>
    private Vector3 blendedGoal(Vector3 goal, bool docking, float deltaTime)
    {
        if (docking != _cameraModeDocking)
        {
            _cameraModeDocking = docking;
            _cameraModeChangeTimer = DOCKING_BLEND_TIME;
        }

        if (_cameraModeChangeTimer <= 0f)
            return goal;
        if (deltaTime >= _cameraModeChangeTimer)
        {
            _cameraModeChangeTimer = 0f;
            return goal;
        }

        var current = _cameraTarget!.LocalPosition;
        var blended = current + ((goal - current) * Math.Clamp(deltaTime / _cameraModeChangeTimer, 0f, 1f));
        _cameraModeChangeTimer -= deltaTime;
        return blended;
    }

    /// <summary>The view leans the way the player steers, easing there over the offset time.</summary>
    private Vector3 stickOffset(Vector3 goal, InGamePlayer player, bool docking, float deltaTime)
    {
        var stick = player.Input?.getInputVec() ?? Vector2.Zero;
        var c = _cameraTarget!.LocalPosition;
        var t = Math.Clamp(deltaTime / InGameConfig.CAMERA_OFFSET_GYRO_SPEED, 0f, 1f);
        var rate = stickLeadRate(docking);
        return new Vector3(
            c.X + (t * (goal.X + (rate * stick.X) - c.X)),
            c.Y + (t * (goal.Y - c.Y)),
            c.Z + (t * (goal.Z + (rate * stick.Y) - c.Z)));
    }

    /// <summary>
    /// How far ahead of what the player steers the view leans at a full stick: the lead set for the farthest view, drawn in with the
    /// camera. The field ahead shows by the lead, so it must outrun the base by as much at every view: a lead long enough at the
    /// starting view threw the base off the screen at the near one, and one short enough for the near view left the deck ahead
    /// under the top band and the side columns at the starting one.
    /// </summary>
    public static float stickLeadRate(bool docking) =>
        InGameConfig.CAMERA_OFFSET_GYRO_RATE * cameraDistance(docking) / Math.Max(InGameConfig.CAMERA_DISTANCE_MAX, InGameConfig.CAMERA_DISTANCE_MIN);

    /// <summary>How far off the camera stands: between the nearest and the farthest, by the player's view setting for the ship's state.</summary>
    public static float cameraDistance(bool docking)
    {
        var option = docking ? Option.Type.BattleViewDock : Option.Type.BattleViewUndock;
        var d = Math.Clamp(Option.getValue(option) * 0.01f, 0f, 1f);
        return InGameConfig.CAMERA_DISTANCE_MIN + ((InGameConfig.CAMERA_DISTANCE_MAX - InGameConfig.CAMERA_DISTANCE_MIN) * d);
    }

    /// <summary>Where the guide marker shown now lies, for the HUD's pin; null without one.</summary>
    public Vector3? ShownGuide
    {
        get
        {
            foreach (var graphics in _objects.Values)
            {
                if (graphics is InGameGraphicsMarker { Guide: { } guide } && guide.isVisible())
                    return guide.getPosition();
            }

            return null;
        }
    }

    /// <summary>The front and aim-circle cameras see what the main camera sees.</summary>
    private static void updateFollowCamera()
    {
        var cameras = FwCameraManager.Instance;
        if (cameras?.getFwCamera(CameraType.Main) is not { } main)
            return;
        copyCamera(main, cameras.getFwCamera(CameraType.Front));
        copyCamera(main, aimCircleCamera);
    }

    private static void copyCamera(FwCameraBase from, FwCameraBase? to)
    {
        if (to == null)
            return;
        to.setCameraPosition(from.getCameraPosition());
        to.setCameraRotation(from.getCameraRotation());
        to.setCameraOrthographic(from.isCameraOrthographic());
        to.setCameraOrthographicSize(from.getCameraOrthographicSize());
        to.setCameraFOV(from.getCameraFOV());
        to.setCameraNear(from.getCameraNear());
        to.setCameraFar(from.getCameraFar());
        to.setCameraViewport(from.getCameraViewport());
    }
}
