using System.Buffers.Binary;

namespace Lorvane.Serializer;

// Free blocks are filed by size: a first level for each power of two, cut into sixteen second-level classes.
// Two levels of bitmaps say which lists hold anything. A free block's payload holds its links.
public sealed partial class MemoryPool
{
    private const int FLIndexShift = 5;
    private const int FLIndexMax = 29;
    private const int FLIndexCount = FLIndexMax - FLIndexShift;
    private const int SLIndexCountLog2 = 4;
    private const int SLIndexCount = 1 << SLIndexCountLog2;
    private const uint PrevNodeIndexOffset = 0;
    private const uint NextNodeIndexOffset = 4;

    private readonly uint[] slFlags = new uint[FLIndexCount];
    private readonly uint[] freeBlockLists = new uint[FLIndexCount * SLIndexCount];
    private uint flFlags;

    private static (int First, int Second) ClassOf(uint size, bool roundUp)
    {
        var top = BitIndex.GetMaxBitIndex(size);
        var widthLog2 = top - SLIndexCountLog2;
        var offset = size - (1u << top) + (roundUp ? (1u << widthLog2) - 1 : 0);
        return (top - FLIndexShift, (int)(offset >> widthLog2));
    }

    private uint FindFreeBlock(uint size)
    {
        // Rounding up means that any block of the class found will do.
        var (first, second) = ClassOf(size, roundUp: true);
        var classes = slFlags[first] & (~0u << second);
        if (classes == 0)
        {
            var larger = flFlags & (~0u << (first + 1));
            if (larger == 0)
                return NullIndex;
            first = BitIndex.GetMinBitIndex(larger);
            classes = slFlags[first];
        }

        return ListHead(first, BitIndex.GetMinBitIndex(classes));
    }

    private void AddFreeList(uint pointerIndex, uint blockSize)
    {
        var (first, second) = ClassOf(blockSize, roundUp: false);
        ref var head = ref ListHead(first, second);
        WriteBounds(pointerIndex, blockSize, free: true);
        WriteWord(pointerIndex + PrevNodeIndexOffset, NullIndex);
        WriteWord(pointerIndex + NextNodeIndexOffset, head);
        if (head != NullIndex)
            WriteWord(head + PrevNodeIndexOffset, pointerIndex);
        head = pointerIndex;
        flFlags |= 1u << first;
        slFlags[first] |= 1u << second;
    }

    /// <summary>Unlinks a free block and returns its size; 0 when the block is in use or absent.</summary>
    private uint TryRemoveFreeList(uint pointerIndex)
    {
        if (!IsFree(pointerIndex))
            return 0;

        var size = SizeOf(pointerIndex);
        var previous = ReadWord(pointerIndex + PrevNodeIndexOffset);
        var next = ReadWord(pointerIndex + NextNodeIndexOffset);
        if (next != NullIndex)
            WriteWord(next + PrevNodeIndexOffset, previous);
        if (previous != NullIndex)
        {
            WriteWord(previous + NextNodeIndexOffset, next);
            return size;
        }

        var (first, second) = ClassOf(size, roundUp: false);
        ListHead(first, second) = next;
        if (next == NullIndex)
            slFlags[first] &= ~(1u << second);
        if (slFlags[first] == 0)
            flFlags &= ~(1u << first);
        return size;
    }

    private uint GetNextBlockPointer(uint pointerIndex)
    {
        var next = pointerIndex + SizeOf(pointerIndex) + BlockHeaderFooterSize;
        return next < BufferSize ? next : NullIndex;
    }

    private uint GetPrevBlockPointer(uint pointerIndex) =>
        pointerIndex == BlockHeaderSize ? NullIndex : pointerIndex - ReadWord(pointerIndex - BlockHeaderFooterSize);

    private ref uint ListHead(int first, int second) => ref freeBlockLists[(first * SLIndexCount) + second];

    private uint SizeOf(uint block) => ReadWord(block - BlockHeaderSize) & ~BlockFreeMask;

    private bool IsFree(uint block) => block != NullIndex && (ReadWord(block - BlockHeaderSize) & BlockFreeMask) != 0;

    private void WriteBounds(uint block, uint size, bool free)
    {
        WriteWord(block - BlockHeaderSize, free ? size | BlockFreeMask : size);
        WriteWord(block + size, size + BlockHeaderFooterSize);
    }

    private uint ReadWord(uint offset) => BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan((int)offset));

    private void WriteWord(uint offset, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan((int)offset), value);
}
