/*
 * Fades the canvas group by a timer that the owner drives. After startUIIn or startUIOut, the
 * matching update method must be called each frame until it returns true. The direction is not
 * stored, so the two must agree.
 */
namespace Lorvane.Game.UI;

/// <summary>A UI script that fades its canvas group in and out over a time.</summary>
public class FwInOutUIBase : FwAnimUIBase
{
    public const float DEFAULT_INOUT_TIME = 0.25f;

    private readonly FwTimer _inOutTimer = new(0);
    private CanvasGroup? _canvasGroup;

    /// <summary>
    /// Read when a transition starts; a change does not affect one under way.
    /// </summary>
    [Stored]
    public float _INOUT_TIME { get; set; } = DEFAULT_INOUT_TIME;

    public void setInOutTime(float time = DEFAULT_INOUT_TIME) => _INOUT_TIME = time;

    public void startUIIn(bool isImmediate = false) => startTransition(isImmediate, isIn: true);

    public void startUIOut(bool isImmediate = false) => startTransition(isImmediate, isIn: false);

    /// <returns>True once the transition has ended.</returns>
    public bool updateUIIn() => advance(isIn: true);

    public bool updateUIOut() => advance(isIn: false);

    protected CanvasGroup? canvasGroup => _canvasGroup.OrNull();

    protected override void processAwake()
    {
        base.processAwake();
        _canvasGroup = GetComponent<CanvasGroup>();
        _inOutTimer.initTimer(_INOUT_TIME);
    }

    private void startTransition(bool isImmediate, bool isIn)
    {
        if (isImmediate)
        {
            setAlpha(isIn ? 1 : 0);
            // With the timer ended, the next update call returns true and leaves the alpha alone.
            _inOutTimer.end();
            return;
        }

        // The present alpha is not picked up: a fade-out begun at 0.4 starts from 1.
        setAlpha(isIn ? 0 : 1);
        _inOutTimer.initTimer(_INOUT_TIME);
    }

    private bool advance(bool isIn)
    {
        if (_inOutTimer.isTimerEnd())
            return true;

        bool isEnd = _inOutTimer.update();
        float rate = _inOutTimer.getElapsedRate();
        // At a rate of 0.4 the alpha is 0.4 going in and 0.6 going out.
        setAlpha(isIn ? rate : 1 - rate);
        return isEnd;
    }

    private void setAlpha(float alpha)
    {
        if (canvasGroup is { } group)
            group.Alpha = alpha;
    }
}
