using System.Runtime.CompilerServices;

namespace Lorvane.Game.Framework;

/// <summary>A state machine with one handler for each state and a step counter inside the current state.</summary>
public abstract class FwStateControllerBase<TMethod, TState>(TState defaultState)
    where TMethod : Delegate
    where TState : struct, Enum
{
    private static readonly StateInfo Info = new();

    private readonly TMethod?[] _stateMethodArray = new TMethod?[Info.ArrayCount];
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

    private static bool tryGetSlot(TState state, out int slot)
    {
        var number = StateInfo.ToLong(state);
        slot = (int)number;
        return (ulong)number < (ulong)Info.ArrayCount;
    }

    /// <summary>Densely numbered states get array slots; stray numbers go to the map.</summary>
    private sealed class StateInfo
    {
        private static readonly TypeCode Underlying = Type.GetTypeCode(typeof(TState));

        public int ArrayCount { get; } = FwStateSlots.ArrayCount(typeof(TState));

        public static long ToLong(TState state) => Underlying switch
        {
            TypeCode.SByte => Unsafe.As<TState, sbyte>(ref state),
            TypeCode.Byte => Unsafe.As<TState, byte>(ref state),
            TypeCode.Int16 => Unsafe.As<TState, short>(ref state),
            TypeCode.UInt16 => Unsafe.As<TState, ushort>(ref state),
            TypeCode.Int32 => Unsafe.As<TState, int>(ref state),
            TypeCode.UInt32 => Unsafe.As<TState, uint>(ref state),
            _ => Unsafe.As<TState, long>(ref state),
        };
    }
}
