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

        /// <summary>The unit summaries whose kept summary this is, which take it back themselves; none for a pooled one.</summary>
        internal StatusSummaries? keptBy;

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

    private readonly StatusSummaries _summaries;

    /// <summary>A change whose time is not known: whatever was kept from the states goes.</summary>
    private void statesChanged()
    {
        _summaries.statesChanged();
        _replay.forget();
    }

    /// <summary>A change to the states from a time on.</summary>
    private void statesChangedFrom(InGameTime time)
    {
        _summaries.statesChanged();
        forgetReplayFrom(time);
    }

    private ActiveEffects readActiveEffects(InGameTime time, bool updateCache) =>
        _summaries.read(getCacheStateList(time, updateCache), time);

    private void endRead(ActiveEffects summary) => _summaries.endRead(summary);

    private static bool hasTypeBit(EffectType effectType) => StatusSummaries.hasTypeBit(effectType);

    private bool isTypeActive(InGameTime time, EffectType effectType) =>
        _summaries.isTypeActive(getCacheStateList(time, true), time, effectType);

    /// <summary>The effects active at a time, stacks of one handle merged. Hand it back with <see cref="releaseActiveEffectsWork"/>.</summary>
    public ActiveEffects getActiveEffects(InGameTime time) => getActiveEffects(time, true);

    // The replay reads maximum HP while it builds a snapshot, so it must not ask for snapshots itself. The last snapshot's list also
    // holds every state that starts after it, so the lists serve without building.
    private ActiveEffects getActiveEffects(InGameTime time, bool updateCache) => readActiveEffects(time, updateCache);

    public static void releaseActiveEffectsWork(ActiveEffects summary) => releaseActiveEffects(summary);

    /// <summary>Maximum HP or an attack with the unit's status effects applied; never below the minimum unless the base is gone.</summary>
    public float getStatusValue(InGameTime time, eStatusType statusType, float baseAdd, float minValue) =>
        getStatusValue(time, statusType, baseAdd, minValue, true, null);

    /// <summary>
    /// An HP-dependent rate needs the HP rate, and HP needs the maximum: so the rate is read against the maximum without such
    /// rates, which ends the loop. The replay passes the HP it is building, since it must not ask for snapshots itself.
    /// </summary>
    internal float getStatusValue(InGameTime time, eStatusType statusType, float baseAdd, float minValue, bool updateCache, HP? replayHp)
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
