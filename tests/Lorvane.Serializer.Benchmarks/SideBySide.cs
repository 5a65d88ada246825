using System.Diagnostics;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// The enemy's ratio taken side by side: short batches of each way in turn, in one process, so that both meet the same load.
/// A shared machine's load moves within seconds, which bends a ratio of two runs taken one after the other.
/// </summary>
public static class SideBySide
{
    // Enough calls for the runtime to have compiled both ways optimised before the first batch is timed.
    private const int WarmUp = 200_000;
    private const int Rounds = 401;
    private const int Batch = 2_000;

    public static SideBySideResult Measure()
    {
        var bench = new EnemyBenchmarks();
        bench.Setup();
        var (wire, wireAsPinned) = EnemyWire.Measure();

        // Made once, so that no round allocates a delegate and both ways are called alike.
        Func<Enemy> whole = bench.MessagePackWhole;
        Func<uint> delta = bench.SyncDelta;
        for (var i = 0; i < WarmUp; i++)
        {
            whole();
            delta();
        }

        var (wholeNs, deltaNs, ratios) = (new double[Rounds], new double[Rounds], new double[Rounds]);
        var allocated = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            // Each goes first in every other round, so that neither always meets the other's leftovers in the caches.
            var wholeFirst = round % 2 == 0;
            if (wholeFirst)
                wholeNs[round] = Time(whole);
            var before = GC.GetAllocatedBytesForCurrentThread();
            deltaNs[round] = Time(delta);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (!wholeFirst)
                wholeNs[round] = Time(whole);
            ratios[round] = deltaNs[round] / wholeNs[round];
        }

        // The median of the rounds' ratios: a burst of load that slows one batch and not its partner moves the mean, not it.
        return new(Median(wholeNs), Median(deltaNs), Median(ratios), ratios.Min(), ratios.Max(),
            (double)allocated / (Rounds * (long)Batch), wire.Whole, wire.Delta, wireAsPinned);
    }

    // Each batch returns its mean time a call.
    private static double Time<T>(Func<T> call)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < Batch; i++)
            call();
        return Stopwatch.GetElapsedTime(started).TotalNanoseconds / Batch;
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
