namespace Lorvane.Game.UI;

/// <summary>A press effect played by an animator's Tap, Decide and Cancel states.</summary>
public sealed class ButtonScaleAnimation : ButtonScaleClipBase
{
    [Stored]
    public Animator? m_animator { get; set; }

    protected override void playClip(eState state) => m_animator.OrNull()?.PlayState(state switch
    {
        eState.Pressing => "Tap",
        eState.Decide => "Decide",
        _ => "Cancel",
    }, 0);
}
