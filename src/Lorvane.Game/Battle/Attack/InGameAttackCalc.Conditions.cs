using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;
using IStateEffect = Lorvane.Game.Battle.InGameStatus.IStateEffect;

namespace Lorvane.Game.Battle;

// The rates that depend on both sides: the attacker's effects aimed at what the target suffers, the target's defences aimed at
// who attacks it and with what, and the element bonus.
public partial struct InGameAttackCalc
{
    private const float PercentToRate = 0.01f;

    private static readonly EffectType[] AbnormalStates =
        [EffectType.Poison, EffectType.Burn, EffectType.Freeze, EffectType.Stun, EffectType.ControlReversal, EffectType.Enchant];

    /// <summary>The attacker's damage-up effects whose condition the damaged unit meets now.</summary>
    public readonly float getOffDmgRate(InGameStatus damagePlayer)
    {
        var now = InGameTime.Now;
        var attacker = _status.getReplicatorId();
        return _status.getEffectValue(_attackTime, (damagePlayer, now, attacker), static (e, arg) => offenceApplies(e, arg.damagePlayer, arg.now, arg.attacker))
            * PercentToRate;
    }

    private static bool offenceApplies(IStateEffect e, InGameStatus target, InGameTime now, FwMultiplayReplicatorId attacker) => e.EffectType switch
    {
        EffectType.StatusRateDownDamageRateUp => target.isEffect(now, EffectType.StatusRateDown, e.Int1),
        EffectType.AbnormalStateDamageRateUp => e.Int1 switch
        {
            0 => hasAnyAbnormalState(target, now),
            >= 1 and <= 6 => target.isEffect(now, AbnormalStates[e.Int1 - 1]),
            _ => false,
        },
        EffectType.EffectDamageRateUp => target.isEffectUidReplicatorId(now, e.UId1, attacker),
        EffectType.TeamDamageRateUp => target.TeamId == (uint)e.Int1,
        EffectType.TeamElementDamageRateUp => target.TeamId == (uint)e.Int1 && (int)target.Element == e.Int2,
        _ => false,
    };

    // A loop rather than a query with a lambda: the lambda's captures were allocated on every call, whichever branch it took.
    private static bool hasAnyAbnormalState(InGameStatus target, InGameTime now)
    {
        foreach (var state in AbnormalStates)
        {
            if (target.isEffect(now, state))
                return true;
        }

        return false;
    }

    /// <summary>The damaged unit's defence now: its defence rate, plus the defences that this attack meets.</summary>
    public readonly float getDefDmgRate(InGameStatus damagePlayer)
    {
        var now = InGameTime.Now;
        var rate = damagePlayer.getStatusAddRate(now, eStatusType.Defense);
        var guard = damagePlayer.getEffectValue(now, (calc: this, now), static (e, arg) => arg.calc.defenceApplies(e, arg.now)) * PercentToRate;
        return guard > 0f ? rate + guard : rate;
    }

    private readonly bool defenceApplies(IStateEffect e, InGameTime now) => e.EffectType switch
    {
        EffectType.ElementDefenceUp => (int)_attackElement == e.Int1,
        EffectType.StatusRateDownDefenceUp => _status.isEffect(now, EffectType.StatusRateDown, e.Int1),
        EffectType.ChargeSpeedDownDefenceUp => attackerChargeSlowed(now),
        EffectType.SpecificAttackDefenceUp => e.Int1 == _enemyTeam && (uint)e.Int2 == _enemyAttackType,
        EffectType.TeamDefenceUp => e.Int1 == _enemyTeam,
        EffectType.TeamElementDefenceUp => e.Int1 == _enemyTeam && e.Int2 == (int)_attackElement,
        EffectType.AttackTypeDefenceUp => e.RegisterCharacter == _status.getReplicatorId()
            && (e.Int1 == (int)eAttackType.All || (e.Int1 & (int)getAttackType()) != 0),
        _ => false,
    };

    private readonly bool attackerChargeSlowed(InGameTime now)
    {
        foreach (var kind in DataRecordAbilityEffect.AttackTypes)
        {
            if (_status.isEffect(now, kind, static (state, k) => state.EffectType == EffectType.ChargeSpeedDown && (state.Int1 & (int)k) != 0))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The weak-element bonus: the stage's base rate plus the attacker's element damage-up effects.</summary>
    public readonly float getWeakOdds(InGameStatus damagePlayer, bool isCritical)
    {
        if (!isCritical)
        {
            return 1f;
        }

        var stageType = InGameManager.Instance is { } root ? AppDef.getStageType(root.StageId) : AppDef.StageType.Quest;
        var baseRate = stageType is AppDef.StageType.Survivor or AppDef.StageType.HighScore
            ? InGameConfig.ATTACK_ELEMENT_DAMAGE_RATE_NOISE_MODE
            : InGameConfig.ATTACK_ELEMENT_DAMAGE_RATE;
        var bonus = _status.getEffectValue(_attackTime, EffectType.ElementDamageRateUp) * PercentToRate;
        return bonus > 0f ? baseRate + bonus : baseRate;
    }
}
