using eAttackType = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;
using eSurplusType = Lorvane.Data.DataRecordAbilityEffect.eSurplusType;

namespace Lorvane.Game.Battle;

/// <summary>The percentages that attacks, movement and bullets read from a unit's effects at one battle time.</summary>
public sealed partial class InGameStatus
{
    private const int SURPLUS_UP_LAST = (int)eSurplusType.Hp_100_U;
    private const int SURPLUS_DOWN_LAST = (int)eSurplusType.Hp_100_D;
    private const int STACKED_SHOT_FULL = 10;

    public float getSurplusValue(InGameTime time, IStateEffect state) => getSurplusValue(getHpRate(time), state);

    /// <summary>
    /// An effect that grows with HP above a threshold (U) or as HP falls below one (D). At full HP a 100 % threshold has no ramp
    /// left, and counts as fully grown rather than dividing nothing by nothing.
    /// </summary>
    public static float getSurplusValue(float hpRate, IStateEffect state)
    {
        var (a, b) = (state.Value1, state.Value2);
        switch (state.Int2)
        {
            case >= 0 and <= SURPLUS_UP_LAST:
                var up = (state.Int2 + 1) * 0.1f;
                if (hpRate < up)
                    return 0f;
                var rise = 1f - up;
                var w = rise <= 0f ? 1f : Math.Clamp((hpRate - up) / rise, 0f, 1f);
                return a + (w * (b - a));
            case > SURPLUS_UP_LAST and <= SURPLUS_DOWN_LAST:
                var down = (state.Int2 - 9) * 0.1f;
                if (hpRate > down)
                    return 0f;
                return b + (Math.Clamp(hpRate / down, 0f, 1f) * (a - b));
            default:
                return 0f;
        }
    }

    public static bool isStatusType(int int1, eStatusType statusType) => int1 == (int)statusType;

    public static bool isAttackType(int int1, eAttackType attackType) => (int1 & (int)attackType) != 0;

    /// <summary>The fraction added to a status such as defence or move speed; a surplus rate counts plain here.</summary>
    public float getStatusAddRate(InGameTime time, eStatusType statusType) => calcEffect(time, statusType, static (state, type) => isStatusType(state.Int1, type),
        0f, static (state, count, sum) => state.EffectType switch
        {
            EffectType.StatusRateUp or EffectType.StatusRateUp_Surplus => sum + (count * state.Value1),
            EffectType.StatusRateDown => sum - (count * state.Value1),
            _ => sum,
        }) * 0.01f;

    /// <summary>The fraction added to the damage of one kind of attack.</summary>
    public float getAttackAddRate(InGameTime time, eAttackType attackType)
    {
        var sum = calcEffect(time, attackType, static (state, type) => isAttackType(state.Int1, type), 0f, static (state, count, total) => state.EffectType switch
        {
            EffectType.DamageUp or EffectType.NextDamageUp_Effect => total + (count * state.Value1),
            EffectType.DamageDown => total - (count * state.Value1),
            _ => total,
        });

        var stacks = getEffectCount(time, EffectType.StackedShotDamageUp);
        if (stacks >= 1 && getEffectStateSingle(time, EffectType.StackedShotDamageUp) is { } stacked)
        {
            if (stacks >= STACKED_SHOT_FULL)
            {
                if (attackType is not (eAttackType.Shot or eAttackType.StrikeSkill or eAttackType.CharaSkill))
                    return sum * 0.01f;
                sum += stacked._value2;
            }
            else if (attackType == eAttackType.Shot)
            {
                return (sum + (stacked._value1 * stacks)) * 0.01f;
            }
        }

        if (attackType == eAttackType.CharaSkill && isEffect(time, EffectType.OverCharge))
        {
            var held = getCT(time.addMicroseconds(-1), AttackTypeIndex.CharaSkill).chargeRate;
            if (held > 1f)
                sum += (held - 1f) * getEffectValue(time, EffectType.OverCharge);
        }

        return sum * 0.01f;
    }

    /// <summary>
    /// The factor on damage taken from a kind of attack (0 asks for cuts that hold for every kind). Cuts without a uid multiply;
    /// cuts that share a uid add up first and count as one.
    /// </summary>
    public float getFinalDamageRate(InGameTime time, eAttackType attackType)
    {
        var product = 1.0;
        // Made only when a cut with a uid turns up, which most hits meet none of.
        Dictionary<uint, float>? groups = null;
        var summary = getActiveEffects(time);
        try
        {
            foreach (var (count, state, _, _) in summary.effects.Values)
                applyFinalDamageDown(state!, (int)count, attackType, ref product, ref groups);
            foreach (var state in summary.programStats)
                applyFinalDamageDown(state, 1, attackType, ref product, ref groups);
        }
        finally
        {
            endRead(summary);
        }

        if (groups != null)
        {
            foreach (var sum in groups.Values)
                product *= (100f - sum) * 0.01;
        }

        return MathF.Max((float)product, 0f);
    }

    private static void applyFinalDamageDown(IStateEffect state, int count, eAttackType attackType, ref double product, ref Dictionary<uint, float>? groups)
    {
        if (state.EffectType != EffectType.FinalDamageDown)
            return;
        var matches = attackType == 0 ? state.Int1 == (int)eAttackType.All : isAttackType(state.Int1, attackType);
        if (!matches)
            return;
        if (state.UId1 == 0)
            product *= Math.Pow((100f - state.Value1) * 0.01, count);
        else
            (groups ??= [])[state.UId1] = groups.GetValueOrDefault(state.UId1) + state.Value1;
    }

    /// <summary>How fast the unit's bullets fly under slows, never quite stopped.</summary>
    public float getBulletSpeedRate(InGameTime time)
    {
        var slow = getEffectValue(time, EffectType.BulletSpeedDown) * 0.01f;
        if (slow == 0f)
            return 1f;
        slow = MathF.Min(slow, InGameConfig.ABILITY_BULLET_SPEED_DOWN_MAX);
        return MathF.Max(1f - slow, 0.001f);
    }
}
