using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's snapshots: one every ten seconds from its entry, each with the lasting states alive in the window up to the next. A
/// snapshot is made by replaying the one before it; a state that lands in the past drops the snapshots it changed. The first
/// one, at the entry, always stays, and so do the latest few; an older one goes back to be filled by the next snapshot of any
/// unit, its window keeping only its list of states, and is made again from the entry's the rare time a question lands there.
/// </summary>
internal sealed class StatusSnapshots
{
    // At most this many snapshots are made for one question, so that a unit asked far ahead catches up over several frames.
    private const int MAX_MADE_AT_ONCE = 10;

    /// <summary>
    /// The latest snapshots kept besides the entry's. Three windows reach at least twenty seconds back from now: a member's command
    /// lands within two, the running damage looks ten back, and an ended life is read for ten more.
    /// </summary>
    public const int KEPT_LATEST = 3;

    // The entry's snapshot, then the latest ones: from the second on, _caches[i] is window i + _givenBack.
    private readonly List<StatusCache> _caches = [];

    // The lists of states of the windows whose snapshots went back, window i's at [i - 1]; null for a window without any.
    private readonly List<List<int>?> _keptStates = [];

    private readonly int _keep;
    private readonly ChunkedList<State> _stateList;
    private readonly StatusReplay _replay;


    private InGameTime _entryTime;

    // When the next snapshot is due: units ask for their snapshots many times a frame, and mostly none is.
    private InGameTime _nextCacheTime;

    // While a given-back snapshot is made again, only the windows that stood when it was first made are seen.
    private int _seen = int.MaxValue;

    // The last given-back snapshot made again, so that questions in one old window replay its way there once.
    private StatusCache? _remade;
    private int _remadeWindow = -1;

    public StatusSnapshots(
        in Status first, InGameTime entryTime, ChunkedList<State> stateList, StatusReplay replay, int keep = KEPT_LATEST)
    {
        (_stateList, _replay, _keep) = (stateList, replay, Math.Max(keep, 1));
        _caches.Add(new StatusCache());
        begin(first, entryTime);
    }

    /// <summary>
    /// Where snapshots and their lists come from once the unit's first is made, and where old ones go: the battle's free lists in a
    /// battle; without one, each is made new and an old one is left to the collector.
    /// </summary>
    public ISnapshotShelf? Shelf { get; set; }

    /// <summary>The windows that questions see, their snapshots kept or not: while an old snapshot is made again, those before it.</summary>
    public int Count => Math.Min(Windows, _seen);

    public StatusCache Entry => _caches[0];

    /// <summary>The snapshots this unit holds: the entry's, the latest and the one last made again.</summary>
    public int Held => _caches.Count + (_remade == null ? 0 : 1);

    private int GivenBack => _keptStates.Count;

    // Every window so far.
    private int Windows => _caches.Count + _keptStates.Count;

    /// <summary>Starts again at a new life's entry, with no window but the entry's.</summary>
    public void begin(in Status first, InGameTime entryTime)
    {
        while (_caches.Count > 1)
        {
            var cache = _caches[^1];
            _caches.RemoveAt(_caches.Count - 1);
            giveBack(cache);
        }

        giveBackKeptStates();
        _entryTime = entryTime;
        var entry = _caches[0];
        entry.clear();
        (entry.time, entry.status) = (entryTime, first);
        _nextCacheTime = nextCacheAfter(entry);
        (_seen, _remadeWindow) = (int.MaxValue, -1);
    }

    /// <summary>The window that holds the time; -1 when the time lies a whole window or more before the entry.</summary>
    public int indexOf(InGameTime time)
    {
        var number = unchecked(time.Microseconds - _entryTime.Microseconds) / CACHE_TIME_US;
        return number < 0 ? -1 : (int)Math.Min(number, Count - 1);
    }

    /// <summary>The lasting states of the window that holds the time; none before the entry.</summary>
    public List<int> statesAt(InGameTime time)
    {
        var index = indexOf(time);
        return index < 0 ? StatusCache.NoStates : statesOf(index);
    }

    /// <summary>The lasting states of one window.</summary>
    public List<int> statesOf(int window) => isGivenBack(window)
        ? _keptStates[window - 1] ?? StatusCache.NoStates
        : cacheOf(window).stateList;

    /// <summary>The snapshot at or before the time, making at most ten new ones on the way.</summary>
    public StatusCache atOrBefore(InGameTime time)
    {
        makeUpTo(time);
        var window = Math.Max(indexOf(time), 0);
        return isGivenBack(window) ? remade(window) : cacheOf(window);
    }

    /// <summary>Makes the snapshots up to the time, at most ten new ones.</summary>
    public void makeUpTo(InGameTime time)
    {
        for (var made = 0; made < MAX_MADE_AT_ONCE; made++)
        {
            var next = _nextCacheTime;
            if (time < next)
                break;

            var last = _caches[^1];
            _replay.calcStatus(out var status, last.status, last.time, next);
            var cache = takeCache();
            (cache.time, cache.status) = (next, status);
            foreach (var index in last.stateList)
            {
                var state = _stateList[index];
                if (state._effectType.isUseEndTime() && state._endTime >= next)
                    addTo(cache, index);
            }

            _caches.Add(cache);
            _nextCacheTime = nextCacheAfter(cache);
            if (_caches.Count - 1 > _keep)
                giveBackOldest();
        }
    }

