namespace Lorvane.Game.Foundation;

/// <summary>The animated twin of <see cref="SimpleUIBase"/>: the same four states, with its clips to play in them.</summary>
public abstract class SimpleAnimUIBase : FwAnimUIBase
{
    /// <summary>No clip.</summary>
    public const int NoAnimation = -1;

    private readonly SimpleUIStates _stateCtrl;

    protected SimpleAnimUIBase() => _stateCtrl = new(this);

    public virtual void stateIn() => _stateCtrl.stateIn();

    public virtual void stateStay() { }

    public virtual void stateOut() => _stateCtrl.stateOut();

    public virtual void stateEnd() { }

    public virtual void startIn() => _stateCtrl.startIn();

    public virtual void startOut() => _stateCtrl.change(SimpleUIState.Out);

    public virtual bool isStay() => _stateCtrl.isIn(SimpleUIState.Stay);

    public virtual bool isEnd() => _stateCtrl.isIn(SimpleUIState.End);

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

    protected void changeState(SimpleUIState state) => _stateCtrl.change(state);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.register(stateIn, stateStay, stateOut, stateEnd);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.initialize();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}
