namespace Lorvane.Game.UI;

/// <summary>A press effect played by a playable animator's Off, Press, Release and Stay clips.</summary>
public class ButtonScaleFwAnimation : ButtonScaleClipBase
{
    public enum eAnimType
    {
        Off = 0,
        Press = 1,
        Release = 2,
        Stay = 3,
    }

    [Stored]
    public FwPlayableAnimator? m_animator { get; set; }

    [Stored]
    public bool m_isHaveStayAnime { get; set; }

    public bool m_isCheckAnimEnd { get; private set; }

    public void stopAnimationLastFrame()
    {
        if (m_isHaveCancelAnime)
            m_animator.OrNull()?.stopAnimationLastFrame();
    }

    // Only the press and the decide clips hand over to the stay clip once they end.
    protected override void playClip(eState state)
    {
        var clip = state switch
        {
            eState.Pressing => eAnimType.Press,
            eState.Decide => eAnimType.Release,
            _ => eAnimType.Off,
        };
        if (play(clip) && state != eState.Releasing)
            m_isCheckAnimEnd = true;
    }

    protected override void callbackUpdate()
    {
        if (m_isHaveStayAnime && m_isCheckAnimEnd && m_animator.IsAlive() && !m_animator.isPlayingAnimation())
        {
            m_animator.play((int)eAnimType.Stay, 0);
            m_isCheckAnimEnd = false;
        }
    }

    private bool play(eAnimType clip)
    {
        if (!m_animator.IsAlive())
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "コンポーネントにFwPlayableAnimatorがアタッチされていません! GameObjectName=" + Name);
            return false;
        }

        m_animator.play((int)clip, 0);
        return true;
    }
}
