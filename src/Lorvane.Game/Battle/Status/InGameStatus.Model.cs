using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    private readonly BaseStatus _baseStatus;
    private readonly List<StatusCache> _caches = [];
    private Status _lastCacheStatus;
    private InGameTime _lastCacheTime = InGameTime.Min;

    // When the next snapshot is due: units ask for their snapshots many times a frame, and mostly none is.
    private InGameTime _nextCacheTime;
    private int _lastCacheMaxHp;
    // Every state a unit was given stays to the battle's end, one for every hit: in chunks, so that the record never copies itself.
    private readonly ChunkedList<State> _stateList = new();
    private readonly Timeline _timeline = new();
    private InGameTime _lastDamageTime;
    private readonly StatusReplay _replay;

    public InGameStatus(in BaseStatus baseStatus)
    {
        _baseStatus = baseStatus;
        _followParticles = new StatusFollowParticles(this);
        _summaries = new StatusSummaries(_stateList);
        _replay = new StatusReplay(this, _stateList, _timeline);
        TeamId = baseStatus.teamId;
        _lastDamageTime = baseStatus.entryTime;
        var first = new StatusCache { time = baseStatus.entryTime, status = resetStatus() };
        _caches.Add(first);
        _nextCacheTime = nextCacheAfter(first);
        _lastCacheStatus = first.status;
        if (baseStatus.characType == CharacterType.Player)
            Log = new LogData();
    }

    public uint TeamId { get; set; }

    public LogData? Log { get; }

    public InGameTime EntryTime => _baseStatus.entryTime;

    public IReadOnlyList<State> StateList => _stateList;

    public State? LastFinishDamageState => _replay.LastFinishDamageState;

    public InGameTime getLastDamageTime() => _lastDamageTime;

    private Status resetStatus()
    {
        var status = default(Status);
        status.reset(_baseStatus);
        return status;
    }

    /// <summary>
    /// Puts a state on the timeline at its time. A state that arrives late simply lands in the past: the snapshots from its start on
    /// are dropped and the next query replays over it, so the order of arrival never shows in the numbers.
    /// </summary>
    public int addStateToTimeline(State state)
    {
        var index = _stateList.Count;
        _stateList.Add(state);
        _hasTickingStates |= isTicking(state._effectType);
        _timeline.addValue(state._startTime, true, index);
        resetThereafter(state._startTime);
        if (state._effectType == EffectType.Damage && state._startTime > _lastDamageTime)
            _lastDamageTime = state._startTime;

        if (state._effectType.isUseEndTime())
        {
            _timeline.addValue(state._endTime, false, index);
            makeCachesUpTo(state._startTime);
            for (var i = Math.Max(cacheIndex(state._startTime), 0); i < _caches.Count && _caches[i].time <= state._endTime; i++)
                _caches[i].addState(index);
        }
        else if (cacheIndex(state._startTime) is var at and >= 0)
        {
            _caches[at].addState(index);
        }

        statesChangedFrom(state._startTime);
        return index;
    }

    /// <summary>The cache whose window holds the time; -1 when the time lies a whole window or more before the entry.</summary>
    private int cacheIndex(InGameTime time)
    {
        var number = unchecked(time.Microseconds - _baseStatus.entryTime.Microseconds) / CACHE_TIME_US;
        return number < 0 ? -1 : (int)Math.Min(number, _caches.Count - 1);
    }

    public List<int> getCacheStateList(InGameTime time, bool updateCache)
    {
        if (updateCache)
            makeCachesUpTo(time);
        var index = cacheIndex(time);
        return index < 0 ? StatusCache.NoStates : _caches[index].stateList;
    }

    public (int First, int Last) getRangeCacheStateListIndex(InGameTime start, InGameTime end, bool updateCache)
    {
        if (updateCache)
            makeCachesUpTo(end);
        var first = cacheIndex(start);
        return (first, Math.Max(cacheIndex(end), first));
    }

    /// <summary>The snapshot at or before the time, making at most ten new ones on the way.</summary>
    public (Status Status, InGameTime Time) calcCacheStatus(InGameTime time)
    {
        var cache = cacheAtOrBefore(time);
        return (cache.status, cache.time);
    }

    private StatusCache cacheAtOrBefore(InGameTime time)
    {
        makeCachesUpTo(time);
        for (var i = _caches.Count - 1; i >= 1; i--)
        {
            if (_caches[i].time <= time)
                return _caches[i];
        }

        return _caches[0];
    }

    /// <summary>Makes the snapshots up to the time, at most ten new ones.</summary>
    private void makeCachesUpTo(InGameTime time)
    {
        for (var made = 0; made < 10; made++)
        {
            var next = _nextCacheTime;
            if (time < next)
                break;

            var last = _caches[^1];
            calcStatus(out var status, last.status, last.time, next);
            var cache = new StatusCache { time = next, status = status };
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

    private static InGameTime nextCacheAfter(StatusCache cache) => cache.time.addMicroseconds(CACHE_TIME_US);

    /// <summary>Brings the current snapshot to now, replayed from a ten-second cache.</summary>
    public void calcLastCacheStatus()
    {
        var now = InGameTime.Now;
        if (now <= _lastCacheTime)
            return;

        var cache = cacheAtOrBefore(now);
        _lastCacheStatus = cache.time == now ? cache.status : replayedTo(cache, now);
        _lastCacheTime = now;
        _lastCacheMaxHp = getMaxHp(now);
    }

    public void getStatus(out Status status, InGameTime time)
    {
        if (time <= _baseStatus.entryTime)
        {
            calcStatus(out status, resetStatus(), _baseStatus.entryTime, time);
            return;
        }

        if (InGameManager.Instance != null && InGameTime.Now.diffMicroseconds(time) <= 1)
        {
            calcLastCacheStatus();
            calcStatus(out status, _lastCacheStatus, _lastCacheTime, time);
            return;
        }

        var (baseStatus, baseTime) = calcCacheStatus(time);
        calcStatus(out status, baseStatus, baseTime, time);
    }

    public Status getStatusNow()
    {
        calcLastCacheStatus();
        return _lastCacheStatus;
    }

    /// <summary>Drops the snapshots that a state from this time on may have changed; the first one, at the entry, always stays.</summary>
    public void resetThereafter(InGameTime time)
    {
        statesChangedFrom(time);
        HashSet<int>? orphans = null;
        while (_caches.Count >= 2 && time <= _caches[^1].time)
        {
            orphans ??= [];
            orphans.UnionWith(_caches[^1].stateList);
            _caches.RemoveAt(_caches.Count - 1);
            _nextCacheTime = nextCacheAfter(_caches[^1]);
        }

        if (orphans != null)
        {
            var last = _caches[^1];
            foreach (var index in orphans.Order())
            {
                if (!last.stateList.Contains(index))
                    last.addState(index);
            }
        }

        if (time <= _lastCacheTime)
        {
            _lastCacheStatus = resetStatus();
            _lastCacheTime = _baseStatus.entryTime;
        }
    }

    public int getHp(InGameTime time)
    {
        getStatus(out var status, time);
        return status.hp.getHp(getMaxHp(time));
    }

    public int getHpNow()
    {
        calcLastCacheStatus();
        return _lastCacheStatus.hp.getHp(_lastCacheMaxHp);
    }

    public int getMaxHp(InGameTime time) => (int)getStatusValue(time, eStatusType.HP, 0f, 1f);

    public int getMaxHpNow()
    {
        calcLastCacheStatus();
        return _lastCacheMaxHp;
    }

    public float getHpRate(InGameTime time)
    {
        getStatus(out var status, time);
        var maxHp = getMaxHp(time);
        return maxHp <= 0 ? 0f : (float)status.hp.getHp(maxHp) / maxHp;
    }

    public bool isDead()
    {
        calcLastCacheStatus();
        return _lastCacheStatus.hp.isDead(_lastCacheMaxHp);
    }

    public float getGauge(InGameTime time)
    {
        getStatus(out var status, time);
        return status.gauge.get();
    }

    public Gauge getGaugeNow()
    {
        calcLastCacheStatus();
        return _lastCacheStatus.gauge;
    }

    public float getStatusBaseValue(eStatusType statusType) => statusType switch
    {
        eStatusType.HP => _baseStatus.maxHp,
        eStatusType.ShotAtk => _baseStatus.shotAtk,
        eStatusType.SkillAtk => _baseStatus.skillAtk,
        _ => 0f,
    };

    /// <summary>
    /// The state of every timeline entry up to and including the time, in timeline order: a state whose begin and end both lie before
    /// the time comes twice.
    /// </summary>
    public IEnumerable<State> getBeforeState(InGameTime time)
    {
        for (var i = 0; i < _timeline.getHistoryCount() && _timeline.getHistoryTime(i) <= time; i++)
            yield return _stateList[_timeline.getHistoryValue(i).Index];
    }

    /// <summary>
    /// The status at calcTime: the base snapshot with every timeline entry after it, up to and including calcTime, applied in order.
    /// </summary>
    public void calcStatus(out Status status, in Status baseStatus, InGameTime baseTime, InGameTime calcTime) =>
        _replay.calcStatus(out status, baseStatus, baseTime, calcTime);

    /// <summary>The status at <paramref name="now"/>, later than the current one, replayed from <paramref name="cache"/>.</summary>
    private Status replayedTo(StatusCache cache, InGameTime now) => _replay.replayedTo(cache, now, _lastCacheStatus, _lastCacheTime);

    private void forgetReplayFrom(InGameTime time) => _replay.forgetFrom(time);
}
