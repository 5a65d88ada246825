namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>HP as counters; current HP is the maximum minus the damage.</summary>
    public struct HP
    {
        public int damage;
        public int barrierHp;
        public int countBarrier;
        public int guts;
        public int gutsActivation;
    }

    /// <summary>One attack slot's charge: how many charges, how fast, and when all of them are full.</summary>
    public struct ChargeTime
    {
        public int chargeMax;
        public float chargeTimeBase;
        public float chargeSpeedRateAdd;
        public float chargeSpeedRateAddSurplus;
        public InGameTime chargeEndTime;

        /// <summary>One charge at normal speed, charged at the given time.</summary>
        public void reset(float baseSeconds, InGameTime chargedAt)
        {
            chargeMax = 1;
            chargeTimeBase = baseSeconds;
            chargeSpeedRateAdd = 0f;
            chargeSpeedRateAddSurplus = 0f;
            chargeEndTime = chargedAt;
        }
    }

    /// <summary>The special gauge, kept within 0 to 100.</summary>
    public struct Gauge
    {
        public const float MAX = 100f;

        public float value;

        public void add(float v) => value = Math.Clamp(value + v, 0f, MAX);

        public void sub(float v) => value = Math.Clamp(value - v, 0f, MAX);

        public void reset() => value = 0f;

        public readonly float get() => value;

        public readonly int getInt() => (int)MathF.Floor(value);
    }

    /// <summary>A unit's numbers at one battle time.</summary>
    public struct Status
    {
        public HP hp;
        public ChargeTime shotCT;
        public ChargeTime strikeSkillCT;
        public ChargeTime charaSkillCT;
        public ChargeTime friendSkillCT;
        public ChargeTime shipSkillCT;
        public float baseBuffPower;
        public Gauge gauge;

        public void reset(in BaseStatus baseStatus)
        {
            hp = default;
            for (var i = AttackTypeIndex.Shot; i < AttackTypeIndex.__Count__; i++)
                getChargeTime(i).reset(baseStatus.getChargeTime(i), baseStatus.entryTime);
            baseBuffPower = 0f;
            gauge.reset();
        }

        [System.Diagnostics.CodeAnalysis.UnscopedRef]
        public ref ChargeTime getChargeTime(AttackTypeIndex index)
        {
            switch (index)
            {
                case AttackTypeIndex.Shot:
                    return ref shotCT;
                case AttackTypeIndex.StrikeSkill:
                    return ref strikeSkillCT;
                case AttackTypeIndex.CharaSkill:
                    return ref charaSkillCT;
                case AttackTypeIndex.FriendSkill:
                    return ref friendSkillCT;
                case AttackTypeIndex.ShipSkill:
                    return ref shipSkillCT;
                default:
                    throw new ArgumentOutOfRangeException(nameof(index), index, null);
            }
        }
    }

    /// <summary>
    /// A snapshot every ten seconds from the unit's entry, with the states that matter in the window up to the next snapshot.
    /// </summary>
    public sealed class StatusCache
    {
        public InGameTime time = InGameTime.Min;
        public Status status;
        public readonly List<int> stateList = [];
    }

    /// <summary>The player's battle log, for the result.</summary>
    public sealed class LogData
    {
        public uint hpMaxWhole;
        public uint shotAtkMaxWhole;
        public uint totalDamage;
        public uint maxDamage;
        public uint useCountStrike;
        public uint useCountChara;
        public uint useCountFriend;
        public uint useCountShip;
    }
}
