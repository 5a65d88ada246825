using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>Builds one message in the wire format. Reuse it: <see cref="Clear"/>, write, then take the result.</summary>
public sealed partial class SerializerBinaryWriter : PooledBuffer
{
    private uint size;

    // The block's size, which only this writer changes: a borrowed handle comes empty.
    private uint capacity;

    /// <summary>The number of bytes written.</summary>
    public uint Size
    {
        get => size;
        set => size = value;
    }

    public uint Capacity
    {
        get => capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, size);
            memory.Resize(value);
            capacity = memory.Size;
        }
    }

    /// <summary>The number of low-order bytes that hold <paramref name="value"/>; 0 for 0.</summary>
    public static uint GetValidByteCount(uint value) => (uint)CountBytes(value);

    /// <summary>Writes a split int into <paramref name="memory"/> and returns the offset after it.</summary>
    public static int WriteSplitIntValue(Span<byte> memory, int pos, ulong value)
    {
        while (true)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pos, memory.Length);
            var group = (byte)(value & SerializerFormat.SplitIntValueMask);
            value >>= SerializerFormat.SplitIntGroupBits;
            memory[pos++] = value == 0 ? (byte)(group | SerializerFormat.SplitIntLastFlag) : group;
            if (value == 0)
                return pos;
        }
    }

    /// <summary>Moves the end of the message, growing the buffer if need be, and returns where the end was.</summary>
    public uint Resize(uint size)
    {
        // The block is always larger than the message, so only a message that reaches its end moves it.
        if (size > this.size && size >= capacity)
            Capacity = checked((uint)(2UL << BitIndex.GetMaxBitIndex(size | (capacity >> 1))));
        var previous = this.size;
        this.size = size;
        return previous;
    }

    /// <summary>Cuts the message back to an earlier size. False when it is not that long.</summary>
    public bool Shrink(uint size)
    {
        if (size > this.size)
            return false;
        this.size = size;
        return true;
    }

    /// <summary>Empties the message. Its block stays for the next message, which is most often of the same size.</summary>
    public override void Clear() => size = 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteRawByte(byte b) => Append(1)[0] = b;

    public unsafe void WriteLittleEndian<T>(T value)
        where T : unmanaged
    {
        var field = Append(sizeof(T));
        MemoryMarshal.Write(field, value);
        if (!BitConverter.IsLittleEndian)
            field.Reverse();
    }

    public void WriteSplitIntValue(ulong value)
    {
        Span<byte> groups = stackalloc byte[SerializerFormat.SplitIntMaxLength];
        WriteRawBytes(groups[..WriteSplitIntValue(groups, 0, value)]);
    }

    public ReadOnlySpan<byte> GetResultUncompressed() => View(0, size);

    /// <summary>Puts the finished message, compressed when that is no longer, into a buffer and returns its length.</summary>
    public uint GetResult(Span<byte> buffer)
    {
        var raw = GetResultUncompressed();
        var room = Math.Min(buffer.Length, raw.Length);
        if (room > SerializerFormat.AlwaysRawLength)
        {
            var packed = Compressor.Compress(raw, buffer[SerializerFormat.BlobHeaderSize..room]);
            if (packed >= 0)
            {
                buffer[0] = SerializerFormat.Compress;
                buffer[1] = (byte)(BitIndex.GetMaxBitIndex(size) + 1);
                return (uint)(SerializerFormat.BlobHeaderSize + packed);
            }
        }

        raw.CopyTo(buffer);
        return size;
    }

    /// <summary>Makes the finished message the whole content of a handle and returns its length.</summary>
    public uint GetResult(MemoryHandle handle)
    {
        handle.Resize(Math.Max(handle.Size, size));
        handle.Resize(GetResult(handle.AsSpan()));
        return handle.Size;
    }

    private static int CountBytes(ulong value) => (BitIndex.GetMaxBitIndex(value) + 8) / 8;

    private void WriteRawBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Append(int length) => View(Resize(size + (uint)length), (uint)length);
}
