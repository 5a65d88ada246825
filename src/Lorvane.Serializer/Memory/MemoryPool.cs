using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>
/// Hands out blocks of one growable byte array in constant time. A block is a header (payload size and free bit), the payload
/// and a footer (whole size). Growth replaces the array, so a view is good only until the next allocation. Takes no lock.
/// </summary>
public sealed partial class MemoryPool
{
    public const uint BlockSizeMin = 1 << FLIndexShift;
    public const uint BlockSizeMax = 1 << FLIndexMax;
    public const uint BlockHeaderSize = 4;
    public const uint BlockFooterSize = 4;
    public const uint BlockHeaderFooterSize = BlockHeaderSize + BlockFooterSize;
    public const uint BlockFreeMask = 1;
    public const uint NullIndex = 0;

    private const uint BufferSizeMin = BlockSizeMin + BlockHeaderFooterSize;

    // The largest array whose one free block still has a size class.
    private const uint BufferSizeMax = BlockSizeMax - 2 + BlockHeaderFooterSize;

    /// <summary>
    /// Changes whenever a block of any pool is made, moved or freed, or a pool's array is replaced: a view of a block kept
    /// since an earlier count may point at bytes that are no longer its own.
    /// </summary>
    private static int layout;

    private readonly bool autoExpansion;
    private readonly ConcurrentQueue<MemoryHandle.Reference> abandoned = new();
    private byte[] buffer;

    public MemoryPool(uint size, bool autoExpansion)
    {
        this.autoExpansion = autoExpansion;
        buffer = new byte[RoundUpToEven(Math.Clamp(size, BufferSizeMin, BufferSizeMax))];
        AddFreeList(BlockHeaderSize, BufferSize - BlockHeaderFooterSize);
    }

    /// <inheritdoc cref="layout"/>
    internal static int Layout => Volatile.Read(ref layout);

    public uint BufferSize => (uint)buffer.Length;

    public byte[] RawBuffer => buffer;

    /// <summary>A block of at least <paramref name="size"/> uncleared bytes; the null pointer for 0 or when there is no room.</summary>
    public Pointer Malloc(uint size)
    {
        if (size == 0 || size > BlockSizeMax - 2)
            return Pointer.Null;

        Interlocked.Increment(ref layout);
        var required = ToBlockSize(size);
        uint block;
        while ((block = FindFreeBlock(required)) == NullIndex)
        {
            var roomForBlock = 2u << BitIndex.GetMaxBitIndex(size + BlockHeaderFooterSize);
            if (!autoExpansion || !ResizeBuffer(Math.Max(2 * BufferSize, roomForBlock)))
                return Pointer.Null;
        }

        TryRemoveFreeList(block);
        TrySplitAndUseBlock(block, required);
        return new Pointer(block);
    }

    public void Free(Pointer pointer)
    {
        if (pointer.IsNull)
            return;

        Interlocked.Increment(ref layout);
        var block = pointer.Index;
        var size = SizeOf(block);
        var previous = GetPrevBlockPointer(block);
        var sizeAfter = TryRemoveFreeList(GetNextBlockPointer(block));
        var sizeBefore = TryRemoveFreeList(previous);
        if (sizeAfter != 0)
            size += sizeAfter + BlockHeaderFooterSize;
        if (sizeBefore != 0)
        {
            block = previous;
            size += sizeBefore + BlockHeaderFooterSize;
        }

        AddFreeList(block, size);
    }

    /// <summary>Resizes a block, in place when it can. On failure the result is null and the old block is untouched.</summary>
    public Pointer Realloc(Pointer pointer, uint size)
    {
        if (pointer.IsNull)
            return Malloc(size);
        if (size == 0)
        {
            Free(pointer);
            return Pointer.Null;
        }

        var current = SizeOf(pointer.Index);
        if (current >= size || TryAbsorbNextBlock(pointer.Index, size))
        {
            TrySplitAndUseBlock(pointer.Index, size);
            return pointer;
        }

        var moved = Malloc(size);
        if (!moved.IsNull)
        {
            AsSpan(pointer, 0, current).CopyTo(AsSpan(moved, 0, current));
            Free(pointer);
        }

        return moved;
    }

    public ref byte GetByteRef(Pointer pointer, uint pos) => ref buffer[pointer.Index + pos];

    public unsafe ref T GetUnmanagedRef<T>(Pointer pointer, uint pos)
        where T : unmanaged => ref MemoryMarshal.AsRef<T>(AsSpan(pointer, pos, (uint)sizeof(T)));

    public Span<byte> AsSpan(Pointer pointer, uint pos, uint size) => buffer.AsSpan((int)(pointer.Index + pos), (int)size);

    public Memory<byte> AsMemory(Pointer pointer, uint pos, uint size) => buffer.AsMemory((int)(pointer.Index + pos), (int)size);

    public byte[] ToArray(Pointer pointer, uint pos, uint size) => AsSpan(pointer, pos, size).ToArray();

    public uint GetBufferPosition(Pointer pointer) => pointer.Index;

    /// <summary>The one operation that is safe on the finaliser's thread.</summary>
    internal void Abandon(MemoryHandle.Reference reference) => abandoned.Enqueue(reference);

    /// <summary>
    /// Frees what dropped handles left behind. This runs when a handle is given back, never inside an allocation:
    /// the bytes being copied there may belong to a handle that nobody holds any more.
    /// </summary>
    internal void ReclaimAbandoned()
    {
        while (abandoned.TryDequeue(out var reference))
            reference.Release();
    }

    private static uint RoundUpToEven(uint size) => (size + 1) & ~1u;

    private static uint ToBlockSize(uint size) => Math.Max(RoundUpToEven(size), BlockSizeMin);

    private bool ResizeBuffer(uint size)
    {
        if (size > BufferSizeMax)
            return false;

        Interlocked.Increment(ref layout);
        var oldSize = BufferSize;
        var firstNew = oldSize + BlockHeaderSize;
        var last = GetPrevBlockPointer(firstNew);
        Array.Resize(ref buffer, (int)size);
        var block = TryRemoveFreeList(last) != 0 ? last : firstNew;
        AddFreeList(block, size - block - BlockFooterSize);
        return true;
    }

    private bool TryAbsorbNextBlock(uint block, uint wantedSize)
    {
        var next = GetNextBlockPointer(block);
        if (!IsFree(next))
            return false;

        var merged = SizeOf(block) + SizeOf(next) + BlockHeaderFooterSize;
        if (merged < wantedSize)
            return false;

        TryRemoveFreeList(next);
        WriteBounds(block, merged, free: false);
        return true;
    }

    private uint TrySplitAndUseBlock(uint pointerIndex, uint requiredSize)
    {
        var size = SizeOf(pointerIndex);
        var needed = ToBlockSize(requiredSize);
        var used = size < needed + BufferSizeMin ? size : needed;
        WriteBounds(pointerIndex, used, free: false);
        if (used < size)
            AddFreeList(pointerIndex + used + BlockHeaderFooterSize, size - used - BlockHeaderFooterSize);
        return used;
    }

    /// <summary>The offset of a block's payload in the pool's array.</summary>
    public readonly record struct Pointer(uint Index)
    {
        public static Pointer Null => new(NullIndex);

        public bool IsNull => Index == NullIndex;
    }
}
