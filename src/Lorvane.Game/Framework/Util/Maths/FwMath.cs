namespace Lorvane.Game.Framework;

/// <summary>Small numeric helpers.</summary>
public static class FwMath
{
    public static T max<T>(T valA, T valB)
        where T : IComparable<T> => valA.CompareTo(valB) <= 0 ? valB : valA;

    public static T min<T>(T valA, T valB)
        where T : IComparable<T> => valA.CompareTo(valB) <= 0 ? valA : valB;

    /// <summary>Clamps; with crossed bounds the upper one wins.</summary>
    public static T inRange<T>(T val, T minV, T maxV)
        where T : IComparable<T> => min(max(minV, val), maxV);

    public static float max(float[]? values) => values?.Aggregate(values[0], (best, value) => value > best ? value : best) ?? 0;

    public static float min(float[]? values) => values?.Aggregate(values[0], (best, value) => value < best ? value : best) ?? 0;

    public static void Swap<T>(ref T a0, ref T a1) => (a0, a1) = (a1, a0);

    public static float calcArc(float radius, float degree) => (radius + radius) * MathF.PI * (degree / 360);

    /// <summary>Lifts a negative angle into (0, 360] and leaves every other angle alone.</summary>
    public static float normalizeDegree(float degree) => degree < 0 ? degree % 360 + 360 : degree;

    public static Vector3 normalizeAngle(Vector3 angle) => new(normalizeDegree(angle.X), normalizeDegree(angle.Y), normalizeDegree(angle.Z));

    public static Vector3 move(float t, Vector3 start, Vector3 end) => Vector3.LerpUnclamped(start, end, t);

    /// <summary>Arches away from the straight line, by all of <paramref name="offset"/> at the middle.</summary>
    public static Vector3 move(float t, Vector3 start, Vector3 end, Vector3 offset) =>
        move(t, start, end) + offset * MathF.Sin(t * 180 * Maths.DegToRad);

    public static int calcDigitCount(int value) => FwSimpleStringBuilder.calcDigit((ulong)Math.Abs((long)value));

    public static int scoreToDigitCount(int score) => calcDigitCount(score);

    /// <summary>The decimal digits, lowest first, each with the value's sign.</summary>
    public static int[] createDigitValues(int value)
    {
        var digits = new int[calcDigitCount(value)];
        for (var i = 0; i < digits.Length; i++, value /= 10)
            digits[i] = value % 10;

        return digits;
    }

    public static int calcSum(int[] values) => values.Aggregate(0, (sum, value) => sum + value);

    /// <summary>Draws an index by weight. The part of the range that the weights leave over draws -1.</summary>
    public static int drawLots(int[] percents, int maxPercent)
    {
        var lot = SharedRandom.random(maxPercent);
        for (var i = 0; i < percents.Length; i++)
        {
            lot -= percents[i];
            if (lot < 0)
                return i;
        }

        return -1;
    }

    public static int drawLots(int[] percents) => drawLots(percents, calcSum(percents));

    public static Vector3 randomInSphere(Vector3 center, float radius)
    {
        var z = SharedRandom.random(-1f, 1f);
        var (sin, cos) = MathF.SinCos(SharedRandom.random(0f, MathF.Tau));
        var distance = MathF.Cbrt(SharedRandom.random(0f, 1f)) * radius;
        var ring = MathF.Sqrt(1 - z * z);
        return center + new Vector3(cos * ring, sin * ring, z) * distance;
    }

    /// <summary>Wraps a value into a range that includes both ends.</summary>
    public static int repeat(int val, int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var span = (long)max - min + 1;
        return (int)((((long)val - min) % span + span) % span + min);
    }

    /// <summary>Small powers are plain products, which come out the same on every machine.</summary>
    public static T pow<T>(T val, int p)
        where T : System.Numerics.IFloatingPointIeee754<T> => p switch
        {
            0 => T.One,
            1 => val,
            2 => val * val,
            3 => val * val * val,
            4 => val * val * val * val,
            _ => T.Pow(val, T.CreateChecked(p)),
        };

    public static float pow(float val, int p) => pow<float>(val, p);

    public static float pow(float val, float p) => MathF.Pow(val, p);
}