    /// <summary>A new state joins the windows it lasts through, or the one it begins in.</summary>
    public void addState(int index, State state)
    {
        if (state._effectType.isUseEndTime())
        {
            makeUpTo(state._startTime);
            for (var i = Math.Max(indexOf(state._startTime), 0); i < Windows && timeOf(i) <= state._endTime; i++)
                addTo(i, index);
        }
        else if (indexOf(state._startTime) is var at and >= 0)
        {
            addTo(at, index);
        }
    }

    /// <summary>Drops the snapshots from the time on; their states go to the last one that stays.</summary>
    public void dropFrom(InGameTime time)
    {
        if (_remadeWindow >= 0 && time <= timeOf(_remadeWindow))
            _remadeWindow = -1;

        HashSet<int>? orphans = null;
        while (Windows >= 2 && time <= timeOf(Windows - 1))
        {
            orphans ??= [];
            if (isGivenBack(Windows - 1))
            {
                if (_keptStates[^1] is { } states)
                    orphans.UnionWith(states);
                _keptStates.RemoveAt(_keptStates.Count - 1);
                continue;
            }

            var dropped = _caches[^1];
            orphans.UnionWith(dropped.stateList);
            _caches.RemoveAt(_caches.Count - 1);
            giveBack(dropped);
        }

        if (orphans == null)
            return;
        if (_caches.Count == 1 && GivenBack > 0)
            takeBackLast();
        _nextCacheTime = nextCacheAfter(_caches[^1]);
        var last = _caches[^1];
        foreach (var index in orphans.Order())
        {
            if (!last.stateList.Contains(index))
                addTo(last, index);
        }
    }

    /// <summary>Hands every snapshot but the entry's, and the old windows' lists, emptied, to the shelf.</summary>
    public void giveBack()
    {
        for (var i = 1; i < _caches.Count; i++)
        {
            _caches[i].clear();
            Shelf?.giveCache(_caches[i]);
        }

        if (_remade != null)
        {
            _remade.clear();
            Shelf?.giveCache(_remade);
        }

        _remade = null;
        _caches.RemoveRange(1, _caches.Count - 1);
        giveBackKeptStates();
        _caches[0].clear();
    }

    private StatusCache takeCache() => Shelf?.takeCache() ?? new StatusCache();

    private List<int> takeStateList() => Shelf?.takeStateList() ?? [];

    private void giveBackKeptStates()
    {
        foreach (var states in _keptStates)
        {
            if (states == null)
                continue;
            states.Clear();
            Shelf?.giveStateList(states);
        }

        _keptStates.Clear();
    }

    private bool isGivenBack(int window) => window >= 1 && window <= GivenBack;

    private StatusCache cacheOf(int window) => window == 0 ? _caches[0] : _caches[window - GivenBack];

    private void addTo(int window, int index)
    {
        if (!isGivenBack(window))
        {
            addTo(cacheOf(window), index);
            return;
        }

        var states = _keptStates[window - 1] ??= takeStateList();
        states.Add(index);
    }

    // A snapshot's list comes from the shelf too: a crowd's foes list a hit in the window it lands in.
    private void addTo(StatusCache cache, int index)
    {
        if (!cache.HasStates)
            cache.holdStates(takeStateList());
        cache.addState(index);
    }

    /// <summary>The oldest of the latest snapshots goes back; its window keeps its list, as it stands.</summary>
    private void giveBackOldest()
    {
        var oldest = _caches[1];
        _keptStates.Add(oldest.takeStates());
        _caches.RemoveAt(1);
        giveBack(oldest);
    }

    private void giveBack(StatusCache cache)
    {
        _replay.forgetCache(cache);
        cache.clear();
        Shelf?.giveCache(cache);
    }

    /// <summary>After a drop into the given-back windows, the last that stays gets a snapshot again, with its own list.</summary>
    private void takeBackLast()
    {
        var window = Windows - 1;
        var status = remade(window).status;
        var cache = takeCache();
        (cache.time, cache.status) = (timeOf(window), status);
        cache.holdStates(_keptStates[^1]);
        _keptStates.RemoveAt(_keptStates.Count - 1);
        _caches.Add(cache);
        _remadeWindow = -1;
    }

    /// <summary>
    /// A given-back window's snapshot, made again as it was first made: each window's from the one before, from the entry's or
    /// the last made again, each seeing only the windows that stood when it was first made.
    /// </summary>
    private StatusCache remade(int window)
    {
        _remade ??= new StatusCache();
        if (_remadeWindow != window)
        {
            var (from, status) = _remadeWindow >= 0 && _remadeWindow < window ? (_remadeWindow, _remade.status) : (0, Entry.status);
            try
            {
                for (var i = from + 1; i <= window; i++)
                {
                    _seen = i;
                    _replay.calcStatus(out var next, status, timeOf(i - 1), timeOf(i));
                    status = next;
                }
            }
            finally
            {
                _seen = int.MaxValue;
            }

            (_remade.time, _remade.status, _remadeWindow) = (timeOf(window), status, window);
        }

        return _remade;
    }

    private InGameTime timeOf(int window) => _entryTime.addMicroseconds(window * CACHE_TIME_US);

    private static InGameTime nextCacheAfter(StatusCache cache) => cache.time.addMicroseconds(CACHE_TIME_US);
}

/// <summary>Where a unit's snapshots and their lists of states come from and go back to: the battle's free lists in a battle.</summary>
internal interface ISnapshotShelf
{
    InGameStatus.StatusCache takeCache();

    void giveCache(InGameStatus.StatusCache cache);

    List<int> takeStateList();

    void giveStateList(List<int> states);
}
