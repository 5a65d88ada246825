namespace Lorvane.Game.UI;

/// <summary>A press effect played by an animator's Tap, Decide and Cancel states.</summary>
public sealed class ButtonScaleAnimation : ButtonScaleBase
{
    [Stored]
    public Animator? m_animator { get; set; }

    [Stored]
    public bool m_isHaveTapAnime { get; set; } = true;

    [Stored]
    public bool m_isHaveDecideAnime { get; set; } = true;

    [Stored]
    public bool m_isHaveCancelAnime { get; set; } = true;

    protected override void onPress() => play(eState.Pressing, m_isHaveTapAnime, "Tap");

    protected override void onDecide() => play(eState.Decide, m_isHaveDecideAnime, "Decide");

    protected override void onCancel() => play(eState.Releasing, m_isHaveCancelAnime, "Cancel");

    private void play(eState state, bool hasClip, string stateName)
    {
        State = state;
        if (hasClip)
            m_animator.OrNull()?.PlayState(stateName, 0);
    }
}
