using System.Collections.Concurrent;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    // Summaries are asked for many times a frame and may be handed back from any thread.
    private static readonly ConcurrentBag<ActiveEffects> _activeEffectsPool = [];
    private static readonly ConcurrentBag<ActiveEffects.EffectsValue> _effectsValuePool = [];

    /// <summary>The effects active at one time, stacks merged by handle.</summary>
    public sealed class ActiveEffects
    {
        public InGameTime time = InGameTime.Min;
        public readonly Dictionary<StateHandle, EffectsValue> effects = [];
        public readonly List<State> programStats = [];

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
                value = _effectsValuePool.TryTake(out var pooled) ? pooled : new EffectsValue();
                effects.Add(handle, value);
            }

            (value.count, value.state, value.start, value.end) = (count, state, start, end);
        }

        public void clear()
        {
            foreach (var value in effects.Values)
            {
                value.clear();
                _effectsValuePool.Add(value);
            }

            effects.Clear();
            programStats.Clear();
            time = InGameTime.Min;
        }
    }

    public static ActiveEffects takeActiveEffects() => _activeEffectsPool.TryTake(out var pooled) ? pooled : new ActiveEffects();

    /// <summary>Hands a summary back; the pool keeps only a few, the rest go to the collector.</summary>
    public static void releaseActiveEffects(ActiveEffects summary)
    {
        summary.clear();
        if (_activeEffectsPool.Count < ACTIVE_EFFECTS_CACHE_MAX)
            _activeEffectsPool.Add(summary);
    }
}
