namespace Lorvane.Game.Framework;

/// <summary>A handle that runs its actions once: when it is disposed, or on the finaliser thread if nobody did.</summary>
public sealed class FwDisposableObject : IDisposable
{
    ~FwDisposableObject() => runActions();

    // An event, because its accessors swap the list atomically.
    private event Action? _disposeActions;

    public void addAction(Action act) => _disposeActions += act;

    public void removeAction(Action act) => _disposeActions -= act;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        runActions();
    }

    private void runActions() => Interlocked.Exchange(ref _disposeActions, null)?.Invoke();
}

/// <summary>A <see cref="FwDisposableObject"/> that passes one value to its actions.</summary>
public sealed class FwDisposableObject<T>(T arg) : IDisposable
{
    private readonly T _arg = arg;

    ~FwDisposableObject() => runActions();

    private event Action<T>? _disposeActions;

    public void addAction(Action<T> act) => _disposeActions += act;

    public void removeAction(Action<T> act) => _disposeActions -= act;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        runActions();
    }

    private void runActions() => Interlocked.Exchange(ref _disposeActions, null)?.Invoke(_arg);
}
