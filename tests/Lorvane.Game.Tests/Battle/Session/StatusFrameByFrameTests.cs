using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>
/// A unit asked for its numbers every frame carries its replay and its summaries from frame to frame; a twin that is given the
/// same states and asked only once, at that frame, replays its whole snapshot window. The two must agree at every frame, however
/// the states arrive: now, late into the past, ahead into the future, or cut short and lengthened afterwards.
/// </summary>
public sealed class StatusFrameByFrameTests
{
    private const int Frames = 60 * 32;

    /// <summary>The twin is asked at every frame of a change, at the one after it, and at every fourth frame besides.</summary>
    private const int TwinEvery = 4;

    private static readonly EffectType[] Kinds = [EffectType.Stun, EffectType.Barrier, EffectType.Guts, EffectType.ChargeSpeedUp_Surplus];

    [Theory]
    [InlineData(CharacterType.Player, 1)]
    [InlineData(CharacterType.Player, 2)]
    [InlineData(CharacterType.Enemy, 3)]
    [InlineData(CharacterType.Enemy, 4)]
    public void A_unit_asked_every_frame_reads_as_one_asked_afresh(CharacterType type, int seed)
    {
        using var rig = new BattleRig();
        var random = new Random(seed);
        var unit = new InGameStatus(BattleRig.Unit(1, type));
        var history = new List<Action<InGameStatus>>();
        var lastChange = 0;
        for (var frame = 1; frame <= Frames; frame++)
        {
            var now = frame / 60.0;
            rig.At(now);
            var changed = history.Count;
            if (NextChange(random, now, history.Count) is { } change)
            {
                history.Add(change);
                change(unit);
            }

            var seen = Observe(unit);
            if (history.Count == changed && frame % TwinEvery != 0 && lastChange < frame - 1)
                continue;
            if (history.Count != changed)
                lastChange = frame;
            var afresh = new InGameStatus(BattleRig.Unit(1, type));
            foreach (var past in history)
                past(afresh);
            var (expected, actual) = (Observe(afresh), seen);
            Assert.True(expected.Equals(actual), $"frame {frame} ({type}, seed {seed}): {expected} against {actual}");
        }
    }

    /// <summary>Now and then a new state, and more rarely an edit of those given: barriers cut short, or an effect lengthened.</summary>
    private static Action<InGameStatus>? NextChange(Random random, double now, int number)
    {
        var roll = random.Next(400);
        if (roll < 2)
        {
            var cut = BattleRig.Time(now - random.NextDouble() * 2);
            return unit => unit.resetStatus(cut, 0, static (state, _) => state.EffectType == EffectType.Barrier);
        }

        if (roll < 4)
        {
            var (at, effectId, seconds) = (BattleRig.Time(now - random.NextDouble()), (uint)random.Next(1, number + 1), (float)random.NextDouble() * 4);
            return unit => unit.timeExtension(at, effectId, seconds, new FwMultiplayReplicatorId(86, 1));
        }

        if (roll >= 40)
            return null;
        var make = RandomState(random, now, number);
        return unit => unit.addStateToTimeline(make());
    }

    private static (Status Status, int Hp, int MaxHp, float ShotAtk, float Speed, bool Stun, bool Barrier, bool Guts, bool Surplus) Observe(InGameStatus unit)
    {
        var now = InGameTime.Now;
        var status = unit.getStatusNow();
        return (status, unit.getHpNow(), unit.getMaxHpNow(), unit.getStatusValue(now, eStatusType.ShotAtk, 0f, 1f),
            unit.getStatusAddRate(now, eStatusType.MoveSpeed), unit.isEffect(now, Kinds[0]), unit.isEffect(now, Kinds[1]),
            unit.isEffect(now, Kinds[2]), unit.isEffect(now, Kinds[3]));
    }

    /// <summary>A hit or an effect from a little before now to a little after.</summary>
    private static Func<State> RandomState(Random random, double now, int number)
    {
        var start = now + (random.Next(6) switch
        {
            0 => -random.NextDouble() * 12,
            1 => random.NextDouble() * 3,
            _ => 0,
        });
        return RandomStates.Make(random, start, number);
    }
}
