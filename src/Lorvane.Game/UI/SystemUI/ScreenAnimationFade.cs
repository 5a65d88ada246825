/*
 * Plays one animator state to bring the cover in and another to take it away. Both starts go
 * through play, which records the direction in m_status. The update then watches only the out
 * direction, so the status stays In after the cover has arrived.
 */
namespace Lorvane.Game.UI;

/// <summary>A fade look played by an animator's in and out states.</summary>
public sealed class ScreenAnimationFade : ScreenFadeStatusBase
{
    [Stored]
    public Animator? m_animator { get; set; }

    [Stored]
    public string m_inAnimeStateName { get; set; } = "";

    [Stored]
    public string m_outAnimeStateName { get; set; } = "";

    public override void initialize()
    {
    }

    public override void terminate()
    {
    }

    public override void startInAnimation(bool isImmediate) => play(m_inAnimeStateName, isImmediate, eStatus.In);

    public override void startOutAnimation(bool isImmediate) => play(m_outAnimeStateName, isImmediate, eStatus.Out);

    /// <summary>
    /// Without a live animator nothing counts as playing, so an out still ends and hides the object
    /// at the next update.
    /// </summary>
    public override bool isPlayingAnimation() => m_animator.IsAlive() && m_animator.StateProgress < 1;

    // The in-look stays where it ends, covering the screen; the out-look hides itself.
    protected override void callbackUpdate()
    {
        if (m_status == eStatus.Out && !isPlayingAnimation())
        {
            SceneObject.SetActive(false);
            m_status = eStatus.None;
        }
    }

    private void play(string stateName, bool isImmediate, eStatus status)
    {
        if (m_animator.IsAlive())
        {
            // An immediate start enters the state at progress 1, its end, instead of 0;
            // isPlayingAnimation then has nothing left to wait for.
            m_animator.PlayState(stateName, isImmediate ? 1 : 0);
            m_animator.Advance(0);
        }

        m_status = status;
    }
}
