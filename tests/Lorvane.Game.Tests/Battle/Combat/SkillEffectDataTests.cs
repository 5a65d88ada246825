/*
 * Feeds a few value and effect rows to a battle rig and checks what the skill manager makes of
 * them: converted data kept per effect and level, the lock-on test, and the trigger conditions.
 * The rig has to exist before any lookup, because the manager is created without being handed the
 * rows. Both are made anew for each case.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Tests.Battle.Session;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class SkillEffectDataTests : IDisposable
{
    /// <summary>
    /// Value 1 is 100 at level 1 and 150 at level 2, and serves as both power and lottery weight.
    /// Row 0 is there for the empty id to find, row 8 has a trigger type but no condition beside
    /// it, and id 99 is left out on purpose.
    /// </summary>
    private readonly BattleRig _rig = new(
        new DataRecordBattleSkillValue { value_id = 1, lv = 1, value = 100 },
        new DataRecordBattleSkillValue { value_id = 1, lv = 2, value = 150 },
        new DataRecordBattleSkillEffect
        {
            id = 0,
            process_type = (uint)BattleSkillProcessType.DeleteNormalSHot,
        },
        new DataRecordBattleSkillEffect
        {
            id = 5,
            process_type = (uint)BattleSkillProcessType.Damage,
            power_value_id = 1,
            sub_effect_list = [0, 5],
            sub_effect_lottery_weight_value_id_list = [1, 1],
            range_radius = 250,
            start_speed = 2,
            detection_interval = 30,
            induction_yaw = 3,
            follow_hit_particle_pos = true,
            trigger_ability_effect_type_list = [(uint)InGameStatus.EffectType.Poison],
            trigger_ability_effect_conditions_list = [false],
        },
        new DataRecordBattleSkillEffect { id = 6, process_type = (uint)BattleSkillProcessType.LockonQuarter },
        new DataRecordBattleSkillEffect { id = 7, process_type = (uint)BattleSkillProcessType.LockonCircleInvisible },
        new DataRecordBattleSkillEffect
        {
            id = 8,
            process_type = (uint)BattleSkillProcessType.Damage,
            trigger_ability_effect_type_list = [(uint)InGameStatus.EffectType.Poison],
        });

    private readonly InGameSkillManager _skills = new();

    [Fact]
    public void An_effect_row_is_converted_to_world_units_and_seconds_once_per_level()
    {
        var one = _skills.getSkillEffectData(5, 1)!;
        var two = _skills.getSkillEffectData(5, 2)!;

        Assert.Same(one, _skills.getSkillEffectData(5, 1));
        Assert.Equal((100f, 150f), (one._processVal, two._processVal));
        // The weight column holds value ids, not weights: [1, 1] looked up at level 1 gives [100,
        // 100].
        Assert.Equal([100f, 100f], one._subEffectLotteryWeightValueList);
        Assert.Equal(2.5f, one._rangeRadius);
        // Compared exactly, so the factor must be this very float and not 0.6.
        Assert.Equal(2f * 0.59999996f, one._startMoveSpeed);
        // A length in frames is multiplied by the fixed step to give seconds, whereas the yaw
        // below is an amount per frame and is divided by it to give a rate per second.
        Assert.Equal(30f * InGameConfig.FIXED_DELTA_TIME, one._detectionInterval);
        Assert.Equal(3f / InGameConfig.FIXED_DELTA_TIME, one._inductionYaw);

        // The follow columns say what stays behind.
        Assert.False(one._isFollowHitParticlePos);
        // Row 5 leaves the rotation column at its default of false, which reads as following.
        Assert.True(one._isFollowHitParticleRotate);
    }

    [Fact]
    public void The_empty_effect_id_reads_row_zero_and_a_missing_row_caches_nothing()
    {
        // Same object, not just equal data: the empty id shares row 0's cached entry.
        Assert.Same(_skills.getSkillEffectData(0, 1), _skills.getSkillEffectData(0xFFFFFFFF, 1));
        Assert.Null(_skills.getSkillEffectData(99, 1));
    }

    [Theory]
    [InlineData(6u, true)]
    [InlineData(7u, false)] // the hidden ring fires by itself
    [InlineData(5u, false)]
    [InlineData(0xFFFFFFFFu, false)]
    public void Only_aimed_lock_ons_count_as_lock_on_skills(uint effectId, bool lockOn) =>
        Assert.Equal(lockOn, InGameSkillManager.isLockOnSkill(effectId));

    /// <summary>
    /// The new unit has no poison. Effect 5 pairs poison with false and is met, effect 8 wants it
    /// present and is not, and 99 has no row and so nothing that could fail.
    /// </summary>
    [Theory]
    [InlineData(5u, true)] // the poison must be absent
    [InlineData(8u, false)] // a condition list that runs out asks for the effect to be present
    [InlineData(99u, true)]
    public void Trigger_lists_are_read_against_the_unit_at_the_entry_time(uint effectId, bool met)
    {
        var status = new InGameStatus(BattleRig.Unit(1));

        Assert.Equal(met, _skills.checkAbilityEffectCondition(BattleRig.Time(1), status, effectId, 1));
    }

    /// <summary>
    /// xUnit calls this after each case, so a rig does not outlive the test that made it.
    /// </summary>
    public void Dispose() => _rig.Dispose();
}
