/*
 * Drives one stored animator from the mouse, polled each frame. Loading waits for the animator;
 * initialization then hands it the clip list, turns on per-frame updates and attaches a message
 * listener, which destruction detaches. Without an animator the script still loads and listens,
 * but its update does nothing.
 */
namespace Lorvane.Game.DevTools;

/// <summary>
/// The animation sample: the left button cross-fades to the third clip, the right button to the second, and the middle button slows
/// the animator to a quarter and says so on the name-keyed bus.
/// </summary>
public sealed class Dbg_FwPlayableAnimatorPlaySample : FwScriptBase
{
    private const int DefaultClip = 5;
    /// <summary>
    /// Clip numbers count from zero, so 2 picks the third entry of the stored list.
    /// </summary>
    private const int LeftButtonClip = 2;
    private const int RightButtonClip = 1;
    private const float FadeSeconds = 0.25f;
    private const float SlowSpeed = 0.25f;

    private readonly FwMessagingSystemManager.FwMessageHandlerDelegate _animHandler;

    public Dbg_FwPlayableAnimatorPlaySample() => _animHandler = callbackAnimMessage;

    [Stored] public FwPlayableAnimator? _playableAnimator { get; set; }

    [Stored] public List<AnimationClip?> _animClips { get; set; } = [];

    public bool callbackAnimMessage(FwMessage message) => true;

    /// <summary>
    /// A missing animator yields null, and null != false is true, so only an animator that reports
    /// not ready holds up loading.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && _playableAnimator.OrNull()?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _playableAnimator.OrNull()?.setAnimClips(_animClips, DefaultClip);
        FwMessagingSystemManager.attachListener<SampleAnimMessage>(_animHandler);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_playableAnimator.OrNull() is not { } animator)
            return;

        // The buttons are tested independently: if left and right go down in the same frame, both
        // cross-fades are requested, the right one last.
        if (Mouse.WasButtonPressed(MouseButton.Left))
            animator.crossFade(LeftButtonClip, FadeSeconds, 0f);
        if (Mouse.WasButtonPressed(MouseButton.Right))
            animator.crossFade(RightButtonClip, FadeSeconds, 0f);
        if (Mouse.WasButtonPressed(MouseButton.Middle))
        {
            animator.setAnimSpeed(SlowSpeed);
            FwMessage.sendMessage(new SampleAnimMessage());
        }
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwMessagingSystemManager.detachListener<SampleAnimMessage>(_animHandler);
    }
}
