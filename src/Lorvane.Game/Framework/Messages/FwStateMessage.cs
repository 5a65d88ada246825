namespace Lorvane.Game.Framework;

/// <summary>
/// A message of the name-keyed bus that says one state of its area, with whatever that state carries. Each kind keeps its own
/// state names; the state and its getter live here once.
/// </summary>
public abstract class FwStateMessage<TState> : FwMessage
    where TState : struct, Enum
{
    protected TState _state;

    public TState getState() => _state;
}
