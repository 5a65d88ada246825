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

    // An animation already on its way in is not played again.
    public void internalPlayInAnimation()
    {
        if (relativeState is eRelativeState.Hide or eRelativeState.Out)
            playInAnimation();
        internalSetLayer(isFix: false);
        relativeState = eRelativeState.In;
    }

    /// <returns>True while the in-animation plays.</returns>
    public bool internalWaitInAnimation()
    {
        if (relativeState != eRelativeState.In)
            return false;
        if (isPlayingInAnimation())
            return true;

        internalSetLayer(isFix: true);
        relativeState = eRelativeState.Show;
        return false;
    }

    public void internalPlayOutAnimation()
    {
        if (relativeState is eRelativeState.In or eRelativeState.Show)
            playOutAnimation();
        internalSetLayer(isFix: true);
        relativeState = eRelativeState.Out;
    }

    /// <returns>True while the out-animation plays.</returns>
    public bool internalWaitOutAnimation()
    {
        if (relativeState != eRelativeState.Out)
            return false;
        if (isPlayingOutAnimation())
            return true;

        relativeState = eRelativeState.Hide;
        return false;
    }

    public void internalShow()
    {
        show();
        internalSetLayer(isFix: true);
        relativeState = eRelativeState.Show;
    }

    public void internalHide()
    {
        hide();
        internalSetLayer(isFix: true);
        relativeState = eRelativeState.Hide;
    }

    /// <summary>A background is drawn a little higher while it comes in, above the one it replaces.</summary>
    public void internalSetLayer(bool isFix)
    {
        foreach (var controller in screenUIControllerList)
            controller.setLayer(layerType, screenLevelInLayer, isFix);
    }
}
