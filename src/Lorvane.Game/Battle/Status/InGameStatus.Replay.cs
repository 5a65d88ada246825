/*
 * Rebuilds a unit's status at a chosen time by replaying timeline entries over a base snapshot.
 * calcStatus sets up a ReplayWork, then replayEntries walks the timeline in time order and hands
 * each entry's state to applyBegin or applyEnd, which change the status in place. Max HP is
 * carried along in the work value, because later entries are judged against the max that earlier
 * ones left. Entry order therefore matters: the same damage can kill or not depending on what was
 * applied before it. Besides the output status, a replay can also update _lastFinishDamageState on
 * the instance.
 */
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>
    /// The first replayed entry lies this far after the base. One microsecond, not one millisecond: an entry a fraction of a
    /// millisecond after a ten-second snapshot belongs to the window after it, or a hit or a buff's begin there would be lost.
    /// </summary>
    private const long REPLAY_START_OFFSET_US = 1;

    /// <summary>The replay's running values besides the status itself.</summary>
    private struct ReplayWork
    {
        /// <summary>
        /// Max HP as of the last applied entry; it is replaced when an HP status effect begins or
        /// ends.
        /// </summary>
        public int maxHp;
        /// <summary>
        /// Decided once for the whole replayed range, and gates the recalculation that follows HP
        /// changes in surplusAt.
        /// </summary>
        public bool surplus;
    }

    /// <summary>
    /// The status at calcTime: the base snapshot with every timeline entry after it, up to and including calcTime, applied in order.
    /// </summary>
    public void calcStatus(out Status status, in Status baseStatus, InGameTime baseTime, InGameTime calcTime)
    {
        status = baseStatus;
        // Without this return, the range handed to startReplay would begin one microsecond after
        // its own end.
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
        // The search starts one microsecond past the given time, so entries exactly at that time
        // are taken as already contained in the status.
        for (var i = _timeline.search(replayFrom(after)); i < _timeline.getHistoryCount(); i++)
        {
            // Stopping at the first later entry relies on the timeline being in ascending time
            // order.
            if (_timeline.getHistoryTime(i) > calcTime)
                break;

            // The entry holds a position in _stateList, not the state itself, so states must keep
            // their positions while the timeline refers to them.
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add)
                applyBegin(ref status, state, ref work);
            else
                applyEnd(ref status, state, ref work);
        }
    }

    /// <summary>
    /// The cast drops any fraction, so a computed 1234.9 becomes 1234.
    /// </summary>
    private int replayMaxHp(InGameTime time, HP hp) => (int)getStatusValue(time, eStatusType.HP, 0f, 1f, false, hp);

    /// <summary>
    /// The _int1 test applies to all five effect types, since the "or" patterns bind tighter than
    /// the "&amp;&amp;".
    /// </summary>
    private static bool isHpStatusEffect(State state) => state._int1 == (int)eStatusType.HP
        && state._effectType is EffectType.StatusRateUp or EffectType.StatusRateDown or EffectType.StatusUp or EffectType.StatusDown
            or EffectType.StatusRateUp_Surplus;

    private void surplusAt(ref Status status, InGameTime time, in ReplayWork work)
    {
        if (work.surplus)
            recalcSurplusCT(ref status, time, work.maxHp);
    }

    /// <summary>
    /// The max HP and alive flag are read before the entry is applied, so a new max takes effect
    /// from the next entry. Cases guarded by "when alive" do nothing for a dead unit.
    /// </summary>
    private void applyBegin(ref Status status, State state, ref ReplayWork work)
    {
        ref var hp = ref status.hp;
        var maxHp = work.maxHp;
        var alive = hp.isAlive(maxHp);
        var start = state._startTime;
        switch (state._effectType)
        {
            case EffectType.BaseBuff:
                // _value1 is a percentage, so 30 gives 0.3. It is assigned, not added, so the
                // latest such entry wins.
                status.baseBuffPower = state._value1 * 0.01f;
                break;
            case EffectType.UseAttack:
                useAttack(ref status, state);
                break;
            case EffectType.Continue:
                // There is no alive guard here, so a dead unit is healed by a full max HP as well.
                hp.addHp(maxHp, maxHp);
                surplusAt(ref status, start, work);
                // The slots are filled one microsecond after the surplus recalculation at start,
                // so the full charge is set on top of the new speeds.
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
            // This case must test _int1 as well as the type, so status changes that don't concern
            // HP fall through and leave the max alone.
            case var _ when isHpStatusEffect(state):
                work.maxHp = replayMaxHp(start, hp);
                break;
            case EffectType.ChargeTimeDecrease or EffectType.ChargeTimeIncrease or EffectType.ChargeSpeedUp or EffectType.ChargeSpeedDown:
                // Charge time changes are handled at their begin entry alone, while the two charge
                // speed effects are passed here again, with false, when they end.
                chargeSlots(ref status, state, true);
                break;
            case EffectType.Damage when alive:
                hp.addHp(maxHp, -(int)state._value1);
                // Runs after the HP change, so the recalculation is given the status with the
                // damage already taken.
                surplusAt(ref status, start, work);
                // A killing hit is recorded when no guts remain and it starts later than the one
                // stored. Replaying an older range therefore doesn't replace a newer finishing
                // hit, and on equal start times the stored one stays.
                if (hp.guts <= 0 && hp.isDead(maxHp) && (_lastFinishDamageState == null || _lastFinishDamageState._startTime < start))
                    _lastFinishDamageState = state;
                break;
            case EffectType.Recover when alive:
                hp.addHp(maxHp, (int)state._value1);
                surplusAt(ref status, start, work);
                break;
            // Needs a dead unit with no guts left; for any other unit the entry changes nothing.
            case EffectType.Revival when hp.guts <= 0 && hp.isDead(maxHp):
                hp.revivalRate(maxHp, state._value1 * 0.01f);
                surplusAt(ref status, start, work);
                break;
            case EffectType.ChargeSpeedUp_Surplus:
                // Recalculates whatever work.surplus says, unlike the HP cases that go through
                // surplusAt.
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

    /// <summary>
    /// Undoes what a state added at its begin entry. Effect types without a case here need nothing
    /// at their end, such as damage or gauge changes.
    /// </summary>
    private void applyEnd(ref Status status, State state, ref ReplayWork work)
    {
        ref var hp = ref status.hp;
        var maxHp = work.maxHp;
        var alive = hp.isAlive(maxHp);
        switch (state._effectType)
        {
            case EffectType.TutorialGuts or EffectType.Guts or EffectType.AutoRevival when alive:
                // Consumed guts revive the unit by _value1 percent, so 30 passes a rate of 0.3;
                // guts that end for another reason are just taken off.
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
                // Asks for the max one microsecond past the end time, so that the query lies after
                // the ending state.
                work.maxHp = replayMaxHp(state._endTime.addMicroseconds(1), hp);
                break;
            case EffectType.ChargeSpeedUp or EffectType.ChargeSpeedDown:
                chargeSlots(ref status, state, false);
                break;
            case EffectType.ChargeSpeedUp_Surplus:
                recalcSurplusCT(ref status, state._endTime.addMicroseconds(1), maxHp);
                break;
            case EffectType.Barrier when alive:
                // Part of the barrier may already be gone: with 200 left, the end of a 500 barrier
                // gives 0 and not -300.
                hp.barrierHp = Math.Max(hp.barrierHp - (int)state._value1, 0);
                break;
            case EffectType.CountBarrier when alive:
                hp.countBarrier = Math.Max(hp.countBarrier - (int)state._value1, 0);
                break;
            case EffectType.OverCharge:
                // Pairs with the +1 at the begin entry, so overlapping states each add and remove
                // their own step.
                status.charaSkillCT.addChargeMax(state._endTime, -1);
                break;
        }
    }

    /// <summary>A use empties its slots; a steady shot's bonus speeds up just the next shot charge.</summary>
    private static void useAttack(ref Status status, State state)
    {
        // The reset comes first, because the end time set below must replace what the reset leaves
        // on the shot slot.
        resetSlots(ref status, state._int1, state._startTime);
        if (state._value1 == 0f)
            return;
        ref var shot = ref status.shotCT;
        // With no other bonuses, a _value1 of 25 gives a speed of 1.25, so a base time of 10 and a
        // chargeMax of 1 end the charge 8 after the start. The bonus is not stored in
        // chargeSpeedRateAdd, and MIN_SPEED_RATE bounds the divisor from below.
        var speed = MathF.Max(shot.chargeSpeedRateAdd + (state._value1 * 0.01f) + 1f + shot.chargeSpeedRateAddSurplus, ChargeTime.MIN_SPEED_RATE);
        shot.chargeEndTime = state._startTime.addTime(shot.chargeTimeBase * shot.chargeMax / speed);
    }

    private static void resetSlots(ref Status status, int attackTypes, InGameTime time)
    {
        foreach (var bit in DataRecordAbilityEffect.AttackTypes)
        {
            // attackTypes is a bit mask, so one state can reset several slots, and a mask of 0
            // resets none.
            if ((attackTypes & (int)bit) != 0)
                status.getChargeTime(bit.toIndex()).resetCharge(time);
        }
    }

    /// <summary>
    /// Passes each slot named in the _int1 mask to updateCTInternal; begin tells it whether the
    /// state is starting or ending.
    /// </summary>
    private static void chargeSlots(ref Status status, State state, bool begin)
    {
        foreach (var bit in DataRecordAbilityEffect.AttackTypes)
        {
            if ((state._int1 & (int)bit) != 0)
                updateCTInternal(ref status, bit, state, begin);
        }
    }
}
