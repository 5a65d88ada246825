namespace Lorvane.Engine;

/// <summary>
/// Listeners that a control calls in the order they were added. A listener that throws is logged and the rest still run, and
/// changes made during a call take effect from the next one.
/// </summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    /// <summary>Replaced, never changed, so that a call in progress goes on over the listeners it started with.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public void AddListener(TListener listener) => Listeners = [.. Listeners, listener];

    public void RemoveListener(TListener listener)
    {
        int at = Array.LastIndexOf(Listeners, listener);
        if (at >= 0)
            Listeners = [.. Listeners.AsSpan(0, at), .. Listeners.AsSpan(at + 1)];
    }

    public void RemoveAllListeners() => Listeners = [];
}

/// <inheritdoc cref="UIEventBase{TListener}"/>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}

/// <inheritdoc cref="UIEventBase{TListener}"/>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
