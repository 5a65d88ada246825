/*
 * Passes animation calls on to the playable animator that awake finds on the same object; without
 * one they do nothing. Pause settings go to the base first and then to the animator, so that both
 * agree.
 */
namespace Lorvane.Game.UI;

/// <summary>A UI script with the playable animator of its own object, which may be absent.</summary>
public class FwAnimUIBase : FwUIBase
{
    private FwPlayableAnimator? _playableAnimator;

    /// <summary>
    /// The methods here reach the animator through this, so the OrNull check is made anew at each
    /// call.
    /// </summary>
    public FwPlayableAnimator? getPlayableAnimator() => _playableAnimator.OrNull();

    public void playAnimation(int animIndex, float initNormalizedTime = 0)
    {
        if (getPlayableAnimator() is not { } animator)
            return;

        // A speed given to setAnimSpeed lasts only until the next play.
        animator.setAnimSpeed(1);
        animator.play(animIndex, initNormalizedTime);
    }

    public void stopAnimation() => getPlayableAnimator()?.stopAnimation();

    public void stopAnimationLastFrame() => getPlayableAnimator()?.stopAnimationLastFrame();

    public void setAnimSpeed(float speed) => getPlayableAnimator()?.setAnimSpeed(speed);

    public bool isPlayingAnimation() => getPlayableAnimator()?.isPlayingAnimation() ?? false;

    public override void setPauseNG(bool isNG)
    {
        base.setPauseNG(isNG);
        getPlayableAnimator()?.setPauseNG(isNG);
    }

    public override bool forceResumePause()
    {
        if (!base.forceResumePause())
            return false;

        getPlayableAnimator()?.forceResumePause();
        return true;
    }

    protected override void processAwake()
    {
        base.processAwake();
        _playableAnimator = GetComponent<FwPlayableAnimator>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        // Nothing here needs updates; subclasses such as the button rely on the flag.
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void callbackActiveChanged(bool isActive)
    {
        base.callbackActiveChanged(isActive);
        // Activating again does not restart the clip.
        if (!isActive)
            stopAnimation();
    }
}
