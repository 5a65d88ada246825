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
    private State? _lastFinishDamageState;

    public InGameStatus(in BaseStatus baseStatus)
    {
        _baseStatus = baseStatus;
        _followParticles = new StatusFollowParticles(this);
        _summaries = new StatusSummaries(_stateList);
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

    public State? LastFinishDamageState => _lastFinishDamageState;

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
    /// The first replayed entry lies this far after the base. One microsecond, not one millisecond: an entry a fraction of a
    /// millisecond after a ten-second snapshot belongs to the window after it, or a hit or a buff's begin there would be lost.
    /// </summary>
    private const long REPLAY_START_OFFSET_US = 1;

    /// <summary>The replay's running values besides the status itself.</summary>
    private struct ReplayWork
    {
        public int maxHp;
        public bool surplus;
    }

    /// <summary>
    /// The status at calcTime: the base snapshot with every timeline entry after it, up to and including calcTime, applied in order.
    /// </summary>
    public void calcStatus(out Status status, in Status baseStatus, InGameTime baseTime, InGameTime calcTime)
    {
        status = baseStatus;
        if (calcTime == baseTime)
            return;

        var work = startReplay(status, baseTime, calcTime);
        replayEntries(ref status, ref work, baseTime, calcTime);
    }

    /// <summary>The first entry that a replay from the base applies.</summary>
    private static InGameTime replayFrom(InGameTime baseTime) => baseTime.addMicroseconds(REPLAY_START_OFFSET_US);

    private ReplayWork startReplay(in Status baseStatus, InGameTime baseTime, InGameTime calcTime)
    {
        var from = replayFrom(baseTime);
        return new ReplayWork { surplus = isRangeSurplusCT(from, calcTime), maxHp = replayMaxHp(from, baseStatus.hp) };
    }

    /// <summary>Applies, in order, every timeline entry after <paramref name="after"/> up to and including <paramref name="calcTime"/>.</summary>
    private void replayEntries(ref Status status, ref ReplayWork work, InGameTime after, InGameTime calcTime)
    {
        for (var i = _timeline.search(replayFrom(after)); i < _timeline.getHistoryCount(); i++)
        {
            if (_timeline.getHistoryTime(i) > calcTime)
                break;

            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add)
                applyBegin(ref status, state, ref work);
            else
                applyEnd(ref status, state, ref work);
        }
    }

    private int replayMaxHp(InGameTime time, HP hp) => (int)getStatusValue(time, eStatusType.HP, 0f, 1f, false, hp);

    private static bool isHpStatusEffect(State state) => state._int1 == (int)eStatusType.HP
        && state._effectType is EffectType.StatusRateUp or EffectType.StatusRateDown or EffectType.StatusUp or EffectType.StatusDown
            or EffectType.StatusRateUp_Surplus;

    private void surplusAt(ref Status status, InGameTime time, in ReplayWork work)
    {
        if (work.surplus)
            recalcSurplusCT(ref status, time, work.maxHp);
    }

    private void applyBegin(ref Status status, State state, ref ReplayWork work)
    {
        ref var hp = ref status.hp;
        var maxHp = work.maxHp;
        var alive = hp.isAlive(maxHp);
        var start = state._startTime;
        switch (state._effectType)
        {
            case EffectType.BaseBuff:
                status.baseBuffPower = state._value1 * 0.01f;
                break;
            case EffectType.UseAttack:
                useAttack(ref status, state);
                break;
            case EffectType.Continue:
                hp.addHp(maxHp, maxHp);
                surplusAt(ref status, start, work);
                for (var i = AttackTypeIndex.Shot; i < AttackTypeIndex.__Count__; i++)
                    status.getChargeTime(i).setChargeRate(start.addMicroseconds(1), 1f);
                break;
            case EffectType.CTReset:
                resetSlots(ref status, state._int1, start);
                break;
            case EffectType.GameStart:
                status.strikeSkillCT.resetCharge(start);
                status.charaSkillCT.setChargeRate(start, 1f);
                status.friendSkillCT.setChargeRate(start, 1f);
                status.shipSkillCT.setChargeRate(start, 1f);
                status.shotCT.setChargeRate(start, 1f);
                break;
            case EffectType.DebugDead or EffectType.ForceDead when alive:
                hp.reset();
                hp.addHp(maxHp, -maxHp);
                break;
            case EffectType.TutorialGuts or EffectType.Guts or EffectType.AutoRevival when alive:
                hp.addGuts();
                break;
            case var _ when isHpStatusEffect(state):
                work.maxHp = replayMaxHp(start, hp);
                break;
            case EffectType.ChargeTimeDecrease or EffectType.ChargeTimeIncrease or EffectType.ChargeSpeedUp or EffectType.ChargeSpeedDown:
                chargeSlots(ref status, state, true);
                break;
            case EffectType.Damage when alive:
                hp.addHp(maxHp, -(int)state._value1);
                surplusAt(ref status, start, work);
                if (hp.guts <= 0 && hp.isDead(maxHp) && (_lastFinishDamageState == null || _lastFinishDamageState._startTime < start))
                    _lastFinishDamageState = state;
                break;
            case EffectType.Recover when alive:
                hp.addHp(maxHp, (int)state._value1);
                surplusAt(ref status, start, work);
                break;
            case EffectType.Revival when hp.guts <= 0 && hp.isDead(maxHp):
                hp.revivalRate(maxHp, state._value1 * 0.01f);
                surplusAt(ref status, start, work);
                break;
            case EffectType.ChargeSpeedUp_Surplus:
                recalcSurplusCT(ref status, start, maxHp);
                break;
            case EffectType.Barrier when alive:
                hp.barrierHp += (int)state._value1;
                break;
            case EffectType.CountBarrier when alive:
                hp.countBarrier += (int)state._value1;
                break;
            case EffectType.OverCharge:
                status.charaSkillCT.addChargeMax(start, 1);
                break;
            case EffectType.GaugeAdd:
                status.gauge.add(state._value1);
                break;
            case EffectType.GaugeSub:
                status.gauge.sub(state._value1);
                break;
        }
    }

    private void applyEnd(ref Status status, State state, ref ReplayWork work)
    {
        ref var hp = ref status.hp;
        var maxHp = work.maxHp;
        var alive = hp.isAlive(maxHp);
        switch (state._effectType)
        {
            case EffectType.TutorialGuts or EffectType.Guts or EffectType.AutoRevival when alive:
                if (state._endReason == StateEndReason.Consumption)
                {
                    hp.subGuts(true);
                    hp.revivalRate(maxHp, state._value1 * 0.01f);
                    // The heal lands at the end entry, so the charge speeds are re-anchored there too.
                    surplusAt(ref status, state._endTime, work);
                }
                else
                {
                    hp.subGuts(false);
                }

                break;
            case var _ when isHpStatusEffect(state):
                work.maxHp = replayMaxHp(state._endTime.addMicroseconds(1), hp);
                break;
            case EffectType.ChargeSpeedUp or EffectType.ChargeSpeedDown:
                chargeSlots(ref status, state, false);
                break;
            case EffectType.ChargeSpeedUp_Surplus:
                recalcSurplusCT(ref status, state._endTime.addMicroseconds(1), maxHp);
                break;
            case EffectType.Barrier when alive:
                hp.barrierHp = Math.Max(hp.barrierHp - (int)state._value1, 0);
                break;
            case EffectType.CountBarrier when alive:
                hp.countBarrier = Math.Max(hp.countBarrier - (int)state._value1, 0);
                break;
            case EffectType.OverCharge:
                status.charaSkillCT.addChargeMax(state._endTime, -1);
                break;
        }
    }

    /// <summary>A use empties its slots; a steady shot's bonus speeds up just the next shot charge.</summary>
    private static void useAttack(ref Status status, State state)
    {
        resetSlots(ref status, state._int1, state._startTime);
        if (state._value1 == 0f)
            return;
        ref var shot = ref status.shotCT;
        var speed = MathF.Max(shot.chargeSpeedRateAdd + (state._value1 * 0.01f) + 1f + shot.chargeSpeedRateAddSurplus, ChargeTime.MIN_SPEED_RATE);
        shot.chargeEndTime = state._startTime.addTime(shot.chargeTimeBase * shot.chargeMax / speed);
    }

    private static void resetSlots(ref Status status, int attackTypes, InGameTime time)
    {
        foreach (var bit in DataRecordAbilityEffect.AttackTypes)
        {
            if ((attackTypes & (int)bit) != 0)
                status.getChargeTime(bit.toIndex()).resetCharge(time);
        }
    }

    private static void chargeSlots(ref Status status, State state, bool begin)
    {
        foreach (var bit in DataRecordAbilityEffect.AttackTypes)
        {
            if ((state._int1 & (int)bit) != 0)
                updateCTInternal(ref status, bit, state, begin);
        }
    }

    // The replay that brought the unit's current numbers to their time, kept so that the next frame goes on from where it stopped instead
    // of replaying the whole snapshot window again. It goes on only while nothing at or before its time has changed and it starts from the
    // same snapshot; a change in the past, a new snapshot or a surplus effect coming into the window replays afresh, so the numbers are
    // those of a replay from the snapshot, entry for entry.
    private KeptReplay _keptReplay;

    private struct KeptReplay
    {
        public StatusCache? from;
        public InGameTime through;
        public ReplayWork work;
    }

    /// <summary>The status at <paramref name="now"/>, later than the current one, replayed from <paramref name="cache"/>.</summary>
    private Status replayedTo(StatusCache cache, InGameTime now)
    {
        Status status;
        if (canGoOn(cache, now))
        {
            status = _lastCacheStatus;
            replayEntries(ref status, ref _keptReplay.work, _keptReplay.through, now);
            _keptReplay.through = now;
            return status;
        }

        status = cache.status;
        var work = startReplay(status, cache.time, now);
        replayEntries(ref status, ref work, cache.time, now);
        _keptReplay = new KeptReplay { from = cache, through = now, work = work };
        return status;
    }

    // The flag of surplus effects covers the whole replay, so one that comes into the window would have counted from its start.
    private bool canGoOn(StatusCache cache, InGameTime now) =>
        ReferenceEquals(_keptReplay.from, cache)
        && _keptReplay.through == _lastCacheTime
        && _keptReplay.work.surplus == isRangeSurplusCT(replayFrom(cache.time), now);

    /// <summary>A change at or before the kept replay's time ends it; a later one it meets on its way.</summary>
    private void forgetReplayFrom(InGameTime time)
    {
        if (time <= _keptReplay.through)
            _keptReplay = default;
    }
}
