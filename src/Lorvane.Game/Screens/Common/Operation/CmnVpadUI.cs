/*
 * Each frame in Stay, the pad either follows a finger or glides its knob back to the middle, then
 * reports the result when no battle is running. The knob's place is kept as a fraction of the
 * circle's half size, which both paths write and placeKnob turns into a position. Following also
 * stores the release point and restarts the timer, and gliding works from those two.
 */
using Lorvane.Game.Battle;
using static Lorvane.Game.Foundation.TouchInputDef;

namespace Lorvane.Game.Screens;

/// <summary>
/// A player's pad: a knob that follows the finger inside its circle, and keeps following a finger that started there when it
/// leaves, and glides back to the middle when let go. Outside a battle it reports the knob's place every frame.
/// </summary>
public sealed class CmnVpadUI() : CmnPlayerInputUIBase<CmnVpadUI.State>(State.Stay, State.End)
{
    public const float DEFAULT_POTISION_TIME = 0.15f;

    private readonly FwTimer _timer = new();
    private Vector2 _normalizeVec;
    /// <summary>
    /// The last followed place, from which the glide starts.
    /// </summary>
    private Vector2 _releaseVec;
    /// <summary>
    /// The finger being followed, or -1; it is kept when that finger leaves the circle.
    /// </summary>
    private int _fingerId = -1;
    private bool _isTouch;

    public enum State
    {
        Stay = 0,
        Out = 1,
        End = 2,
        __Default__ = 2,
    }

    public enum AnimId
    {
        Off = 0,
        On = 1,
    }

    [Stored]
    public Image? _vpadImage { get; set; }

    [Stored]
    public List<Sprite?> _vpadSprites { get; set; } = [];

    [Stored]
    public RectTransform? _centerRect { get; set; }

    [Stored]
    public Transform? _direction { get; set; }

    public bool isTouch => _isTouch;

    protected override void showPlayer(AppDef.PlayerType type)
    {
        playAnimation((int)AnimId.Off);
        if (_vpadImage.OrNull() is { } knob && (int)type < _vpadSprites.Count)
            knob.Sprite = _vpadSprites[(int)type];
    }

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.Out);
    }

    private void stateStay()
    {
        if (_centerRect.OrNull() is not { } circle)
            return;

        // Cleared every frame and set again only by follow.
        _isTouch = false;
        var center = EventSystem.ScreenCenterOf(circle);
        var halfSize = circle.Rect.Size * 0.5f;
        int inside = isTapCircle(center, halfSize.X, TouchInputType.Press);
        // Both tests are needed: a finger that slid out gives a negative inside but still has its
        // id, so the knob goes on following it.
        if (inside < 0 && _fingerId < 0)
            glideBack(halfSize);
        else
            follow(inside, center, halfSize);

        // Checked after the move, so the frame that notices the release still reports a touch; the
        // glide begins on the next one.
        if (_fingerId >= 0 && !isPress(_fingerId))
            _fingerId = -1;
        if (InGameManager.Instance.OrNull() == null)
            AppOperationStateMessage.sendMsg_setupVPadInputted(_normalizeVec, _isTouch, _playerType);
    }

    private void glideBack(Vector2 halfSize)
    {
        if (getPlayableAnimator()?.getCurrentAnimIndex() != (int)AnimId.Off)
            playAnimation((int)AnimId.Off);
        if (_timer.isTimerEnd())
            return;

        _timer.update();
        // Scales the release point, not the current place, so the return is even: from 0.8, a rate
        // of 0.25 gives 0.6 and a rate of 1 gives 0.
        _normalizeVec = _releaseVec * (1f - _timer.getElapsedRate());
        placeKnob(halfSize);
    }

    private void follow(int inside, Vector2 center, Vector2 halfSize)
    {
        // The first finger keeps the pad; another one pressing inside later does not take over.
        if (_fingerId < 0)
            _fingerId = inside;
        if (getPlayableAnimator()?.getCurrentAnimIndex() != (int)AnimId.On)
            playAnimation((int)AnimId.On);

        _normalizeVec = normalizeTapCircle(center, halfSize.X, _fingerId);
        placeKnob(halfSize);
        // The angle is turned round for the marker: 90 becomes 270.
        if (_direction.OrNull() is { } marker)
            marker.LocalEuler = new Vector3(0f, 0f, 360f - getTapPointAngle(center, _fingerId));
        // Restarted on every followed frame, so the full glide time is ready whenever the finger
        // lets go.
        _timer.initTimer(DEFAULT_POTISION_TIME);
        _isTouch = true;
        _releaseVec = _normalizeVec;
    }

    private void placeKnob(Vector2 halfSize)
    {
        // With a half size of 100, a fraction of 0.5 puts the knob 50 from the middle; its depth
        // is kept.
        if (_vpadImage.OrNull() is { } knob)
            knob.Transform.LocalPosition = new Vector3(_normalizeVec.X * halfSize.X, _normalizeVec.Y * halfSize.Y, knob.Transform.LocalPosition.Z);
    }
}
