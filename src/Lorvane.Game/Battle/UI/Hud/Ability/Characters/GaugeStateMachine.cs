namespace Lorvane.Game.Battle;

/// <summary>What a character gauge does with each of its machines, whatever its states.</summary>
internal interface IGaugeStateMachine
{
    /// <summary>Back to the first state, at its entry step.</summary>
    void restart();

    void run();
}

/// <summary>A character gauge's state machine: the current state, its step, and the state it will move to.</summary>
internal sealed class GaugeStateMachine<TState>(TState first) : IGaugeStateMachine where TState : struct, Enum
{
    private readonly FwStateSimpleController<TState> _ctrl = new(first);
    private readonly Dictionary<TState, (Action In, Func<TState?> Stay, Func<bool>? Out)> _states = [];

    public TState Current => _ctrl.getCurrentState();

    private readonly TState _first = first;

    public TState Next { get; private set; } = first;

    /// <summary>Stay answers the next state, or none to stay; Out, when given, holds the move until it answers true.</summary>
    public void register(TState state, Action enter, Func<TState?> stay, Func<bool>? leave = null) => _states[state] = (enter, stay, leave);

    public void restart()
    {
        Next = _first;
        _ctrl.changeState(_first, (int)InGameUIAbilityGaugeBase.StateStep.In);
    }

    /// <summary>One pass of the current state's step.</summary>
    public void run()
    {
        if (!_states.TryGetValue(_ctrl.getCurrentState(), out var handlers))
            return;

        switch ((InGameUIAbilityGaugeBase.StateStep)_ctrl.getStateStep())
        {
            case InGameUIAbilityGaugeBase.StateStep.In:
                handlers.In();
                _ctrl.setStep((int)InGameUIAbilityGaugeBase.StateStep.Stay);
                break;
            case InGameUIAbilityGaugeBase.StateStep.Stay:
                if (handlers.Stay() is { } next)
                {
                    Next = next;
                    _ctrl.setStep((int)InGameUIAbilityGaugeBase.StateStep.Out);
                }

                break;
            default:
                if (handlers.Out?.Invoke() ?? true)
                    _ctrl.changeState(Next, (int)InGameUIAbilityGaugeBase.StateStep.In);
                break;
        }
    }
}
