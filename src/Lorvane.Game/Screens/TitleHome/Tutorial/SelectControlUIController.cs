/*
 * Plays the animations of a two-choice controls screen and reports which choice was pressed. On
 * awake it ties both buttons to one callback, puts the four choice animators in the Off clip, and
 * then follows each button's colour state. Opening, closing and the Release clip are started from
 * outside through the public play methods, and the two isPlaying methods can be polled for their
 * end.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The two choices of the controls screen, each a panel that lights while pressed and flashes once chosen.</summary>
public sealed class SelectControlUIController : ScreenUIControllerBase
{
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    public enum eAnimButton
    {
        Off = 0,
        Press = 1,
        Release = 2,
    }

    public enum eButton
    {
        Gyro = 0,
        Pad = 1,
    }

    [Stored]
    public CommonActionButtonSet? m_buttonGyro { get; set; }

    [Stored]
    public CommonActionButtonSet? m_buttonPad { get; set; }

    [Stored]
    public FwPlayableAnimator? m_anim { get; set; }

    [Stored]
    public FwPlayableAnimator? m_animGyroPanel { get; set; }

    [Stored]
    public FwPlayableAnimator? m_animGyroButton { get; set; }

    [Stored]
    public FwPlayableAnimator? m_animPadPanel { get; set; }

    [Stored]
    public FwPlayableAnimator? m_animPadButton { get; set; }

    /// <summary>
    /// Read at each press and not captured in callbackAwake, so it may be set or replaced later.
    /// While it is null a press reports nothing.
    /// </summary>
    public Action<eButton>? onButtonCallback { get; set; }

    public void playIn() => m_anim.OrNull()?.play((int)eAnim.In);

    public void playOut() => m_anim.OrNull()?.play((int)eAnim.Out);

    /// <summary>
    /// A missing animator counts as finished, so a caller that waits on this does not hang.
    /// </summary>
    public bool isPlayingInOut() => m_anim.OrNull()?.isPlayingAnimation() ?? false;

    /// <summary>
    /// Covers all four panel and button animators and any clip, so it does not tell which choice is
    /// playing.
    /// </summary>
    public bool isPlayingChoice() => choiceAnimators().Any(anim => anim.isPlayingAnimation());

    public void playRelease(eButton button) => playChoice(button, eAnimButton.Release);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvent(m_buttonGyro, () => onButtonCallback?.Invoke(eButton.Gyro));
        addButtonEvent(m_buttonPad, () => onButtonCallback?.Invoke(eButton.Pad));
        m_buttonGyro?.setTextByMessageKey(MessageLabels.tutorial.common.SELECTCONTROL_BUTTON);
        m_buttonPad?.setTextByMessageKey(MessageLabels.tutorial.common.SELECTCONTROL_BUTTON);
        foreach (var anim in choiceAnimators())
            anim.play((int)eAnimButton.Off);
        followColorState(m_buttonGyro, eButton.Gyro);
        followColorState(m_buttonPad, eButton.Pad);
    }

    // A choice lights while it is held and goes dark when let go; a disabled look changes nothing.
    private void followColorState(CommonActionButtonSet? set, eButton button)
    {
        if (set?.button is not { } custom)
            return;
        custom.onChangeState += state =>
        {
            // A colour change that comes while the screen is not interactable is dropped, so it
            // cannot replace the clip a choice is playing.
            if (!isInteractable)
                return;
            if (state is CustomButton.eColorState.Normal)
                playChoice(button, eAnimButton.Off);
            else if (state is CustomButton.eColorState.Pressed)
                playChoice(button, eAnimButton.Press);
        };
    }

    private void playChoice(eButton button, eAnimButton clip)
    {
        // Panel and face get the same clip so that they stay in step. Any value other than Gyro
        // takes the pad pair.
        var (panel, face) = button == eButton.Gyro ? (m_animGyroPanel, m_animGyroButton) : (m_animPadPanel, m_animPadButton);
        panel.OrNull()?.play((int)clip);
        face.OrNull()?.play((int)clip);
    }

    private IEnumerable<FwPlayableAnimator> choiceAnimators() =>
        new[] { m_animGyroPanel, m_animGyroButton, m_animPadPanel, m_animPadButton }.Select(anim => anim.OrNull()).OfType<FwPlayableAnimator>();
}
