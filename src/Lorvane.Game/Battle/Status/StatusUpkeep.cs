using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's upkeep once a battle step: used-up barriers end, new states are announced, a death is handled once, the player's log
/// keeps its highs, and on the unit's master the running damage, regeneration and used-up guts go out as commands of their own.
/// The unit's status owns one, tells it of each state it takes and each guts used up, and runs its steps in order.
/// </summary>
internal sealed class StatusUpkeep(InGameStatus unit, ChunkedList<State> stateList)
{
    private const float CONTINUATION_LOOKBACK_SECONDS = 10f;
    private const float GUTS_REPORT_INTERVAL_SECONDS = 3f;

    // New states wait here for the step's announcement, each with whether it is the first of its instance.
    private readonly Queue<(State State, bool IsFirst)> _notifiedQueue = new();

    // What a master's update sends, gathered afresh each frame in one kept list.
    private readonly List<ProgramStatusAddParam> _statusAddWork = [];

    private InGameTime _sendStateGutsActivationTime = InGameTime.Min;
    private bool _deadCheck;

    // Whether the unit was ever given an effect that ticks: most never are, and then the snapshots need no walk for ticks.
    private bool _hasTickingStates;

    private static InGameTime Now => InGameTime.Now;

    private static bool isTicking(EffectType type) => type is EffectType.Poison or EffectType.Burn or EffectType.Regeneration or EffectType.ContinueDamage;

    /// <summary>Nothing waiting, nothing seen: as a new life's.</summary>
    public void reset()
    {
        _notifiedQueue.Clear();
        _statusAddWork.Clear();
        (_sendStateGutsActivationTime, _deadCheck, _hasTickingStates) = (InGameTime.Min, false, false);
    }

    /// <summary>A state has gone on the timeline.</summary>
    public void noteState(State state) => _hasTickingStates |= isTicking(state._effectType);

    /// <summary>A registered state waits for the next step's announcement.</summary>
    public void announce(State state, bool isFirst) => _notifiedQueue.Enqueue((state, isFirst));

    /// <summary>A guts was used up: the next one that holds the unit is reported at once.</summary>
    public void gutsConsumed() => _sendStateGutsActivationTime = InGameTime.Min;

    public void updateBarrier()
    {
        var hp = unit.getStatusNow().hp;
        var barrier = hp.barrierHp;
        var count = hp.countBarrier;
        if (barrier != 0 && count != 0)
            return;
        unit.resetStatus(Now, (NoCount: count == 0, NoBarrier: barrier == 0), static (state, used) =>
            (used.NoCount && state.EffectType == EffectType.CountBarrier) || (used.NoBarrier && state.EffectType == EffectType.Barrier));
    }

    public void updateNotify()
    {
        while (_notifiedQueue.TryDequeue(out var entry))
        {
            var message = FwMessage2Manager.create<InGameMessage.RegisterState>();
            message.send((unit.getReplicatorId(), entry.State, hpChangeOf(entry.State), entry.IsFirst));
        }
    }

    /// <summary>The HP a new state takes, after the barriers as they stood just before it; a heal counts negative.</summary>
    private int hpChangeOf(State state)
    {
        switch (state._effectType)
        {
            case EffectType.Recover:
                return -(int)state._value1;
            case EffectType.Damage:
                var damage = (int)state._value1;
                if (damage <= 0)
                    return damage;
                unit.getStatus(out var before, state._startTime.addMicroseconds(-1));
                return -before.hp.calcAddHpValue(-damage);
            default:
                return 0;
        }
    }

    public void updateStatus()
    {
        var dead = unit.isDead();
        if (dead != _deadCheck)
        {
            _deadCheck = dead;
            if (dead)
                onDown();
        }

        if (dead || unit.getReplicator() is not { IsMaster: true })
            return;

        var now = Now;
        var addList = _statusAddWork;
        addList.Clear();
        if (_hasTickingStates)
        {
            updateContinuationDamage(now.addTime(-CONTINUATION_LOOKBACK_SECONDS), addList);
            updateContinuationDamage(now, addList);
        }

        reportGutsActivation(now, addList);
        foreach (var param in addList)
            unit.send(new ProgramCommand(unit.getReplicatorId(), unit.CharacterSubId, param));
    }

