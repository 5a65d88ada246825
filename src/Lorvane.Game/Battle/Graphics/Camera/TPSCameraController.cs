/*
 * Holds the framing presets and drives one movement controller that places the battle camera.
 * registCameraPresetData fills the list, then setCamera copies a preset into the fields, builds
 * the controller for the current kind and applies the camera parameter. After that updateCamera,
 * once enabled, moves the followed point and then the camera at each call. The fields keep the
 * chosen targets, offset and parameter so that setCameraType can build another controller from
 * them. Most other members forward to the camera or the current controller, and what they do
 * before one exists differs.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's third-person camera: presets of follow target, look-at target and camera set-up, and one movement controller
/// that does the maths of the chosen kind of camera.
/// </summary>
public sealed class TPSCameraController
{
    public enum CameraType
    {
        Translation = 0,
        HardLookAtTarget = 1,
        HardLookAtTargetSmooth = 2,
    }

    /// <summary>One way of framing: what to follow, what to look at, and the camera's set-up.</summary>
    public sealed class CameraPresetData
    {
        public Transform? followTransform;
        public Transform? lookAtTransform;
        /// <summary>
        /// Added to the look-at target's position as it is, without being turned by the target's
        /// rotation.
        /// </summary>
        public Vector3 lookAtOffset;
        public FwCameraParameter? cameraParameter;
    }

    /// <summary>
    /// Null until setCameraType runs with both a camera and a follow target.
    /// </summary>
    private TPSCameraMovementControllerBase? _tpsCameraMovementControllerBase;
    private FwCamera? _camera;
    private Transform? _followTransform;
    /// <summary>
    /// False at first, so updateCamera does nothing until setEnableTPSCamera turns it on.
    /// </summary>
    private bool _isEnable;
    private CameraType _cameraType = CameraType.HardLookAtTarget;
    private FwCameraParameter? _parameter;
    private Transform? _lookAtTransform;
    private Vector3 _lookAtOffset;
    private List<CameraPresetData>? _cameraPresetDataList = [];
    private AppDef.PlayerType _playerType = AppDef.PlayerType.Player1;

    public IReadOnlyList<CameraPresetData> Presets => _cameraPresetDataList ?? [];

    /// <summary>One preset for each row of the camera table, whatever the lengths of the arrays.</summary>
    public void registCameraPresetData(Transform?[] followTransforms, Transform?[] lookAtTransforms, FwCameraParameter?[] cameraParameters)
    {
        _cameraPresetDataList ??= [];
        _cameraPresetDataList.Clear();
        // The table decides the count. With three rows and arrays of two entries, the third preset
        // has no targets and no parameter but still has its row's look-at offset. Without table
        // data the list is left empty.
        var rows = DataTableBattleCharaCameraParam._Data?.getAllRecord().ToArray() ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            _cameraPresetDataList.Add(new CameraPresetData
            {
                followTransform = i < followTransforms.Length ? followTransforms[i] : null,
                lookAtTransform = i < lookAtTransforms.Length ? lookAtTransforms[i] : null,
                cameraParameter = i < cameraParameters.Length ? cameraParameters[i] : null,
                lookAtOffset = new Vector3(row.LookAtOffsetX, row.LookAtOffsetY, row.LookAtOffsetZ),
            });
        }
    }

    public void setCamera(FwCamera? camera, int cameraPresetIndex)
    {
        _camera = camera;
        // The preset has to be copied first, since setCameraType builds the controller from the
        // fields it fills.
        setupCameraPreset(cameraPresetIndex);
        setCameraType(_cameraType);
        // Also covers the case in which no controller could be built, for want of a follow target:
        // the parameter still reaches the camera itself.
        if (_parameter != null)
            setupCamera(_parameter);
    }

    public void setupCameraPreset(int presetIndex)
    {
        // An index outside the list leaves the former targets and parameter in place; with three
        // presets only 0 to 2 change anything.
        if (_cameraPresetDataList == null || presetIndex < 0 || presetIndex >= _cameraPresetDataList.Count)
            return;
        var preset = _cameraPresetDataList[presetIndex];
        _followTransform = preset.followTransform;
        _lookAtTransform = preset.lookAtTransform;
        _lookAtOffset = preset.lookAtOffset;
        _parameter = preset.cameraParameter;
    }

    /// <summary>Builds the controller of a kind; without a camera or a target the old controller stays.</summary>
    public void setCameraType(CameraType cameraType)
    {
        // Remembered even when nothing can be built yet, so that a later setCamera builds this
        // kind.
        _cameraType = cameraType;
        if (_camera == null || _followTransform == null)
            return;
        TPSCameraMovementControllerBase? controller = cameraType switch
        {
            CameraType.HardLookAtTargetSmooth => new TPSCameraHardLookAtTargetSmoothController(_camera, _followTransform, _lookAtTransform, _lookAtOffset, _playerType),
            CameraType.HardLookAtTarget => new TPSCameraHardLookAtTargetController(_camera, _followTransform, _lookAtTransform, _lookAtOffset),
            CameraType.Translation => new TPSCameraTranslationController(_camera, _followTransform),
            _ => null,
        };
        // A value outside the enum builds nothing and leaves the running controller in charge.
        if (controller == null)
            return;
        _tpsCameraMovementControllerBase = controller;
        // A new controller has taken its follow offset from the camera's present pose, so the
        // preset's parameter is applied over it.
        if (_parameter != null)
            setupCamera(_parameter);
    }

    /// <summary>
    /// A null parameter is stored too, but the camera and the follow offset keep their last set-up;
    /// the camera is still moved to its distance from the target.
    /// </summary>
    public void setupCamera(FwCameraParameter? parameter)
    {
        _parameter = parameter;
        if (parameter != null)
            _camera?.setupCamera(parameter);
        // This sets the follow offset from which adjustCameraPos then works out the position, so
        // the two calls cannot change places.
        _tpsCameraMovementControllerBase?.setCameraParameter(parameter);
        _tpsCameraMovementControllerBase?.adjustCameraPos();
    }

    /// <summary>
    /// Switches the framing on the running controller without rebuilding it, so its kind, speed and
    /// smoothing carry over.
    /// </summary>
    public void setCameraPreset(int presetIndex)
    {
        setupCameraPreset(presetIndex);
        // setupCameraPreset does not report a bad index, so the range is tested again before the
        // list is read.
        if (_cameraPresetDataList == null || presetIndex < 0 || presetIndex >= _cameraPresetDataList.Count)
            return;
        var preset = _cameraPresetDataList[presetIndex];
        // Passes on _lookAtOffset, which setupCameraPreset has just taken from the same preset.
        setLookAtTransform(preset.lookAtTransform);
        _tpsCameraMovementControllerBase?.setupFollowTransform(preset.followTransform);
        setupCamera(preset.cameraParameter);
    }

    /// <summary>Every step starts again from the preset's pose, at the distance asked for.</summary>
    public void setOffsetDistance(float offsetDistance)
    {
        // Setting the camera up again first keeps earlier moves from adding up. With a follow
        // offset of (0, 3, -4), whose length is 5, a distance of 10 then puts the camera at (0, 6,
        // -8) from the followed point.
        if (_parameter != null)
            _camera?.setupCamera(_parameter);
        _tpsCameraMovementControllerBase?.setOffsetDistance(offsetDistance);
        _tpsCameraMovementControllerBase?.adjustCameraPos();
    }

    public void updateCamera()
    {
        if (!_isEnable || _camera == null || _followTransform == null || _tpsCameraMovementControllerBase == null)
            return;
        // The followed point is refreshed first because updateCameraPos places the camera from it;
        // the other way round the camera would trail by one call.
        _tpsCameraMovementControllerBase.updateFollow();
        _tpsCameraMovementControllerBase.updateCameraPos();
    }

    public void setEnableTPSCamera(bool isEnable) => _isEnable = isEnable;

    public bool getEnableTPSCamera() => _isEnable;

    public CameraType getCameraType() => _cameraType;

    /// <summary>
    /// Read only when a smooth controller is built, so a controller already running keeps the type
    /// it was given.
    /// </summary>
    public void setPlayerType(AppDef.PlayerType playerType) => _playerType = playerType;

    public void setFollowTransform(Transform? transform) => _tpsCameraMovementControllerBase?.setupFollowTransform(transform);

    /// <summary>
    /// Keeps the current offset for the new target; a translation camera has nothing to look at and
    /// ignores the call.
    /// </summary>
    public void setLookAtTransform(Transform? transform) => getLookAtCamera()?.setupLookAtTransform(transform, _lookAtOffset);

    public Transform? getCameraTransform() => _camera?.Transform;

    public float getCameraFOV() => _camera?.getCameraFOV() ?? 0f;

    public void setCameraFOV(float fov) => _camera?.setCameraFOV(fov);

    /// <summary>
    /// Without a camera these getters give 0, which cannot be told from a real coordinate of 0.
    /// </summary>
    public float getCameraPositionX() => _camera?.getCameraPosition().X ?? 0f;

    public float getCameraPositionY() => _camera?.getCameraPosition().Y ?? 0f;

    public float getCameraPositionZ() => _camera?.getCameraPosition().Z ?? 0f;

    public void setCameraPositionX(float value) => setCameraPosition(p => p with { X = value });

    public void setCameraPositionY(float value) => setCameraPosition(p => p with { Y = value });

    public void setCameraPositionZ(float value) => setCameraPosition(p => p with { Z = value });

    /// <summary>
    /// Reads the position, changes it and writes it back, so that setting one axis leaves the other
    /// two alone.
    /// </summary>
    private void setCameraPosition(Func<Vector3, Vector3> change)
    {
        if (_camera != null)
            _camera.setCameraPosition(change(_camera.getCameraPosition()));
    }

    /// <summary>
    /// The follow accessors go through Movement, so calling one before a controller exists throws,
    /// where the position getters fall back to 0.
    /// </summary>
    public float getCameraFollowOffsetX() => Movement.getFollowOffset().X;

    public float getCameraFollowOffsetY() => Movement.getFollowOffset().Y;

    public float getCameraFollowOffsetZ() => Movement.getFollowOffset().Z;

    public void setCameraFollowOffsetX(float value) => Movement.setFollowOffset(Movement.getFollowOffset() with { X = value });

    public void setCameraFollowOffsetY(float value) => Movement.setFollowOffset(Movement.getFollowOffset() with { Y = value });

    public void setCameraFollowOffsetZ(float value) => Movement.setFollowOffset(Movement.getFollowOffset() with { Z = value });

    public float getCameraFollowSpeed() => Movement.getFollowSpeed();

    public void setCameraFollowSpeed(float value) => Movement.setFollowSpeed(value);

    public void setEnableCameraSmooth(bool enable) => Movement.setEnableSmooth(enable);

    public bool getEnableCameraSmooth() => Movement.getEnableSmooth();

    /// <summary>The accessors of the follow offset, speed and smoothing are used after a camera is set.</summary>
    private TPSCameraMovementControllerBase Movement =>
        _tpsCameraMovementControllerBase ?? throw new InvalidOperationException("The battle camera has no camera yet.");

    /// <summary>
    /// Null for the translation kind, which derives straight from the movement base; the look-at
    /// getters then give 0 and the setters do nothing.
    /// </summary>
    public TPSCameraLookAtTargetController? getLookAtCamera() => _tpsCameraMovementControllerBase as TPSCameraLookAtTargetController;

    public float getCameraLookAtOffsetX() => getLookAtCamera()?.getCameraLookAtOffset().X ?? 0f;

    public float getCameraLookAtOffsetY() => getLookAtCamera()?.getCameraLookAtOffset().Y ?? 0f;

    public float getCameraLookAtOffsetZ() => getLookAtCamera()?.getCameraLookAtOffset().Z ?? 0f;

    public void setCameraLookAtOffsetX(float value) => setLookAtOffset(c => c.setCameraLookAtOffsetX(value));

    public void setCameraLookAtOffsetY(float value) => setLookAtOffset(c => c.setCameraLookAtOffsetY(value));

    public void setCameraLookAtOffsetZ(float value) => setLookAtOffset(c => c.setCameraLookAtOffsetZ(value));

    private void setLookAtOffset(Action<TPSCameraLookAtTargetController> change)
    {
        if (getLookAtCamera() is not { } lookAt)
            return;
        change(lookAt);
        // Copied back so that a later target change or a rebuilt controller keeps the adjusted
        // offset and does not return to the preset's.
        _lookAtOffset = lookAt.getCameraLookAtOffset();
    }

    /// <summary>Only a plain look-at camera backs off at a speed of its own, and none of the three kinds is one.</summary>
    public void setCameraFollowLeaveSpeed(float value)
    {
        if (getLookAtCamera() is { } lookAt and not TPSCameraHardLookAtTargetController)
            lookAt.setFollowLeaveSpeed(value);
    }

    public float getCameraFollowLeaveSpeed() =>
        getLookAtCamera() is { } lookAt and not TPSCameraHardLookAtTargetController ? lookAt.getFollowLeaveSpeed() : 0f;

    /// <summary>
    /// Matches the smooth kind as well, since it derives from this class, so the rotation limits
    /// reach both.
    /// </summary>
    public TPSCameraHardLookAtTargetController? GetTPSCameraHardLookAtTargetController() =>
        _tpsCameraMovementControllerBase as TPSCameraHardLookAtTargetController;

    public void setCameraRotationSpeedLimitMax(float value) => GetTPSCameraHardLookAtTargetController()?.setRotationSpeedLimitMax(value);

    public void setCameraRotationSpeedLimitMin(float value) => GetTPSCameraHardLookAtTargetController()?.setRotationSpeedLimitMin(value);

    public float getCameraRotationSpeedLimitMax() => GetTPSCameraHardLookAtTargetController()?.getRotationSpeedLimitMax() ?? 0f;

    public float getCameraRotationSpeedLimitMin() => GetTPSCameraHardLookAtTargetController()?.getRotationSpeedLimitMin() ?? 0f;

    public Plane[]? calculateFrustumPlanes() => _camera?.calculateFrustumPlanes();
}
