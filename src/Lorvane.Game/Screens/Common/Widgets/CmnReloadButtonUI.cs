namespace Lorvane.Game.Screens;

/// <summary>A button that asks for a list again. It acts the moment the finger goes down, without a held look.</summary>
public sealed class CmnReloadButtonUI : FwButtonUIBase
{
    private readonly UIPartStates<State> _stateCtrl;

    public CmnReloadButtonUI() => _stateCtrl = new(this, State.End);

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public event Action? onClick;

    public void startIn() => _stateCtrl.show(State.In);

    public void startOut() => _stateCtrl.hide(State.Out);

    /// <summary>Not marked as held, so the press clip does not play; the release clip still does when the finger lifts.</summary>
    public override void push() => onClick?.Invoke();

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerState(State.Out, () => _stateCtrl.changeState(State.End));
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