    /// <summary>A defeat is announced with who dealt the last blow, and what vanishes when the unit goes down ends then.</summary>
    private void onDown()
    {
        var time = Now;
        if (unit.LastFinishDamageState is { } finish)
        {
            var message = FwMessage2Manager.create<InGameMessage.AttackDefeat>();
            message.send((unit.getReplicatorId(), finish._register, finish._int1));
            time = finish._startTime;
        }

        unit.resetStatus(time.addMicroseconds(1), true, static (state, _) => state is State { _isDeleteWhenDown: true });
    }

    private void reportGutsActivation(InGameTime now, List<ProgramStatusAddParam> addList)
    {
        unit.getStatus(out var status, now);
        if (_sendStateGutsActivationTime >= now || status.hp.gutsActivation < 1)
            return;
        var guts = unit.getEffectStateFirst(now, true, static (state, _) =>
            state is State { _effectType: EffectType.Guts or EffectType.AutoRevival } s && s._endReason != StateEndReason.Consumption);
        if (guts == null)
            return;
        _sendStateGutsActivationTime = now.addTime(GUTS_REPORT_INTERVAL_SECONDS);
        addList.Add(new ProgramStatusAddParam(guts._register, now, EffectType.GutsActivation, guts._handle));
    }

    /// <summary>The ticks due now of the poisons, burns, regenerations and running damage listed in one snapshot window.</summary>
    public void updateContinuationDamage(InGameTime cacheCheckTime, List<ProgramStatusAddParam> addList)
    {
        foreach (var index in unit.getCacheStateList(cacheCheckTime, true))
        {
            var state = stateList[index];
            if (!isTicking(state._effectType))
                continue;
            var tick = Now;
            if (!isUpdataCheck(state, ref tick))
                continue;

            var maxHp = (int)unit.getStatusValue(tick, eStatusType.HP, 0f, 1f);
            float? damage = state._effectType switch
            {
                EffectType.Poison or EffectType.ContinueDamage => state._value1,
                EffectType.Burn => (int)(maxHp * state._value1 * 0.01f),
                _ => null,
            };
            if (damage is { } value)
                addList.Add(new ProgramStatusAddParam(state._register, tick, EffectType.Damage, value1: value, effectEffectId: state._effectEffectId));
            else if (unit.getHp(tick) < maxHp)
                addList.Add(new ProgramStatusAddParam(
                    state._register, tick, EffectType.Recover, value1: (int)(maxHp * state._value1 * 0.01f), effectEffectId: state._effectEffectId));
        }
    }

    /// <summary>
    /// Whether a running effect ticks now: first at its start (or the game start, if later), then on each interval boundary. Only
    /// the latest boundary since the last tick is made, stamped with its own time.
    /// </summary>
    public static bool isUpdataCheck(State state, ref InGameTime time)
    {
        if (state._chackTime >= time)
            return false;
        var now = Now;
        var gameStart = InGameManager.Instance?.ReplicatorManager?.Progress?.GameStartTime ?? InGameTime.Min;
        var baseTime = InGameTime.Maximum(state._startTime, gameStart);
        if (baseTime > now || state._chackTime >= state._endTime)
            return false;
        if (state._chackTime < baseTime)
        {
            time = state._chackTime = baseTime;
            return true;
        }

        var interval = (long)(state._value2 * 1000000.0);
        var k = interval == 0 ? 0 : now.diffMicroseconds(baseTime) / interval;
        var j = interval == 0 ? 0 : state._chackTime.diffMicroseconds(baseTime) / interval;
        if (k != j)
        {
            time = state._chackTime = baseTime.addMicroseconds(k * interval);
            return true;
        }

        if (now >= state._endTime)
            state._chackTime = state._endTime;
        return false;
    }

    public void updateLog()
    {
        if (unit.Log is not { } log)
            return;
        var maxHp = unit.getMaxHpNow();
        if (maxHp > log.hpMaxWhole)
            log.hpMaxWhole = (uint)maxHp;
        var shotAtk = (uint)unit.getStatusValue(Now, eStatusType.ShotAtk, 0f, 1f);
        if (shotAtk > log.shotAtkMaxWhole)
            log.shotAtkMaxWhole = shotAtk;
    }
}
