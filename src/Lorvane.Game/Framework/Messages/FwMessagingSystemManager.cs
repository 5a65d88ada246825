namespace Lorvane.Game.Framework;

/// <summary>The name-keyed bus. It holds its handlers strongly, and their list must not change while it is being walked.</summary>
public class FwMessagingSystemManager : FwScriptSingletonBase<FwMessagingSystemManager>
{
    private readonly Dictionary<string, List<FwMessageHandlerDelegate>> _listenerDict = [];

    /// <summary>The bus ignores the result.</summary>
    public delegate bool FwMessageHandlerDelegate(FwMessage message);

    public static bool attachListener<T>(FwMessageHandlerDelegate handler)
        where T : FwMessage => Instance.attachListener(typeof(T), handler);

    public static bool detachListener<T>(FwMessageHandlerDelegate handler)
        where T : FwMessage => checkInstance() && Instance.detachListener(typeof(T), handler);

    public bool attachListener(Type? type, FwMessageHandlerDelegate handler)
    {
        if (type == null)
            return false;

        if (!_listenerDict.TryGetValue(type.Name, out var handlers))
            _listenerDict.Add(type.Name, handlers = []);

        if (handlers.Contains(handler))
            return false;

        handlers.Add(handler);
        return true;
    }

    public bool detachListener(Type? type, FwMessageHandlerDelegate handler) =>
        type != null && _listenerDict.TryGetValue(type.Name, out var handlers) && handlers.Remove(handler);

    /// <returns>Whether anyone ever listened for the message's name.</returns>
    public bool sendMessage(FwMessage msg)
    {
        if (!_listenerDict.TryGetValue(msg.getType(), out var handlers))
            return false;

        foreach (var handler in handlers)
            handler(msg);

        return true;
    }
}
