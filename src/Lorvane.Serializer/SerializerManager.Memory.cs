using System.Collections.Concurrent;

namespace Lorvane.Serializer;

public sealed partial class SerializerManager : IDisposable
{
    // Room for a crowded battle's captures and payloads from the start: growing the pool mid-fight copies it whole, which
    // against 240 enemies came to half a megabyte in one frame.
    private const uint InitialPoolSize = 0x100000;

    private static SerializerManager? instance;

    private readonly MemoryPool memoryPool = new(InitialPoolSize, true);
    private readonly ConcurrentBag<MemoryHandle> memoryHandlePool = [];

    private SerializerManager()
    {
    }

    public static SerializerManager Instance => instance ??= new SerializerManager();

    /// <summary>The number of idle handles waiting to be lent.</summary>
    public static int MemoryHandlePoolCount => Instance.memoryHandlePool.Count;

    /// <summary>The pool behind every capture, writer, reader and payload.</summary>
    public MemoryPool MemoryPool => memoryPool;

    /// <summary>Lends an empty handle. Give it back with <see cref="ReleaseMemoryHandle"/>.</summary>
    public static MemoryHandle GetPooledMemoryHandle() =>
        Instance.memoryHandlePool.TryTake(out var handle) ? handle : new MemoryHandle(Instance.memoryPool, 0);

    public static void ReleaseMemoryHandle(MemoryHandle handle)
    {
        handle.Resize(0);
        handle.Pool.ReclaimAbandoned();
        if (instance?.memoryPool == handle.Pool)
            instance.memoryHandlePool.Add(handle);
    }

    /// <summary>Forgets this manager. Handles that are still out keep the old pool, and the next use starts a new one.</summary>
    public void Dispose()
    {
        if (instance == this)
            instance = null;
    }
}
