namespace Lorvane.Game.UI;

/// <summary>A press effect that plays a clip of its own at the press, the decide and the cancel, at each that has one.</summary>
public abstract class ButtonScaleClipBase : ButtonScaleBase
{
    [Stored]
    public bool m_isHaveTapAnime { get; set; } = true;

    [Stored]
    public bool m_isHaveDecideAnime { get; set; } = true;

    [Stored]
    public bool m_isHaveCancelAnime { get; set; } = true;

    protected override void onPress() => enter(eState.Pressing, m_isHaveTapAnime);

    protected override void onDecide() => enter(eState.Decide, m_isHaveDecideAnime);

    protected override void onCancel() => enter(eState.Releasing, m_isHaveCancelAnime);

    /// <summary>Plays the clip of the moment that <paramref name="state"/> begins.</summary>
    protected abstract void playClip(eState state);

    private void enter(eState state, bool hasClip)
    {
        State = state;
        if (hasClip)
            playClip(state);
    }
}
