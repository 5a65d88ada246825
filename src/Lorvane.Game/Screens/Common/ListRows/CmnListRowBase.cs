namespace Lorvane.Game.Screens;

/// <summary>
/// A list row that comes in with its own animation, a few frames after the row above it, or at once. Until its turn it holds
/// the first pose of the animation, so it never flashes in its finished look.
/// </summary>
public abstract class CmnListRowBase : FwAnimUIBase
{
    private const int InClip = 0;
    private const int Waiting = 1;

    private int _step;
    private int _waitFrame;

    [Stored]
    public SceneObject? _rootTransformObject { get; set; }

    public bool isWaitingIn => _step == Waiting;

    /// <summary>The In animation starts on the n-th update from now, or on the next for n of 1 or less.</summary>
    public void setPlayIn(int waitFrame)
    {
        _step = Waiting;
        _waitFrame = waitFrame;
    }

    public void playInDirect() => getPlayableAnimator()?.stopAnimationLastFrame();

    protected override void processAwake()
    {
        base.processAwake();
        _rootTransformObject.OrNull()?.SetActive(false);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _rootTransformObject.OrNull()?.SetActive(true);
        if (_waitFrame > 0)
            getPlayableAnimator()?.stopAnimationFirstFrame();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_step != Waiting)
            return;

        if (_waitFrame-- > 1)
            return;

        playAnimation(InClip);
        _step = 0;
        _waitFrame = 0;
    }
}
