using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// How long the calling thread has stood ready to run while other work held every core, as the system's scheduler counts it (the
/// second figure of its scheduling line, in nanoseconds): on a busy machine, what a frame's time holds beyond its processor time.
/// Only Linux counts it; elsewhere it is null.
/// </summary>
internal static class ThreadQueue
{
    private const string OwnLine = "/proc/thread-self/schedstat";

    public static TimeSpan? Waited()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(OwnLine))
            return null;
        return File.ReadAllText(OwnLine).Split(' ') is [_, var waited, ..] && long.TryParse(waited, NumberStyles.None, CultureInfo.InvariantCulture, out var nanoseconds)
            ? TimeSpan.FromTicks(nanoseconds / TimeSpan.NanosecondsPerTick)
            : null;
    }
}
