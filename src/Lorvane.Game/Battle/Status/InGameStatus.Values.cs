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

        public void reset() => this = default;

        /// <summary>HP as shown: a unit held by guts shows 1 even at no HP left.</summary>
        public readonly int getHp(int maxHp)
        {
            var hp = Math.Clamp(maxHp - damage, 0, Math.Max(maxHp, 0));
            return hp == 0 && guts >= 1 ? 1 : hp;
        }

        public readonly bool isDead(int maxHp) => guts < 1 && maxHp - damage < 1;

        public readonly bool isAlive(int maxHp) => !isDead(maxHp);

        public readonly float getHpRate(int maxHp) => maxHp <= 0 ? 0f : Math.Clamp((float)getHp(maxHp) / maxHp, 0f, 1f);

        /// <summary>Heals by a positive amount or hurts by a negative one; a hit meets the count barrier, then the barrier points.</summary>
        public void addHp(int maxHp, int add)
        {
            if (add < 0)
            {
                if (countBarrier > 0)
                {
                    countBarrier--;
                    return;
                }

                if (barrierHp > 0)
                {
                    add += barrierHp;
                    if (add >= 0)
                    {
                        barrierHp = add;
                        return;
                    }

                    barrierHp = 0;
                }
            }

            damage = (int)Math.Clamp((long)damage - add, 0, Math.Max(maxHp, 0));
            if (guts > 0 && maxHp - damage < 1)
                gutsActivation++;
        }

        /// <summary>What remains of an HP change after the barriers; heals pass whole.</summary>
        public readonly int calcAddHpValue(int add)
        {
            if (add >= 0)
                return add;
            if (countBarrier > 0)
                return 0;
            if (barrierHp <= 0)
                return add;
            var rest = add + barrierHp;
            return rest >= 0 ? 0 : rest;
        }

        public void addHpRate(int maxHp, float rate)
        {
            var current = getHp(maxHp);
            var ratio = Math.Clamp(Math.Clamp((float)current / maxHp, 0f, 1f) + rate, 0f, 1f);
            var target = (int)Math.Round((double)(ratio * maxHp), MidpointRounding.ToEven);
            addHp(maxHp, target - current);
        }

        /// <summary>A revival always leaves at least 1 HP.</summary>
        public void revivalRate(int maxHp, float rate)
        {
            addHpRate(maxHp, rate);
            if (guts <= 0 && getHp(maxHp) < 1)
                damage = Math.Clamp(damage - 1, 0, Math.Max(maxHp, 0));
        }

        public void addGuts() => guts++;

        public void subGuts(bool subActivation)
        {
            if (guts > 0)
                guts--;
            if (subActivation || guts == 0)
                gutsActivation = 0;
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
                getChargeTime(i).reset(baseStatus.entryTime, baseStatus.getChargeTime(i));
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
        /// <summary>What a window without lasting states reads: a unit makes a snapshot every ten seconds, mostly without any.</summary>
        public static readonly List<int> NoStates = [];

        private List<int>? _states;

        public InGameTime time = InGameTime.Min;
        public Status status;

        /// <summary>The lasting states alive in the window, to read only: <see cref="addState"/> adds to them.</summary>
        public List<int> stateList => _states ?? NoStates;

        public void addState(int index) => (_states ??= []).Add(index);

        /// <summary>Back to a snapshot not yet made, its list of states kept empty for the next one.</summary>
        internal void clear()
        {
            (time, status) = (InGameTime.Min, default);
            _states?.Clear();
        }

        internal bool HasStates => _states != null;

        /// <summary>Takes the list of states away, as it stands, for the window to keep once its snapshot goes back.</summary>
        internal List<int>? takeStates()
        {
            var states = _states;
            _states = null;
            return states;
        }

        /// <summary>Holds a window's list again when its snapshot is made anew.</summary>
        internal void holdStates(List<int>? states) => _states = states;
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

    /// <summary>One attack slot's charge at one battle time, as the ship's attacks and the skill icons read it.</summary>
    public struct CTValue
    {
        /// <summary>The smallest charge speed, so that strong slows never stop or reverse a charge.</summary>
        public const float MIN_SPEED_RATE = 0.01f;

        public int chargeMax;
        public float chargeTimeBase;
        public float chargeTimeMax;
        public float chargeRate;
        public InGameTime chargeEndTime;

        public readonly float chargeTimeOne => chargeMax < 1 ? 0f : chargeTimeMax / chargeMax;

        public readonly InGameTime chargeEndTimeOne => chargeMax < 2 ? chargeEndTime : chargeEndTime.addTime(-(chargeTimeOne * (chargeMax - 1)));

        public readonly bool isChargeEnd => chargeRate >= 1f;

        public readonly float remainTimeOne => chargeMax < 1 || chargeRate >= 1f ? 0f : (1f - chargeRate) * chargeTimeMax / chargeMax;

        public readonly float remainTimeMax => chargeMax < 1 ? 0f : chargeTimeMax * (chargeMax - chargeRate) / chargeMax;

        public static float calcChargeTimeMax(float chargeTimeBase, int chargeMax, float speedRateAdd, float speedRateAddSurplus) =>
            chargeTimeBase * chargeMax / MathF.Max(1f + speedRateAdd + speedRateAddSurplus, MIN_SPEED_RATE);
    }

    /// <summary>
    /// One attack slot's charge, as the battle time at which all its charges are full. The charge reached at any time follows
    /// from that, so it replays like everything else; every change keeps the charge already reached.
    /// </summary>
    public struct ChargeTime
    {
        public const float MIN_SPEED_RATE = 0.01f;

        public int chargeMax;
        public float chargeTimeBase;
        public float chargeSpeedRateAdd;
        public float chargeSpeedRateAddSurplus;
        public InGameTime chargeEndTime;

        public readonly float chargeSpeedRate => MathF.Max(chargeSpeedRateAdd + 1f + chargeSpeedRateAddSurplus, MIN_SPEED_RATE);

        /// <summary>Seconds to fill every charge from empty at the current speed.</summary>
        public readonly float chargeTimeMax => chargeTimeBase * chargeMax / chargeSpeedRate;

        /// <summary>One charge at normal speed, full at the given time.</summary>
        public void reset(InGameTime endTime, float seconds)
        {
            chargeTimeBase = seconds;
            chargeSpeedRateAdd = 0f;
            chargeSpeedRateAddSurplus = 0f;
            chargeMax = 1;
            chargeEndTime = endTime;
        }

        /// <summary>Every charge empty at the time.</summary>
        public void resetCharge(InGameTime time) => chargeEndTime = time.addTime(chargeTimeMax);

        public void setChargeRate(InGameTime time, float rate)
        {
            var total = chargeTimeMax;
            if (total <= 0f)
                return;
            var filled = Math.Clamp(rate / chargeMax, 0f, 1f);
            chargeEndTime = time.addTime((1f - filled) * total);
        }

        /// <summary>Charges reached, from 0 to the number of charges. A far-off end gives less than nothing, on purpose.</summary>
        public readonly float getChargeRate(InGameTime time)
        {
            var total = chargeTimeMax;
            if (chargeEndTime <= time || total <= 0f)
                return chargeMax;
            return (1f - ((chargeEndTime.Time - time.Time) / total)) * chargeMax;
        }

        public readonly bool isChargeEnd(InGameTime time) => getChargeRate(time) >= 1f;

        public readonly float getRemainTime(InGameTime time) => chargeMax < 1 ? 0f : chargeTimeMax * (chargeMax - getChargeRate(time)) / chargeMax;

        public readonly CTValue getCTValue(InGameTime time) => new()
        {
            chargeMax = chargeMax,
            chargeTimeBase = chargeTimeBase,
            chargeTimeMax = chargeTimeMax,
            chargeRate = getChargeRate(time),
            chargeEndTime = chargeEndTime,
        };

        public void addChargeMax(InGameTime time, int add)
        {
            var reached = getChargeRate(time);
            chargeMax = Math.Max(chargeMax + add, 1);
            setChargeRate(time, reached);
        }

        public void addSpeed(InGameTime time, float add)
        {
            var reached = getChargeRate(time);
            chargeSpeedRateAdd += add;
            setChargeRate(time, reached);
        }

        public void setSpeedSurplus(InGameTime time, float value)
        {
            var reached = getChargeRate(time);
            chargeSpeedRateAddSurplus = value;
            setChargeRate(time, reached);
        }

        /// <summary>Moves the full time by seconds, but never before the time itself.</summary>
        public void addRemainTime(InGameTime time, float seconds) => chargeEndTime = InGameTime.Maximum(chargeEndTime.addTime(seconds), time);
    }
}
