using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>Reads one message in the wire format. The bytes come from other players, so every read is checked and may throw.</summary>
public sealed partial class SerializerBinaryReader : PooledBuffer
{
    /// <summary>How deep objects and collections may nest in a message. The game's own stay below ten.</summary>
    public const int MaxDepth = 32;

    private uint position;
    private int depth;

    // The message's length, and the block's, which only grows while the reader is in use: messages of one kind follow each
    // other, and giving the pool back the tail of each costs more than reading it. A borrowed handle comes empty.
    private uint size;
    private uint capacity;

    public uint Size => size;

    public uint Position
    {
        get => position;
        set => position = Math.Min(value, Size);
    }

    internal uint Remaining => Size - position;

    /// <summary>Reads a split int from <paramref name="memory"/> and moves <paramref name="pos"/> past it.</summary>
    public static ulong ReadSplitIntValue(ReadOnlySpan<byte> memory, ref int pos)
    {
        ulong value = 0;
        for (var i = 0; i < SerializerFormat.SplitIntMaxLength; i++)
        {
            if (pos >= memory.Length)
                throw Truncated(1);
            var group = memory[pos++];
            value |= (ulong)(group & SerializerFormat.SplitIntValueMask) << (i * SerializerFormat.SplitIntGroupBits);
            if ((group & SerializerFormat.SplitIntLastFlag) != 0)
                return value;
        }

        throw new SerializerException("A split int is longer than ten bytes.");
    }

    /// <summary>Loads a copy of a message, compressed or not. When it cannot be unpacked this throws and leaves the reader empty.</summary>
    public void SetBinary(ReadOnlySpan<byte> value)
    {
        position = 0;
        if (value.Length <= SerializerFormat.AlwaysRawLength || value[0] != SerializerFormat.Compress)
        {
            // The message may be the tail of this very block, which then holds it already and does not move.
            Reserve((uint)value.Length);
            value.CopyTo(View(0, (uint)value.Length));
            size = (uint)value.Length;
            return;
        }

        try
        {
            Unpack(value[SerializerFormat.BlobHeaderSize..], 1u << (value[1] & SerializerFormat.BlobSizeBitsMask));
        }
        catch (Exception error)
        {
            Clear();
            if (SerializerException.IsRefusal(error))
                throw SerializerException.Refusing(error);
            throw;
        }
    }

    public void ResetPosition() => position = 0;

    public override void Clear()
    {
        memory.Resize(0);
        (size, capacity, position) = (0, 0, 0);
    }

    public ReadOnlySpan<byte> GetMemoryUncompressed() => View(0, size);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public byte PeekRawByte() => position < size ? View(position, 1)[0] : throw Truncated(1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public byte ReadRawByte() => Take(1)[0];

    public void SkipByte() => Position++;

    public unsafe T ReadLittleEndian<T>()
        where T : unmanaged
    {
        var value = MemoryMarshal.Read<T>(Take((uint)sizeof(T)));
        if (!BitConverter.IsLittleEndian)
            MemoryMarshal.AsBytes(new Span<T>(ref value)).Reverse();
        return value;
    }

    public ulong ReadRawUnsigned(int byteCount)
    {
        if ((uint)byteCount > sizeof(ulong))
            throw SerializerException.In(this, nameof(ReadRawUnsigned));

        var bytes = Take((uint)byteCount);
        ulong value = 0;
        for (var i = 0; i < bytes.Length; i++)
            value |= (ulong)bytes[i] << (8 * i);
        return value;
    }

    public ulong ReadSplitIntValue()
    {
        var pos = (int)position;
        var value = ReadSplitIntValue(View(0, size), ref pos);
        position = (uint)pos;
        return value;
    }

    /// <summary>Counts one level of nesting until the result is disposed, so that no message can exhaust the stack.</summary>
    internal Nesting Nest()
    {
        if (depth == MaxDepth)
            throw new SerializerException($"The message nests deeper than {MaxDepth} levels.");
        depth++;
        return new Nesting(this);
    }

    private void Unpack(ReadOnlySpan<byte> packed, uint claimedSize)
    {
        // The header is only the sender's word: never reserve more than these bytes can yield.
        var room = (uint)Math.Min(claimedSize, (long)packed.Length * Compressor.MaxExpansion);
        Reserve(room);
        var length = Compressor.Decompress(packed, View(0, room));
        if (length < 0)
            throw SerializerException.In(this, nameof(SetBinary));
        size = (uint)length;
    }

    private void Reserve(uint length)
    {
        if (length <= capacity)
            return;
        memory.Resize(length);
        capacity = memory.Size;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> Take(ulong length)
    {
        if (length > Remaining)
            throw Truncated(length);
        var bytes = View(position, (uint)length);
        position += (uint)length;
        return bytes;
    }

    // Made apart, so that the reads that may throw it stay small enough to inline.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SerializerException Truncated(ulong wanted) => new($"The message ends before the {wanted} bytes that its next value needs.");

    internal readonly ref struct Nesting(SerializerBinaryReader reader)
    {
        public void Dispose() => reader.depth--;
    }
}
