using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>Random hits and effects for twins of one unit: each is made afresh for every unit that is given it.</summary>
internal static class RandomStates
{
    /// <summary>A hit or an effect that begins at the time; a lasting one lasts its usual span times the stretch.</summary>
    public static Func<State> Make(Random random, double start, int number, double stretch = 1)
    {
        var (kind, value1, value2, int1, lasts) = random.Next(10) switch
        {
            0 => (EffectType.Barrier, 150f, 0f, 0, 2 + random.NextDouble() * 10),
            1 => (EffectType.StatusRateUp, 30f, 0f, (int)eStatusType.HP, 1 + random.NextDouble() * 15),
            2 => (EffectType.StatusRateUp_Surplus, 20f, 60f, (int)eStatusType.HP, 1 + random.NextDouble() * 15),
            3 => (EffectType.ChargeSpeedUp_Surplus, 20f, 60f, (int)DataRecordAbilityEffect.eAttackType.Shot, 1 + random.NextDouble() * 8),
            4 => (EffectType.Recover, 90f, 0f, 0, 0),
            5 => (EffectType.Stun, 0f, 0f, 0, random.NextDouble() * 2),
            6 => (EffectType.StatusUp, 25f, 0f, (int)eStatusType.ShotAtk, 1 + random.NextDouble() * 6),
            7 => (EffectType.Guts, 0f, 0f, 0, 5 + random.NextDouble() * 10),
            _ => (EffectType.Damage, 20f + random.Next(120), 0f, 0, 0),
        };
        lasts *= stretch;
        var (startTime, sub, moveSpeed) = (BattleRig.Time(start), (uint)(number + 1), random.Next(2) == 0);
        return () => new State
        {
            _handle = BattleRig.Handle(sub),
            _register = new FwMultiplayReplicatorId(86, 1),
            _startTime = startTime,
            _endTime = lasts > 0 ? startTime.addTime((float)lasts) : InGameTime.Max,
            _effectType = kind,
            _value1 = value1,
            _value2 = value2,
            _int1 = kind == EffectType.StatusUp && moveSpeed ? (int)eStatusType.MoveSpeed : int1,
            _effectId = kind is EffectType.Damage or EffectType.Recover ? 0 : sub,
        };
    }
}
