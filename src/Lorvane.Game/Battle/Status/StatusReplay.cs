using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// The replay of a unit's timeline over a snapshot: each begin and end entry after the snapshot, in order, changes HP, barriers,
/// charge slots and the gauge. It keeps the replay that brought the unit's current numbers to their time, and the damage that
/// last finished the unit. The unit's status owns one and asks it for its numbers between snapshots.
/// </summary>
internal sealed class StatusReplay(InGameStatus unit, ChunkedList<State> stateList, Timeline timeline)
{
    private State? _lastFinishDamageState;

    /// <summary>The damage that took the unit's last HP, as the replay met it.</summary>
    public State? LastFinishDamageState => _lastFinishDamageState;

    /// <summary>A change whose time is not known ends the kept replay.</summary>
    public void forget() => _keptReplay = default;

    /// <summary>
    /// The first replayed entry lies this far after the base. One microsecond, not one millisecond: an entry a fraction of a
    /// millisecond after a ten-second snapshot belongs to the window after it, or a hit or a buff's begin there would be lost.
    /// </summary>
    private const long REPLAY_START_OFFSET_US = 1;

    /// <summary>The replay's running values besides the status itself.</summary>
    private struct ReplayWork
    {
        public int maxHp;
        public bool surplus;
    }

    /// <summary>
    /// The status at calcTime: the base snapshot with every timeline entry after it, up to and including calcTime, applied in order.
    /// </summary>
    public void calcStatus(out Status status, in Status baseStatus, InGameTime baseTime, InGameTime calcTime)
    {
        status = baseStatus;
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
        return new ReplayWork { surplus = unit.isRangeSurplusCT(from, calcTime), maxHp = replayMaxHp(from, baseStatus.hp) };
    }

    /// <summary>Applies, in order, every timeline entry after <paramref name="after"/> up to and including <paramref name="calcTime"/>.</summary>
    private void replayEntries(ref Status status, ref ReplayWork work, InGameTime after, InGameTime calcTime)
    {
        for (var i = timeline.search(replayFrom(after)); i < timeline.getHistoryCount(); i++)
        {
            if (timeline.getHistoryTime(i) > calcTime)
                break;

            var (add, index) = timeline.getHistoryValue(i);
            var state = stateList[index];
            if (add)
                applyBegin(ref status, state, ref work);
            else
                applyEnd(ref status, state, ref work);
        }
    }

    private int replayMaxHp(InGameTime time, HP hp) => (int)unit.getStatusValue(time, eStatusType.HP, 0f, 1f, false, hp);

    private static bool isHpStatusEffect(State state) => state._int1 == (int)eStatusType.HP
        && state._effectType is EffectType.StatusRateUp or EffectType.StatusRateDown or EffectType.StatusUp or EffectType.StatusDown
            or EffectType.StatusRateUp_Surplus;

    private void surplusAt(ref Status status, InGameTime time, in ReplayWork work)
    {
        if (work.surplus)
            unit.recalcSurplusCT(ref status, time, work.maxHp);
    }

