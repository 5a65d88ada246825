/*
 * Builds the commonly sent program effects as calls to addStatus, filling in the effect type, the
 * register and the value slots each effect uses. Methods with Now in their name stamp the effect
 * with the current battle time, while those taking a time leave that to the caller. Ending an
 * invincibility goes the other way: the state in force is looked up first, and its own register
 * and handle are sent back in a ResetStatus. The log methods at the end only raise counters, and
 * do nothing while there is no Log.
 */
using Lorvane.Game.Multiplay;
using eAttackType = Lorvane.Data.DataRecordAbilityEffect.eAttackType;

namespace Lorvane.Game.Battle;

/// <summary>The program effects that game code sends most, each one command.</summary>
public sealed partial class InGameStatus
{
    /// <summary>
    /// The register for effects the unit puts on itself; recovery and damage name the attacker
    /// instead.
    /// </summary>
    private FwMultiplayReplicatorId Own => _baseStatus.id;

    private static InGameTime Now => InGameTime.Now;

    public void addStatusResetStatus(FwMultiplayReplicatorId register, InGameTime time, StateHandle handle) =>
        addStatus(register, time, EffectType.ResetStatus, handle);

    public void addStatusResetStatusFirst(FwMultiplayReplicatorId register, InGameTime time, StateHandle handle) =>
        addStatus(register, time, EffectType.ResetStatusFirst, handle);

    public void addStatusContinue(InGameTime time, float invincibleTime)
    {
        // Continue is added even when invincibleTime is zero or negative; only the Invincible span
        // after it is left out then.
        addStatus(Own, time, EffectType.Continue);
        if (invincibleTime > 0f)
            addStatus(Own, time, EffectType.Invincible, endTime: time.addTime(invincibleTime));
    }

    public void addStatusBaseBuff(uint buffPower) => addStatus(Own, Now, EffectType.BaseBuff, value1: buffPower);

    public void addStatusRecoverNow(FwMultiplayReplicatorId attackerId, float value) => addStatus(attackerId, Now, EffectType.Recover, value1: value);

    /// <summary>
    /// The critical flag travels in value2 as 1 or 0, and State.isCriticalHit reads any nonzero
    /// value2 of a Damage state as critical.
    /// </summary>
    public void addStatusDamageNow(FwMultiplayReplicatorId attackerId, float value, bool isCritical, int attackType) =>
        addStatus(attackerId, Now, EffectType.Damage, int1: attackType, value1: value, value2: isCritical ? 1f : 0f);

    public void addStatusRevivalNow(float rate) => addStatus(Own, Now, EffectType.Revival, value1: rate);

    public void addStatusCTReset(InGameTime time, int attackType) => addStatus(Own, time, EffectType.CTReset, int1: attackType);

    public void addStatusUseAttack(InGameTime time, int attackType)
    {
        var bonus = steadyShotChargeBonus(time, attackType);
        // A bonus of zero or less is sent as null, so a ship moving too fast gets no bonus rather
        // than a penalty.
        addStatus(Own, time, EffectType.UseAttack, int1: attackType, value1: bonus > 0f ? bonus : null);
    }

    /// <summary>Standing still charges the next shot faster: the bonus shrinks with the ship's ground speed.</summary>
    private float steadyShotChargeBonus(InGameTime time, int attackType)
    {
        // attackType is tested as a set of bits, so an attack that combines Shot with other types
        // still qualifies.
        if ((attackType & (int)eAttackType.Shot) == 0 || !isEffect(time, EffectType.SteadyShotCharge))
            return 0f;
        if (getReplicator() is not IInGameMovingUnit ship)
            return 0f;
        var velocity = ship.MovePositionSpeed;
        // Y is left out, so vertical movement costs no bonus.
        var speed = MathF.Sqrt((velocity.X * velocity.X) + (velocity.Z * velocity.Z));
        // Value2 is the bonus at rest and value1 the loss per unit of speed. With value2 30 and
        // value1 2, a velocity of X 3 and Z 4 has speed 5 and gives 20; from speed 15 on the
        // result is zero or negative.
        return getEffectValue2(time, EffectType.SteadyShotCharge) - (speed * getEffectValue(time, EffectType.SteadyShotCharge));
    }

    public void addStatusInvincibleNow(float seconds, StateHandle handle)
    {
        if (seconds > 0f)
            addStatus(Own, Now, EffectType.Invincible, handle, endTime: Now.addTime(seconds));
    }

    public void addStatusResetInvincibleNow()
    {
        // Null accepts any int1. One call resets at most the first match, and sends nothing when
        // no invincibility is in force.
        if (firstActiveNow(EffectType.Invincible, null) is { } state)
            addStatus(state._register, Now, EffectType.ResetStatus, state._handle);
    }

    public void addStatusInvincibleBarrierGroupNow(float seconds, StateHandle handle, int groupId)
    {
        if (seconds > 0f)
            addStatus(Own, Now, EffectType.InvincibleBarrierGroupId, handle, int1: groupId, endTime: Now.addTime(seconds));
    }

    public void addStatusResetInvincibleBarrierGroupNow(int groupId)
    {
        // The group id is compared with int1, the slot addStatusInvincibleBarrierGroupNow stores
        // it in, so barriers of other groups are not picked.
        if (firstActiveNow(EffectType.InvincibleBarrierGroupId, groupId) is { } state)
            addStatus(state._register, Now, EffectType.ResetStatus, state._handle);
    }

    public void addDebugDead() => addStatus(Own, Now, EffectType.DebugDead);

    public void addForceDead() => addStatus(Own, Now, EffectType.ForceDead);

    /// <summary>
    /// Returns the first match in the order of the cached state list, or null; a null int1 matches
    /// every value.
    /// </summary>
    private State? firstActiveNow(EffectType effectType, int? int1)
    {
        // Read once, so the list and every comparison below use the same moment.
        var now = Now;
        foreach (var index in getCacheStateList(now, true))
        {
            var state = _stateList[index];
            // The list can also hold states that start later, so the times are checked here; start
            // and end both count as in force.
            if (state._effectType == effectType && (int1 == null || state._int1 == int1) && state._startTime <= now && now <= state._endTime)
                return state;
        }

        return null;
    }

    public void addLogDamage(uint damage)
    {
        if (Log == null)
            return;
        // Hits of 30, 50 and 20 add 100 to the total, while the maximum rises only to 50.
        Log.totalDamage += damage;
        if (damage > Log.maxDamage)
            Log.maxDamage = damage;
    }

    public void addLogUseStrikeSkill()
    {
        if (Log != null)
            Log.useCountStrike++;
    }

    public void addLogUseCharaSkill()
    {
        if (Log != null)
            Log.useCountChara++;
    }

    public void addLogUseFriendSkill()
    {
        if (Log != null)
            Log.useCountFriend++;
    }

    public void addLogUseShipSkill()
    {
        if (Log != null)
            Log.useCountShip++;
    }
}

/// <summary>A unit that moves over the ground, as a status sees it.</summary>
public interface IInGameMovingUnit
{
    /// <summary>
    /// The steady shot bonus uses X and Z of this; a replicator without this interface gets no
    /// bonus.
    /// </summary>
    Vector3 MovePositionSpeed { get; }
}
