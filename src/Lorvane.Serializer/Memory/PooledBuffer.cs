namespace Lorvane.Serializer;

/// <summary>An object whose bytes live in a handle borrowed from the manager until it is disposed.</summary>
public abstract class PooledBuffer : IDisposable
{
    private protected MemoryHandle memory = SerializerManager.GetPooledMemoryHandle();

    /// <summary>Empties the buffer; the object stays usable, and its block goes back to the pool at disposal.</summary>
    public abstract void Clear();

    public void Dispose()
    {
        if (memory is null)
            return;

        Clear();

        // Releasing the handle gives its block back.
        SerializerManager.ReleaseMemoryHandle(memory);

        // A use after this must fail, rather than write into the next borrower's bytes.
        memory = null!;
        GC.SuppressFinalize(this);
    }
}
