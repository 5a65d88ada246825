/*
 * Adds aiming, shaking and a one-clip camera animation to the shared camera functions, along with
 * screen, frustum and raycast helpers. On each update the camera first turns to its target and
 * then takes its shake offset. startCameraAnimation saves the set-up in _cameraParam and plays the
 * clip; the animator reports the end through callbackCameraAnimationEnded, and endCameraAnimation
 * restores what was saved. The animator stays switched off outside such an animation.
 */
namespace Lorvane.Game.Presentation;

/// <summary>
/// One of the application's fixed cameras: it can turn towards a target each frame, shake, and play a camera animation that
/// puts the set-up back when it ends.
/// </summary>
public class FwCamera : FwCameraBase
{
    private Action? _callbackCameraAnimationEnded;
    private bool _isCameraAnimationAutoEnd = true;
    /// <summary>
    /// Holds a value only between the start and end of a camera animation, so a second
    /// endCameraAnimation does nothing.
    /// </summary>
    private FwCameraParameter? _cameraParam;
    private readonly FwTimer _shakeTimer = new();
    private Vector3 _shakeBasePosition;
    private Vector3 _shakeMagnitude;
    private Transform? _lookAtTarget;
    private FwPhysicsRaycaster? _physicsRaycaster;
    private Plane[]? _flustumPlanes;

    public void setLookAtTarget(Transform? lookAtTarget) => _lookAtTarget = lookAtTarget;

    public void lookAtCamera(Transform? lookAtTarget)
    {
        if (lookAtTarget != null)
            lookAtCamera(lookAtTarget.Position);
    }

    public void lookAtCamera(Vector3 lookAtPosition) =>
        Transform.LocalRotation = Quaternion.LookRotation(lookAtPosition - Transform.Position, Vector3.Up);

    /// <summary>The shake stays round where the camera was last placed.</summary>
    public override void setCameraPosition(Vector3 position)
    {
        base.setCameraPosition(position);
        // Read back as a world position, because the base class writes the local one while the
        // shake writes the world one; under a moved parent the two differ.
        _shakeBasePosition = Transform.Position;
    }

    public override void setCameraPosition(float x, float y, float z) => setCameraPosition(new Vector3(x, y, z));

    /// <summary>
    /// A call during a shake restarts the time with the new magnitude but leaves the base position
    /// alone, so shakes do not add up to a drift. A negative time counts as its absolute value.
    /// </summary>
    public void startCameraShake(float shakeTime, Vector3 shakeMagnitude)
    {
        _shakeTimer.initTimer(MathF.Abs(shakeTime));
        _shakeMagnitude = shakeMagnitude;
    }

    public Vector3 screenToWorldPoint(Vector3 position) => getCamera().ScreenToWorld(position);

    public Vector3 screenToViewportPoint(Vector3 position) => getCamera().ScreenToViewport(position);

    public Vector3 worldToScreenPoint(Vector3 position) => getCamera().WorldToScreen(position);

