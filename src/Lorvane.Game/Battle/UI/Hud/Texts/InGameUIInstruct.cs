/*
 * startIn sets the text, shows the banner and slides it in; startOut starts the slide out and
 * returns a check for the caller to repeat until it gives true.
 */
namespace Lorvane.Game.Battle;

/// <summary>The instruction banner: one line of what to do, sliding in and out.</summary>
public sealed class InGameUIInstruct
{
    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    public SceneObject? _top { get; set; }

    public FwTextUIBase? _conditionText { get; set; }

    public FwPlayableAnimator? _animator { get; set; }

    public void startIn(string text)
    {
        _conditionText.OrNull()?.setText(text);
        _top.OrNull()?.SetActive(true);
        HudAnim.play(_animator, (int)AnimId.In);
    }

    public Func<bool> startOut()
    {
        HudAnim.play(_animator, (int)AnimId.Out);
        return () =>
        {
            // The banner is hidden by this check, not by startOut, so it must be polled to the
            // end.
            if (HudAnim.isPlaying(_animator))
                return false;

            _top.OrNull()?.SetActive(false);
            return true;
        };
    }
}
