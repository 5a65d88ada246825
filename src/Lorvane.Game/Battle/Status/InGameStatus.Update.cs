using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Once per battle step: used-up barriers end, looping particles follow the effects, new states are announced, a death is
/// handled once, and on the unit's master the running damage and regeneration tick as commands of their own.
/// </summary>
public sealed partial class InGameStatus
{
    // What a master's update sends, gathered afresh each frame in one kept list.
    private readonly List<ProgramStatusAddParam> _statusAddWork = [];

    private const float CONTINUATION_LOOKBACK_SECONDS = 10f;
    private const float GUTS_REPORT_INTERVAL_SECONDS = 3f;

    private bool _deadCheck;

    // Whether the unit was ever given an effect that ticks: most never are, and then the snapshots need no walk for ticks.
    private bool _hasTickingStates;

    private static bool isTicking(EffectType type) => type is EffectType.Poison or EffectType.Burn or EffectType.Regeneration or EffectType.ContinueDamage;

    public void update()
    {
        if (_removeParent)
            return;
        updateBarrier();
        updateParticle();
        updateNotify();
        updateStatus();
        updateLog();
    }

    public void updateBarrier()
    {
        calcLastCacheStatus();
        var barrier = _lastCacheStatus.hp.barrierHp;
        var count = _lastCacheStatus.hp.countBarrier;
        if (barrier != 0 && count != 0)
            return;
        resetStatus(Now, (NoCount: count == 0, NoBarrier: barrier == 0), static (state, used) =>
            (used.NoCount && state.EffectType == EffectType.CountBarrier) || (used.NoBarrier && state.EffectType == EffectType.Barrier));
    }

    public void updateNotify()
    {
        while (_notifiedQueue.TryDequeue(out var entry))
        {
            var message = FwMessage2Manager.create<InGameMessage.RegisterState>();
            message.send((_baseStatus.id, entry.State, hpChangeOf(entry.State), entry.IsFirst));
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
                getStatus(out var before, state._startTime.addMicroseconds(-1));
                return -before.hp.calcAddHpValue(-damage);
            default:
                return 0;
        }
    }

    public void updateStatus()
    {
        var dead = isDead();
        if (dead != _deadCheck)
        {
            _deadCheck = dead;
            if (dead)
                onDown();
        }

        if (dead || getReplicator() is not { IsMaster: true })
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
            send(new ProgramCommand(_baseStatus.id, _baseStatus.characterSubId, param));
    }

    /// <summary>A defeat is announced with who dealt the last blow, and what vanishes when the unit goes down ends then.</summary>
    private void onDown()
    {
        var time = Now;
        if (_lastFinishDamageState is { } finish)
        {
            var message = FwMessage2Manager.create<InGameMessage.AttackDefeat>();
            message.send((_baseStatus.id, finish._register, finish._int1));
            time = finish._startTime;
        }

        resetStatus(time.addMicroseconds(1), true, static (state, _) => state is State { _isDeleteWhenDown: true });
    }

    private void reportGutsActivation(InGameTime now, List<ProgramStatusAddParam> addList)
    {
        getStatus(out var status, now);
        if (_sendStateGutsActivationTime >= now || status.hp.gutsActivation < 1)
            return;
        var guts = getEffectStateFirst(now, true, static (state, _) =>
            state is State { _effectType: EffectType.Guts or EffectType.AutoRevival } s && s._endReason != StateEndReason.Consumption);
        if (guts == null)
            return;
        _sendStateGutsActivationTime = now.addTime(GUTS_REPORT_INTERVAL_SECONDS);
        addList.Add(new ProgramStatusAddParam(guts._register, now, EffectType.GutsActivation, guts._handle));
    }

    /// <summary>The ticks due now of the poisons, burns, regenerations and running damage listed in one snapshot window.</summary>
    public void updateContinuationDamage(InGameTime cacheCheckTime, List<ProgramStatusAddParam> addList)
    {
        foreach (var index in getCacheStateList(cacheCheckTime, true))
        {
            var state = _stateList[index];
            if (!isTicking(state._effectType))
                continue;
            var tick = Now;
            if (!isUpdataCheck(state, ref tick))
                continue;

            var maxHp = (int)getStatusValue(tick, eStatusType.HP, 0f, 1f);
            float? damage = state._effectType switch
            {
                EffectType.Poison or EffectType.ContinueDamage => state._value1,
                EffectType.Burn => (int)(maxHp * state._value1 * 0.01f),
                _ => null,
            };
            if (damage is { } value)
                addList.Add(new ProgramStatusAddParam(state._register, tick, EffectType.Damage, value1: value, effectEffectId: state._effectEffectId));
            else if (getHp(tick) < maxHp)
                addList.Add(new ProgramStatusAddParam(
                    state._register, tick, EffectType.Recover, value1: (int)(maxHp * state._value1 * 0.01f), effectEffectId: state._effectEffectId));
        }
    }

    /// <summary>
    /// Whether a running effect ticks now: first at its start (or the game start, if later), then on each interval boundary. Only
    /// the latest boundary since the last tick is made, stamped with its own time.
    /// </summary>
    public bool isUpdataCheck(State state, ref InGameTime time)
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
        if (Log == null)
            return;
        calcLastCacheStatus();
        if (_lastCacheMaxHp > Log.hpMaxWhole)
            Log.hpMaxWhole = (uint)_lastCacheMaxHp;
        var shotAtk = (uint)getStatusValue(Now, eStatusType.ShotAtk, 0f, 1f);
        if (shotAtk > Log.shotAtkMaxWhole)
            Log.shotAtkMaxWhole = shotAtk;
    }
}
