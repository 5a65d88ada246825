namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog's controller run by a simple state machine: it starts at its end state until the dialog starts it, and steps every
/// frame while the dialog is up.
/// </summary>
public abstract class StatefulDialogUIControllerBase<TState>(TState endState) : CommonDialogUIControllerBase
    where TState : struct, Enum
{
    protected readonly FwStateSimpleController<TState> stateCtrl = new(endState);

    public TState currentState => stateCtrl.getCurrentState();

    /// <summary>Registers a handler for each state, before anything else the controller does as it wakes.</summary>
    protected abstract void registerStates();

    /// <summary>Registers states in which the controller only waits, such as its stay and its end.</summary>
    protected void registerIdleStates(params TState[] states)
    {
        foreach (var state in states)
            stateCtrl.registerIdle(state);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        registerStates();
    }

    protected override void callbackUpdate()
    {
        base.callbackUpdate();
        stateCtrl.update();
    }
}