    private void applyBegin(ref Status status, State state, ref ReplayWork work)
    {
        ref var hp = ref status.hp;
        var maxHp = work.maxHp;
        var alive = hp.isAlive(maxHp);
        var start = state._startTime;
        switch (state._effectType)
        {
            case EffectType.BaseBuff:
                status.baseBuffPower = state._value1 * 0.01f;
                break;
            case EffectType.UseAttack:
                useAttack(ref status, state);
                break;
            case EffectType.Continue:
                hp.addHp(maxHp, maxHp);
                surplusAt(ref status, start, work);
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
            case var _ when isHpStatusEffect(state):
                work.maxHp = replayMaxHp(start, hp);
                break;
            case EffectType.ChargeTimeDecrease or EffectType.ChargeTimeIncrease or EffectType.ChargeSpeedUp or EffectType.ChargeSpeedDown:
                chargeSlots(ref status, state, true);
                break;
            case EffectType.Damage when alive:
                hp.addHp(maxHp, -(int)state._value1);
                surplusAt(ref status, start, work);
                if (hp.guts <= 0 && hp.isDead(maxHp) && (_lastFinishDamageState == null || _lastFinishDamageState._startTime < start))
                    _lastFinishDamageState = state;
                break;
            case EffectType.Recover when alive:
                hp.addHp(maxHp, (int)state._value1);
                surplusAt(ref status, start, work);
                break;
            case EffectType.Revival when hp.guts <= 0 && hp.isDead(maxHp):
                hp.revivalRate(maxHp, state._value1 * 0.01f);
                surplusAt(ref status, start, work);
                break;
            case EffectType.ChargeSpeedUp_Surplus:
                unit.recalcSurplusCT(ref status, start, maxHp);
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

    private void applyEnd(ref Status status, State state, ref ReplayWork work)
    {
        ref var hp = ref status.hp;
        var maxHp = work.maxHp;
        var alive = hp.isAlive(maxHp);
        switch (state._effectType)
        {
            case EffectType.TutorialGuts or EffectType.Guts or EffectType.AutoRevival when alive:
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
                work.maxHp = replayMaxHp(state._endTime.addMicroseconds(1), hp);
                break;
            case EffectType.ChargeSpeedUp or EffectType.ChargeSpeedDown:
                chargeSlots(ref status, state, false);
                break;
            case EffectType.ChargeSpeedUp_Surplus:
                unit.recalcSurplusCT(ref status, state._endTime.addMicroseconds(1), maxHp);
                break;
            case EffectType.Barrier when alive:
                hp.barrierHp = Math.Max(hp.barrierHp - (int)state._value1, 0);
                break;
            case EffectType.CountBarrier when alive:
                hp.countBarrier = Math.Max(hp.countBarrier - (int)state._value1, 0);
                break;
            case EffectType.OverCharge:
                status.charaSkillCT.addChargeMax(state._endTime, -1);
                break;
        }
    }

    /// <summary>A use empties its slots; a steady shot's bonus speeds up just the next shot charge.</summary>
    private static void useAttack(ref Status status, State state)
    {
        resetSlots(ref status, state._int1, state._startTime);
        if (state._value1 == 0f)
            return;
        ref var shot = ref status.shotCT;
        var speed = MathF.Max(shot.chargeSpeedRateAdd + (state._value1 * 0.01f) + 1f + shot.chargeSpeedRateAddSurplus, ChargeTime.MIN_SPEED_RATE);
        shot.chargeEndTime = state._startTime.addTime(shot.chargeTimeBase * shot.chargeMax / speed);
    }

    private static void resetSlots(ref Status status, int attackTypes, InGameTime time)
    {
        foreach (var bit in DataRecordAbilityEffect.AttackTypes)
        {
            if ((attackTypes & (int)bit) != 0)
                status.getChargeTime(bit.toIndex()).resetCharge(time);
        }
    }

    private static void chargeSlots(ref Status status, State state, bool begin)
    {
        foreach (var bit in DataRecordAbilityEffect.AttackTypes)
        {
            if ((state._int1 & (int)bit) != 0)
                updateCTInternal(ref status, bit, state, begin);
        }
    }

    // The replay that brought the unit's current numbers to their time, kept so that the next frame goes on from where it stopped instead
    // of replaying the whole snapshot window again. It goes on only while nothing at or before its time has changed and it starts from the
    // same snapshot; a change in the past, a new snapshot or a surplus effect coming into the window replays afresh, so the numbers are
    // those of a replay from the snapshot, entry for entry.
    private KeptReplay _keptReplay;

    private struct KeptReplay
    {
        public StatusCache? from;
        public InGameTime through;
        public ReplayWork work;
    }

    /// <summary>
    /// The status at <paramref name="now"/>, later than the current one (<paramref name="last"/> at <paramref name="lastTime"/>),
    /// replayed from <paramref name="cache"/>.
    /// </summary>
    public Status replayedTo(StatusCache cache, InGameTime now, in Status last, InGameTime lastTime)
    {
        Status status;
        if (canGoOn(cache, now, lastTime))
        {
            status = last;
            replayEntries(ref status, ref _keptReplay.work, _keptReplay.through, now);
            _keptReplay.through = now;
            return status;
        }

        status = cache.status;
        var work = startReplay(status, cache.time, now);
        replayEntries(ref status, ref work, cache.time, now);
        _keptReplay = new KeptReplay { from = cache, through = now, work = work };
        return status;
    }

    // The flag of surplus effects covers the whole replay, so one that comes into the window would have counted from its start.
    private bool canGoOn(StatusCache cache, InGameTime now, InGameTime lastTime) =>
        ReferenceEquals(_keptReplay.from, cache)
        && _keptReplay.through == lastTime
        && _keptReplay.work.surplus == unit.isRangeSurplusCT(replayFrom(cache.time), now);

    /// <summary>A snapshot that goes back ends a replay kept from it: it comes back as another window's, maybe this unit's.</summary>
    public void forgetCache(StatusCache cache)
    {
        if (ReferenceEquals(_keptReplay.from, cache))
            _keptReplay = default;
    }

    /// <summary>Back to a new life's replay: nothing kept, no last blow.</summary>
    public void reset() => (_keptReplay, _lastFinishDamageState) = (default, null);

    /// <summary>A change at or before the kept replay's time ends it; a later one it meets on its way.</summary>
    public void forgetFrom(InGameTime time)
    {
        if (time <= _keptReplay.through)
            _keptReplay = default;
    }
}
