using eMaxType = Lorvane.Data.DataRecordAbilityEffect.eMaxType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    // Each unit keeps its own summary; these pools serve the summaries made apart from it. A summary goes back on the thread
    // that took it, so each thread has its own pool and none waits on a lock.
    private static readonly SharedPool<ActiveEffects> _activeEffectsPool = new(ACTIVE_EFFECTS_CACHE_MAX);
    private static readonly SharedPool<ActiveEffects.EffectsValue> _effectsValuePool = new(int.MaxValue);

    /// <summary>The effects active at one time, stacks merged by handle.</summary>
    public sealed class ActiveEffects
    {
        public InGameTime time = InGameTime.Min;
        public readonly Dictionary<StateHandle, EffectsValue> effects = [];
        public readonly List<State> programStats = [];

        /// <summary>The unit whose kept summary this is, which takes it back itself; none for a pooled one.</summary>
        internal InGameStatus? keptBy;

        public sealed class EffectsValue
        {
            public float count;
            public IStateEffect? state;
            public InGameTime start;
            public InGameTime end;

            public void clear()
            {
                count = 0f;
                state = null;
                start = default;
                end = default;
            }

            public void Deconstruct(out float count, out IStateEffect? state, out InGameTime start, out InGameTime end) =>
                (count, state, start, end) = (this.count, this.state, this.start, this.end);
        }

        public void setEffect(StateHandle handle, float count, IStateEffect state, InGameTime start, InGameTime end)
        {
            if (!effects.TryGetValue(handle, out var value))
            {
                value = _effectsValuePool.take() ?? new EffectsValue();
                effects.Add(handle, value);
            }

            (value.count, value.state, value.start, value.end) = (count, state, start, end);
        }

        public void clear()
        {
            foreach (var value in effects.Values)
            {
                value.clear();
                _effectsValuePool.give(value);
            }

            effects.Clear();
            programStats.Clear();
            time = InGameTime.Min;
        }
    }

    public static ActiveEffects takeActiveEffects() => _activeEffectsPool.take() ?? new ActiveEffects();

    /// <summary>Hands a summary back; the pool keeps only a few, the rest go to the collector.</summary>
    public static void releaseActiveEffects(ActiveEffects summary)
    {
        if (summary.keptBy is { } owner)
        {
            owner.endRead(summary);
            return;
        }

        summary.clear();
        _activeEffectsPool.give(summary);
    }

    /// <summary>A pool that any thread may use, each thread its own, keeping at most its limit.</summary>
    private sealed class SharedPool<T>(int limit) where T : class
    {
        private readonly ThreadLocal<Stack<T>> _free = new(() => new Stack<T>());

        public T? take() => _free.Value!.TryPop(out var item) ? item : null;

        public void give(T item)
        {
            var free = _free.Value!;
            if (free.Count < limit)
                free.Push(item);
        }
    }

    // The unit's own summary of its active effects, kept while its states and the time asked stand: a frame asks each unit for it many
    // times, from its movement, its status, its icons and its particles, and all but the first read the kept one. It also serves the next
    // frames for as long as none of its states begins or ends.
    private readonly ActiveEffects _keptSummary = new();

    // Any change of a state or of the snapshots' lists counts up, and a summary made before it is stale.
    private int _statesVersion;
    private int _keptVersion = -1;
    private List<int>? _keptFrom;
    private SteadySpan _keptSteady = SteadySpan.None;

    // A reader may ask again while it walks the kept summary (a rate that needs the maximum HP does): a summary that must be
    // made afresh then is made apart, so the walk goes on over one that stands still.
    private int _keptReaders;

    /// <summary>A change whose time is not known: whatever was kept from the states goes.</summary>
    private void statesChanged()
    {
        _statesVersion++;
        _keptReplay = default;
    }

    /// <summary>A change to the states from a time on.</summary>
    private void statesChangedFrom(InGameTime time)
    {
        _statesVersion++;
        forgetReplayFrom(time);
    }

    private ActiveEffects readActiveEffects(InGameTime time, bool updateCache)
    {
        var states = getCacheStateList(time, updateCache);
        var stands = _keptVersion == _statesVersion && ReferenceEquals(_keptFrom, states);
        if (stands && _keptSummary.time == time)
        {
            _keptReaders++;
            return _keptSummary;
        }

        if (_keptReaders > 0)
            return summarise(takeActiveEffects(), states, time);

        if (stands && _keptSteady.holds(time))
        {
            // Nothing begins or ends between the two times, so the summary is the same but for its time.
            _keptSummary.time = time;
            _keptReaders++;
            return _keptSummary;
        }

        _keptSummary.clear();
        summarise(_keptSummary, states, time, out _keptSteady);
        (_keptVersion, _keptFrom, _keptSummary.keptBy) = (_statesVersion, states, this);
        _keptReaders++;
        return _keptSummary;
    }

    private void endRead(ActiveEffects summary)
    {
        if (summary == _keptSummary)
            _keptReaders--;
        else
            releaseActiveEffects(summary);
    }

    // The kinds of effect in force at one time, kept while the unit's states stand and none of them begins or ends: steering, stun and
    // control checks ask a ship or an enemy for a kind many times a frame, and each ask walked the whole snapshot of its states.
    // One bit for each kind up to the last that the game numbers; a kind beyond them is looked for by walking the states.
    private const int ActiveTypeWords = 5;

    private readonly ulong[] _activeTypes = new ulong[ActiveTypeWords];
    private int _activeTypesVersion = -1;
    private List<int>? _activeTypesFrom;
    private SteadySpan _activeTypesSteady = SteadySpan.None;

    private static bool hasTypeBit(EffectType effectType) => (uint)effectType < ActiveTypeWords * 64;

    /// <summary>Whether an effect of the kind is in force at the time, from the kinds gathered once for that time.</summary>
    private bool isTypeActive(InGameTime time, EffectType effectType)
    {
        var states = getCacheStateList(time, true);
        if (_activeTypesVersion != _statesVersion || !ReferenceEquals(_activeTypesFrom, states) || !_activeTypesSteady.holds(time))
            gatherActiveTypes(states, time);

        var bit = (uint)effectType;
        return (_activeTypes[bit >> 6] & (1UL << (int)(bit & 63))) != 0;
    }

    private void gatherActiveTypes(List<int> states, InGameTime time)
    {
        Array.Clear(_activeTypes);
        var steady = SteadySpan.around(time);
        foreach (var index in states)
        {
            var state = _stateList[index];
            steady.add(state);
            var bit = (uint)state._effectType;
            if (state._startTime <= time && time <= state._endTime && hasTypeBit(state._effectType))
                _activeTypes[bit >> 6] |= 1UL << (int)(bit & 63);
        }

        (_activeTypesVersion, _activeTypesFrom, _activeTypesSteady) = (_statesVersion, states, steady);
    }

    /// <summary>
    /// The times around one time in which none of a list's states begins or ends: what is in force at that time is in force at every
    /// time of the span, so a summary made for it serves the whole span. A state is in force from its start to its end, both included.
    /// </summary>
    private struct SteadySpan
    {
        private InGameTime _at;
        private InGameTime _since;
        private InGameTime _until;

        public static SteadySpan around(InGameTime time) => new() { _at = time, _since = InGameTime.Min, _until = InGameTime.Max };

        /// <summary>An empty span, that holds no time.</summary>
        public static SteadySpan None => new() { _at = InGameTime.Min, _since = InGameTime.Max, _until = InGameTime.Min };

        public readonly bool holds(InGameTime time) => _since <= time && time < _until;

        public void add(State state)
        {
            narrow(state._startTime);
            if (state._endTime != InGameTime.Max)
                narrow(state._endTime.addMicroseconds(1));
        }

        private void narrow(InGameTime change)
        {
            if (change <= _at)
                _since = InGameTime.Maximum(_since, change);
            else
                _until = InGameTime.Minimum(_until, change);
        }
    }

    /// <summary>The effects active at a time, stacks of one handle merged. Hand it back with <see cref="releaseActiveEffectsWork"/>.</summary>
    public ActiveEffects getActiveEffects(InGameTime time) => getActiveEffects(time, true);

    // The replay reads maximum HP while it builds a snapshot, so it must not ask for snapshots itself. The last snapshot's list also
    // holds every state that starts after it, so the lists serve without building.
    private ActiveEffects getActiveEffects(InGameTime time, bool updateCache) => readActiveEffects(time, updateCache);

    private ActiveEffects summarise(ActiveEffects summary, List<int> states, InGameTime time) => summarise(summary, states, time, out _);

    private ActiveEffects summarise(ActiveEffects summary, List<int> states, InGameTime time, out SteadySpan steady)
    {
        summary.time = time;
        steady = SteadySpan.around(time);
        foreach (var index in states)
        {
            var state = _stateList[index];
            steady.add(state);
            if (state._startTime > time || state._endTime < time)
                continue;
            if (state._effectId == 0)
            {
                summary.programStats.Add(state);
                continue;
            }

            stack(summary, state);
        }

        return summary;
    }

    private static void stack(ActiveEffects summary, State state)
    {
        if (!summary.effects.TryGetValue(state._handle, out var value))
        {
            summary.setEffect(state._handle, 1f, state, state._startTime, state._endTime);
            return;
        }

        var count = value.count + 1f;
        switch (state._maxType)
        {
            case eMaxType.None:
                break;
            case eMaxType.Count:
                count = MathF.Min(count, state._valueMax);
                break;
            case eMaxType.Value:
                if (state._value1 > 0f)
                    count = MathF.Min(count, state._valueMax / state._value1);
                break;
            default:
                return;
        }

        value.count = count;
        value.start = InGameTime.Minimum(value.start, state._startTime);
        value.end = InGameTime.Maximum(value.end, state._endTime);
    }

    public static void releaseActiveEffectsWork(ActiveEffects summary) => releaseActiveEffects(summary);

    /// <summary>Maximum HP or an attack with the unit's status effects applied; never below the minimum unless the base is gone.</summary>
    public float getStatusValue(InGameTime time, eStatusType statusType, float baseAdd, float minValue) =>
        getStatusValue(time, statusType, baseAdd, minValue, true, null);

    /// <summary>
    /// An HP-dependent rate needs the HP rate, and HP needs the maximum: so the rate is read against the maximum without such
    /// rates, which ends the loop. The replay passes the HP it is building, since it must not ask for snapshots itself.
    /// </summary>
    private float getStatusValue(InGameTime time, eStatusType statusType, float baseAdd, float minValue, bool updateCache, HP? replayHp)
    {
        var baseValue = getStatusBaseValue(statusType) + baseAdd;
        var rate = 100f;
        float? hpRate = null;
        var summary = getActiveEffects(time, updateCache);
        try
        {
            foreach (var (count, state, _, _) in summary.effects.Values)
                applyStatusEffect(state!, count, statusType, ref baseValue, ref rate, ref hpRate, time, updateCache, replayHp);
            foreach (var state in summary.programStats)
                applyStatusEffect(state, 1f, statusType, ref baseValue, ref rate, ref hpRate, time, updateCache, replayHp);
        }
        finally
        {
            endRead(summary);
        }

        if (baseValue <= 0f)
            return 0f;
        var value = baseValue * MathF.Max(rate * 0.01f, 0f);
        return value < minValue ? minValue : value;
    }

    private void applyStatusEffect(
        IStateEffect state, float count, eStatusType statusType, ref float baseValue, ref float rate, ref float? hpRate, InGameTime time,
        bool updateCache, HP? replayHp)
    {
        if (state.Int1 != (int)statusType)
            return;
        switch (state.EffectType)
        {
            case EffectType.StatusRateUp:
                rate += count * state.Value1;
                break;
            case EffectType.StatusRateDown:
                rate -= count * state.Value1;
                break;
            case EffectType.StatusUp:
                baseValue += count * state.Value1;
                break;
            case EffectType.StatusDown:
                baseValue -= count * state.Value1;
                break;
            case EffectType.StatusRateUp_Surplus:
                hpRate ??= hpRateWithoutSurplus(time, updateCache, replayHp);
                rate += count * getSurplusValue(hpRate.Value, state);
                break;
        }
    }

    /// <summary>The HP rate against the maximum HP without HP-dependent rates.</summary>
    private float hpRateWithoutSurplus(InGameTime time, bool updateCache, HP? replayHp)
    {
        var maxHp = (int)plainMaxHp(time, updateCache);
        if (replayHp is { } hp)
            return hp.getHpRate(maxHp);
        getStatus(out var status, time);
        return status.hp.getHpRate(maxHp);
    }

    private float plainMaxHp(InGameTime time, bool updateCache)
    {
        var baseValue = getStatusBaseValue(eStatusType.HP);
        var rate = 100f;
        float? unused = 1f;
        var summary = getActiveEffects(time, updateCache);
        try
        {
            foreach (var (count, state, _, _) in summary.effects.Values)
            {
                if (state!.EffectType != EffectType.StatusRateUp_Surplus)
                    applyStatusEffect(state, count, eStatusType.HP, ref baseValue, ref rate, ref unused, time, updateCache, null);
            }

            foreach (var state in summary.programStats)
            {
                if (state.EffectType != EffectType.StatusRateUp_Surplus)
                    applyStatusEffect(state, 1f, eStatusType.HP, ref baseValue, ref rate, ref unused, time, updateCache, null);
            }
        }
        finally
        {
            endRead(summary);
        }

        return baseValue <= 0f ? 0f : MathF.Max(baseValue * MathF.Max(rate * 0.01f, 0f), 1f);
    }
}
