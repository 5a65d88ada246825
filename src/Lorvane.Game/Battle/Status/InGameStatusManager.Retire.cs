using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// The ended lives of enemies. A crowd's enemy takes a state for every hit, and each of its lives has a status of its own that the
/// manager kept to the battle's end: some hundred bytes a hit, and a snapshot every ten seconds, every frame of a fight. An ended
/// life's status now waits a while, so that what the other members still send for that life lands on it as before, and then, once
/// no skill reads it as its attacker's, leaves the manager and gives what it kept back, to be filled by the next hits and
/// snapshots of any unit. What arrives later for that life is dropped, as it would have changed nothing that anyone sees: the
/// life's status no longer runs.
/// </summary>
public sealed partial class InGameStatusManager
{
    /// <summary>
    /// Battle seconds an ended life's status is kept as it stands: a member's commands for a life reach the others within a
    /// fraction of a second, and a command for a status that is not there waits two seconds at most.
    /// </summary>
    public const float RETIRE_AFTER_SECONDS = 10f;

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

    /// <summary>The chunks of the units' lists of states and of their timelines.</summary>
    internal ChunkShelf<State> StateChunks { get; } = new(MAX_FREE_CHUNKS);

    internal ChunkShelf<Timeline.TimeValue> TimeChunks { get; } = new(MAX_FREE_CHUNKS);

    // For each enemy, the last of its lives whose status has left: its lives are numbered in turn, so a command for one of them
    // or an earlier one that finds no status is for a life that has gone.
    private readonly Dictionary<FwMultiplayReplicatorId, uint> _retiredUpTo = [];

    public int FreeStateCount => _freeStates.Count;

    /// <summary>
    /// An enemy's life has ended and the next one takes a status of its own: the ended one stops, as a removed one does, and is
    /// retired once nothing reads it.
    /// </summary>
    public void endLife(FwMultiplayReplicatorId id, uint characterSubId)
    {
        if (!_statuses.TryGetValue((id, characterSubId), out var status))
            return;
        status.removeParent();
        if (status.CharacType == CharacterType.Enemy)
            _endedLives.Enqueue((status, (id, characterSubId), nowOrStart(InGameTime.Now).addTime(RETIRE_AFTER_SECONDS)));
    }

    public int FreeStatusCount => _freeStatuses.Count;

    internal State? takeFreeState() => _freeStates.TryPop(out var state) ? state : null;

    internal StatusCache? takeFreeCache() => _freeCaches.TryPop(out var cache) ? cache : null;

    internal void giveFreeCache(StatusCache cache)
    {
        if (_freeCaches.Count < MAX_FREE)
            _freeCaches.Push(cache);
    }

    internal List<int>? takeFreeStateList() => _freeStateLists.TryPop(out var states) ? states : null;

    /// <summary>An old window's list of states, emptied, for the next window of any unit.</summary>
    internal void giveFreeStateList(List<int> states)
    {
        if (_freeStateLists.Count < MAX_FREE)
            _freeStateLists.Push(states);
    }

    /// <summary>A retired enemy status for a new enemy life, begun as that life's; none for a player, whose status keeps a log.</summary>
    private InGameStatus? takeRetiredStatus(in BaseStatus baseStatus)
    {
        if (baseStatus.characType != CharacterType.Enemy || !_freeStatuses.TryPop(out var status))
            return null;
        status.beginLife(baseStatus);
        return status;
    }

    /// <summary>Whether a command is for a life whose status has already left.</summary>
    private bool isRetired(FwMultiplayReplicatorId id, uint characterSubId) =>
        _retiredUpTo.TryGetValue(id, out var last) && characterSubId <= last && !_statuses.ContainsKey((id, characterSubId));

    /// <summary>Retires the ended lives that are due; one that a skill still reads waits another while.</summary>
    private void retireEndedLives(InGameTime now)
    {
        for (var left = _endedLives.Count; left > 0 && _endedLives.TryPeek(out var ended) && ended.Due <= now; left--)
        {
            _endedLives.Dequeue();
            if (ended.Status.IsRead)
            {
                _endedLives.Enqueue(ended with { Due = now.addTime(RETIRE_AFTER_SECONDS) });
                continue;
            }

            retire(ended.Status, ended.Key);
        }
    }

    private void retire(InGameStatus status, (FwMultiplayReplicatorId Id, uint SubId) key)
    {
        // A life ended twice is retired once: by then its status may already serve another life.
        if (!_statuses.TryGetValue(key, out var registered) || registered != status)
            return;
        _statuses.Remove(key);
        var (id, subId) = key;
        _retiredUpTo[id] = _retiredUpTo.TryGetValue(id, out var last) ? Math.Max(last, subId) : subId;
        status.giveBack(_freeStates, _freeCaches, MAX_FREE);
        if (_freeStatuses.Count < MAX_FREE_STATUSES)
            _freeStatuses.Push(status);
    }
}
