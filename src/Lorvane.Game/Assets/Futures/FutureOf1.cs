/*
 * Holds a result that arrives later, for callers that observe, await or yield it. Future<T> packs
 * its state into one byte of flags: Success or Fail stores the value or error and sets the flags,
 * then invokeObservers hands both to the waiting callbacks, while an observer that comes after
 * completion is called at once. The first completion wins and later ones are ignored. The plain
 * Future wraps a Future<bool> and passes its calls through. Nothing here takes a lock, so
 * completing and observing must not overlap across threads.
 */
using System.Collections;

namespace Lorvane.Game.Assets;

/// <summary>The shared view of a future of any value type.</summary>
public interface IFuture
{
    bool IsSucceeded { get; }
    bool IsCompleted { get; }
    bool IsFailed { get; }
    Exception? Error { get; }
    void Fail(Exception ex);
    void Observe(Action<Exception?> callback);
}

/// <summary>A future of a value.</summary>
public interface IFuture<T> : IFuture
{
    T Value { get; }
    void Success(T value);
    void Observe(Action<T, Exception?> callback);
}

/// <summary>
/// A result that arrives later: completed once, by a value or a failure. Observers run exactly once, in the order they came; a routine
/// that yields the future resumes once it is complete.
/// </summary>
public class Future<T> : IFuture<T>, IEnumerator, IDisposable
{
    public const byte kSucceeded = 1;
    public const byte kCompleted = 2;
    public const byte kDisposed = 4;
    /// <summary>
    /// The mask that clears only the succeeded bit: 255 minus kSucceeded.
    /// </summary>
    public const byte kNotSucceeded = 254;
    public const byte kAll = 255;

    private Exception? m_Error;
    private T m_Value = default!;
    private byte m_Flags;
    /// <summary>
    /// Null with no observer, the bare delegate with one, and the head of an Observer list from the
    /// second on; code that reads it has to tell the three apart.
    /// </summary>
    private object? m_Observers;
    private Observer? m_LastObserver;
    private IDisposable? m_Cascaded;

    public virtual T Value => m_Value;
    public virtual bool IsSucceeded => (m_Flags & kSucceeded) != 0;
    public virtual bool IsCompleted => (m_Flags & kCompleted) != 0;
    /// <summary>
    /// Completed without the succeeded bit: flags 2 mean failed and 3 succeeded. Disposing a
    /// pending future gives 6, which also reads as failed though Error is null; disposing a
    /// succeeded one gives 7, still succeeded.
    /// </summary>
    public virtual bool IsFailed => (m_Flags & (kSucceeded | kCompleted)) == kCompleted;
    public bool Disposed => (m_Flags & kDisposed) != 0;
    public virtual Exception? Error => m_Error;

    object? IEnumerator.Current => null;

    public static Future<T> Cascade(IDisposable future) => CascadeInner(future);

    public static Future<T> Cascade(IDisposable[] futures) => CascadeInner(new ArrayCascader(futures));

    public static Future<T> Cascade(IDisposable a, IDisposable b) => Cascade([a, b]);

    public static Future<T> Cascade(IDisposable a, IDisposable b, IDisposable c) => Cascade([a, b, c]);

    /// <summary>
    /// The given resource is released by this future's Dispose, not when the future succeeds or
    /// fails.
    /// </summary>
    public static Future<T> CascadeInner(IDisposable disposable) => new() { m_Cascaded = disposable };

    public virtual void Success(T value)
    {
        // Also true after Dispose, so a late result is dropped.
        if (IsCompleted)
            return;
        m_Value = value;
        // Set before the observers run, so one that observes again from its callback is called at
        // once instead of being queued after completion.
        m_Flags |= kSucceeded | kCompleted;
        invokeObservers();
    }

    public virtual void Fail(Exception ex)
    {
        if (IsCompleted)
            return;
        m_Error = ex;
        m_Flags = (byte)((m_Flags & kNotSucceeded) | kCompleted);
        invokeObservers();
    }

    public virtual void Observe(Action<T, Exception?> callback)
    {
        if (Disposed)
            return;
        if (IsCompleted)
        {
            callback(m_Value, m_Error);
            return;
        }

        switch (m_Observers)
        {
            case null:
                m_Observers = callback;
                break;
            case Action<T, Exception?> first:
                var head = new Observer(first);
                // Keeping the tail lets each further observer be appended in one step, in order of
                // arrival.
                m_LastObserver = head.Next = new Observer(callback);
                m_Observers = head;
                break;
            default:
                m_LastObserver = m_LastObserver!.Next = new Observer(callback);
                break;
        }
    }

    public virtual void Observe(Action<Exception?> callback) => Observe((_, error) => callback(error));

    /// <summary>Completes the future without a value; observers still waiting are never called.</summary>
    public virtual void Dispose()
    {
        m_Flags |= kCompleted | kDisposed;
        m_Observers = null;
        m_LastObserver = null;
        m_Cascaded?.Dispose();
        m_Cascaded = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// True means keep waiting: a routine that steps this enumerator goes on once it returns false.
    /// </summary>
    public bool MoveNext() => !IsCompleted && !Disposed;

    public void Reset() => throw new InvalidOperationException("A future cannot be reset.");

    private void invokeObservers()
    {
        if (Disposed)
            return;

        // Detached first, so the future no longer holds the callbacks and cannot call them again.
        var observers = m_Observers;
        (m_Observers, m_LastObserver) = (null, null);
        if (observers is Action<T, Exception?> single)
        {
            single(m_Value, m_Error);
            return;
        }

        for (var node = observers as Observer; node != null; node = node.Next)
            node.Callback(m_Value, m_Error);
    }

    public sealed class Observer(Action<T, Exception?> callback)
    {
        public Action<T, Exception?> Callback { get; } = callback;
        public Observer? Next { get; set; }
    }

    /// <summary>Disposes several resources, in order.</summary>
    public sealed class ArrayCascader(object[] m_Array) : IDisposable
    {
        public void Dispose()
        {
            foreach (var element in m_Array)
                (element as IDisposable)?.Dispose();
        }
    }
}

/// <summary>A future without a value: it succeeds or fails.</summary>
public sealed class Future : IFuture, IEnumerator, IDisposable
{
    /// <summary>
    /// The bool carries nothing: Success always stores true, and only the flags and the error
    /// matter.
    /// </summary>
    private readonly Future<bool> m_Inner = new();

    public bool IsSucceeded => m_Inner.IsSucceeded;
    public bool IsCompleted => m_Inner.IsCompleted;
    public bool IsFailed => m_Inner.IsFailed;
    public bool IsDisposed => m_Inner.Disposed;
    public Exception? Error => m_Inner.Error;

    object? IEnumerator.Current => null;

    public void Success() => m_Inner.Success(true);

    public void Fail(Exception ex) => m_Inner.Fail(ex);

    public void Observe(Action<Exception?> callback) => m_Inner.Observe(callback);

    public void Dispose() => m_Inner.Dispose();

    public bool MoveNext() => m_Inner.MoveNext();

    public void Reset() => m_Inner.Reset();
}
