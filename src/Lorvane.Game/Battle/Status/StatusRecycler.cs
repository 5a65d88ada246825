using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// The ended lives of enemies and what they give back. A crowd's enemy takes a state for every hit and a snapshot every ten
/// seconds, and each of its lives has a status of its own: kept to the battle's end, that is some hundred bytes a hit every frame of
/// a fight. An ended life's status now waits a while, so that what the other members still send for that life lands on it as
/// before, and then, once no skill reads it as its attacker's, leaves the battle's statuses and gives what it kept back here, to be
/// filled by the next hits and snapshots of any unit; the status itself then serves the next enemy life. What arrives later for
/// that life is dropped, as it would have changed nothing that anyone sees: the life's status no longer runs.
/// </summary>
internal sealed class StatusRecycler : ISnapshotShelf
{
    /// <summary>
    /// What each free list keeps at most, about a crowd's blows of half a minute; the rest go to the collector, so that a fight's
    /// end leaves no more than that behind.
    /// </summary>
    private const int MAX_FREE = 4096;

    /// <summary>The free chunks kept at most of each kind: an ended life mostly leaves a few small ones, and the largest are 4 KB.</summary>
    private const int MAX_FREE_CHUNKS = 1024;

    /// <summary>Retired statuses kept at most for the next enemy lives, some two kilobytes each: a crowd's lives of half a minute.</summary>
    private const int MAX_FREE_STATUSES = 256;

    // Each ended life with the key it was registered under: a status taken again for a new life answers to that life's key.
    private readonly Queue<(InGameStatus Status, (FwMultiplayReplicatorId Id, uint SubId) Key, InGameTime Due)> _endedLives = new();
    private readonly Stack<State> _freeStates = new();
    private readonly Stack<StatusCache> _freeCaches = new();
    private readonly Stack<InGameStatus> _freeStatuses = new();
    private readonly Stack<List<int>> _freeStateLists = new();

    // For each enemy, the last of its lives whose status has left: its lives are numbered in turn, so a command for one of them
    // or an earlier one that finds no status is for a life that has gone.
    private readonly Dictionary<FwMultiplayReplicatorId, uint> _retiredUpTo = [];

    /// <summary>The chunks of the units' lists of states and of their timelines.</summary>
    public ChunkShelf<State> StateChunks { get; } = new(MAX_FREE_CHUNKS);

    public ChunkShelf<Timeline.TimeValue> TimeChunks { get; } = new(MAX_FREE_CHUNKS);

    public int FreeStateCount => _freeStates.Count;

    public int FreeStatusCount => _freeStatuses.Count;

    /// <summary>An ended enemy life, retired at the given battle time or, while a skill still reads it, later.</summary>
    public void endLife(InGameStatus status, (FwMultiplayReplicatorId Id, uint SubId) key, InGameTime due) =>
        _endedLives.Enqueue((status, key, due));

    /// <summary>Whether a command is for a life whose status has already left the battle's statuses.</summary>
    public bool isRetired(FwMultiplayReplicatorId id, uint characterSubId, Dictionary<(FwMultiplayReplicatorId, uint), InGameStatus> statuses) =>
        _retiredUpTo.TryGetValue(id, out var last) && characterSubId <= last && !statuses.ContainsKey((id, characterSubId));

    /// <summary>Retires the ended lives that are due; one that a skill still reads waits another while.</summary>
    public void retireDue(InGameTime now, float waitSeconds, Dictionary<(FwMultiplayReplicatorId, uint), InGameStatus> statuses)
    {
        for (var left = _endedLives.Count; left > 0 && _endedLives.TryPeek(out var ended) && ended.Due <= now; left--)
        {
            _endedLives.Dequeue();
            if (ended.Status.IsRead)
            {
                _endedLives.Enqueue(ended with { Due = now.addTime(waitSeconds) });
                continue;
            }

            retire(ended.Status, ended.Key, statuses);
        }
    }

    /// <summary>A retired enemy status for a new enemy life, begun as that life's; none for a player, whose status keeps a log.</summary>
    public InGameStatus? takeStatus(in BaseStatus baseStatus)
    {
        if (baseStatus.characType != CharacterType.Enemy || !_freeStatuses.TryPop(out var status))
            return null;
        status.beginLife(baseStatus);
        return status;
    }

    public State? takeState() => _freeStates.TryPop(out var state) ? state : null;

    /// <summary>An ended life's state, emptied, for the next hit of any unit.</summary>
    public void giveState(State state)
    {
        if (_freeStates.Count >= MAX_FREE)
            return;
        state.clear();
        _freeStates.Push(state);
    }

    public StatusCache takeCache() => _freeCaches.TryPop(out var cache) ? cache : new StatusCache();

    /// <summary>An old snapshot, emptied by its unit, for the next snapshot of any unit.</summary>
    public void giveCache(StatusCache cache)
    {
        if (_freeCaches.Count < MAX_FREE)
            _freeCaches.Push(cache);
    }

    public List<int> takeStateList() => _freeStateLists.TryPop(out var states) ? states : [];

    /// <summary>An old window's list of states, emptied, for the next window of any unit.</summary>
    public void giveStateList(List<int> states)
    {
        if (_freeStateLists.Count < MAX_FREE)
            _freeStateLists.Push(states);
    }

    private void retire(InGameStatus status, (FwMultiplayReplicatorId Id, uint SubId) key, Dictionary<(FwMultiplayReplicatorId, uint), InGameStatus> statuses)
    {
        // A life ended twice is retired once: by then its status may already serve another life.
        if (!statuses.TryGetValue(key, out var registered) || registered != status)
            return;
        statuses.Remove(key);
        var (id, subId) = key;
        _retiredUpTo[id] = _retiredUpTo.TryGetValue(id, out var last) ? Math.Max(last, subId) : subId;
        status.giveBack(this);
        if (_freeStatuses.Count < MAX_FREE_STATUSES)
            _freeStatuses.Push(status);
    }
}
