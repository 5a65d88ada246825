using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>A unit keeps the kinds of effect in force at the time last asked; every change to its states must show at once.</summary>
public sealed class StatusKindQueryTests
{
    private static readonly EffectType[] Kinds = [EffectType.Stun, EffectType.Freeze, EffectType.Barrier, EffectType.ControlReversal, EffectType.Damage];

    private static InGameStatus NewUnit() => new(new BaseStatus(
        new FwMultiplayReplicatorId(61, 1), CharacterType.Player, 0, 0, new InGameTime(0), Element.Fire, 1000f, 100f, 100f,
        1f, 10f, 10f, 10f, 10f, 0, DataRecordAbilityEffect.eEnemyTargetType.All));

    private static InGameTime T(double seconds) => new((long)(seconds * 1e6));

    private static State Lasting(double seconds, EffectType type, double lastsSeconds, uint sub) => new()
    {
        _handle = new StateHandle(new FwMultiplayReplicatorId(61, 1), new FwMultiplayMemberId(1), sub),
        _startTime = T(seconds),
        _endTime = T(seconds + lastsSeconds),
        _effectType = type,
        _value1 = 10,
        _effectId = sub,
    };

    /// <summary>Every kind at every time, asked through the kept kinds, against a walk over the states themselves.</summary>
    private static void AgreesWithTheStates(InGameStatus unit, params double[] seconds)
    {
        foreach (var time in seconds.Select(T))
        {
            foreach (var kind in Kinds)
            {
                var walked = unit.isEffect(time, kind, static (state, type) => state.EffectType == type);
                Assert.True(walked == unit.isEffect(time, kind), $"{kind} at {time.Microseconds} us: the states say {walked}");
            }
        }
    }

    [Fact]
    public void A_kind_asked_again_at_the_same_time_follows_every_change_of_the_states()
    {
        var unit = NewUnit();
        double[] times = [2.5, 4, 9.9999, 12, 12, 25];
        AgreesWithTheStates(unit, times);

        // A stun arrives for a time already asked, then a freeze across a ten-second snapshot.
        unit.addStateToTimeline(Lasting(2, EffectType.Stun, 3, sub: 1));
        Assert.True(unit.isEffect(T(4), EffectType.Stun));
        unit.addStateToTimeline(Lasting(9, EffectType.Freeze, 4, sub: 2));
        Assert.True(unit.isEffect(T(12), EffectType.Freeze));
        AgreesWithTheStates(unit, times);

        // The stun is cut short, and the freeze is lengthened, after both were asked for.
        unit.resetStatus(T(3), EffectType.Stun, static (state, type) => state.EffectType == type);
        Assert.False(unit.isEffect(T(4), EffectType.Stun));
        unit.timeExtension(T(12), effectId: 2, seconds: 20, new FwMultiplayReplicatorId(61, 1));
        Assert.True(unit.isEffect(T(25), EffectType.Freeze));
        AgreesWithTheStates(unit, times);

        // A state that lands in the past, behind everything asked so far.
        unit.addStateToTimeline(Lasting(1, EffectType.ControlReversal, 30, sub: 3));
        Assert.True(unit.isEffect(T(12), EffectType.ControlReversal));
        AgreesWithTheStates(unit, times);
    }
}
