/*
 * Runs single ability works against one registered ship and checks when each condition grants its
 * buff. The constructor fills the rig with a small set of linked records and puts the battle into
 * play. A test then takes a work by its sub id, moves the clock with the rig's At, and drives the
 * work through _update or activate. The outcome is read from the ship's list of states.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;
using static Lorvane.Game.Tests.Battle.Session.BattleRig;
using eAttackType = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using eCondtionType = Lorvane.Data.DataRecordAbilityCondtions.eCondtionType;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>Ability works on a ship of their own, in play, each with one entry that gives the ship a shot buff.</summary>
public sealed class AbilityTests : IDisposable
{
    /// <summary>
    /// All three ability entries grant this one effect, so the tests find their result in the
    /// ship's states by this id.
    /// </summary>
    private const uint Buff = 30;
    private readonly BattleRig _rig;
    private readonly InGameStatus _ship;

    public AbilityTests()
    {
        // Each sub entry joins the shared effect and target to a condition of its own, and the
        // condition takes its number from a value record. Value 40 gives 30 to both the quest time
        // and the low hp limit, and value 41 gives the 3 uses.
        _rig = new BattleRig(
            new DataRecordAbilityValue { ability_value_id = 40, lv = 1, value = 30 },
            new DataRecordAbilityValue { ability_value_id = 41, lv = 1, value = 3 },
            new DataRecordAbilityEffect { effect_id = Buff, effect_type = (int)EffectType.StatusUp, int_1 = 1, ability_value_id_1 = 1 },
            new DataRecordAbilityTarget { target_id = 1, target_type = 0 },
            new DataRecordAbilityCondtions { condtions_id = 1, condtion_type = (int)eCondtionType.QuestTime, ability_value_id_1 = 40 },
            new DataRecordAbilityCondtions { condtions_id = 2, condtion_type = (int)eCondtionType.AttackUse, int_1 = 1, ability_value_id_1 = 41 },
            new DataRecordAbilityCondtions { condtions_id = 3, condtion_type = (int)eCondtionType.HPLess, ability_value_id_1 = 40 },
            new DataRecordAbilitySub { ability_sub_id = 1, effect_id = Buff, conditions_id = 1, target_id = 1 },
            new DataRecordAbilitySub { ability_sub_id = 2, effect_id = Buff, conditions_id = 2, target_id = 1 },
            new DataRecordAbilitySub { ability_sub_id = 3, effect_id = Buff, conditions_id = 3, target_id = 1 });
        _rig.Root.ReplicatorManager = GameFixture.Spawn<InGameReplicatorManager>();
        var progress = new InGameProgress();
        // The state is set directly, so no test has to play through the battle's opening first.
        progress._stateCtrl.changeState(InGameProgress.State.Stay);
        _rig.Root.ReplicatorManager.Progress = progress;
        _ship = new InGameStatusManager().register(Unit(1));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// One object is handed to every work, so a test sets the step here before it calls _update.
    /// </summary>
    private readonly InGameAbility.AbilityShareWork _share = new() { DeltaMicroseconds = 1 };

    private InGameAbility.AbilityWork Work(uint subId) =>
        InGameAbility.createAbilityWork(new InGameAbility(), _share, _ship, _rig.Root.AbilityManager.getAbilityData(1, subId)!)!;

    /// <summary>
    /// Counts the buffs that had started by the given second. It does not look at their end, so one
    /// that has run out still counts.
    /// </summary>
    private int Buffs(double seconds) => _ship.StateList.Count(state => state.EffectId == Buff && state.StartTime <= Time(seconds));

    [Fact]
    public void A_quest_time_fires_once_at_the_moment_its_count_ran_out()
    {
        var work = Work(1);
        // The deltas add up to 29.99, 30.02 and then 31 seconds. The second step crosses 30, yet
        // the buff must start at 30 exactly and not at the update's 30.02, and the third step must
        // not add another.
        foreach (var (now, delta) in new[] { (29.99, 29.99), (30.02, 0.03), (31.0, 0.98) })
        {
            _rig.At(now);
            _share.DeltaMicroseconds = (long)Math.Round(delta * 1e6);
            work._update();
        }

        var buff = Assert.Single(_ship.StateList, state => state.EffectId == Buff);
        Assert.Equal(Time(30), buff.StartTime);
    }

    [Fact]
    public void An_attack_use_condition_fires_on_every_third_matching_use()
    {
        var work = Work(2);
        _rig.At(1);
        // Seven of the eight uses are of type 1. The third and the sixth of those fire, the use of
        // type 2 is passed over, and the seventh only begins a new count.
        foreach (var type in new[] { 1, 1, 2, 1, 1, 1, 1, 1 })
            work.activate(InGameAbility.ActivateType.AttackUsed, type, InGameTime.Now, default, default);
        Assert.Equal(2, Buffs(1));
    }

    [Fact]
    public void A_low_hp_condition_holds_its_effect_only_while_hp_stays_low()
    {
        var work = Work(3);
        _rig.At(1);
        work._update();
        Assert.Equal(0, Buffs(1));

        _ship.addStatusDamageNow(default, 800, false, 1);
        _rig.At(2);
        work._update();
        var first = Assert.Single(_ship.StateList, state => state.EffectId == Buff);
        Assert.True(_ship.isEffect(Time(2.5), EffectType.StatusUp));

        _ship.addStatusRecoverNow(default, 500);
        _rig.At(3);
        work._update();
        // The state ends one microsecond before the update that found hp high again, so it no
        // longer covers second 3 itself.
        Assert.Equal(Time(3).addMicroseconds(-1), first.EndTime);
        Assert.False(_ship.isEffect(Time(3.5), EffectType.StatusUp));
    }
}
