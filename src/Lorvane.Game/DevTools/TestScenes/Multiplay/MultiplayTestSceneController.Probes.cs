using System.Diagnostics;

namespace Lorvane.Game.DevTools;

// Small numeric probes that a developer runs by hand against the shared random numbers, the clock and the float forms of the sync
// format; the scene's flow calls none of them.
public sealed partial class MultiplayTestSceneController
{
    private const int ProbeIterations = 10_000_000;
    private const int ProbeWatchResetAt = 100;
    private const int ProbeWatchCount = 6;
    private const int NarrowedLowBits = 29;
    private const int FloatExponentBias = 896;
    private const uint QuietNaNBits = 0x7FC00000;

    private static Framework.FwRandom? _testRand;

    /// <summary>Draws and times ten million times, for a profiler to watch; it reports nothing.</summary>
    public static void test()
    {
        var watches = Enumerable.Range(0, ProbeWatchCount).Select(_ => new Stopwatch()).ToArray();
        for (var i = 0; i < ProbeIterations; i++)
        {
            SharedRandom.random(SharedRandom.random(32), 32);
            SharedRandom.next();
            foreach (var watch in watches)
            {
                watch.Start();
                watch.Stop();
            }

            if (i == ProbeWatchResetAt)
            {
                foreach (var watch in watches)
                    watch.Reset();
            }
        }
    }

    /// <summary>The smallest form a float takes: a zero byte, a whole number as a long, or the float itself.</summary>
    public static object testSerializeFloat(float value)
    {
        if (value == 0f)
            return (byte)0;
        if (MathF.Abs(value) < 9.223372e18f && MathF.Truncate(value) == value)
            return (long)value;
        return value;
    }

    public static float testDouble() => (_testRand ??= new Framework.FwRandom()).random(-float.MaxValue, float.MaxValue);

    /// <summary>The double as a float when it is one exactly and in range; a quiet NaN otherwise.</summary>
    public static float changeFloat(double value)
    {
        var bits = BitConverter.DoubleToUInt64Bits(value);
        var exponent = (int)((bits >> 52) & 0x7FF) - FloatExponentBias;
        if ((bits & ((1UL << NarrowedLowBits) - 1)) != 0 || exponent is < 0 or > 254)
            return BitConverter.UInt32BitsToSingle(QuietNaNBits);
        var sign = (uint)(bits >> 63) << 31;
        var fraction = (uint)((bits >> NarrowedLowBits) & 0x7FFFFF);
        return BitConverter.UInt32BitsToSingle(sign | ((uint)exponent << 23) | fraction);
    }

    public static void printValue(double doubleValue, float floatValue)
    {
    }
}
