namespace Lorvane.Game.Battle;

/// <summary>
/// The end of an enemy's life: a unit keeps a state for every hit it takes and a snapshot every ten seconds, and a crowd's lives
/// end all the time, so once nothing can read an ended life's status any more what it kept goes back to the status manager, and
/// the next hits and snapshots, of any unit, are written into it; the status itself then serves the next enemy life.
/// </summary>
public sealed partial class InGameStatus : ISnapshotShelf
{
    // The skills that read this status as their attacker's: a life's last shots may still land, with its numbers, after it ends.
    private int _readers;

    /// <summary>A skill reads this status as its attacker's until it goes; until then the status is kept as it stands.</summary>
    public void holdAsAttacker() => _readers++;

    public void letGoAsAttacker() => _readers--;

    internal bool IsRead => _readers > 0;

    /// <summary>
    /// Hands its states, its snapshots and its lists' chunks to the status manager's free lists; nothing reads the status again
    /// as the ended life's once it has done so.
    /// </summary>
    internal void giveBack(Stack<State> freeStates, Stack<StatusCache> freeCaches, int most)
    {
        for (var i = 0; i < _stateList.Count && freeStates.Count < most; i++)
        {
            var state = _stateList[i];
            state.clear();
            freeStates.Push(state);
        }

        _snapshots.giveBackTo(freeCaches, most);
        _stateList.giveBackChunks();
        _timeline.giveBackChunks();
    }

    /// <summary>
    /// A retired status starts a new enemy life: every part is as a new status's for that life, over the lists and chunks of the
    /// old one. Only an enemy's status is taken again, and only once it has given back what it kept.
    /// </summary>
    internal void beginLife(in BaseStatus baseStatus)
    {
        _baseStatus = baseStatus;
        TeamId = baseStatus.teamId;
        _lastDamageTime = baseStatus.entryTime;
        (_removeParent, _readers, _ownAbilityManager) = (false, 0, null);
        _handles.reset(baseStatus.id);
        _followParticles.reset();
        _summaries.reset();
        _replay.reset();
        _upkeep.reset();
        _snapshots.begin(resetStatus(), baseStatus.entryTime);
        _current.reset(baseStatus);
    }

    /// <summary>A state to fill: the one a shared hit left over, or one given back by an ended life where the battle has one, else a new one.</summary>
    private State takeState() => Manager?.takeSpareHit() ?? Manager?.takeFreeState() ?? new State();

    StatusCache ISnapshotShelf.takeCache() => Manager?.takeFreeCache() ?? new StatusCache();

    /// <summary>An old snapshot goes to the battle's free list, for the next snapshot of any unit.</summary>
    void ISnapshotShelf.giveCache(StatusCache cache) => Manager?.giveFreeCache(cache);

    List<int> ISnapshotShelf.takeStateList() => Manager?.takeFreeStateList() ?? [];

    void ISnapshotShelf.giveStateList(List<int> states) => Manager?.giveFreeStateList(states);
}
