namespace Lorvane.Game.Battle;

/// <summary>
/// The three steps inside each state of the character gauges' machines: In does the state's entry work, Stay polls until
/// another state is chosen, Out moves there.
/// </summary>
public enum GaugeStateStep
{
    In = 0,
    Stay = 1,
    Out = 2,
}

/// <summary>A character gauge's state machine: the current state, its step, and the state it will move to.</summary>
internal sealed class GaugeStateMachine<TState>(TState first) where TState : struct, Enum
{
    private readonly FwStateSimpleController<TState> _ctrl = new(first);
    private readonly Dictionary<TState, (Action In, Func<TState?> Stay, Func<bool>? Out)> _states = [];

    public TState Current => _ctrl.getCurrentState();

    public TState Next { get; private set; } = first;

    /// <summary>Stay answers the next state, or none to stay; Out, when given, holds the move until it answers true.</summary>
    public void register(TState state, Action enter, Func<TState?> stay, Func<bool>? leave = null) => _states[state] = (enter, stay, leave);

    public void restart(TState state)
    {
        Next = state;
        _ctrl.changeState(state, (int)GaugeStateStep.In);
    }

    /// <summary>One pass of the current state's step.</summary>
    public void run()
    {
        if (!_states.TryGetValue(_ctrl.getCurrentState(), out var handlers))
            return;

        switch ((GaugeStateStep)_ctrl.getStateStep())
        {
            case GaugeStateStep.In:
                handlers.In();
                _ctrl.setStep((int)GaugeStateStep.Stay);
                break;
            case GaugeStateStep.Stay:
                if (handlers.Stay() is { } next)
                {
                    Next = next;
                    _ctrl.setStep((int)GaugeStateStep.Out);
                }

                break;
            default:
                if (handlers.Out?.Invoke() ?? true)
                    _ctrl.changeState(Next, (int)GaugeStateStep.In);
                break;
        }
    }
}
