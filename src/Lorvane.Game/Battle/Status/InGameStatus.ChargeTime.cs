namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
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
