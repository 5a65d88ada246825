namespace Lorvane.Game.Framework;

/// <summary>A state machine whose handlers receive the current step. The callback gets the previous and the new state.</summary>
public class FwStateController<TState>(TState defaultState, Action<TState, TState>? onStateChanged = null)
    : FwStateControllerBase<Action<int>, TState>(defaultState)
    where TState : struct, Enum
{
    private readonly Action<TState, TState>? _onStateChanged = onStateChanged;

    public void update() => _currentStateMethod?.Invoke(getStateStep());

    protected override void onChangeState() => _onStateChanged?.Invoke(getPreState(), getCurrentState());
}
