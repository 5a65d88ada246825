using System.Collections.Concurrent;

namespace Lorvane.Game.Framework;

/// <summary>
/// The typed bus: synchronous, on the main thread, and holding its listeners weakly.
/// Listeners attached or detached during a send come and go when the outermost send ends.
/// </summary>
public static partial class FwMessage2Manager
{
    private static readonly Dictionary<Type, HashSet<ListenerReference>> _listeners = [];
    private static readonly Dictionary<Type, ICallbackDelegate> _delegates = [];
    private static readonly Dictionary<Type, Type[]> _messageTypesByListener = [];
    private static readonly Queue<ListenerReference> _addQueue = [];

    // Every detach goes through this queue, because a forgotten handle detaches from the finaliser thread.
    private static readonly ConcurrentQueue<ListenerReference> _removeQueue = [];
    private static int _sendingCount;

    static FwMessage2Manager() => FrameLoop.Stopped += _listeners.Clear;

    private interface ICallbackDelegate
    {
        void receiveMessage(object listener, FwMessage2Base message);
    }

    /// <summary>Registers for every class of message that the listener implements.</summary>
    /// <returns>The handle that detaches it. Keep it: a handle that is collected detaches too.</returns>
    public static FwDisposableObject<ListenerReference> attachListener(IFwMessage2Listener listener)
    {
        var reference = new ListenerReference(listener, messageTypesOf(listener.GetType()));
        _addQueue.Enqueue(reference);
        applyQueuedChanges();

        var handle = new FwDisposableObject<ListenerReference>(reference);
        handle.addAction(_removeQueue.Enqueue);
        return handle;
    }

    /// <returns>Null for an object that is no listener.</returns>
    public static FwDisposableObject<ListenerReference>? attachListener(object candidate) =>
        candidate is IFwMessage2Listener listener ? attachListener(listener) : null;

    /// <summary>The listeners attached, each once however many messages it hears; a long run reads it to see that none are left behind.</summary>
    public static int ListenerCount => _listeners.Values.SelectMany(listeners => listeners).Distinct().Count();

    public static void send(FwMessage2Base message)
    {
        applyQueuedChanges();
        var messageType = message.GetType();
        if (!_listeners.TryGetValue(messageType, out var references))
            return;

        var callback = getOrAddDelegate(messageType);
        _sendingCount++;
        try
        {
            foreach (var reference in references)
            {
                if (reference.getLiveListener() is { } listener)
                    callback.receiveMessage(listener, message);
                else
                    _removeQueue.Enqueue(reference);
            }

            if (_releaseActions.TryGetValue(messageType, out var release))
                release(message);
        }
        finally
        {
            _sendingCount--;
            applyQueuedChanges();
        }
    }

    // Additions land first, so a listener added and removed in one send stays out.
    private static void applyQueuedChanges()
    {
        if (_sendingCount > 0)
            return;

        while (_addQueue.TryDequeue(out var reference))
            addListener(reference);
        while (_removeQueue.TryDequeue(out var reference))
            removeListener(reference);
    }

    private static void addListener(ListenerReference reference)
    {
        foreach (var messageType in reference.MessageTypes)
        {
            if (!_listeners.TryGetValue(messageType, out var references))
                _listeners.Add(messageType, references = []);

            references.Add(reference);
        }
    }

    private static void removeListener(ListenerReference reference)
    {
        foreach (var messageType in reference.MessageTypes)
            _listeners.GetValueOrDefault(messageType)?.Remove(reference);
    }

    private static Type[] messageTypesOf(Type listenerType)
    {
        if (_messageTypesByListener.TryGetValue(listenerType, out var known))
            return known;

        return _messageTypesByListener[listenerType] =
        [
            .. listenerType.GetInterfaces()
                .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IFwMessage2Listener<>))
                .Select(face => face.GenericTypeArguments[0]),
        ];
    }

    private static ICallbackDelegate getOrAddDelegate(Type messageType) => _delegates.TryGetValue(messageType, out var known)
        ? known
        : _delegates[messageType] = (ICallbackDelegate)Activator.CreateInstance(typeof(CallbackDelegate<>).MakeGenericType(messageType))!;

    /// <summary>One registration of a listener.</summary>
    public sealed class ListenerReference(IFwMessage2Listener listener, Type[] messageTypes)
    {
        public WeakReference<IFwMessage2Listener> Listener { get; } = new(listener);

        public Type[] MessageTypes { get; } = messageTypes;

        internal IFwMessage2Listener? getLiveListener() =>
            Listener.TryGetTarget(out var target) && (target is not EngineObject engineObject || engineObject.IsAlive()) ? target : null;
    }

    private sealed class CallbackDelegate<T> : ICallbackDelegate
        where T : FwMessage2Base
    {
        public void receiveMessage(object listener, FwMessage2Base message) => ((IFwMessage2Listener<T>)listener).receiveMessage((T)message);
    }
}
