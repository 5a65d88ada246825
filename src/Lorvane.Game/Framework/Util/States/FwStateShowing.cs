namespace Lorvane.Game.Framework;

/// <summary>
/// The idioms of a script whose states say whether it shows: entering the shown state activates its object, entering the hidden
/// one deactivates it; a state that only records where the script stands gets a handler that does nothing.
/// </summary>
public static class FwStateShowing
{
    /// <summary>Registers states whose handlers do nothing, so that entering them runs nothing but is still a known state.</summary>
    public static void registerIdle<TState>(this FwStateSimpleController<TState> states, params ReadOnlySpan<TState> idleStates)
        where TState : struct, Enum
    {
        foreach (var state in idleStates)
            states.registerState(state, static () => { });
    }

    /// <summary>Activates the script's object and enters the state in which it shows.</summary>
    public static void enterShown<TState>(this FwStateSimpleController<TState> states, FwScriptBase owner, TState shown)
        where TState : struct, Enum
    {
        owner.setGameObjectActive(true);
        states.changeState(shown);
    }

    /// <summary>Deactivates the script's object and enters the state in which it is hidden.</summary>
    public static void enterHidden<TState>(this FwStateSimpleController<TState> states, FwScriptBase owner, TState hidden)
        where TState : struct, Enum
    {
        owner.setGameObjectActive(false);
        states.changeState(hidden);
    }
}
