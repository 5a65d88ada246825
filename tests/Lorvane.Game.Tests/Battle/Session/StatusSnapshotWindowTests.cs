using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>
/// A unit keeps its entry snapshot and its latest few; the older ones go back to the battle. A twin that keeps every snapshot is
/// given the same states and asked the same questions, in the same order, and the two must read alike at every time asked: now, a
/// moment back, before the kept windows, before the entry, and with states that land far into the past.
/// </summary>
public sealed class StatusSnapshotWindowTests
{
    private const int Steps = 4 * 200;

    [Theory]
    [InlineData(CharacterType.Player, 1)]
    [InlineData(CharacterType.Player, 2)]
    [InlineData(CharacterType.Enemy, 3)]
    [InlineData(CharacterType.Enemy, 4)]
    public void A_unit_that_gives_old_snapshots_back_reads_as_one_that_keeps_them_all(CharacterType type, int seed)
    {
        using var rig = new BattleRig();
        var manager = new InGameStatusManager();
        var unit = manager.register(BattleRig.Unit(1, type));
        var keepsAll = new InGameStatus(BattleRig.Unit(1, type), int.MaxValue);
        var random = new Random(seed);
        for (var step = 1; step <= Steps; step++)
        {
            var now = step / 4.0;
            rig.At(now);
            if (NextChange(random, now, step) is { } change)
            {
                change(unit);
                change(keepsAll);
            }

            foreach (var asked in Asked(random, now))
            {
                var time = BattleRig.Time(asked);
                Assert.True(Observe(keepsAll, time).Equals(Observe(unit, time)), $"{type}, seed {seed}, at {now} s asked for {asked:0.000} s");
            }

            Assert.True(unit.SnapshotsHeld <= 2 + StatusSnapshots.KEPT_LATEST, $"{unit.SnapshotsHeld} snapshots held at {now} s");
        }

        Assert.True(keepsAll.SnapshotsHeld > Steps / 4 / CACHE_TIME_SECONDS);
    }

    /// <summary>Now, a moment back, and one of: twenty to a hundred seconds back, any time since the entry, or before it.</summary>
    private static double[] Asked(Random random, double now) => random.Next(4) switch
    {
        0 => [now, now - 1.5, now - 20 - (random.NextDouble() * 80)],
        1 => [now, now - 1.5, random.NextDouble() * now],
        2 => [now, now - 1.5, -random.NextDouble() * 15],
        _ => [now, now - 1.5],
    };

    private static (Status Status, int Hp, int MaxHp, float ShotAtk, float Speed, bool Stun, bool Barrier, bool Guts, bool Surplus) Observe(
        InGameStatus unit, InGameTime time)
    {
        unit.getStatus(out var status, time);
        return (status, unit.getHp(time), unit.getMaxHp(time), unit.getStatusValue(time, eStatusType.ShotAtk, 0f, 1f),
            unit.getStatusAddRate(time, eStatusType.MoveSpeed), unit.isEffect(time, EffectType.Stun), unit.isEffect(time, EffectType.Barrier),
            unit.isEffect(time, EffectType.Guts), unit.isEffect(time, EffectType.ChargeSpeedUp_Surplus));
    }

    /// <summary>Now and then a state, some landing far back; more rarely barriers cut short or an effect lengthened, far back too.</summary>
    private static Action<InGameStatus>? NextChange(Random random, double now, int number)
    {
        var roll = random.Next(100);
        var back = random.Next(3) == 0 ? 15 + (random.NextDouble() * 60) : random.NextDouble() * 2;
        if (roll < 2)
        {
            var cut = BattleRig.Time(now - back);
            return unit => unit.resetStatus(cut, 0, static (state, _) => state.EffectType == EffectType.Barrier);
        }

        if (roll < 4)
        {
            var (at, effectId, seconds) = (BattleRig.Time(now - back), (uint)random.Next(1, number + 1), (float)random.NextDouble() * 4);
            return unit => unit.timeExtension(at, effectId, seconds, new FwMultiplayReplicatorId(86, 1));
        }

        if (roll >= 40)
            return null;
        var make = RandomState(random, now, number);
        return unit => unit.addStateToTimeline(make());
    }

    /// <summary>A hit or an effect from a little before now to a little after, or far back, lasting up to twice the usual.</summary>
    private static Func<State> RandomState(Random random, double now, int number)
    {
        var start = Math.Max(now + (random.Next(8) switch
        {
            0 => -random.NextDouble() * 2,
            1 => -20 - (random.NextDouble() * 60),
            2 => random.NextDouble() * 3,
            _ => 0,
        }), 0);
        return RandomStates.Make(random, start, number, stretch: 2);
    }
}
