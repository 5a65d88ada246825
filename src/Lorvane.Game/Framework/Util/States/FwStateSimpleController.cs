namespace Lorvane.Game.Framework;

/// <summary>A state machine whose handlers take no argument. A state without a handler does nothing, so a state that only waits registers none.</summary>
public class FwStateSimpleController<TState>(TState defaultState) : FwStateControllerBase<Action, TState>(defaultState)
    where TState : struct, Enum
{
    public void update() => _currentStateMethod?.Invoke();
}

/// <summary>A state machine whose handlers receive the argument of <see cref="update"/>.</summary>
public class FwStateSimpleController<TArg, TState>(TState defaultState) : FwStateControllerBase<Action<TArg>, TState>(defaultState)
    where TState : struct, Enum
{
    public void update(TArg arg) => _currentStateMethod?.Invoke(arg);
}
