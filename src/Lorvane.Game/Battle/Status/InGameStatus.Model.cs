namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    private BaseStatus _baseStatus;

    // Every state a unit was given stays to the battle's end, one for every hit: in chunks, so that the record never copies itself.
    private readonly ChunkedList<State> _stateList = new();
    private readonly Timeline _timeline = new();
    private readonly StatusReplay _replay;
    private readonly StatusSnapshots _snapshots;

    // The unit's numbers now, brought up from the snapshot before them once a frame.
    private readonly StatusNow _current;
    private InGameTime _lastDamageTime;

    public InGameStatus(in BaseStatus baseStatus)
        : this(baseStatus, StatusSnapshots.KEPT_LATEST)
    {
    }

    /// <summary>A status that keeps the given number of its latest snapshots besides the entry's.</summary>
    internal InGameStatus(in BaseStatus baseStatus, int keptSnapshots)
    {
        _baseStatus = baseStatus;
        _handles = new StatusHandles(baseStatus.id);
        _followParticles = new StatusFollowParticles(this);
        _summaries = new StatusSummaries(_stateList);
        _replay = new StatusReplay(this, _stateList, _timeline);
        _upkeep = new StatusUpkeep(this, _stateList);
        TeamId = baseStatus.teamId;
        _lastDamageTime = baseStatus.entryTime;
        _snapshots = new StatusSnapshots(resetStatus(), baseStatus.entryTime, _stateList, _replay, keptSnapshots);
        _current = new StatusNow(this, baseStatus, _snapshots, _replay);
        if (baseStatus.characType == CharacterType.Player)
            Log = new LogData();
    }

    /// <summary>
    /// A retired enemy status starts a new enemy life: every part is as a new status's for that life, over the lists and chunks of
    /// the old one. Only an enemy's status is taken again, and only once it has given back what it kept.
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

    /// <summary>
    /// Hands its states, its snapshots and its lists' chunks to the battle's free lists as its life is retired; nothing reads the
    /// status again as the ended life's once it has done so.
    /// </summary>
    internal void giveBack(StatusRecycler recycler)
    {
        for (var i = 0; i < _stateList.Count; i++)
            recycler.giveState(_stateList[i]);
        _snapshots.giveBack();
        _stateList.giveBackChunks();
        _timeline.giveBackChunks();
    }

    // The skills that read this status as their attacker's: a life's last shots may still land, with its numbers, after it ends.
    private int _readers;

    /// <summary>A skill reads this status as its attacker's until it goes; until then an ended life's status is kept as it stands.</summary>
    public void holdAsAttacker() => _readers++;

    public void letGoAsAttacker() => _readers--;

    internal bool IsRead => _readers > 0;

    /// <summary>A state to fill: the one a shared hit left over, or one given back by an ended life where the battle has one, else a new one.</summary>
    private State takeState() => Manager?.takeSpareHit() ?? Manager?.Recycler.takeState() ?? new State();

    public uint TeamId { get; set; }

    public LogData? Log { get; }

    public InGameTime EntryTime => _baseStatus.entryTime;

    public IReadOnlyList<State> StateList => _stateList;

    internal int SnapshotsHeld => _snapshots.Held;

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
        _upkeep.noteState(state);
        _timeline.addValue(state._startTime, true, index);
        resetThereafter(state._startTime);
        if (state._effectType == EffectType.Damage && state._startTime > _lastDamageTime)
            _lastDamageTime = state._startTime;

        if (state._effectType.isUseEndTime())
            _timeline.addValue(state._endTime, false, index);
        _snapshots.addState(index, state);
        statesChangedFrom(state._startTime);
        return index;
    }

    /// <summary>The cache whose window holds the time; -1 when the time lies a whole window or more before the entry.</summary>
    private int cacheIndex(InGameTime time) => _snapshots.indexOf(time);

    public List<int> getCacheStateList(InGameTime time, bool updateCache)
    {
        if (updateCache)
            _snapshots.makeUpTo(time);
        return _snapshots.statesAt(time);
    }

    public (int First, int Last) getRangeCacheStateListIndex(InGameTime start, InGameTime end, bool updateCache)
    {
        if (updateCache)
            _snapshots.makeUpTo(end);
        var first = cacheIndex(start);
        return (first, Math.Max(cacheIndex(end), first));
    }

    /// <summary>The snapshot at or before the time, making at most ten new ones on the way.</summary>
    public (Status Status, InGameTime Time) calcCacheStatus(InGameTime time)
    {
        var cache = cacheAtOrBefore(time);
        return (cache.status, cache.time);
    }

    private StatusCache cacheAtOrBefore(InGameTime time) => _snapshots.atOrBefore(time);

    /// <summary>Brings the current snapshot to now, replayed from a ten-second cache.</summary>
    public void calcLastCacheStatus() => _current.bringUp();

    public void getStatus(out Status status, InGameTime time)
    {
        if (time <= _baseStatus.entryTime)
        {
            calcStatus(out status, resetStatus(), _baseStatus.entryTime, time);
            return;
        }

        if (InGameManager.Instance != null && InGameTime.Now.diffMicroseconds(time) <= 1)
        {
            _current.bringUp();
            calcStatus(out status, _current.Status, _current.Time, time);
            return;
        }

        var (baseStatus, baseTime) = calcCacheStatus(time);
        calcStatus(out status, baseStatus, baseTime, time);
    }

    public Status getStatusNow()
    {
        _current.bringUp();
        return _current.Status;
    }

    /// <summary>Drops the snapshots that a state from this time on may have changed; the first one, at the entry, always stays.</summary>
    public void resetThereafter(InGameTime time)
    {
        statesChangedFrom(time);
        _snapshots.dropFrom(time);
        _current.forgetFrom(time);
    }

    public int getHp(InGameTime time)
    {
        getStatus(out var status, time);
        return status.hp.getHp(getMaxHp(time));
    }

    public int getHpNow()
    {
        _current.bringUp();
        return _current.Status.hp.getHp(_current.MaxHp);
    }

    public int getMaxHp(InGameTime time) => (int)getStatusValue(time, eStatusType.HP, 0f, 1f);

    public int getMaxHpNow()
    {
        _current.bringUp();
        return _current.MaxHp;
    }

    public float getHpRate(InGameTime time)
    {
        getStatus(out var status, time);
        var maxHp = getMaxHp(time);
        return maxHp <= 0 ? 0f : (float)status.hp.getHp(maxHp) / maxHp;
    }

    public bool isDead()
    {
        _current.bringUp();
        return _current.Status.hp.isDead(_current.MaxHp);
    }

    public float getGauge(InGameTime time)
    {
        getStatus(out var status, time);
        return status.gauge.get();
    }

    public Gauge getGaugeNow()
    {
        _current.bringUp();
        return _current.Status.gauge;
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

    private void forgetReplayFrom(InGameTime time) => _replay.forgetFrom(time);
}
