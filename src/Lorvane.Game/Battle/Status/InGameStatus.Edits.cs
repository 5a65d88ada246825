using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>Registrations that change states already on the timeline: they move ends, and the snapshots after the change go.</summary>
public sealed partial class InGameStatus
{
    /// <summary>
    /// An attack use takes up every pending next-damage-up of its attack types and carries it, as a damage-up, until the next use.
    /// A next-damage-up granted at the attack's own moment starts just after it and waits for the next one.
    /// </summary>
    public void updateNextDamageUp(InGameTime startTime, RegisterCommandWork work)
    {
        var attackTypes = work.getInt1();
        var cut = startTime.addMicroseconds(-NEXT_DAMAGE_UP_RESET_OFFSET_US);
        List<int>? cutStates = null;
        List<(int Int1, float Value1)>? carried = null;
        for (var i = _timeline.search(startTime); i < _timeline.getHistoryCount();)
        {
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add || state._startTime > cut || (state._int1 & attackTypes) == 0
                || state._effectType is not (EffectType.NextDamageUp_Effect or EffectType.NextDamageUp))
            {
                i++;
                continue;
            }

            if (state._effectType == EffectType.NextDamageUp)
                (carried ??= []).Add((state._int1, state._value1));
            state.setEndTime(cut);
            _timeline.removeAt(i);
            (cutStates ??= []).Add(index);
        }

        if (cutStates == null)
            return;
        foreach (var index in cutStates)
            _timeline.addValue(cut, false, index);
        resetThereafter(cut);

        var handle = work.getHandle();
        foreach (var (int1, value1) in carried ?? [])
        {
            registerCommandState(new ProgramStatusAddParam(
                handle.ReplicatorId, cut.addMicroseconds(1), EffectType.NextDamageUp_Effect, handle.toSubHandle(), int1: int1, value1: value1));
        }
    }

    /// <summary>
    /// Merges a new state of an effect that must not overlap itself with the states of that effect around it. The new state takes
    /// the larger value; it takes over a state it starts inside, and stops where a later one begins.
    /// </summary>
    public bool updateNoDuplication(InGameTime startTime, ref InGameTime endTime, uint effectId, ref float value)
    {
        var merged = false;
        var from = startTime.addTime(-1f);
        List<int>? moved = null;
        for (var i = _timeline.search(from); i < _timeline.getHistoryCount();)
        {
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add || state._effectId != effectId)
            {
                i++;
                continue;
            }

            if (state._startTime < startTime && startTime <= state._endTime)
            {
                value = MathF.Max(value, state._value1);
                if (state._endTime > endTime)
                    endTime = state._endTime;
                state.setEndTime(startTime.addMicroseconds(-1));
                _timeline.removeAt(i);
                (moved ??= []).Add(index);
                merged = true;
                continue;
            }

            if (startTime < state._startTime && state._startTime <= endTime)
            {
                if (state._endTime >= endTime)
                {
                    endTime = state._startTime.addMicroseconds(-1);
                    state._value1 = MathF.Max(state._value1, value);
                    statesChanged();
                }
                else
                {
                    // A shorter later state lies wholly inside the new one: the new one covers its span with the larger value.
                    value = MathF.Max(value, state._value1);
                    state.setEndTime(state._startTime.addMicroseconds(-1));
                    _timeline.removeAt(i);
                    (moved ??= []).Add(index);
                    continue;
                }

                merged = true;
            }

            i++;
        }

        if (moved != null)
        {
            foreach (var index in moved)
                _timeline.addValue(_stateList[index]._endTime, false, index);
            resetThereafter(startTime.addMicroseconds(-1));
        }

        return merged;
    }

    /// <summary>Lengthens the running effects of one id that the given character caused; an unknown character lengthens nothing.</summary>
    public void timeExtension(InGameTime time, uint effectId, float seconds, FwMultiplayReplicatorId activatorId)
    {
        if (activatorId == FwMultiplayReplicatorId.Invalid)
            return;
        foreach (var index in getCacheStateList(time, true))
        {
            var state = _stateList[index];
            if (state._startTime > time || time > state._endTime || state._effectId != effectId || state._handle.ReplicatorId != activatorId)
                continue;

            var entry = _timeline.indexOf(index, false);
            state.addEndTime(seconds);
            statesChanged();
            if (entry < 0)
                continue;
            _timeline.removeAt(entry);
            _timeline.addValue(state._endTime, false, index);
        }
    }
}
