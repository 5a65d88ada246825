namespace Lorvane.Game.Multiplay;

/// <summary>
/// A state machine whose current state is synced: a member applying an image switches to the master's state at step 0. The
/// step is not synced; each member counts the steps of its state itself.
/// </summary>
public sealed class FwMultiplayStateSimpleController<TOwner, TState> : FwStateControllerBase<Action<TOwner>, TState>, IFwMultiplaySerializeObject
    where TState : struct, Enum
{
    private TOwner _object = default!;
    private Action<TOwner, TState>? _changedStateCallback;

    public FwMultiplayStateSimpleController()
        : this(default(TState))
    {
    }

    public FwMultiplayStateSimpleController(TState defaultState)
        : base(defaultState)
    {
    }

    public FwMultiplayStateSimpleController(TOwner obj, TState defaultState)
        : base(defaultState) => _object = obj;

    [SerializeSyncField]
    public TState _syncState
    {
        get => getCurrentState();
        set
        {
            if (!checkCurrentState(value))
                changeState(value);
        }
    }

    public void setObject(TOwner obj) => _object = obj;

    public void registerChangedStateCallback(Action<TOwner, TState>? callback) => _changedStateCallback = callback;

    public void update() => _currentStateMethod?.Invoke(_object);

    protected override void onChangeState() => _changedStateCallback?.Invoke(_object, getCurrentState());
}
