namespace Lorvane.Game.Battle;

/// <summary>
/// The maths of one kind of third-person camera: where the followed point is, and where the camera stands and looks from it.
/// Positions are in the camera's own parent space, as the framework camera reports them.
/// </summary>
public class TPSCameraMovementControllerBase
{
    public const float MIN_LENGTH = 1e-5f;

    protected Vector3 _followOffset;
    protected float _offsetDistance = 10f;
    protected Vector3 _followPos;
    protected Vector3 _cameraPos;
    protected float _followMarginDistance = 0.4f;
    protected float _followSpeed = 15f;
    protected Transform? _followTransform;
    protected FwCamera? _camera;
    protected FwCameraParameter? _parameter;
    protected bool _isEnableSmooth;

    public TPSCameraMovementControllerBase(FwCamera? camera, Transform? followTarget)
    {
        setCamera(camera, followTarget);
        if (camera != null)
            setCameraParameter(camera.createCameraParameter());
    }

    protected static float DeltaTime => Clock.DeltaTime;

    /// <summary>The vector over its length; nothing for a vector too short to have a direction.</summary>
    public static Vector3 normalize(Vector3 v) => v.Length is var length and > MIN_LENGTH ? v / length : Vector3.Zero;

    public virtual void setCameraParameter(FwCameraParameter? parameter)
    {
        _parameter = parameter;
        if (parameter != null)
            _followOffset = parameter.getCameraPosition();
    }

    public virtual void setOffsetDistance(float offsetDistance) => _offsetDistance = offsetDistance;

    /// <summary>Puts the camera at its distance from the followed point at once.</summary>
    public virtual void adjustCameraPos()
    {
        if (_followTransform == null || _camera == null)
            return;
        _followPos = _followTransform.Position;
        _cameraPos = _followPos + (normalize(_followOffset) * _offsetDistance);
        _camera.setCameraPosition(_cameraPos);
    }

    public virtual void setCamera(FwCamera? camera, Transform? followTarget)
    {
        _camera = camera;
        setupFollowTransform(followTarget);
    }

    public virtual void setupFollowTransform(Transform? followTarget) => _followTransform = followTarget;

    /// <summary>Follows the target; smoothed, the point stays put within a margin and catches up beyond it.</summary>
    public virtual void updateFollow()
    {
        if (_followTransform == null)
            return;
        var target = _followTransform.Position;
        if (!_isEnableSmooth)
        {
            _followPos = target;
            return;
        }

        var d = Vector3.Distance(_followPos, target);
        if (d > _followMarginDistance)
            _followPos += normalize(target - _followPos) * ((d - _followMarginDistance) * DeltaTime * _followSpeed);
    }

    public virtual void updateCameraPos()
    {
    }

    public Vector3 getFollowOffset() => _followOffset;

    public void setFollowOffset(Vector3 offset) => _followOffset = offset;

    public float getFollowSpeed() => _followSpeed;

    public void setFollowSpeed(float speed) => _followSpeed = speed;

    public bool getEnableSmooth() => _isEnableSmooth;

    public void setEnableSmooth(bool enable) => _isEnableSmooth = enable;

    public Vector3 getFollowPos() => _followPos;
}

/// <summary>A camera that only moves with the followed point, at its offset, without turning.</summary>
public class TPSCameraTranslationController(FwCamera? camera, Transform? followTarget) : TPSCameraMovementControllerBase(camera, followTarget)
{
    public override void updateCameraPos()
    {
        if (_camera == null)
            return;
        var goal = _followPos + _followOffset;
        if (!_isEnableSmooth)
        {
            _camera.setCameraPosition(goal);
            return;
        }

        var current = _camera.getCameraPosition();
        var t = Math.Clamp(_followSpeed * DeltaTime, 0f, 1f);
        _camera.setCameraPosition(current + ((goal - current) * t));
    }
}
