using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

// The enemy's reads and writes of its unit status: HP, barriers, stuns and the group-bound invincibility.
public sealed partial class InGameEnemy
{
    /// <summary>The barrier that a phase raises; its level is the barrier's HP.</summary>
    public const uint BARRIER_EFFECT_ID = 0xB3D06C09;

    /// <summary>Long enough to outlast any battle.</summary>
    private const float ENDLESS_SECONDS = 100_000_000f;

    public int BarrierHp => Status?.getStatusNow().hp.barrierHp ?? 0;

    public bool isBarrierActive() => BarrierHp > 0;

    public bool isInvBarrierActive() => _isInvBarrier;

    public bool _isInvBarrier => hasEffect(EffectType.Invincible);

    public override bool isBarrier() => BarrierHp >= 1 || _isInvBarrier;

    private bool isStatusDead() => Status?.isDead() ?? false;

    private bool isStun() => hasEffect(EffectType.Stun) || hasEffect(EffectType.Freeze);

    private float getMoveSpeedAddRate()
    {
        var rate = 0f;
        forEachActive(state =>
        {
            if (state._int1 != (int)eStatusType.MoveSpeed)
                return;
            if (state._effectType == EffectType.StatusRateUp)
                rate += state._value1 * 0.01f;
            else if (state._effectType == EffectType.StatusRateDown)
                rate -= state._value1 * 0.01f;
        });
        return rate;
    }

    private List<int> getInvBarrierGroupIds()
    {
        var groups = new List<int>();
        forEachActive(state =>
        {
            if (state._effectType == EffectType.InvincibleBarrierGroupId)
                groups.Add(state._int1);
        });
        return groups;
    }

    private bool hasEffect(EffectType type)
    {
        var found = false;
        forEachActive(state => found |= state._effectType == type);
        return found;
    }

    private void forEachActive(Action<InGameStatus.State> action)
    {
        if (Status == null)
            return;
        var active = Status.getActiveEffects(Now);
        try
        {
            foreach (var state in active.programStats)
                action(state);
            foreach (var (_, value) in active.effects)
            {
                if (value.state is InGameStatus.State state)
                    action(state);
            }
        }
        finally
        {
            InGameStatus.releaseActiveEffectsWork(active);
        }
    }

    /// <summary>Puts an effect on this life's timeline from now; an endless one lasts until it is ended.</summary>
    private InGameStatus.State? addStatusState(EffectType type, float seconds, int int1 = 0, float value1 = 0)
    {
        if (Status == null)
            return null;
        var now = Now;
        var state = new InGameStatus.State
        {
            _register = ReplicatorId,
            _registerCharacter = ReplicatorId,
            _startTime = now,
            _endTime = seconds >= ENDLESS_SECONDS ? InGameTime.Max : now.addTime(seconds),
            _effectType = type,
            _effectId = 0,
            _int1 = int1,
            _value1 = value1,
        };
        Status.addStateToTimeline(state);
        return state;
    }

    private void endStatusStates(Func<InGameStatus.State, bool> which)
    {
        if (Status == null)
            return;
        var now = Now;
        var ended = false;
        foreach (var state in Status.StateList)
        {
            if (state._startTime > now || state._endTime < now || !which(state))
                continue;
            state._endTime = now;
            ended = true;
        }

        if (ended)
            Status.resetThereafter(now);
    }

    /// <summary>Damage (a negative add) or recovery (a positive one) from now, credited to the attacker.</summary>
    public void addHp(int add, Multiplay.FwMultiplayReplicatorId attacker, bool critical, int attackType)
    {
        if (add == 0 || Status == null)
            return;
        var state = addStatusState(add < 0 ? EffectType.Damage : EffectType.Recover, 0, attackType, Math.Abs(add));
        if (state != null)
            state._register = attacker;
    }

    public void healHp(int heal, Multiplay.FwMultiplayReplicatorId attacker)
    {
        if (heal >= 0 && Status != null && addStatusState(EffectType.Recover, 0, 0, heal) is { } state)
            state._register = attacker;
    }
}
