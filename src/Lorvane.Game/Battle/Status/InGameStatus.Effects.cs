using eMaxType = Lorvane.Data.DataRecordAbilityEffect.eMaxType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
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
