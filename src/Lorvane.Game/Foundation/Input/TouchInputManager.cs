namespace Lorvane.Game.Foundation;

/// <summary>
/// Turns the frame's touches into gesture flags for each finger, which screens and the battle poll. A slot is a touch's place in this
/// frame's list; flags live by slot and positions by finger id, and the map between them holds for the current frame only.
/// </summary>
public sealed partial class TouchInputManager : FwScriptSingletonBase<TouchInputManager>
{
    public const int TOUCH_MAX = 10;
    public const float DOUBLE_TAP_FRAME = 25f / 60;
    public const float FLICK_FRAME = 0.25f;
    public const float FLICK_DIST = 192;

    private readonly Finger[] _touchs = new Finger[TOUCH_MAX];
    private readonly Dictionary<int, int> _fingerDict = new(TOUCH_MAX);
    private readonly bool[] _isTap = new bool[TOUCH_MAX];
    private readonly bool[] _isDoubleTap = new bool[TOUCH_MAX];

    // Starts expired, so the first tap of a run is no double tap.
    private readonly float[] _doubleTapTime = [.. Enumerable.Repeat(DOUBLE_TAP_FRAME, TOUCH_MAX)];
    private readonly bool[] _isPress = new bool[TOUCH_MAX];
    private readonly bool[] _isFlick = new bool[TOUCH_MAX];
    private readonly float[] _flickTime = new float[TOUCH_MAX];
    private readonly bool[] _isSwipe = new bool[TOUCH_MAX];
    private readonly bool[] _isRelease = new bool[TOUCH_MAX];
    private readonly TouchInputDef.InputDirection[] _direction = new TouchInputDef.InputDirection[TOUCH_MAX];
    private readonly float[] _directionAngle = new float[TOUCH_MAX];

    // By finger id, not by slot: a finger left down after an earlier one lifts keeps its own positions.
    private readonly Vector3[] _startPos = new Vector3[TOUCH_MAX];
    private readonly Vector3[] _endPos = new Vector3[TOUCH_MAX];
    private readonly Vector3[] _nowPos = new Vector3[TOUCH_MAX];
    private bool _isPinchIn;
    private bool _isPinchOut;

    public bool isTap(int fingerId) => flagOf(_isTap, fingerId);

    public bool isDoubleTap(int fingerId) => flagOf(_isDoubleTap, fingerId);

    public bool isPress(int fingerId) => flagOf(_isPress, fingerId);

    public bool isFlick(int fingerId) => flagOf(_isFlick, fingerId);

    public bool isSwipe(int fingerId) => flagOf(_isSwipe, fingerId);

    public bool isRelease(int fingerId) => flagOf(_isRelease, fingerId);

    public bool isPinchIn() => _isPinchIn;

    public bool isPinchOut() => _isPinchOut;

    public Vector3 tapPosition(int fingerId) =>
        _fingerDict.TryGetValue(fingerId, out var slot) ? new(_touchs[slot].Position.X, _touchs[slot].Position.Y, 0) : default;

    public Vector2 getSwipeDistance(int fingerId)
    {
        if (!_fingerDict.ContainsKey(fingerId) || !hasPositions(fingerId))
            return default;

        var distance = _nowPos[fingerId] - _startPos[fingerId];
        return new(distance.X, distance.Y);
    }

    /// <summary>Counts the swipe from where the finger is now, as content that follows it moves.</summary>
    public void restartSwipeDistance(int fingerId)
    {
        if (hasPositions(fingerId))
            _startPos[fingerId] = _nowPos[fingerId];
    }

    public float getPinchDistance(int fingerId1, int fingerId2)
    {
        if (!_fingerDict.ContainsKey(fingerId1) || !_fingerDict.ContainsKey(fingerId2) || !hasPositions(fingerId1) || !hasPositions(fingerId2))
            return 0;

        return Vector3.Distance(_nowPos[fingerId1], _nowPos[fingerId2]);
    }

    public TouchInputDef.InputDirection getInputDirection(int fingerId) =>
        _fingerDict.TryGetValue(fingerId, out var slot) ? _direction[slot] : TouchInputDef.InputDirection.None;

    public float getInputDirectionAngle(int fingerId) => _fingerDict.TryGetValue(fingerId, out var slot) ? _directionAngle[slot] : 0;

    /// <summary>The finger in a slot of this frame, 0 when none is.</summary>
    public int getFingerId(int index)
    {
        foreach (var (fingerId, slot) in _fingerDict)
        {
            if (slot == index)
                return fingerId;
        }

        return 0;
    }

    internal static int getTouchCount() => Math.Min(Touches.Count, TOUCH_MAX);

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        touchPhase();
        tap();
        doubleTap();
        press();
        flick();
        swipe();
        pinchIn();
        pinchOut();
        release();
        direction();
    }

    private static bool hasPositions(int fingerId) => (uint)fingerId < TOUCH_MAX;

    private bool flagOf(bool[] flags, int fingerId) => _fingerDict.TryGetValue(fingerId, out var slot) && flags[slot];
}
