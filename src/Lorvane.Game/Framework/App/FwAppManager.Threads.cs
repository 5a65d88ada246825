using System.Runtime.CompilerServices;

namespace Lorvane.Game.Framework;

// Ways onto and off the main thread. Any thread may call these.
public partial class FwAppManager
{
    public static SynchronizationContext? EngineContext => FrameLoop.Context;

    public static bool IsMainThread() => FrameLoop.IsMainThread;

    public static int GetThreadID() => Environment.CurrentManagedThreadId;

    /// <summary>Await it to go on on the main thread.</summary>
    public static ThreadSwitch ChangeMainThread() => new(EngineContext);

    /// <summary>Await it to go on on a pool thread.</summary>
    public static ThreadSwitch ChangeAnyThread() => new(null);

    /// <summary>Returns when the callback has run.</summary>
    public static void SendMainThread(SendOrPostCallback callback, object? state = null) => EngineContext?.Send(callback, state);

    public static void PostMainThread(SendOrPostCallback callback, object? state = null) => EngineContext?.Post(callback, state);

    /// <summary>Resumes through a context, or on the pool, and leaves the calling thread's own context as it is.</summary>
    public readonly struct ThreadSwitch(SynchronizationContext? target) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public ThreadSwitch GetAwaiter() => this;

        public void GetResult() { }

        public void OnCompleted(Action continuation)
        {
            if (target != null)
                target.Post(_ => continuation(), null);
            else
                ThreadPool.QueueUserWorkItem(_ => continuation());
        }
    }
}
