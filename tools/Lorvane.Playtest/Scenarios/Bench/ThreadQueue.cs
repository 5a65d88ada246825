using System.Buffers.Text;

namespace Lorvane.Playtest;

/// <summary>
/// How long the calling thread has stood ready to run while other work held every core, as the system's scheduler counts it (the
/// second figure of its scheduling line, in nanoseconds): on a busy machine, what a frame's time holds beyond its processor time.
/// Only Linux counts it; elsewhere it is null. The line is read into the stack, so that a sampler on the game's thread that asks
/// between its frames adds next to nothing to what that thread is seen to allocate.
/// </summary>
internal static class ThreadQueue
{
    private const string OwnLine = "/proc/thread-self/schedstat";

    private const int LongestLine = 128;

    public static TimeSpan? Waited()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(OwnLine))
            return null;
        Span<byte> line = stackalloc byte[LongestLine];
        using (var file = File.OpenHandle(OwnLine))
            line = line[..RandomAccess.Read(file, line, 0)];
        var afterFirst = line.IndexOf((byte)' ') + 1;
        return afterFirst > 0 && Utf8Parser.TryParse(line[afterFirst..], out long nanoseconds, out _)
            ? TimeSpan.FromTicks(nanoseconds / TimeSpan.NanosecondsPerTick)
            : null;
    }
}
