/*
 * Plays scripted states into an InGameStatus and checks the HP, gauge, barrier and stat values it
 * reports at chosen battle times. Battle builds the shared script through At, and Observe adds
 * states to a unit and samples it, so that whole runs can be compared as arrays. Other tests send
 * hits straight into an HP value, or stack effects of one handle under a cap. Summaries from
 * getActiveEffects are borrowed and go back through releaseActiveEffectsWork, and the last test
 * depends on when that happens.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;
using eMaxType = Lorvane.Data.DataRecordAbilityEffect.eMaxType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StatusReplayTests
{
    private static InGameStatus NewUnit(float maxHp = 1000f) => new(new BaseStatus(
        new FwMultiplayReplicatorId(60, 1), CharacterType.Player, 0, 0, new InGameTime(0), Element.Fire, maxHp, 100f, 100f,
        1f, 10f, 10f, 10f, 10f, 0, DataRecordAbilityEffect.eEnemyTargetType.All));

    /// <summary>
    /// Seconds become microseconds, the unit of InGameTime. A lastsSeconds of 0 means no end,
    /// stored as InGameTime.Max. States made with the same sub share a handle, which is what lets
    /// them stack.
    /// </summary>
    private static State At(double seconds, EffectType type, float value1, double lastsSeconds = 0, int int1 = 0, uint effectId = 1, uint sub = 1) =>
        new()
        {
            _handle = new StateHandle(new FwMultiplayReplicatorId(60, 1), new FwMultiplayMemberId(1), sub),
            _startTime = new InGameTime((long)(seconds * 1e6)),
            _endTime = lastsSeconds > 0 ? new InGameTime((long)((seconds + lastsSeconds) * 1e6)) : InGameTime.Max,
            _effectType = type,
            _value1 = value1,
            _int1 = int1,
            _effectId = effectId,
        };

    /// <summary>
    /// Running HP from 1000: 850 after the first hit, 700 after the second because the barrier of
    /// 100 takes part of the 250, then 660. The recovery and the hit at 12 s share one time, and
    /// since neither reaches a bound they give 650 in either order.
    /// </summary>
    private static State[] Battle() =>
    [
        At(1, EffectType.Damage, 150),
        At(3, EffectType.Barrier, 100, lastsSeconds: 20),
        At(4, EffectType.Damage, 250),
        At(10.0005, EffectType.Damage, 40),
        At(12, EffectType.Recover, 60),
        At(12, EffectType.Damage, 70),
        At(15, EffectType.StatusRateUp, 20, lastsSeconds: 30, int1: (int)eStatusType.HP, sub: 2),
        At(31, EffectType.GaugeAdd, 80),
        At(33, EffectType.GaugeAdd, 80),
        At(41, EffectType.Damage, 5000),
        At(44, EffectType.Revival, 0),
    ];

    [Fact]
    public void The_status_at_a_battle_time_does_not_depend_on_the_order_in_which_states_arrived()
    {
        // The extra 500 microseconds put one sample at 10.0005 s, where the hit just behind the
        // ten-second mark starts.
        var times = Enumerable.Range(0, 60).Select(s => new InGameTime(s * 1000000L + 500)).ToArray();
        var expected = Observe(NewUnit(), Battle(), times);
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            // A new array each round, since Shuffle reorders in place and the next seed must start
            // from the same order.
            var shuffled = Battle();
            new Random(seed).Shuffle(shuffled);
            Assert.Equal(expected, Observe(NewUnit(), shuffled, times));
        }

        // States that arrive after the unit's numbers were already asked for land in the past and still count.
        var late = NewUnit();
        // Added latest first, so each state lands at or before the ones already there. The read at
        // 59 s before each addition makes the unit work out a result that the new state then has
        // to change.
        var states = Battle();
        foreach (var state in states.Reverse())
        {
            _ = late.getHp(new InGameTime(59000000));
            late.addStateToTimeline(state);
        }

        // No states are passed here: the unit already has them all, and Observe only samples it.
        Assert.Equal(expected, Observe(late, [], times));
    }

    private static (int Hp, int MaxHp, int Barrier, float Gauge)[] Observe(InGameStatus unit, State[] states, InGameTime[] times)
    {
        foreach (var state in states)
            unit.addStateToTimeline(state);
        // ToArray makes the reads happen here, not later when the result is compared.
        return times.Select(t =>
        {
            unit.getStatus(out var status, t);
            return (unit.getHp(t), unit.getMaxHp(t), status.hp.barrierHp, status.gauge.get());
        }).ToArray();
    }

    [Fact]
    public void The_battle_reads_as_played()
    {
        var unit = NewUnit();
        foreach (var state in Battle())
            unit.addStateToTimeline(state);
        Assert.Equal(850, unit.getHp(new InGameTime(2000000)));
        Assert.Equal(700, unit.getHp(new InGameTime(5000000)));
        // An entry a fraction of a millisecond after a ten-second snapshot still counts.
        Assert.Equal(660, unit.getHp(new InGameTime(11000000)));
        Assert.Equal(650, unit.getHp(new InGameTime(13000000)));
        // 120 % is 1.2 in single precision, a hair under, so the truncated maximum is 1199 on every member alike.
        Assert.Equal((849, 1199), (unit.getHp(new InGameTime(20000000)), unit.getMaxHp(new InGameTime(20000000))));
        // Two gains of 80 make 160, which the gauge holds at 100.
        Assert.Equal(100f, unit.getGauge(new InGameTime(40000000)));
        // The hit of 5000 is far more than what is left, and HP reads 0 rather than a negative
        // number.
        Assert.Equal(0, unit.getHp(new InGameTime(42000000)));
        // A revival with value 0 still brings the unit back with 1 HP.
        Assert.Equal(1, unit.getHp(new InGameTime(45000000)));

        var before = unit.getBeforeState(new InGameTime(5000000)).Select(state => state.EffectType).ToArray();
        Assert.Equal([EffectType.Damage, EffectType.Barrier, EffectType.Damage], before);
        // Asking again for the same time must give the same list, so the first call may not use it
        // up.
        Assert.Equal(before, unit.getBeforeState(new InGameTime(5000000)).Select(state => state.EffectType));
        // The script has one barrier, from 3 s to 23 s. It is listed once at 5 s and twice at 60
        // s, when its end has passed as well.
        Assert.Equal(2, unit.getBeforeState(new InGameTime(60000000)).Count(state => state.EffectType == EffectType.Barrier));
    }

    [Fact]
    public void Barriers_and_guts_take_hits_before_the_hull()
    {
        // The counted barrier goes first and swallows the whole 300, leaving barrierHp at 100. The
        // second 300 loses 100 to barrierHp, and 200 reaches the hull.
        var hp = new HP { countBarrier = 1, barrierHp = 100 };
        hp.addHp(1000, -300);
        Assert.Equal((0, 0, 100), (hp.countBarrier, hp.damage, hp.barrierHp));
        hp.addHp(1000, -300);
        Assert.Equal((0, 200), (hp.barrierHp, hp.damage));

        // Guts let the damage fill up to the maximum of 1000 yet keep HP at 1, so the unit is not
        // dead although damage equals max HP.
        var held = new HP { damage = 900, guts = 1 };
        held.addHp(1000, -5000);
        Assert.Equal((1000, 1, 1), (held.damage, held.getHp(1000), held.gutsActivation));
        Assert.False(held.isDead(1000));
        held.subGuts(true);
        // Revival sets HP to 0.3 of 1000, which is 300, and does not add to the 1 HP that was
        // left.
        held.revivalRate(1000, 0.3f);
        Assert.Equal(300, held.getHp(1000));

        var half = new HP { damage = 1 };
        half.addHpRate(5, -0.3f); // 0.8 - 0.3 = 0.5 of 5 is 2.5, which rounds to the even 2
        Assert.Equal(2, half.getHp(5));
    }

    [Fact]
    public void Stacks_of_one_handle_are_capped_by_their_rule()
    {
        var unit = NewUnit();
        foreach (var _ in Enumerable.Range(0, 3))
            unit.addStateToTimeline(At(1, EffectType.StatusUp, 20, lastsSeconds: 5, int1: (int)eStatusType.ShotAtk));
        var capped = NewUnit();
        // Using the rule as the sub id gives each rule a handle of its own, so the two stacks are
        // capped apart from each other.
        foreach (var (type, max) in new[] { (eMaxType.Count, 2f), (eMaxType.Value, 50f) })
        {
            foreach (var _ in Enumerable.Range(0, 3))
            {
                var state = At(1, EffectType.StatusUp, 20, lastsSeconds: 5, int1: (int)eStatusType.ShotAtk, sub: (uint)type);
                (state._maxType, state._valueMax) = (type, max);
                capped.addStateToTimeline(state);
            }
        }

        var summary = capped.getActiveEffects(new InGameTime(2000000));
        // Three additions of 20 are cut to 2 stacks by the count rule. The value rule stops at 50,
        // which is 50 / 20 = 2.5 stacks.
        Assert.Equal([2f, 2.5f], summary.effects.Values.Select(value => value.count));
        releaseActiveEffectsWork(summary);
        // With no cap all three count: 100 + 3 * 20 = 160. They end at 6 s, so the read at 7 s is
        // back to 100.
        Assert.Equal(160f, unit.getStatusValue(new InGameTime(2000000), eStatusType.ShotAtk, 0f, 1f));
        Assert.Equal(100f, unit.getStatusValue(new InGameTime(7000000), eStatusType.ShotAtk, 0f, 1f));
        // A unit with a maximum HP of 0 must give a plain 0 here, not NaN.
        Assert.Equal(0f, NewUnit(0f).getStatusValue(new InGameTime(1), eStatusType.HP, 0f, 1f));
    }

    [Fact]
    public void A_units_kept_summary_serves_while_its_states_stand_and_follows_every_change()
    {
        var unit = NewUnit();
        unit.addStateToTimeline(At(1, EffectType.StatusUp, 20, lastsSeconds: 5, int1: (int)eStatusType.ShotAtk));
        var (two, seven) = (new InGameTime(2000000), new InGameTime(7000000));
        Assert.Equal(120f, unit.getStatusValue(two, eStatusType.ShotAtk, 0f, 1f));

        // Read twice at one time, the summary is the unit's own; a second reader while the first walks it gets one of its own
        // for another time, and the first stays as it was.
        var first = unit.getActiveEffects(two);
        var other = unit.getActiveEffects(seven);
        Assert.NotSame(first, other);
        Assert.Single(first.effects);
        Assert.Empty(other.effects);
        releaseActiveEffectsWork(other);
        releaseActiveEffectsWork(first);
        var again = unit.getActiveEffects(two);
        // Once both are released, the summary for the first time is served again as the same
        // object.
        Assert.Same(first, again);
        releaseActiveEffectsWork(again);

        // A state that lands in the past, a longer end and a merged value each count at once.
        unit.addStateToTimeline(At(1.5, EffectType.StatusUp, 30, lastsSeconds: 5, int1: (int)eStatusType.ShotAtk, sub: 2));
        Assert.Equal(150f, unit.getStatusValue(two, eStatusType.ShotAtk, 0f, 1f));
        // The two effects end at 6 s and 6.5 s, so neither counts at 7 s yet.
        Assert.Equal(100f, unit.getStatusValue(seven, eStatusType.ShotAtk, 0f, 1f));
        // Both effects carry effect id 1, so both gain 2 s and end at 8 s and 8.5 s. That puts 7 s
        // inside them and leaves 9 s outside.
        unit.timeExtension(two, 1, 2f, new FwMultiplayReplicatorId(60, 1));
        Assert.Equal(150f, unit.getStatusValue(seven, eStatusType.ShotAtk, 0f, 1f));
        Assert.Equal(100f, unit.getStatusValue(new InGameTime(9000000), eStatusType.ShotAtk, 0f, 1f));
    }
}
