namespace Lorvane.Game.Assets;

/// <summary>A load of the bundle system: done or not, its result or its failure, and the holders that keep its assets.</summary>
public sealed class BundleOperation<T> where T : class
{
    private Action<BundleOperation<T>>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>False once every holder has given it back.</summary>
    public bool IsValid => ReferenceCount > 0;

    public T? Result { get; private set; }

    public Exception? OperationException { get; private set; }

    public bool Succeeded => IsDone && OperationException == null && Result != null;

    public int ReferenceCount { get; private set; } = 1;

    public static BundleOperation<T> FromResult(T result)
    {
        var operation = new BundleOperation<T>();
        operation.Complete(result, null);
        return operation;
    }

    public static BundleOperation<T> FromError(Exception error)
    {
        var operation = new BundleOperation<T>();
        operation.Complete(null, error);
        return operation;
    }

    /// <summary>Runs now when the operation is done, else when it becomes done.</summary>
    public void OnCompleted(Action<BundleOperation<T>> callback)
    {
        if (IsDone)
            callback(this);
        else
            _completed += callback;
    }

    public void Acquire() => ReferenceCount++;

    /// <summary>Loaded assets outlive their operation: giving it back only ends the hold.</summary>
    public void Release() => ReferenceCount = Math.Max(0, ReferenceCount - 1);

    internal void Complete(T? result, Exception? error)
    {
        (Result, OperationException, IsDone) = (result, error, true);
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
