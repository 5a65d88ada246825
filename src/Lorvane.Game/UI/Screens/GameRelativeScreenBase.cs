namespace Lorvane.Game.UI;

/// <summary>A background or HUD: it belongs to a parent screen, and is shown and hidden with in and out animations.</summary>
public abstract class GameRelativeScreenBase(uint loadStepMax = 1) : GameScreenInternalBase(loadStepMax)
{
    public enum eRelativeState
    {
        Hide,
        In,
        Show,
        Out,
    }

    public eRelativeState relativeState { get; private set; } = eRelativeState.Hide;

    public GameScreenInternalBase? ParentScreen => FwUISSManager.ScreenManager?.getScreenByUniqueID(parentScreenUniqueID);

    public override void start()
    {
    }

    public override bool startWait() => false;

    public override void end()
    {
    }

    public override bool endWait() => isPlayingOutAnimation();

    public virtual void playInAnimation()
    {
    }

    public virtual bool isPlayingInAnimation() => false;

    public virtual void playOutAnimation()
    {
    }

    public virtual bool isPlayingOutAnimation() => false;

    public virtual void show()
    {
    }

    public virtual void hide()
    {
    }

    // An animation already on its way in is not played again; only a screen coming in is drawn above its own height.
    public void internalPlayInAnimation() =>
        enter(eRelativeState.In, relativeState is eRelativeState.Hide or eRelativeState.Out ? playInAnimation : null, isFix: false);

    /// <returns>True while the in-animation plays.</returns>
    public bool internalWaitInAnimation() => waitAnimation(eRelativeState.In, isPlayingInAnimation, eRelativeState.Show);

    public void internalPlayOutAnimation() =>
        enter(eRelativeState.Out, relativeState is eRelativeState.In or eRelativeState.Show ? playOutAnimation : null, isFix: true);

    /// <returns>True while the out-animation plays.</returns>
    public bool internalWaitOutAnimation() => waitAnimation(eRelativeState.Out, isPlayingOutAnimation, eRelativeState.Hide);

    public void internalShow() => enter(eRelativeState.Show, show, isFix: true);

    public void internalHide() => enter(eRelativeState.Hide, hide, isFix: true);

    /// <summary>Shows the screen with its in-animation, or at once.</summary>
    public void internalAppear(bool isAnimation)
    {
        if (isAnimation)
            internalPlayInAnimation();
        else
            internalShow();
    }

    /// <summary>Hides the screen with its out-animation, or at once.</summary>
    public void internalDisappear(bool isAnimation)
    {
        if (isAnimation)
            internalPlayOutAnimation();
        else
            internalHide();
    }

    // Each way in or out runs its own step, if any, places the screen and enters its state.
    private void enter(eRelativeState state, Action? step, bool isFix)
    {
        step?.Invoke();
        internalSetLayer(isFix);
        relativeState = state;
    }

    /// <summary>
    /// Once the animation of <paramref name="playing"/> is over, rests in <paramref name="rest"/>; a screen that comes to be shown
    /// goes back to its own height.
    /// </summary>
    private bool waitAnimation(eRelativeState playing, Func<bool> isPlaying, eRelativeState rest)
    {
        if (relativeState != playing)
            return false;
        if (isPlaying())
            return true;

        if (rest == eRelativeState.Show)
            internalSetLayer(isFix: true);
        relativeState = rest;
        return false;
    }

    /// <summary>A background is drawn a little higher while it comes in, above the one it replaces.</summary>
    public void internalSetLayer(bool isFix)
    {
        foreach (var controller in screenUIControllerList)
            controller.setLayer(layerType, screenLevelInLayer, isFix);
    }
}
