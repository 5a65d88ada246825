namespace Lorvane.Game.Foundation;

/// <summary>A UI part whose first clip brings it in and whose second takes it out.</summary>
public class AppInOutUIBase : FwAnimUIBase
{
    private const int InClip = 0;
    private const int OutClip = 1;

    private int _animationCnt;

    public virtual void playIn()
    {
        setGameObjectActive(true);
        if (_animationCnt >= 0)
            playAnimation(InClip);
    }

    public virtual void playOut()
    {
        if (_animationCnt >= 1)
            playAnimation(OutClip);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (getPlayableAnimator() is { } animator)
            _animationCnt = animator.getAnimationClipCount();
    }
}
