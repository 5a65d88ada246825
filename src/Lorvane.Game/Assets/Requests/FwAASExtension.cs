/*
 * Makes BundleOperation awaitable: awaiting code resumes once the operation reports completion, or
 * goes straight on when it is already done.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Assets;

/// <summary>Lets code await a load of the bundle system.</summary>
public static class FwAASExtension
{
    public static Awaiter<T> GetAwaiter<T>(this BundleOperation<T> asyncOperation) where T : class => new(asyncOperation);

    public readonly struct Awaiter<T>(BundleOperation<T> operation) : INotifyCompletion where T : class
    {
        public bool IsCompleted => operation.IsDone;

        public void OnCompleted(Action continuation) => operation.OnCompleted(_ => continuation());

        /// <summary>
        /// Gives no value, so the awaiting code reads result and error from the operation.
        /// </summary>
        public void GetResult() { }
    }
}
