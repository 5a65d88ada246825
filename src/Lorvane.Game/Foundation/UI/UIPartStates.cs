namespace Lorvane.Game.Foundation;

/// <summary>
/// The state machine of a UI part that comes and goes: it starts in its end state, and shows or hides the part together with the
/// state it moves to. The plain and the animated stateful bases hold one; so does a part whose base class is already taken.
/// </summary>
public sealed class UIPartStates<TState> : FwStateSimpleController<TState>
    where TState : struct, Enum
{
    private readonly FwScriptBase _owner;
    private readonly TState _endState;

    public UIPartStates(FwScriptBase owner, TState endState) : base(endState)
    {
        _owner = owner;
        _endState = endState;
    }

    /// <summary>Stepped every frame from the part's start, and out of sight until it is shown unless <paramref name="hidden"/> is false.</summary>
    public void initialize(bool hidden = true)
    {
        _owner.setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        if (hidden)
            _owner.setGameObjectActive(false);
    }

    public void show(TState state) => this.enterShown(_owner, state);

    public void hide(TState state) => this.enterHidden(_owner, state);

    /// <summary>Out of sight, in the end state.</summary>
    public void hide() => hide(_endState);
}
