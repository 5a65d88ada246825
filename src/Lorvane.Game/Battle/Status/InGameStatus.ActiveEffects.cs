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
}
