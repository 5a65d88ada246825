using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>
/// A capture: a snapshot of values as a run of tagged items, with one cursor for reading and writing.
/// It never leaves the process, so values lie as they do in memory and texts and types are kept by number.
/// </summary>
public sealed partial class SerializerData : PooledBuffer
{
    private const uint CapacityStep = 32;

    private readonly List<string?> stringList = [];
    private uint memorySize;
    private uint position;

    // The block's size, which only this capture changes: a borrowed handle comes empty.
    private uint capacity;

    /// <summary>The first byte of an item. For a small raw value it is the value's size.</summary>
    public enum DataType : byte
    {
        TinyUnmanagedStart = 0x00,
        TinyUnmanagedEnd = 0x7F,
        LargeUnmanaged = 0x80,
        String = 0x81,
        Type = 0x82,
        Binary = 0x83,
    }

    public uint Size => memorySize;

    public uint Position
    {
        get => position;
        set => position = Math.Min(value, memorySize);
    }

    internal ReadOnlySpan<byte> Bytes
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => View(0, memorySize);
    }

    public void ResetPosition() => position = 0;

    /// <summary>Empties the capture. Its block stays for the next capture, which is most often of the same size.</summary>
    public override void Clear()
    {
        position = 0;
        memorySize = 0;
        stringList.Clear();
    }

    /// <summary>Cuts the capture back to an earlier size. False when it is not that long.</summary>
    public bool Shrink(uint size)
    {
        if (size > memorySize)
            return false;
        memorySize = size;
        position = Math.Min(position, size);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public unsafe void Write<T>(in T value)
        where T : unmanaged
    {
        if (sizeof(T) > (int)DataType.TinyUnmanagedEnd)
            throw new SerializerException($"{typeof(T)} is too large to capture as one raw value.");
        WriteItem((DataType)sizeof(T), value);
    }

    public void Write(DateTime dateTime) => Write(dateTime.ToBinary());

    public void Write(string? s)
    {
        WriteItem(DataType.String, stringList.Count);
        stringList.Add(s);
    }

    public void Write(Type? type) => WriteItem(DataType.Type, TypeCache.GetId(type));

    /// <summary>Writes a type by the number that <see cref="TypeCache.GetId"/> gave it.</summary>
    internal void WriteTypeId(int id) => WriteItem(DataType.Type, id);

    public void Write(ReadOnlySpan<byte> binary)
    {
        WriteItem(DataType.Binary, (uint)binary.Length);
        binary.CopyTo(Append((uint)binary.Length));
    }

    /// <summary>Replaces the raw value at <paramref name="pos"/> without moving the cursor.</summary>
    public unsafe void Rewrite<T>(uint pos, in T value)
        where T : unmanaged => MemoryMarshal.Write(View(0, memorySize)[(int)CheckUnmanagedSize<T>(pos)..], value);

    public T Peek<T>(uint pos)
        where T : unmanaged => PeekInternal<T>(CheckUnmanagedSize<T>(pos));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DataType PeekDataType(uint pos) => (DataType)Bytes[(int)pos];

    public DataType PeekNextDataType() => PeekDataType(position);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public unsafe T ReadUnmanaged<T>()
        where T : unmanaged
    {
        // One look at the bytes for the tag and the value: every member of every capture passes here.
        var bytes = Bytes;
        var pos = (int)position;
        if ((uint)pos >= (uint)bytes.Length || bytes[pos] != sizeof(T))
            throw WrongItem(position, sizeof(T), typeof(T));
        var value = MemoryMarshal.Read<T>(bytes[(pos + 1)..]);
        position += 1 + (uint)sizeof(T);
        return value;
    }

    public bool ReadBool() => ReadUnmanaged<bool>();

    public char ReadChar() => ReadUnmanaged<char>();

    public sbyte ReadSByte() => ReadUnmanaged<sbyte>();

    public byte ReadByte() => ReadUnmanaged<byte>();

    public short ReadShort() => ReadUnmanaged<short>();

    public ushort ReadUShort() => ReadUnmanaged<ushort>();

    public int ReadInt() => ReadUnmanaged<int>();

    public uint ReadUInt() => ReadUnmanaged<uint>();

    public long ReadLong() => ReadUnmanaged<long>();

    public ulong ReadULong() => ReadUnmanaged<ulong>();

    public float ReadFloat() => ReadUnmanaged<float>();

    public double ReadDouble() => ReadUnmanaged<double>();

    public DateTime ReadDateTime() => DateTime.FromBinary(ReadLong());

    public string? ReadString() => stringList[ReadHeader(DataType.String, nameof(ReadString))];

    public Type? ReadType() => TypeCache.GetType(ReadHeader(DataType.Type, nameof(ReadType)));

    /// <summary>A view into the capture, good until the pool's next allocation.</summary>
    public ReadOnlySpan<byte> ReadBinary()
    {
        var length = ReadHeader(DataType.Binary, nameof(ReadBinary));
        var bytes = Bytes.Slice((int)position, length);
        position += (uint)length;
        return bytes;
    }

    /// <summary>Starts a run of items that can be skipped or copied whole. Pass the result to <see cref="EndGroup"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal uint BeginGroup()
    {
        var start = position;
        Write(0u);
        return start;
    }

    internal void EndGroup(uint start) => Rewrite(start, position - start);

    /// <summary>Steps into the group at the cursor and returns the position behind it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal uint EnterGroup()
    {
        var start = position;
        return start + ReadUInt();
    }

    internal void SkipGroup() => Position = EnterGroup();

    // Items have the same size in every capture, so the group's length comes along unchanged.
    internal void CopyGroup(SerializerData dst) => Copy(position + Peek<uint>(position), dst);

    // The block grows by doubling, so that a capture written item by item moves only a few times.
    private void ResizeIfNeed(uint size)
    {
        if (memorySize >= size)
            return;
        if (size > capacity)
        {
            memory.Resize(Math.Max((size + CapacityStep - 1) / CapacityStep * CapacityStep, capacity * 2));
            capacity = memory.Size;
        }

        memorySize = size;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Append(uint length)
    {
        ResizeIfNeed(position + length);
        var room = View(position, length);
        position += length;
        return room;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe void WriteItem<T>(DataType type, in T value)
        where T : unmanaged
    {
        var item = Append(1 + (uint)sizeof(T));
        item[0] = (byte)type;
        MemoryMarshal.Write(item[1..], value);
    }

    private int ReadHeader(DataType expected, string operation)
    {
        var bytes = Bytes;
        var pos = (int)position;
        if ((uint)pos >= (uint)bytes.Length || bytes[pos] != (byte)expected)
            throw SerializerException.In(this, operation);
        var value = MemoryMarshal.Read<int>(bytes[(pos + 1)..]);
        position += HeaderSize;
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe uint CheckUnmanagedSize<T>(uint pos)
        where T : unmanaged => (int)PeekDataType(pos) == sizeof(T) ? pos + 1 : throw WrongItem(pos, sizeof(T), typeof(T));

    private SerializerException WrongItem(uint pos, int size, Type wanted) =>
        SerializerException.In(this, $"{nameof(CheckUnmanagedSize)} {(uint)PeekDataType(pos)} {size} {wanted.Name}");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private T PeekInternal<T>(uint pos)
        where T : unmanaged => MemoryMarshal.Read<T>(Bytes[(int)pos..]);
}
