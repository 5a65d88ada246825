/*
 * Tweens the transform's local scale between the one found at awake and a uniform pressed scale.
 * The base class turns pointer events into press, decide and cancel; each hook starts a timed
 * phase through begin or, when its time is zero or less, sets the scale at once. The update then
 * runs the phase down and puts State back to None.
 */
namespace Lorvane.Game.UI;

/// <summary>A press effect that scales the button down while held and back when let go.</summary>
public sealed class ButtonScale : ButtonScaleBase
{
    private Vector3 _defaultScale = Vector3.One;
    private Vector3 _startScale;
    private Vector3 _endScale;
    private float _stateTimer;
    private float _phaseTime;

    [Stored]
    public float _scale { get; set; } = 1;

    [Stored]
    public float _pressTime { get; set; }

    [Stored]
    public float _releaseTime { get; set; }

    protected override void callbackAwake() => _defaultScale = Transform.LocalScale;

    protected override void onPress()
    {
        var pressed = new Vector3(_scale, _scale, _scale);
        if (_pressTime > 0)
            begin(eState.Pressing, _pressTime, _defaultScale, pressed);
        else
            Transform.LocalScale = pressed;
    }

    protected override void onDecide() => release();

    protected override void onCancel() => release();

    protected override void callbackUpdate()
    {
        if (State is not (eState.Pressing or eState.Releasing))
            return;

        _stateTimer -= Clock.DeltaTime;
        // The last step lands on the exact end scale, whatever the frame's overshoot.
        if (_stateTimer < 0)
        {
            Transform.LocalScale = _endScale;
            State = eState.None;
            return;
        }

        // The timer counts down from _phaseTime, so this is the share already elapsed: with a
        // phase of 0.2 and 0.05 left, (0.05 - 0.2) / -0.2 = 0.75.
        float t = _phaseTime == 0 ? 0 : Math.Clamp((_stateTimer - _phaseTime) / -_phaseTime, 0, 1);
        Transform.LocalScale = _startScale + (_endScale - _startScale) * t;
    }

    private void release()
    {
        if (_releaseTime > 0)
            begin(eState.Releasing, _releaseTime, new Vector3(_scale, _scale, _scale), _defaultScale);
        else
            Transform.LocalScale = _defaultScale;
    }

    private void begin(eState state, float time, Vector3 from, Vector3 to)
    {
        State = state;
        _stateTimer = _phaseTime = time;
        _startScale = from;
        _endScale = to;
    }
}
