using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>
/// Questions about the effects on a unit at one battle time. Raw queries walk the states of that time's snapshot one by one;
/// the others walk the active effects, where the stacks of one instance count together.
/// </summary>
public sealed partial class InGameStatus
{
    public delegate bool StatePredicate<in T>(IStateEffect state, T arg);

    public delegate R EffectFold<R>(IStateEffect state, float count, R result);

    private ActiveStates activeStates(InGameTime time) => new(_stateList, getCacheStateList(time, true), time);

    /// <summary>
    /// The states of a time's snapshot that are in effect at that time. A struct walk, since units ask this many times a frame
    /// and an iterator method allocated on each ask.
    /// </summary>
    private readonly struct ActiveStates(ChunkedList<State> states, List<int> indexes, InGameTime time)
    {
        public Enumerator GetEnumerator() => new(states, indexes, time);

        public List<State> where(EffectType effectType)
        {
            List<State> found = [];
            foreach (var state in this)
            {
                if (state._effectType == effectType)
                    found.Add(state);
            }

            return found;
        }

        public struct Enumerator(ChunkedList<State> states, List<int> indexes, InGameTime time)
        {
            private int _at = -1;

            public State Current { get; private set; } = null!;

            public bool MoveNext()
            {
                while (++_at < indexes.Count)
                {
                    var state = states[indexes[_at]];
                    if (state._startTime <= time && time <= state._endTime)
                    {
                        Current = state;
                        return true;
                    }
                }

                return false;
            }
        }
    }

    public bool isEffect<T>(InGameTime time, T arg, StatePredicate<T> predicate)
    {
        foreach (var state in activeStates(time))
        {
            if (predicate(state, arg))
                return true;
        }

        return false;
    }

    public InGameTime getEffectStartTime<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        getEffectStateFirst(time, arg, predicate)?._startTime ?? InGameTime.Max;

    public State? getEffectStateFirst<T>(InGameTime time, T arg, StatePredicate<T> predicate)
    {
        State? first = null;
        foreach (var state in activeStates(time))
        {
            if (predicate(state, arg) && (first == null || state._startTime < first._startTime))
                first = state;
        }

        return first;
    }

    /// <summary>Folds over the active instances that match, then the matching program states, each of those counting once.</summary>
    public R calcEffect<T, R>(InGameTime time, T arg, StatePredicate<T> predicate, R result, EffectFold<R> calc)
    {
        var summary = getActiveEffects(time);
        try
        {
            foreach (var value in summary.effects.Values)
            {
                if (predicate(value.state!, arg))
                    result = calc(value.state!, value.count, result);
            }

            foreach (var state in summary.programStats)
            {
                if (predicate(state, arg))
                    result = calc(state, 1f, result);
            }

            return result;
        }
        finally
        {
            endRead(summary);
        }
    }

    public float getEffectValue<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        calcEffect(time, arg, predicate, 0f, static (state, count, sum) => sum + (count * state.Value1));

    public float getEffectValue2<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        calcEffect(time, arg, predicate, 0f, static (state, count, sum) => sum + (count * state.Value2));

    public int getEffectCount<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        calcEffect(time, arg, predicate, 0, static (_, count, sum) => sum + (int)MathF.Ceiling(count));

    private static readonly StatePredicate<EffectType> IsType = static (state, type) => state.EffectType == type;
    private static readonly StatePredicate<(EffectType Type, int Int1)> IsTypeInt1 = static (state, arg) => state.EffectType == arg.Type && state.Int1 == arg.Int1;
    private static readonly StatePredicate<uint> HasSubId = static (state, subId) => state.isSubId(subId);
    private static readonly StatePredicate<uint> IsIdOrSubId = static (state, id) => state.EffectId == id || state.isSubId(id);

    public bool isEffect(InGameTime time, EffectType effectType) =>
        hasTypeBit(effectType) ? isTypeActive(time, effectType) : isEffect(time, effectType, IsType);

    public bool isEffect(InGameTime time, EffectType effectType, int int1) => isEffect(time, (effectType, int1), IsTypeInt1);

    public bool isEffect(InGameTime time, uint subId) => isEffect(time, subId, HasSubId);

    public bool isEffectSub(InGameTime time, uint subId) => isEffect(time, subId, HasSubId);

    public bool isEffectUidReplicatorId(InGameTime time, uint uid, FwMultiplayReplicatorId characterId) => isEffect(time, (uid, characterId),
        static (state, arg) => state.RegisterCharacter == arg.characterId && (state.EffectId == arg.uid || state.isSubId(arg.uid)));

    public float getEffectValue(InGameTime time, EffectType effectType) => getEffectValue(time, effectType, IsType);

    public float getEffectValue(InGameTime time, EffectType effectType, int int1) => getEffectValue(time, (effectType, int1), IsTypeInt1);

    public float getEffectValue2(InGameTime time, EffectType effectType) => getEffectValue2(time, effectType, IsType);

    public int getEffectCount(InGameTime time, EffectType effectType) => getEffectCount(time, effectType, IsType);

    public int getEffectCount(InGameTime time, uint subId) => getEffectCount(time, subId, HasSubId);

    public InGameTime getEffectStartTime(InGameTime time, EffectType effectType) => getEffectStartTime(time, effectType, IsType);

    public InGameTime getEffectStartTime(InGameTime time, EffectType effectType, int int1) => getEffectStartTime(time, (effectType, int1), IsTypeInt1);

    public float getEffectValueSubIdOrEffectId(InGameTime time, uint id) => getEffectValue(time, id, IsIdOrSubId);

    public int getEffectCountSubIdOrEffectId(InGameTime time, uint id) => getEffectCount(time, id, IsIdOrSubId);

    public State? getEffectStateSingle(InGameTime time, EffectType effectType)
    {
        foreach (var state in activeStates(time))
        {
            if (state._effectType == effectType)
                return state;
        }

        return null;
    }

    public List<State> getEffectStateList(InGameTime time, EffectType effectType) => activeStates(time).where(effectType);
}
