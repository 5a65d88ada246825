namespace Lorvane.Game.Foundation;

/// <summary>
/// A UI part that appears and disappears through four states; subclasses animate the in and out states.
/// <see cref="SimpleAnimUIBase"/> takes these members at build time, so a change here lands in both.
/// </summary>
public abstract class SimpleUIBase : FwUIBase
{
    private readonly SimpleUIStates _stateCtrl;

    protected SimpleUIBase() => _stateCtrl = new(this);

    public virtual void stateIn() => _stateCtrl.stateIn();

    public virtual void stateStay() { }

    public virtual void stateOut() => _stateCtrl.stateOut();

    public virtual void stateEnd() { }

    public virtual void startIn() => _stateCtrl.startIn();

    public virtual void startOut() => _stateCtrl.change(SimpleUIState.Out);

    public virtual bool isStay() => _stateCtrl.isIn(SimpleUIState.Stay);

    public virtual bool isEnd() => _stateCtrl.isIn(SimpleUIState.End);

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
