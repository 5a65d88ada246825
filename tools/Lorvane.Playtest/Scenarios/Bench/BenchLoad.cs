using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// How busy the machine is, printed beside a figure: timings taken on a shared machine mean little without it. Where the system
/// does not say, the figure says so.
/// </summary>
internal static class BenchLoad
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>The load over the last minute and the cores that share it, such as "load 6.4 of 15 cores".</summary>
    public static string Now()
    {
        var cores = Environment.ProcessorCount;
        if (!File.Exists(LoadFile))
            return $"load unknown, {cores} cores";
        var minute = File.ReadAllText(LoadFile).Split(' ')[0];
        return double.TryParse(minute, NumberStyles.Float, CultureInfo.InvariantCulture, out var load)
            ? $"load {load.ToString("0.0", CultureInfo.InvariantCulture)} of {cores} cores"
            : $"load unknown, {cores} cores";
    }
}
