using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's snapshots: one every ten seconds from its entry, each with the lasting states alive in the window up to the next. A
/// snapshot is made by replaying the one before it; a state that lands in the past drops the snapshots it changed. The first
/// one, at the entry, always stays.
/// </summary>
internal sealed class StatusSnapshots
{
    // At most this many snapshots are made for one question, so that a unit asked far ahead catches up over several frames.
    private const int MAX_MADE_AT_ONCE = 10;

    private readonly List<StatusCache> _caches = [];
    private readonly InGameTime _entryTime;
    private readonly ChunkedList<State> _stateList;
    private readonly StatusReplay _replay;

    // Where snapshots come from once the unit's first is made: those of ended lives where the battle keeps them.
    private readonly Func<StatusCache> _take;

    // When the next snapshot is due: units ask for their snapshots many times a frame, and mostly none is.
    private InGameTime _nextCacheTime;

    public StatusSnapshots(in Status first, InGameTime entryTime, ChunkedList<State> stateList, StatusReplay replay, Func<StatusCache> take)
    {
        (_entryTime, _stateList, _replay, _take) = (entryTime, stateList, replay, take);
        var cache = new StatusCache { time = entryTime, status = first };
        _caches.Add(cache);
        _nextCacheTime = nextCacheAfter(cache);
    }

    public int Count => _caches.Count;

    public StatusCache this[int index] => _caches[index];

    /// <summary>The snapshot whose window holds the time; -1 when the time lies a whole window or more before the entry.</summary>
    public int indexOf(InGameTime time)
    {
        var number = unchecked(time.Microseconds - _entryTime.Microseconds) / CACHE_TIME_US;
        return number < 0 ? -1 : (int)Math.Min(number, _caches.Count - 1);
    }

    /// <summary>The lasting states of the window that holds the time; none before the entry.</summary>
    public List<int> statesAt(InGameTime time)
    {
        var index = indexOf(time);
        return index < 0 ? StatusCache.NoStates : _caches[index].stateList;
    }

    /// <summary>The snapshot at or before the time, making at most ten new ones on the way.</summary>
    public StatusCache atOrBefore(InGameTime time)
    {
        makeUpTo(time);
        for (var i = _caches.Count - 1; i >= 1; i--)
        {
            if (_caches[i].time <= time)
                return _caches[i];
        }

        return _caches[0];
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
            var cache = _take();
            (cache.time, cache.status) = (next, status);
            foreach (var index in last.stateList)
            {
                var state = _stateList[index];
                if (state._effectType.isUseEndTime() && state._endTime >= next)
                    cache.addState(index);
            }

            _caches.Add(cache);
            _nextCacheTime = nextCacheAfter(cache);
        }
    }

    /// <summary>A new state joins the windows it lasts through, or the one it begins in.</summary>
    public void addState(int index, State state)
    {
        if (state._effectType.isUseEndTime())
        {
            makeUpTo(state._startTime);
            for (var i = Math.Max(indexOf(state._startTime), 0); i < _caches.Count && _caches[i].time <= state._endTime; i++)
                _caches[i].addState(index);
        }
        else if (indexOf(state._startTime) is var at and >= 0)
        {
            _caches[at].addState(index);
        }
    }

    /// <summary>Drops the snapshots from the time on; their states go to the last one that stays.</summary>
    public void dropFrom(InGameTime time)
    {
        HashSet<int>? orphans = null;
        while (_caches.Count >= 2 && time <= _caches[^1].time)
        {
            orphans ??= [];
            orphans.UnionWith(_caches[^1].stateList);
            _caches.RemoveAt(_caches.Count - 1);
            _nextCacheTime = nextCacheAfter(_caches[^1]);
        }

        if (orphans == null)
            return;
        var last = _caches[^1];
        foreach (var index in orphans.Order())
        {
            if (!last.stateList.Contains(index))
                last.addState(index);
        }
    }

    /// <summary>Hands every snapshot, emptied, to the free list; the unit's snapshots are not read again once it has.</summary>
    public void giveBackTo(Stack<StatusCache> free, int most)
    {
        foreach (var cache in _caches)
        {
            if (free.Count >= most)
                break;
            cache.clear();
            free.Push(cache);
        }

        _caches.Clear();
    }

    private static InGameTime nextCacheAfter(StatusCache cache) => cache.time.addMicroseconds(CACHE_TIME_US);
}
