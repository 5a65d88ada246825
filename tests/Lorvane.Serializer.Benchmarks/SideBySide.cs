using System.Diagnostics;
using System.Globalization;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// The enemy's ratio taken side by side: short batches of each way in turn, in one process, so that both meet the same load.
/// A shared machine's load moves within seconds, which bends a ratio of two runs taken one after the other.
/// </summary>
public static class SideBySide
{
    private const int WarmUp = 200_000;
    private const int Rounds = 401;
    private const int Batch = 2_000;

    public static IEnumerable<string> Measure()
    {
        var bench = new EnemyBenchmarks();
        bench.Setup();
        for (var i = 0; i < WarmUp; i++)
        {
            bench.MessagePackWhole();
            bench.SyncDelta();
        }

        var ratios = new List<double>();
        var (whole, delta) = (new List<double>(), new List<double>());
        var allocated = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            // Each goes first in every other round, so that neither always meets the other's leftovers in the caches.
            var wholeFirst = round % 2 == 0;
            var wholeNs = wholeFirst ? Time(() => bench.MessagePackWhole()) : 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var deltaNs = Time(() => bench.SyncDelta());
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (!wholeFirst)
                wholeNs = Time(() => bench.MessagePackWhole());
            (whole, delta) = ([.. whole, wholeNs], [.. delta, deltaNs]);
            ratios.Add(deltaNs / wholeNs);
        }

        yield return Line($"MessagePack, the whole enemy: {Median(whole):0} ns; sync, one-member delta: {Median(delta):0} ns");
        yield return Line($"sync delta against MessagePack: {Median(ratios):0.00} times (rounds from {ratios.Min():0.00} to {ratios.Max():0.00})");
        yield return Line($"sync delta allocates {(double)allocated / (Rounds * (long)Batch):0.0} bytes a call");
    }

    // Each batch returns its mean time a call.
    private static double Time(Action call)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < Batch; i++)
            call();
        return Stopwatch.GetElapsedTime(started).TotalNanoseconds / Batch;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
