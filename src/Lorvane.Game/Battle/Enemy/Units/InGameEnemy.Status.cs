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

    public bool _isInvBarrier => Status?.isInvincible() ?? false;

    public override bool isBarrier() => BarrierHp >= 1 || _isInvBarrier;

    private bool isStatusDead() => Status?.isDead() ?? false;

    private bool isStun() => Status?.isStun() ?? false;

    private readonly List<int> _invBarrierGroups = [];

    private List<int> getInvBarrierGroupIds()
    {
        if (Status is { } status)
            status.getInvBarrierGroupIds(_invBarrierGroups);
        else
            _invBarrierGroups.Clear();
        return _invBarrierGroups;
    }

    /// <summary>The summed move-speed rate of the status now, as a fraction: ups minus downs.</summary>
    private float getMoveSpeedAddRate()
    {
        if (Status == null)
            return 0;
        var now = Now;
        var speed = (int)eStatusType.MoveSpeed;
        return (Status.getEffectValue(now, EffectType.StatusRateUp, speed) - Status.getEffectValue(now, EffectType.StatusRateDown, speed)) * 0.01f;
    }

    private void raiseBarrier(int barrierHp) =>
        Status?.addStatus(ReplicatorId, Now, EffectType.Barrier, Status.createHandle(), value1: barrierHp, endTime: InGameTime.Max);

    private void raiseInvincibility() => Status?.addStatusInvincibleNow(ENDLESS_SECONDS, Status.createHandle());

    private void bindInvincibilityToGroup(int group) =>
        Status?.addStatusInvincibleBarrierGroupNow(ENDLESS_SECONDS, Status.createHandle(), group);

    private void endGroupInvincibility(int group) => Status?.addStatusResetInvincibleBarrierGroupNow(group);

    private void endInvincibility() => Status?.addStatusResetInvincibleNow();

    /// <summary>Damage (a negative add) or recovery (a positive one) from now, credited to the attacker.</summary>
    public void addHp(int add, Multiplay.FwMultiplayReplicatorId attacker, bool critical, int attackType)
    {
        if (add < 0)
            Status?.addStatusDamageNow(attacker, -add, critical, attackType);
        else if (add > 0)
            Status?.addStatusRecoverNow(attacker, add);
    }

    public void healHp(int heal, Multiplay.FwMultiplayReplicatorId attacker)
    {
        if (heal >= 0)
            Status?.addStatusRecoverNow(attacker, heal);
    }
}
