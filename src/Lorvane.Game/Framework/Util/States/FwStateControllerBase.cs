using System.Runtime.CompilerServices;

namespace Lorvane.Game.Framework;

/// <summary>A state machine with one handler for each state and a step counter inside the current state.</summary>
public abstract class FwStateControllerBase<TMethod, TState>(TState defaultState)
    where TMethod : Delegate
    where TState : struct, Enum
{
    // No static state of its own: each enum's instance of a class with static fields would be set up by code compiled afresh for it.
    private readonly TMethod?[] _stateMethodArray = new TMethod?[FwStateSlots.ArrayCount(typeof(TState))];
    private Dictionary<TState, TMethod>? _stateMethodDict;
    private TState _preState = defaultState;
    private TState _currentState = defaultState;
    private int _currentStateStep;

    protected TMethod? _currentStateMethod;

    public static bool isEqualState(TState stateA, TState stateB) => EqualityComparer<TState>.Default.Equals(stateA, stateB);

    public void registerState(TState state, TMethod stateMethod)
    {
        if (tryGetSlot(state, out var slot))
            _stateMethodArray[slot] = stateMethod;
        else
            (_stateMethodDict ??= [])[state] = stateMethod;

        if (checkCurrentState(state))
            _currentStateMethod = stateMethod;
    }

    /// <summary>Always sets the step, so changing to the current state restarts it.</summary>
    public void changeState(TState state, int step = 0)
    {
        _currentStateStep = step;
        if (checkCurrentState(state))
            return;

        _preState = _currentState;
        _currentState = state;
        _currentStateMethod = getStateMethod(state);
        onChangeState();
    }

    public TState getCurrentState() => _currentState;

    public TState getPreState() => _preState;

    public bool checkCurrentState(TState state) => isEqualState(_currentState, state);

    public bool checkPreState(TState state) => isEqualState(_preState, state);

    public int getStateStep() => _currentStateStep;

    public void nextStep() => _currentStateStep++;

    public void setStep(int step) => _currentStateStep = step;

    public bool isExistMethod() => _currentStateMethod != null;

    public bool isExistMethod(TState state) => getStateMethod(state) != null;

    public TMethod? getStateMethod(TState state) =>
        tryGetSlot(state, out var slot) ? _stateMethodArray[slot] : _stateMethodDict?.GetValueOrDefault(state);

    protected virtual void onChangeState()
    {
    }

    /// <summary>Densely numbered states get array slots; stray numbers go to the map.</summary>
    private bool tryGetSlot(TState state, out int slot)
    {
        var number = toLong(state);
        slot = (int)number;
        return (ulong)number < (ulong)_stateMethodArray.Length;
    }

    // The size is known when the method is compiled, so only one reading is left of the switch.
    private static long toLong(TState state) => Unsafe.SizeOf<TState>() switch
    {
        1 => Unsafe.As<TState, sbyte>(ref state),
        2 => Unsafe.As<TState, short>(ref state),
        4 => Unsafe.As<TState, int>(ref state),
        _ => Unsafe.As<TState, long>(ref state),
    };
}
