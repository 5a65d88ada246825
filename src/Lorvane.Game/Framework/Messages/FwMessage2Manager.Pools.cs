using System.Collections.Concurrent;

namespace Lorvane.Game.Framework;

// One pool of idle messages for each class on each thread, so they are safe on any thread without a lock: a crowded battle
// sends messages by the hundred a frame, and one bag shared by every thread took a lock for each.
public static partial class FwMessage2Manager
{
    private static readonly ConcurrentQueue<Action> _clearCacheActions = [];
    private static readonly ConcurrentDictionary<Type, Action<FwMessage2Base>> _releaseActions = [];
    private static readonly ConcurrentQueue<Func<int>> _idleCounts = [];

    /// <summary>The idle messages kept in all the pools.</summary>
    public static int PooledMessageCount => _idleCounts.Sum(count => count());

    public static T create<T>()
        where T : FwMessage2Base, new() => MessagePool<T>.takeOrCreateMessage();

    public static void clearCache<T>()
        where T : FwMessage2Base, new() => MessagePool<T>.clear();

    public static void clearCacheAll()
    {
        foreach (var clear in _clearCacheActions)
            clear();
    }

    private static class MessagePool<T>
        where T : FwMessage2Base, new()
    {
        [ThreadStatic]
        private static Stack<T>? t_pool;

        private static Stack<T> Pool => t_pool ??= new Stack<T>();

        static MessagePool()
        {
            _clearCacheActions.Enqueue(clear);
            _idleCounts.Enqueue(static () => t_pool?.Count ?? 0);
            _releaseActions[typeof(T)] = releaseMessage;
        }

        public static T takeOrCreateMessage()
        {
            if (!Pool.TryPop(out var message))
            {
                message = new T();
                message.clear();
            }

            message.IsCacheEnabled = true;
            return message;
        }

        public static void clear() => t_pool?.Clear();

        private static void releaseMessage(FwMessage2Base message)
        {
            if (message is not T { IsCacheEnabled: true } idle)
                return;

            // Lowered so that sending one message twice cannot put it into the pool twice.
            idle.IsCacheEnabled = false;
            idle.clear();
            Pool.Push(idle);
        }
    }
}
