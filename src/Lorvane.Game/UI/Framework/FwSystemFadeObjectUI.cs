namespace Lorvane.Game.UI;

/// <summary>One look of the system fade: shown with its first clip while the cover is on.</summary>
public class FwSystemFadeObjectUI : FwAnimUIBase
{
    public virtual void startIn()
    {
        setGameObjectActive(true);
        if (getPlayableAnimator() != null)
            playAnimation(0);
    }

    public virtual void startOut()
    {
    }

    public virtual void end()
    {
        setGameObjectActive(false);
        stopAnimation();
    }

    protected override void processAwake()
    {
        base.processAwake();
        setPauseNG(true);
        setScriptKind(FwScriptDef.ScriptKind.SystemUI);
    }
}
