using eAttackType = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using eRemainingStatusType = Lorvane.Data.DataRecordAbility.eRemainingStatusType;

namespace Lorvane.Game.Battle;

/// <summary>The five attack slots' charges as ships, abilities and the HUD read them.</summary>
public sealed partial class InGameStatus
{
    private InGameTime _ctCacheTime = InGameTime.Min;
    private readonly CTValue[] _ctCaches = new CTValue[(int)AttackTypeIndex.__Count__];

    public static ref ChargeTime getCT(ref Status status, AttackTypeIndex index)
    {
        if (index is < AttackTypeIndex.Shot or >= AttackTypeIndex.__Count__)
            throw new InvalidOperationException(index.ToString());
        return ref status.getChargeTime(index);
    }

    public CTValue getCT(InGameTime time, AttackTypeIndex index)
    {
        getStatus(out var status, time);
        return getCT(ref status, index).getCTValue(time);
    }

    /// <summary>
    /// A slot now, kept for the battle time: all five are filled once a step. Before play starts the strike skill shows empty and
    /// charging, the others one charge full, as the game start will make them.
    /// </summary>
    public CTValue getCTNow(AttackTypeIndex index)
    {
        var now = Now;
        var gameStart = InGameManager.Instance?.ReplicatorManager?.Progress?.GameStartTime ?? InGameTime.Min;
        if (gameStart != InGameTime.Min)
        {
            if (now != _ctCacheTime)
            {
                calcLastCacheStatus();
                _ctCacheTime = now;
                for (var i = AttackTypeIndex.Shot; i < AttackTypeIndex.__Count__; i++)
                    _ctCaches[(int)i] = _lastCacheStatus.getChargeTime(i).getCTValue(now);
            }

            return _ctCaches[(int)index];
        }

        calcLastCacheStatus();
        var slot = getCT(ref _lastCacheStatus, index);
        var total = slot.chargeTimeMax;
        var value = new CTValue { chargeMax = slot.chargeMax, chargeTimeBase = slot.chargeTimeBase, chargeTimeMax = total };
        if (index == AttackTypeIndex.StrikeSkill)
        {
            value.chargeRate = 0f;
            value.chargeEndTime = now.addTime(total);
        }
        else
        {
            value.chargeRate = 1f;
            value.chargeEndTime = slot.chargeMax == 1 ? now : now.addTime(total * (slot.chargeMax - 1) / slot.chargeMax);
        }

        return value;
    }

    public float getRemainingStatusType(InGameTime time, eRemainingStatusType remainingStatusType)
    {
        if (remainingStatusType == eRemainingStatusType.HP)
            return getHpRate(time);
        if (remainingStatusType is < eRemainingStatusType.ShotCT or > eRemainingStatusType.ShipSkillCT)
            return 0f;
        getStatus(out var status, time);
        return status.getChargeTime((AttackTypeIndex)(remainingStatusType - eRemainingStatusType.ShotCT)).getChargeRate(time);
    }

    /// <summary>A charge-time state's begin or end on one slot.</summary>
    public static void updateCTInternal(ref Status status, eAttackType attackType, State state, bool begin)
    {
        ref var slot = ref status.getChargeTime(attackType.toIndex());
        var at = begin ? state._startTime : state._endTime;
        var sign = begin ? 1f : -1f;
        switch (state._effectType)
        {
            case EffectType.ChargeTimeDecrease:
                slot.addRemainTime(state._startTime, -state._value1);
                break;
            case EffectType.ChargeTimeIncrease:
                slot.addRemainTime(state._startTime, state._value1);
                break;
            case EffectType.ChargeSpeedUp:
                slot.addSpeed(at, state._value1 * (0.01f * sign));
                break;
            case EffectType.ChargeSpeedDown:
                slot.addSpeed(at, state._value1 * (-0.01f * sign));
                break;
        }
    }

    /// <summary>Whether an HP-dependent charge speed runs anywhere in the range; enemies have none.</summary>
    public bool isRangeSurplusCT(InGameTime start, InGameTime end)
    {
        if (_baseStatus.characType == CharacterType.Enemy)
            return false;
        var first = cacheIndex(start);
        if (first < 0)
            return false;
        for (var i = first; i < _caches.Count; i++)
        {
            foreach (var index in _caches[i].stateList)
            {
                var state = _stateList[index];
                if (state._effectType == EffectType.ChargeSpeedUp_Surplus && state._startTime <= end && state._endTime >= start)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Sets every slot's HP-dependent speed from the HP of the status being replayed.</summary>
    private void recalcSurplusCT(ref Status status, InGameTime time, int maxHp)
    {
        var hpRate = maxHp <= 0 ? 0f : Math.Clamp((float)status.hp.getHp(maxHp) / maxHp, 0f, 1f);
        var summary = getActiveEffects(time, false);
        try
        {
            foreach (var bit in DataRecordAbilityEffect.AttackTypes)
            {
                var sum = 0f;
                foreach (var (count, state, _, _) in summary.effects.Values)
                {
                    if (state!.EffectType == EffectType.ChargeSpeedUp_Surplus && (state.Int1 & (int)bit) != 0)
                        sum += count * getSurplusValue(hpRate, state);
                }

                foreach (var state in summary.programStats)
                {
                    if (state._effectType == EffectType.ChargeSpeedUp_Surplus && (state._int1 & (int)bit) != 0)
                        sum += getSurplusValue(hpRate, state);
                }

                status.getChargeTime(bit.toIndex()).setSpeedSurplus(time, sum * 0.01f);
            }
        }
        finally
        {
            endRead(summary);
        }
    }
}
