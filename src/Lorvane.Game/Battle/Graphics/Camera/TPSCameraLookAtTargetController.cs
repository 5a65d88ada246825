/*
 * Places cameras that look at a target of their own while following another point. The base class
 * of the three eases its level distance into a band, the hard one orbits at a set distance using
 * the camera's current yaw, and the smooth one adds a passing shift to both position and aim. In
 * each step updateFollow has to run before updateCameraPos, which reads the followed point. The
 * hard class leaves the placing to two overridable methods, offsetFromFollowPoint and lookAtPoint,
 * and the smooth class changes just those.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A camera that keeps its level distance from the followed point and looks at a point of its own, approaching at the follow
/// speed and backing off at the leave speed.
/// </summary>
public class TPSCameraLookAtTargetController : TPSCameraMovementControllerBase
{
    protected float _cameraPlayDistance;
    protected float _followLeaveSpeed = 20f;
    protected Transform? _lookAtTransform;
    protected Vector3 _lookAtOffset;
    protected Vector3 _lookAtPos;

    public TPSCameraLookAtTargetController(FwCamera? camera, Transform? followTarget, Transform? lookAtTarget, Vector3 lookAtOffset)
        : base(camera, followTarget) => setupLookAtTransform(lookAtTarget, lookAtOffset);

    /// <summary>
    /// The movement base's constructor already calls this override, before the look-at target is
    /// stored, so it has to work with a null target.
    /// </summary>
    public override void setCameraParameter(FwCameraParameter? parameter)
    {
        base.setCameraParameter(parameter);
        setupLookAtTransform(_lookAtTransform, _lookAtOffset);
    }

    public override void adjustCameraPos()
    {
        // The camera is moved before it is turned, because the direction to the look-at point
        // depends on where it stands.
        base.adjustCameraPos();
        if (_lookAtTransform == null || _camera == null)
            return;
        _lookAtPos = getLookAtPos();
        _camera.lookAtCamera(_lookAtPos);
    }

    public override void updateCameraPos()
    {
        if (_camera == null)
            return;
        var position = _camera.getCameraPosition();
        // Height is left out, so only the level distance is eased.
        var h = new Vector3(_followPos.X - position.X, 0f, _followPos.Z - position.Z);
        var a = h.Length;
        var r = new Vector3(_followOffset.X, 0f, _followOffset.Z).Length;
        var p = _cameraPlayDistance;
        float step;
        // Unsmoothed, the camera goes straight to radius r. Smoothed, it moves only outside the
        // band from r - p to r + p. With r = 10, p = 1, a follow speed of 15 and a step of 1/60 s,
        // a distance of 13 gives (13 - 11) / 60 * 15 = 0.5 towards the point, while 8 gives (8 -
        // 9) / 60 * 20, about 0.33 away from it.
        if (!_isEnableSmooth)
            step = a - r;
        else if (a > r + p)
            step = (a - (r + p)) * DeltaTime * _followSpeed;
        else if (a < r - p)
            step = (a - (r - p)) * DeltaTime * _followLeaveSpeed;
        else
            step = 0f;
        // A camera straight above or below the point has no level direction; normalize gives zero
        // and it does not move sideways.
        var moved = position + (normalize(h) * step);
        // Height is set outright, even with smoothing on.
        moved.Y = _followPos.Y + _followOffset.Y;
        _camera.setCameraPosition(moved);
        if (_lookAtTransform != null)
            _camera.lookAtCamera(getLookAtPos());
    }

    public virtual void setupLookAtTransform(Transform? lookAtTarget, Vector3 lookAtOffset)
    {
        _lookAtTransform = lookAtTarget;
        _lookAtOffset = lookAtOffset;
    }

    /// <summary>
    /// Without a target the offset alone is returned, as a point measured from the origin.
    /// </summary>
    public virtual Vector3 getLookAtPos() => (_lookAtTransform?.Position ?? Vector3.Zero) + _lookAtOffset;

    public virtual void setCameraLookAtOffsetX(float x) => _lookAtOffset.X = x;

    public virtual void setCameraLookAtOffsetY(float y) => _lookAtOffset.Y = y;

    public virtual void setCameraLookAtOffsetZ(float z) => _lookAtOffset.Z = z;

    public virtual Vector3 getCameraLookAtOffset() => _lookAtOffset;

    public float getFollowLeaveSpeed() => _followLeaveSpeed;

    public void setFollowLeaveSpeed(float speed) => _followLeaveSpeed = speed;
}

/// <summary>A camera that orbits the followed point at a set distance, keeping the way it faces about the vertical.</summary>
public class TPSCameraHardLookAtTargetController(FwCamera? camera, Transform? followTarget, Transform? lookAtTarget, Vector3 lookAtOffset)
    : TPSCameraLookAtTargetController(camera, followTarget, lookAtTarget, lookAtOffset)
{
    protected float _rotationSpeedLimitMin = 1.0f;
    protected float _rotationSpeedLimitMax = 2.0f;

    /// <summary>
    /// Takes the target's position as it is, so the smoothing switch and the margin of the base
    /// have no effect on an orbiting camera.
    /// </summary>
    public override void updateFollow()
    {
        if (_followTransform != null)
            _followPos = _followTransform.Position;
    }

    public override void updateCameraPos()
    {
        if (_camera == null)
            return;
        // The yaw is read before the camera is moved and turned, so each step builds on the last
        // one's facing. An offset of (0, 6, -8) at a yaw of 180 degrees becomes (0, 6, 8).
        _cameraPos = _followPos + (yawRotation() * offsetFromFollowPoint());
        _camera.setCameraPosition(_cameraPos);
        _camera.lookAtCamera(lookAtPoint());
    }

    /// <summary>
    /// Pitch and roll are dropped; otherwise a camera looking down would tilt its own orbit a
    /// little more at every step.
    /// </summary>
    protected Quaternion yawRotation() => Quaternion.AngleAxis(_camera?.getCameraRotation().Euler.Y ?? 0f, Vector3.Up);

    /// <summary>
    /// Only the direction of the follow offset counts here; its length is replaced by the offset
    /// distance.
    /// </summary>
    protected virtual Vector3 offsetFromFollowPoint() => normalize(_followOffset) * _offsetDistance;

    protected virtual Vector3 lookAtPoint() => getLookAtPos();

    public float getRotationSpeedLimitMin() => _rotationSpeedLimitMin;

    public void setRotationSpeedLimitMin(float value) => _rotationSpeedLimitMin = value;

    public float getRotationSpeedLimitMax() => _rotationSpeedLimitMax;

    public void setRotationSpeedLimitMax(float value) => _rotationSpeedLimitMax = value;
}

/// <summary>
/// The orbiting camera with the follow offset taken as it is, not normalised to a distance, and room for a player-base offset
/// that eases towards its target.
/// </summary>
public class TPSCameraHardLookAtTargetSmoothController : TPSCameraHardLookAtTargetController
{
    private const float PLAYER_BASE_EASE = 0.5f;

    protected AppDef.PlayerType _playerType;
    protected Vector3 _targetPlayerBasePosDist;
    protected Vector3 _nowPlayerBasePosDist;

    public TPSCameraHardLookAtTargetSmoothController(
        FwCamera? camera, Transform? followTarget, Transform? lookAtTarget, Vector3 lookAtOffset, AppDef.PlayerType playerType)
        : base(camera, followTarget, lookAtTarget, lookAtOffset) => _playerType = playerType;

    public override void setupLookAtTransform(Transform? lookAtTarget, Vector3 lookAtOffset) => base.setupLookAtTransform(lookAtTarget, lookAtOffset);

    public override void updateCameraPos()
    {
        _nowPlayerBasePosDist += (_targetPlayerBasePosDist - _nowPlayerBasePosDist) * PLAYER_BASE_EASE * DeltaTime;
        base.updateCameraPos();
        // Cleared after the base call, because both overrides below read it during that call. A
        // target therefore lasts for one step and has to be set again before the next.
        _targetPlayerBasePosDist = Vector3.Zero;
    }

    /// <summary>
    /// Keeps the follow offset's full length, so the offset distance plays no part in these
    /// updates. This sum is turned by the yaw afterwards, while the same shift in lookAtPoint is
    /// added unturned.
    /// </summary>
    protected override Vector3 offsetFromFollowPoint() => _followOffset + (_nowPlayerBasePosDist - _targetPlayerBasePosDist);

    protected override Vector3 lookAtPoint() => getLookAtPos() + (_nowPlayerBasePosDist - _targetPlayerBasePosDist);
}
