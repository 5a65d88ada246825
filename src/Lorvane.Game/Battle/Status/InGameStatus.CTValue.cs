namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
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
}
