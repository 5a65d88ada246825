/*
 * Checks the numbers a unit's status yields: skill charges, hp-dependent values, damage cuts and
 * attack bonuses. The first test drives a ChargeTime slot directly; the surplus theory calls its
 * formula directly. The others register a unit, add timed effects and ask for a value at a chosen
 * battle time, so the answer comes from replaying the states up to that time. BattleRig supplies
 * the units and sets the current time through At.
 */
using Lorvane.Game.Battle;
using static Lorvane.Game.Battle.InGameStatus;
using static Lorvane.Game.Tests.Battle.Session.BattleRig;
using eAttackType = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;
using eSurplusType = Lorvane.Data.DataRecordAbilityEffect.eSurplusType;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StatusChargeAndRateTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_slot_charges_over_battle_time_and_keeps_its_charge_through_speed_changes()
    {
        var slot = default(ChargeTime);
        // One charge takes 10 seconds and starts empty at 100, so 105 is half way and 110 is the
        // first moment that counts as full.
        slot.reset(Time(100), 10f);
        slot.resetCharge(Time(100));
        Assert.Equal((0.5f, false, true), (slot.getChargeRate(Time(105)), slot.isChargeEnd(Time(109.9)), slot.isChargeEnd(Time(110))));

        // Speed goes from 1 to 2, so the 5 seconds left take 2.5 and the charge ends at 107.5.
        slot.addSpeed(Time(105), 1f);
        Assert.Equal(Time(107.5), slot.chargeEndTime);
        // By 106 one second at double speed has added 0.2, making 0.7. Back at plain speed the
        // missing 0.3 takes 3 seconds, which puts the end at 109.
        slot.addSpeed(Time(106), -1f);
        Assert.Equal(0.7f, slot.getChargeRate(Time(106)), 4);
        Assert.Equal(109, slot.chargeEndTime.Milliseconds / 1000);

        // Taking off more time than is left stops at the present moment and does not put the end
        // in the past.
        slot.addRemainTime(Time(106), -20f);
        Assert.Equal(Time(106), slot.chargeEndTime);
        // Now 15 seconds remain of a 10-second charge, so the rate is below zero: it is not held
        // at 0.
        slot.addRemainTime(Time(106), 15f);
        Assert.True(slot.getChargeRate(Time(106)) < 0f);

        // The speed has a lower bound, and the number of charges below never drops under one,
        // however much is taken off.
        slot.addSpeed(Time(106), -5f);
        Assert.Equal(ChargeTime.MIN_SPEED_RATE, slot.chargeSpeedRate);
        slot.addChargeMax(Time(106), 1);
        slot.addChargeMax(Time(106), -5);
        Assert.Equal(1, slot.chargeMax);
    }

    [Fact]
    public void The_replay_moves_the_slots_for_the_game_start_uses_and_speed_ups()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(1);
        unit.registerCommandState(new ProgramStatusAddParam(default, Time(1), EffectType.GameStart));
        // The game start leaves the strike skill empty and the character skill full.
        Assert.Equal((0f, 1f), (unit.getCT(Time(1), AttackTypeIndex.StrikeSkill).chargeRate, unit.getCT(Time(1), AttackTypeIndex.CharaSkill).chargeRate));

        // The use at 2 spends the full charge, and 5 of the 10 seconds later it is back at half.
        unit.addStatusUseAttack(Time(2), (int)eAttackType.CharaSkill);
        Assert.Equal(0.5f, unit.getCT(Time(7), AttackTypeIndex.CharaSkill).chargeRate, 4);

        // A rise of 100 doubles the speed from 7 to 8 alone: 0.5 at 7, 0.6 at 7.5, 0.7 at 8, then
        // plain speed gives 0.8 at 9.
        unit.addStatus(default, Time(7), EffectType.ChargeSpeedUp, BattleRig.Handle(1), int1: (int)eAttackType.CharaSkill, value1: 100, endTime: Time(8));
        Assert.Equal(0.6f, unit.getCT(Time(7.5), AttackTypeIndex.CharaSkill).chargeRate, 4);
        Assert.Equal(0.8f, unit.getCT(Time(9), AttackTypeIndex.CharaSkill).chargeRate, 4);

        // Over-charge adds a second charge, which makes every full charge beyond the first strike harder.
        unit.addStatus(default, Time(20), EffectType.OverCharge, BattleRig.Handle(2), value1: 30, endTime: Time(60));
        Assert.Equal(2, unit.getCT(Time(21), AttackTypeIndex.CharaSkill).chargeMax);
        // By 40 both charges are full, and the one beyond the first adds its 30 percent.
        Assert.Equal(0.3f, unit.getAttackAddRate(Time(40), eAttackType.CharaSkill), 4);
        Assert.Equal(1, unit.getCT(Time(61), AttackTypeIndex.CharaSkill).chargeMax);
    }

    /// <summary>
    /// Past its threshold the value runs linearly from _value1 to _value2, and on the other side it
    /// is 0. For Hp_50_U, 0.75 is half way from 0.5 to 1, so 10 + 0.5 * 20 = 20. Hp_30_D runs the
    /// other way, with 10 at the 0.3 threshold and 30 at no hp.
    /// </summary>
    [Theory]
    [InlineData(eSurplusType.Hp_50_U, 0.4f, 0f)]
    [InlineData(eSurplusType.Hp_50_U, 0.5f, 10f)]
    [InlineData(eSurplusType.Hp_50_U, 0.75f, 20f)]
    [InlineData(eSurplusType.Hp_50_U, 1f, 30f)]
    [InlineData(eSurplusType.Hp_30_D, 0f, 30f)]
    [InlineData(eSurplusType.Hp_30_D, 0.15f, 20f)]
    [InlineData(eSurplusType.Hp_30_D, 0.31f, 0f)]
    [InlineData(eSurplusType.Hp_100_U, 1f, 30f)]
    public void Surplus_values_ramp_with_hp(eSurplusType type, float hpRate, float expected)
    {
        var state = new State { _effectType = EffectType.StatusRateUp_Surplus, _int2 = (int)type, _value1 = 10, _value2 = 30 };
        Assert.Equal(expected, getSurplusValue(hpRate, state), 3);
    }

    [Fact]
    public void An_hp_dependent_rise_of_maximum_hp_reads_the_hp_rate_without_itself()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(1);
        unit.addStatus(default, Time(1), EffectType.StatusRateUp_Surplus, BattleRig.Handle(1), int1: (int)eStatusType.HP,
            int2: (int)eSurplusType.Hp_50_U, value1: 10, value2: 30, endTime: Time(50));
        // At full hp the rate is 1, so the rise is its high 30 percent.
        Assert.Equal(1300, unit.getMaxHp(Time(2)));
        unit.addStatusDamageNow(default, 500, false, 1);
        // 500 taken off a plain 1000 is a rate of 0.5, the threshold, where the rise is its low 10 %.
        Assert.Equal((1100, 600), (unit.getMaxHp(Time(2)), unit.getHp(Time(2))));
    }

    [Fact]
    public void Damage_cuts_stack_by_uid_and_never_turn_negative()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(1);
        void Cut(uint sub, float value, uint uid = 0, int int1 = (int)eAttackType.All) =>
            unit.addStatus(default, Time(1), EffectType.FinalDamageDown, BattleRig.Handle(sub), int1: int1, value1: value, uid1: uid, endTime: Time(10));
        Cut(1, 20);
        Cut(2, 20);
        // Cuts with uid 0 multiply: 0.8 * 0.8 = 0.64.
        Assert.Equal(0.64f, unit.getFinalDamageRate(Time(2), eAttackType.Shot), 4);
        Cut(3, 30, uid: 7);
        Cut(4, 40, uid: 7);
        // Cuts that share a nonzero uid are added first, 30 + 40 = 70, and the sum then multiplies
        // the rest as 0.3.
        Assert.Equal(0.64f * 0.3f, unit.getFinalDamageRate(Time(2), eAttackType.Shot), 4);
        Cut(5, 90, uid: 7);
        // The group now sums to 160 percent, and its factor stops at 0 instead of turning
        // negative.
        Assert.Equal(0f, unit.getFinalDamageRate(Time(2), eAttackType.Shot));

        var shotOnly = new InGameStatusManager().register(Unit(2));
        shotOnly.addStatus(default, Time(1), EffectType.FinalDamageDown, BattleRig.Handle(1), int1: (int)eAttackType.Shot, value1: 50, endTime: Time(10));
        Assert.Equal((1f, 0.5f), (shotOnly.getFinalDamageRate(Time(2), 0), shotOnly.getFinalDamageRate(Time(2), eAttackType.Shot)));
    }

    [Fact]
    public void Stacked_shot_damage_counts_per_stack_then_all_at_once()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(1);
        // Each pass uses the same handle, yet the states stack: five times 4 percent is 0.2.
        for (var i = 0; i < 5; i++)
            unit.addStatus(default, Time(1), EffectType.StackedShotDamageUp, BattleRig.Handle(1), value1: 4, value2: 50, endTime: Time(10));
        Assert.Equal(0.2f, unit.getAttackAddRate(Time(2), eAttackType.Shot), 4);
        for (var i = 0; i < 5; i++)
            unit.addStatus(default, Time(1), EffectType.StackedShotDamageUp, BattleRig.Handle(1), value1: 4, value2: 50, endTime: Time(10));
        // With ten stacks the bonus is value2, 50 percent, and not 10 * 4 = 40; it then also
        // covers the character skill but not the ship skill.
        Assert.Equal((0.5f, 0.5f, 0f), (unit.getAttackAddRate(Time(2), eAttackType.Shot), unit.getAttackAddRate(Time(2), eAttackType.CharaSkill),
            unit.getAttackAddRate(Time(2), eAttackType.ShipSkill)));
    }
}
