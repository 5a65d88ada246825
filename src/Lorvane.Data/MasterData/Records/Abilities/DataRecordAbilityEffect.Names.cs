/*
 * Gives names to the numbers kept in effect_type. getEffectType casts the stored int straight to
 * this enum, so a number with no member here passes through without an error.
 */
namespace Lorvane.Data;

public sealed partial class DataRecordAbilityEffect
{
    public enum eEffectType
    {
        /// <summary>
        /// Unnumbered members count on from the one before, so StatusRateUp is 100 and
        /// ChargeSpeedUp_Surplus 121. Inserting one renumbers the rest of its run.
        /// </summary>
        ProgramStart, ProgramEnd = 99, StatusRateUp, StatusRateDown, StatusUp, StatusDown, ChargeTimeDecrease, ChargeTimeIncrease,
        ChargeSpeedUp, ChargeSpeedDown, DamageUp, DamageDown, NextDamageUp, AbnormalStateResist, Damage, Recover, Panacea, Revival,
        RecoverItem, Stack, TimeExtension, EffectDelete, StatusRateUp_Surplus, ChargeSpeedUp_Surplus, ElementDefenceUp = 130,
        StatusRateDownDefenceUp, ChargeSpeedDownDefenceUp, SpecificAttackDefenceUp, ElementDamageRateUp = 140, StatusRateDownDamageRateUp,
        AbnormalStateDamageRateUp, Poison = 150, Burn, Freeze, Stun, BulletSpeedDown, ControlReversal, Enchant, Regeneration = 160, Guts,
        Barrier, CountBarrier, HeartUp, ContinueDamage, DownResist = 170, AllDownResist, StageGimmickResist, AddAttackShotAtk = 180,
        AddAttackSkillAtk, AddAttackAttackType, StandstillShotChargeUp = 200, EnergyWing, HideDash, OverCharge, StackAttackRateUp,
        GaugeDisp = 220, GaugeAdd, GaugeSub, PaintDebuff = 240, StackLinkage, ChangeCharaSkillIcon, StackUnification, Lottery,
        GaugeParameter, SpButtonVisible, SpButtonEnable, EffectDamageRateUp, StackRandom, AutoRevival, TeamDamageRateUp,
        TeamElementDamageRateUp, TeamDefenceUp, TeamElementDefenceUp, CharaSkillIconEffect, AttackTypeDefenceUp, FinalDamageDown,
        /// <summary>
        /// The -1 matches the default of condtion_effect_type. An unnumbered member added after it
        /// would become 0, the same as ProgramStart.
        /// </summary>
        Nothing = 300, __Invalid__ = -1,
    }
}
