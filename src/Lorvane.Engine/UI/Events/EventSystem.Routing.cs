namespace Lorvane.Engine;

public static partial class EventSystem
{
    /// <summary>The nearest object, from this one upwards, with a running component of that kind.</summary>
    public static SceneObject? FindUp<THandler>(SceneObject start) where THandler : class
    {
        for (var node = start.Transform; node != null; node = node.Parent)
        {
            if (Takes<THandler>(node.SceneObject))
                return node.SceneObject;
        }

        return null;
    }

    /// <summary>Sends to the nearest object that takes the event, and names it.</summary>
    internal static SceneObject? SendUp<THandler>(SceneObject start, Action<THandler, PointerEventData> send) where THandler : class
    {
        if (FindUp<THandler>(start) is not { } target)
            return null;

        Send(target, send);
        return target;
    }

    /// <summary>
    /// Every running handler on the object hears it, with the pointer's data, in component order, until one uses the event. The
    /// sends are static lambdas and the data is passed in, so that no send makes a delegate.
    /// </summary>
    private static void Send<THandler>(SceneObject target, Action<THandler, PointerEventData> send) where THandler : class
    {
        s_pointer.Reset();
        var components = target.Components;
        for (int i = 0; i < components.Length && !s_pointer.IsUsed; i++)
        {
            if (components[i] is THandler handler && components[i].IsRunning)
            {
                try
                {
                    send(handler, s_pointer);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, components[i]);
                }

                // A handler may destroy its own object, or leave the components in another order.
                if (!target.IsAlive())
                    return;

                components = target.Components;
            }
        }
    }

    private static bool Takes<THandler>(SceneObject target) where THandler : class
    {
        foreach (var component in target.Components)
        {
            if (component is THandler && component.IsRunning)
                return true;
        }

        return false;
    }
}
