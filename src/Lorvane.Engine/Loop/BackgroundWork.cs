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

    /// <summary>
    /// Runs work off the main thread, counted until its task has completed and its awaiter is on its way: a host that waits for
    /// background work before each frame then never runs a frame in the gap between the work's end and its outcome.
    /// </summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var counted = Begin();
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(async () =>
        {
            try
            {
                outcome.SetResult(await work().ConfigureAwait(false));
            }
            catch (Exception failure)
            {
                outcome.SetException(failure);
            }
            finally
            {
                counted.Dispose();
            }
        });
        return outcome.Task;
    }
}
