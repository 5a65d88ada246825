/*
 * Checks the small value types and helpers under a unit's status one at a time, with no unit or
 * battle clock: the ordered timeline, the gauge, charge times, effect and attack type lookups, sub
 * id lists and end times. Each test builds its own values and concentrates on the edges, such as
 * empty input, equal times, bounds and refused arguments.
 */
using Lorvane.Game.Battle;
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StatusValueTests
{
    [Fact]
    public void The_timeline_keeps_time_order_and_replays_the_latest_of_equal_times_first()
    {
        var timeline = new Timeline();
        // On an empty timeline the search gives 0, which is also the place where a first entry
        // would go.
        Assert.Equal(0, timeline.search(new InGameTime(5)));
        timeline.addValue(new InGameTime(20), true, 0);
        timeline.addValue(new InGameTime(10), true, 1);
        timeline.addValue(new InGameTime(20), false, 2);
        // Of the two entries at 20, the one added later comes first.
        Assert.Equal([(true, 1), (false, 2), (true, 0)], Enumerable.Range(0, 3).Select(timeline.getHistoryValue));
        // The search gives the index of the first entry not earlier than the time asked: 1 for 20,
        // the first of the equal pair, and 3, the count, when all are earlier.
        Assert.Equal(1, timeline.search(new InGameTime(20)));
        Assert.Equal(3, timeline.search(new InGameTime(21)));

        timeline.removeAt(0);
        timeline.addValue(new InGameTime(30), true, 3);
        // Two entries remain after the removal, so the new latest one stands at index 2.
        Assert.Equal(new InGameTime(30), timeline.getHistoryTime(2));
    }

    [Fact]
    public void The_gauge_stays_within_its_bounds()
    {
        var gauge = new Gauge { value = 90f };
        gauge.add(30f);
        Assert.Equal(100, gauge.getInt());
        gauge = new Gauge { value = 10f };
        gauge.sub(30f);
        Assert.Equal(0f, gauge.get());
    }

    [Fact]
    public void Charge_snapshots_answer_for_empty_single_and_multiple_slots()
    {
        // With no slots the times are 0 even though chargeTimeMax is 10, so a caller gets no NaN
        // from a division by chargeMax.
        var empty = new CTValue { chargeMax = 0, chargeTimeMax = 10f, chargeRate = 0.5f };
        Assert.Equal((0f, 0f, 0f), (empty.chargeTimeOne, empty.remainTimeOne, empty.remainTimeMax));

        var end = InGameTime.fromMilliseconds(60000);
        Assert.Equal(end, new CTValue { chargeMax = 1, chargeTimeMax = 10f, chargeEndTime = end }.chargeEndTimeOne);

        var three = new CTValue { chargeMax = 3, chargeTimeBase = 10f, chargeTimeMax = CTValue.calcChargeTimeMax(10f, 3, 0f, 0f), chargeEndTime = end, chargeRate = 1.5f };
        // Three slots of 10 s end at 60 s in all. The first is full 20 s earlier, at 40 s, with
        // two slots still to follow.
        Assert.Equal(20f, end.diffTime(three.chargeEndTimeOne), 3);
        Assert.True(three.isChargeEnd);
        // A chargeRate of 1.5 out of 3 slots leaves 15 of the 30 seconds.
        Assert.Equal(15f, three.remainTimeMax, 3);
        // A rate of -5 gives 1000 s, a hundred times the base, and not a negative or endless time.
        Assert.Equal(1000f, CTValue.calcChargeTimeMax(10f, 1, -5f, 0f), 1);
    }

    /// <summary>
    /// Similar names do not decide the answer: GaugeDisp lasts and GaugeAdd does not, ChargeSpeedUp
    /// lasts and ChargeTimeIncrease does not.
    /// </summary>
    [Theory]
    [InlineData(EffectType.Invincible, true)]
    [InlineData(EffectType.Damage, false)]
    [InlineData(EffectType.GaugeDisp, true)]
    [InlineData(EffectType.GaugeAdd, false)]
    [InlineData(EffectType.PaintDebuff, true)]
    [InlineData(EffectType.StackLinkage, false)]
    [InlineData(EffectType.GameStart, false)]
    [InlineData(EffectType.InvincibleBarrierGroupId, true)]
    [InlineData(EffectType.ChargeSpeedUp, true)]
    [InlineData(EffectType.ChargeTimeIncrease, false)]
    [InlineData((EffectType)99, true)]
    public void Instant_and_lasting_effect_types(EffectType type, bool lasting) => Assert.Equal(lasting, type.isUseEndTime());

    [Fact]
    public void Attack_types_map_to_slots_and_mixed_flags_are_refused()
    {
        Assert.Equal(AttackTypeIndex.FriendSkill, DataRecordAbilityEffect.eAttackType.FriendSkill.toIndex());
        // A slot stands for one attack type, so a value that combines several has no index and
        // throws.
        Assert.Throws<InvalidOperationException>(() => DataRecordAbilityEffect.eAttackType.All.toIndex());
    }

    [Fact]
    public void Sub_ids_skip_zeros_and_refuse_a_fifth_slot()
    {
        var ids = new SubIdList([7u, 0u, 9u]);
        Assert.Equal(2, ids.Count);
        Assert.True(ids.contains(9u) && !ids.contains(0u));
        Assert.Equal(0, new SubIdList(0u).Count);
        Assert.Equal(4, new SubIdList([1u, 2u, 3u, 4u]).Count);
        // The limit applies to the number of ids passed in, before zeros are skipped: this list
        // would keep only four, yet it is refused.
        var error = Assert.Throws<InvalidOperationException>(() => new SubIdList([1u, 2u, 3u, 4u, 0u]));
        Assert.Contains("4", error.Message);
    }

    [Fact]
    public void A_permanent_end_stays_permanent_when_extended()
    {
        var state = new State { _endTime = InGameTime.Max };
        // Max stands for no end, so adding 30 s must neither move it nor overflow. An ordinary end
        // does move: 1000 ms + 0.5 s = 1500 ms.
        state.addEndTime(30f);
        Assert.Equal(InGameTime.Max, state.EndTime);
        state.setEndTime(InGameTime.fromMilliseconds(1000));
        state.addEndTime(0.5f);
        Assert.Equal(InGameTime.fromMilliseconds(1500), state.EndTime);
    }
}
