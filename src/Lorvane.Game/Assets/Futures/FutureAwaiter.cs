/*
 * Lets await work on both kinds of future: the compiler's code reads IsCompleted, hands the rest
 * of the method to OnCompleted while the future is pending, then calls GetResult, which returns
 * the value or throws the stored failure.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Lorvane.Game.Assets;

public readonly struct FutureAwaiter(IFuture m_Future) : INotifyCompletion
{
    public bool IsCompleted => m_Future.IsCompleted;

    public void OnCompleted(Action continuation) => m_Future.Observe(_ => continuation());

    public void GetResult()
    {
        if (m_Future.IsFailed)
            rethrow(m_Future.Error);
    }

    internal static void rethrow(Exception? error)
    {
        // A pending future that was disposed counts as failed but holds no exception, so awaiting
        // it afterwards ends here.
        if (error == null)
            throw new InvalidOperationException("The future ended without a result.");
        // Keeps the stack trace of the place that first threw.
        ExceptionDispatchInfo.Throw(error);
    }
}

public readonly struct FutureAwaiter<T>(IFuture<T> m_Future) : INotifyCompletion
{
    public bool IsCompleted => m_Future.IsCompleted;

    public void OnCompleted(Action continuation) => m_Future.Observe(_ => continuation());

    public T GetResult()
    {
        if (m_Future.IsFailed)
            FutureAwaiter.rethrow(m_Future.Error);
        return m_Future.Value;
    }
}

public static class FutureExtentions
{
    public static FutureAwaiter GetAwaiter(this Future future) => new(future);

    public static FutureAwaiter<T> GetAwaiter<T>(this Future<T> future) => new(future);

    public static IFuture<T> IFuture<T>(this Future<T> future) => future;
}
