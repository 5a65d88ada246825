using System.Runtime.CompilerServices;

namespace Lorvane.Serializer;

/// <summary>An object whose bytes live in a handle borrowed from the manager until it is disposed.</summary>
public abstract class PooledBuffer : IDisposable
{
    private protected MemoryHandle memory = SerializerManager.GetPooledMemoryHandle();

    // The block as the pool's array and where it starts there, kept while no block anywhere is made, moved or freed: every
    // item and byte passes through a view, and asking the handle for each walks it and the pool.
    private byte[] viewArray = [];
    private int viewStart;
    private int viewLayout = -1;

    /// <summary>Empties the buffer; the object stays usable, and its block goes back to the pool at disposal.</summary>
    public abstract void Clear();

    /// <summary>The block's bytes from <paramref name="pos"/>; the caller keeps within the block.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected Span<byte> View(uint pos, uint length)
    {
        if (viewLayout != MemoryPool.Layout)
            KeepView();
        return viewArray.AsSpan(viewStart + (int)pos, (int)length);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void KeepView() => (viewLayout, viewArray, viewStart) = (MemoryPool.Layout, memory.RawBuffer, (int)memory.RawBufferPosition);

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
