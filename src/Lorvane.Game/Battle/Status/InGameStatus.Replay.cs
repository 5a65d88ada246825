namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>The first replayed entry lies this far after the base, so an entry closer to a snapshot than this belongs to it.</summary>
    private const long REPLAY_START_OFFSET_US = 1;

    /// <summary>
    /// The status at calcTime: the base snapshot with every timeline entry after it, up to and including calcTime, applied in order.
    /// </summary>
    public void calcStatus(out Status status, in Status baseStatus, InGameTime baseTime, InGameTime calcTime)
    {
        status = baseStatus;
        if (calcTime == baseTime)
            return;

        var from = baseTime.addMicroseconds(REPLAY_START_OFFSET_US);
        var maxHp = replayMaxHp(from);
        for (var i = _timeline.search(from); i < _timeline.getHistoryCount(); i++)
        {
            if (_timeline.getHistoryTime(i) > calcTime)
                break;

            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add)
                applyBegin(ref status, state, ref maxHp);
            else
                applyEnd(ref status, state, ref maxHp);
        }
    }

    private int replayMaxHp(InGameTime time) => (int)getStatusValue(time, DataRecordAbilityEffect.eStatusType.HP, 0f, 1f, false);

    private void applyBegin(ref Status status, State state, ref int maxHp)
    {
        ref var hp = ref status.hp;
        var alive = hp.isAlive(maxHp);
        switch (state._effectType)
        {
            case EffectType.BaseBuff:
                status.baseBuffPower = state._value1 * 0.01f;
                break;
            case EffectType.Continue:
                hp.addHp(maxHp, maxHp);
                break;
            case EffectType.DebugDead or EffectType.ForceDead when alive:
                hp.reset();
                hp.addHp(maxHp, -maxHp);
                break;
            case EffectType.TutorialGuts or EffectType.Guts or EffectType.AutoRevival when alive:
                hp.addGuts();
                break;
            case EffectType.StatusRateUp or EffectType.StatusRateDown or EffectType.StatusUp or EffectType.StatusDown
                or EffectType.StatusRateUp_Surplus when state._int1 == (int)DataRecordAbilityEffect.eStatusType.HP:
                maxHp = replayMaxHp(state._startTime);
                break;
            case EffectType.Damage when alive:
                hp.addHp(maxHp, -InGameConvert.ToInt32(state._value1));
                if (hp.guts <= 0 && hp.isDead(maxHp) && (_lastFinishDamageState == null || _lastFinishDamageState._startTime < state._startTime))
                    _lastFinishDamageState = state;
                break;
            case EffectType.Recover when alive:
                hp.addHp(maxHp, InGameConvert.ToInt32(state._value1));
                break;
            case EffectType.Revival when hp.guts <= 0 && hp.isDead(maxHp):
                hp.revivalRate(maxHp, state._value1 * 0.01f);
                break;
            case EffectType.Barrier when alive:
                hp.barrierHp += InGameConvert.ToInt32(state._value1);
                break;
            case EffectType.CountBarrier when alive:
                hp.countBarrier += InGameConvert.ToInt32(state._value1);
                break;
            case EffectType.GaugeAdd:
                status.gauge.add(state._value1);
                break;
            case EffectType.GaugeSub:
                status.gauge.sub(state._value1);
                break;
        }
    }

    private void applyEnd(ref Status status, State state, ref int maxHp)
    {
        ref var hp = ref status.hp;
        var alive = hp.isAlive(maxHp);
        switch (state._effectType)
        {
            case EffectType.TutorialGuts or EffectType.Guts or EffectType.AutoRevival when alive:
                if (state._endReason == StateEndReason.Consumption)
                {
                    hp.subGuts(true);
                    hp.revivalRate(maxHp, state._value1 * 0.01f);
                }
                else
                {
                    hp.subGuts(false);
                }

                break;
            case EffectType.StatusRateUp or EffectType.StatusRateDown or EffectType.StatusUp or EffectType.StatusDown
                or EffectType.StatusRateUp_Surplus when state._int1 == (int)DataRecordAbilityEffect.eStatusType.HP:
                maxHp = replayMaxHp(state._endTime.addMicroseconds(1));
                break;
            case EffectType.Barrier when alive:
                hp.barrierHp = Math.Max(hp.barrierHp - InGameConvert.ToInt32(state._value1), 0);
                break;
            case EffectType.CountBarrier when alive:
                hp.countBarrier = Math.Max(hp.countBarrier - InGameConvert.ToInt32(state._value1), 0);
                break;
        }
    }
}
