namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHit
{
    /// <summary>24 bits a component, up to 10000 units either way.</summary>
    public sealed class FixedPointFormat_Position : IFixedPointFormat
    {
        public byte BitCount => 24;

        public float MaxValue => 10000f;

        public bool SignBit => true;
    }

    /// <summary>
    /// The sphere's bottom point with no display delay. It runs on in a straight line past the newest sample, but for one
    /// second at most, so a master that stops sending does not fling its sphere across the stage.
    /// </summary>
    public sealed class FwMultiplayInterVector3Pos_Position(Vector3 initValue)
        : FwMultiplayInterObject<FixedPointVector3<FixedPointFormat_Position>>(initValue, lerp, 0, 1000)
    {
        public FwMultiplayInterVector3Pos_Position()
            : this(Vector3.Zero)
        {
        }

        private static FixedPointVector3<FixedPointFormat_Position> lerp(
            FixedPointVector3<FixedPointFormat_Position> a, FixedPointVector3<FixedPointFormat_Position> b, float f, long spanMicroseconds)
        {
            if (spanMicroseconds > 0 && (f - 1f) * spanMicroseconds > MAX_LERP_US)
            {
                f = (MAX_LERP_US / (float)spanMicroseconds) + 1f;
            }

            return quantise(a.Value + ((b.Value - a.Value) * f));
        }

        private static Vector3 quantise(Vector3 v) => new(quantise(v.X), quantise(v.Y), quantise(v.Z));

        private static float quantise(float value)
        {
            var fixedValue = new FixedPoint<FixedPointFormat_Position>(value);
            return FixedPoint<FixedPointFormat_Position>.FromBinary(fixedValue.ToBinary()).Value;
        }
    }
}
