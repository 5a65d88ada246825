/*
 * Turns press and release into flags that a viewer polls in its update. push raises the click flag
 * and restarts the repeat timer; each late update clears the one-frame flags and, while the button
 * is held, rearms the timer with a shorter wait whenever it has ended. isPressInterval is the
 * repeat signal.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A viewer's on-screen button that reports whether it is held, and repeats faster and faster while it is.</summary>
public sealed class ModelViewerButton : FwButtonUIBase
{
    private const float ShrinkRate = 0.8f;
    private const float FallbackFrameRate = 30f;

    /// <summary>
    /// Converts a frame count to seconds at the target rate, or at 30 when no positive target is
    /// set. At 60, frames(30) is 0.5 seconds and frames(6) is 0.1.
    /// </summary>
    private static float frames(float count) => count / (FwSysDef.FW_TARGET_FRAMERATE > 0 ? FwSysDef.FW_TARGET_FRAMERATE : FallbackFrameRate);

    private readonly float INPUT_TIME_MAX = frames(30);
    private readonly float INPUT_TIME_MIN = frames(6);
    private readonly float RELEASE_TIME = frames(15);
    private readonly FwTimeWaiter _isInputWaiter = new();
    private readonly FwTimeWaiter _isReleaseWaiter = new();
    private bool _isClickViewer;
    private bool _isPress;
    private bool _isRelease;
    private float _inputTime;

    public override void push()
    {
        base.push();
        _isClickViewer = true;
        _isPress = true;
        _inputTime = INPUT_TIME_MAX;
        // A zero wait lets the press itself count as the first repeat, with no delay before it.
        _isInputWaiter.setWaitTime(0);
    }

    public override void release()
    {
        base.release();
        _isPress = false;
        _isRelease = true;
    }

    public bool isClick() => _isClickViewer;

    public bool isPress() => _isPress;

    public bool isRelease() => _isRelease;

    public bool isPressInterval() => _isPress && _isInputWaiter.isEnd();

    public bool isReleaseInterval() => _isReleaseWaiter.isEnd();

    public void resetInputTime() => _inputTime = INPUT_TIME_MAX;

    /// <summary>
    /// From 0.5 seconds the wait goes 0.4, 0.32, 0.256 and so on; the eighth step would give about
    /// 0.084 and is held at the minimum of 0.1.
    /// </summary>
    public void shrinkInputTime() => _inputTime = Math.Clamp(_inputTime * ShrinkRate, INPUT_TIME_MIN, INPUT_TIME_MAX);

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.LateUpdate, true);
    }

    // After the frame's updates, so that the viewer reading it in its update sees the press frame.
    protected override void processLateUpdate()
    {
        base.processLateUpdate();
        _isClickViewer = false;
        _isRelease = false;
        if (!_isPress)
        {
            _isReleaseWaiter.update();
            return;
        }

        if (_isInputWaiter.isEnd())
        {
            // Shrinks before arming, so the first wait after a press is already 0.8 of the
            // maximum. Rearming here, after the viewer's update, keeps each repeat from being read
            // again on the next frame.
            shrinkInputTime();
            _isInputWaiter.setWaitTime(_inputTime);
        }

        _isInputWaiter.update();
    }
}
