namespace Lorvane.Game.Foundation;

/// <summary>
/// The animated twin of <see cref="SimpleUIBase"/>: the same four states, taken from it at build time since the two stand on
/// different bases, with its clips to play in them.
/// </summary>
[TwinOf(typeof(SimpleUIBase))]
public abstract partial class SimpleAnimUIBase : FwAnimUIBase
{
    /// <summary>No clip.</summary>
    public const int NoAnimation = -1;

    public virtual void playAnim(int animationIndex, float initNormalizedTime = 0f)
    {
        if (animationIndex != NoAnimation)
            playAnimation(animationIndex, initNormalizedTime);
    }

    public virtual void playLoopAnim(int animationIndex, float initNormalizedTime = 0f)
    {
        if (animationIndex != NoAnimation)
            getPlayableAnimator()?.softLoopPlay(animationIndex, initNormalizedTime);
    }
}
