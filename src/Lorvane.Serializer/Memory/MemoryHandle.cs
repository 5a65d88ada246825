using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>A counted share in one resizable block of a <see cref="MemoryPool"/>. Views die at the pool's next allocation.</summary>
public sealed class MemoryHandle : IDisposable
{
    private Reference? reference;

    public MemoryHandle(MemoryPool pool, uint size)
        : this(new Reference(pool)) => Resize(size);

    public MemoryHandle(MemoryPool pool, ReadOnlySpan<byte> binary)
        : this(new Reference(pool)) => Overwrite(binary);

    private MemoryHandle(Reference shared)
    {
        shared.refrenceCount++;
        reference = shared;
    }

    // The pool belongs to the main thread, so the finaliser only leaves a note for it.
    ~MemoryHandle() => reference?.pool.Abandon(reference);

    public bool IsDisposed => reference is null;

    public uint Size => Block.size;

    /// <summary>The pool's whole array, in which this block starts at <see cref="RawBufferPosition"/>.</summary>
    public byte[] RawBuffer => Pool.RawBuffer;

    public uint RawBufferPosition => Pool.GetBufferPosition(Block.pointer);

    internal MemoryPool Pool => Block.pool;

    private Reference Block => reference!;

    public ref byte this[uint index] => ref Pool.GetByteRef(Block.pointer, index);

    /// <summary>Another handle on the same block, which lives until both are disposed.</summary>
    public MemoryHandle AddReference() => new(Block);

    /// <summary>Keeps the content that fits. When the pool has no room this throws and the block stays as it was.</summary>
    public void Resize(uint size)
    {
        var block = Block;
        if (size == block.size)
            return;

        var pointer = block.pool.Realloc(block.pointer, size);
        if (pointer.IsNull && size > 0)
            throw new InsufficientMemoryException($"The serializer's pool has no room for {size} bytes.");
        block.pointer = pointer;
        block.size = size;
    }

    public void Overwrite(ReadOnlySpan<byte> memory)
    {
        // Shrinking comes last, because the source may be the tail of this very block.
        var length = (uint)memory.Length;
        Resize(Math.Max(Size, length));
        memory.CopyTo(AsSpan());
        Resize(length);
    }

    public Span<byte> AsSpan() => Pool.AsSpan(Block.pointer, 0, Size);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<byte> AsSpan(uint pos, uint size)
    {
        // Every item of a capture and every byte of a message passes here, so the block is looked up once.
        var block = Block;
        if ((ulong)pos + size > block.size)
            ThrowBeyond(pos, size, block.size);
        return block.pool.AsSpan(block.pointer, pos, size);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowBeyond(uint pos, uint size, uint blockSize) =>
        throw new ArgumentOutOfRangeException(nameof(size), $"{pos} + {size} lies beyond the block's {blockSize} bytes.");

    public Memory<byte> AsMemory() => Pool.AsMemory(Block.pointer, 0, Size);

    public Memory<byte> AsMemory(uint pos, uint size) => AsMemory().Slice((int)pos, (int)size);

    public byte[] ToArray() => AsSpan().ToArray();

    public byte[] ToArray(uint pos, uint length) => AsSpan(pos, length).ToArray();

    public unsafe ref T GetUnmanagedRef<T>(uint pos)
        where T : unmanaged => ref MemoryMarshal.AsRef<T>(AsSpan(pos, (uint)sizeof(T)));

    public void Dispose()
    {
        reference?.Release();
        reference?.pool.ReclaimAbandoned();
        reference = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>What the handles on one block share.</summary>
    internal sealed class Reference(MemoryPool owner)
    {
        public readonly MemoryPool pool = owner;
        public MemoryPool.Pointer pointer;
        public uint size;
        public uint refrenceCount;

        public void Release()
        {
            if (--refrenceCount == 0)
                pool.Free(pointer);
        }
    }
}
