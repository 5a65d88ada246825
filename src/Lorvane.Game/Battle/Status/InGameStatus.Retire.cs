namespace Lorvane.Game.Battle;

/// <summary>
/// The end of an enemy's life: a unit keeps a state for every hit it takes, and a crowd's lives end all the time, so once nothing
/// can read an ended life's status any more its states go back to the status manager, and the next hits are written into them.
/// </summary>
public sealed partial class InGameStatus
{
    // The skills that read this status as their attacker's: a life's last shots may still land, with its numbers, after it ends.
    private int _readers;

    /// <summary>A skill reads this status as its attacker's until it goes; until then the status is kept as it stands.</summary>
    public void holdAsAttacker() => _readers++;

    public void letGoAsAttacker() => _readers--;

    internal bool IsRead => _readers > 0;

    /// <summary>Hands every state of this status to the free list; the status itself is not read again once it has done so.</summary>
    internal void giveBackStates(Stack<State> free, int most)
    {
        for (var i = 0; i < _stateList.Count && free.Count < most; i++)
        {
            var state = _stateList[i];
            state.clear();
            free.Push(state);
        }
    }

    /// <summary>A state to fill: one given back by an ended life where the battle has one, else a new one.</summary>
    private State takeState() => Manager?.takeFreeState() ?? new State();
}
