namespace Lorvane.Game.Battle;

/// <summary>
/// A panel of the result: a state machine of its own, which it registers and steps every frame from its initialisation, a timer
/// for its steps, and the picture button that shows and hides with the panel's own buttons.
/// </summary>
public abstract class ResultPanel<TState> : FwUIBase, IResultPanel
    where TState : struct, Enum
{
    [Stored] protected InGameScreenShots? _screenShots;

    // Every panel's first state, Init, is 0.
    protected readonly FwStateSimpleController<TState> _stateCtrl = new(default);
    protected readonly FwTimer _timer = new();

    public TState CurrentState => _stateCtrl.getCurrentState();

    /// <summary>The picture button and the panel's own buttons.</summary>
    public void setActiveButtons(bool active)
    {
        _screenShots?.ShowScreenShotButton(active);
        setActiveOwnButtons(active);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        registerStates();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate() => _stateCtrl.update();

    protected abstract void registerStates();

    protected abstract void setActiveOwnButtons(bool active);
}