    /// <summary>The point of the rectangle's own space under a screen point, as this camera sees it; zero when it misses the plane.</summary>
    public Vector2 screenPointToLocalPointInRectangle(Transform rectangle, Vector3 screenPoint)
    {
        var ray = getCamera().ScreenToRay(new Vector2(screenPoint.X, screenPoint.Y));
        // The plane runs through the rectangle's position and faces along its forward axis, so the
        // hit point's local X and Y are the answer.
        var plane = new Plane(rectangle.Rotation * Vector3.Forward, rectangle.Position);
        if (!plane.Intersect(ray, out var distance))
            return Vector2.Zero;

        var local = rectangle.WorldToLocalPoint(ray.PointAt(distance));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Left, right, bottom, top, near and far, in one array reused on every call.</summary>
    public Plane[] calculateFrustumPlanes()
    {
        _flustumPlanes ??= new Plane[Frustum.PlaneCount];
        // Projection times view takes world points to clip space, so the planes taken from its
        // rows are in world space.
        var m = getCamera().Projection * getCamera().WorldToCamera;
        var x = row(m, 0);
        var y = row(m, 1);
        var z = row(m, 2);
        var w = row(m, 3);
        // A point is inside when its clip x lies between -w and w. On the left edge x = -w, so w +
        // x is 0 there and positive inside; the other five follow the same pattern, and the
        // normals point inwards.
        _flustumPlanes[0] = planeOf(w + x);
        _flustumPlanes[1] = planeOf(w - x);
        _flustumPlanes[2] = planeOf(w + y);
        _flustumPlanes[3] = planeOf(w - y);
        _flustumPlanes[4] = planeOf(w + z);
        _flustumPlanes[5] = planeOf(w - z);
        return _flustumPlanes;
    }

    private static Vector4 row(in Matrix4x4 m, int r) => new(m[r, 0], m[r, 1], m[r, 2], m[r, 3]);

    /// <summary>Plays one clip on the camera, keeping the set-up to put back when it ends.</summary>
    public void startCameraAnimation(AnimationClip clip, Action? callbackAnimationEnded, bool isCameraAnimationAutoEnd)
    {
        // The set-up is saved before the clip can move the camera.
        _cameraParam = createCameraParameter();
        (_callbackCameraAnimationEnded, _isCameraAnimationAutoEnd) = (callbackAnimationEnded, isCameraAnimationAutoEnd);
        if (_playableAnimator == null)
            return;

        _playableAnimator.setAnimatorEnable(true);
        _playableAnimator.setAnimClips(new List<AnimationClip?> { clip });
        _playableAnimator.play(0, 0f);
    }

    /// <summary>
    /// The owner's callback runs first and still sees the animated pose. Without auto end the owner
    /// has to call endCameraAnimation, as it must for a looping clip, whose end the animator does
    /// not report.
    /// </summary>
    public void callbackCameraAnimationEnded(int animClipIndex)
    {
        _callbackCameraAnimationEnded?.Invoke();
        if (_isCameraAnimationAutoEnd)
            endCameraAnimation();
    }

    public void endCameraAnimation()
    {
        if (_cameraParam == null)
            return;

        // The animator is stopped and switched off before the set-up is restored, so that it
        // cannot write over the restored pose.
        _playableAnimator?.clearAnimClips();
        _playableAnimator?.setAnimatorEnable(false);
        setupCamera(_cameraParam);
        _cameraParam = null;
    }

    /// <summary>Made switched off on first use.</summary>
    public FwPhysicsRaycaster getPhysicsRaycaster()
    {
        if (_physicsRaycaster == null)
        {
            _physicsRaycaster = getCamera().SceneObject.GetOrAddComponent<FwPhysicsRaycaster>();
            _physicsRaycaster.Enabled = false;
        }

        return _physicsRaycaster;
    }

    public void enablePhysicsRaycaster(FwLayer.Layer eventLayer)
    {
        var raycaster = getPhysicsRaycaster();
        raycaster.EventMask = FwLayer.getLayerMask(eventLayer);
        raycaster.Enabled = true;
    }

    public void disablePhysicsRaycaster() => getPhysicsRaycaster().Enabled = false;

    protected override void processAwake()
    {
        base.processAwake();
        _shakeBasePosition = Transform.Position;
        // Ends the timer at once so that updateShake stays idle until startCameraShake is called.
        _shakeTimer.end();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_playableAnimator == null)
            return;

        _playableAnimator.setAnimationEndedCallback(callbackCameraAnimationEnded);
        _playableAnimator.setAnimatorEnable(false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Turning comes before the shake because the shake offset is laid along the camera's own
        // axes.
        if (_lookAtTarget.IsAlive())
            lookAtCamera(_lookAtTarget.Position);

        updateShake();
    }

    private void updateShake()
    {
        if (_shakeTimer.isTimerEnd())
            return;

        if (_shakeTimer.update())
        {
            // The last step puts the camera back exactly on its base, leaving no offset behind.
            Transform.Position = _shakeBasePosition;
            return;
        }

        // With a magnitude X of 0.2 the camera moves between -0.2 and 0.2 along its right axis.
        // The offset is added to the base and not to the last position, so it cannot build up.
        var offset = Transform.Right * (ViewRandom.random(-1f, 1f) * _shakeMagnitude.X)
            + Transform.Up * (ViewRandom.random(-1f, 1f) * _shakeMagnitude.Y)
            + Transform.Forward * (ViewRandom.random(-1f, 1f) * _shakeMagnitude.Z);
        Transform.Position = _shakeBasePosition + offset;
    }

    private static Plane planeOf(Vector4 row)
    {
        var normal = new Vector3(row.X, row.Y, row.Z);
        var length = normal.Length;
        // The distance is scaled along with the normal: a row of (0, 0, 2, 4) gives the normal (0,
        // 0, 1) and distance 2. A zero normal gives a default plane instead of a division by zero.
        return length > 0f ? new Plane(normal / length, row.W / length) : default;
    }
}
