namespace Lorvane.Engine;

/// <summary>
/// Counts the transfers and file reads under way off the main thread. They take real time, so a host on a manual clock slows down while
/// there are any; otherwise a time-out would expire before the answer had a chance.
/// </summary>
public readonly struct BackgroundWork : IDisposable
{
    private static int s_pending;

    public static bool IsPending => Volatile.Read(ref s_pending) > 0;

    public static BackgroundWork Begin()
    {
        Interlocked.Increment(ref s_pending);
        return default;
    }

    public void Dispose() => Interlocked.Decrement(ref s_pending);
}
