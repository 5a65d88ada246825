namespace Lorvane.Game.Foundation;

/// <summary>
/// A UI part without clips of its own, driven by a simple state machine that starts at its end state, hidden until it is shown and
/// stepped every frame. <see cref="StatefulAnimUIBase{TState}"/> takes these members at build time, so a change here lands in both.
/// </summary>
public abstract class StatefulUIBase<TState> : FwUIBase
    where TState : struct, Enum
{
    protected readonly UIPartStates<TState> _stateCtrl;

    protected StatefulUIBase(TState endState) => _stateCtrl = new(this, endState);

    public TState currentState => _stateCtrl.getCurrentState();

    protected virtual bool startsHidden => true;

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.initialize(startsHidden);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected void changeState(TState state) => _stateCtrl.changeState(state);

    protected bool isState(TState state) => _stateCtrl.checkCurrentState(state);
}
