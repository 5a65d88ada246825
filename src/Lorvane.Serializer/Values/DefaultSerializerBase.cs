/*
 * Builds every capture step from a few single-value ones: Read and Write for the capture,
 * WriteWriter and ReadReader for the wire, HashValue and Equals. Read gets default as the previous
 * value, because these steps only pass a value along and have no live object to refill.
 */
namespace Lorvane.Serializer;

/// <summary>For a type that travels as one wire value, so that its delta is either "unchanged" or the whole of it.</summary>
public abstract class DefaultSerializerBase<T> : SerializerBase<T>
{
    public abstract void WriteWriter(SerializerBinaryWriter writer, T value);

    public abstract T ReadReader(SerializerBinaryReader reader);

    public abstract uint HashValue(T value, uint baseHash);

    /// <summary>Whether the current value <paramref name="a"/> may be left unsent after <paramref name="b"/>.</summary>
    public virtual bool Equals(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data) => WriteWriter(writer, Read(data, default));

    /// <summary>
    /// Both values are read before they are compared, so both captures move on whether or not the
    /// value changed.
    /// </summary>
    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData) =>
        WriteDelta(writer, Read(data, default), Read(prevData, default));

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data) => Write(data, ReadReader(reader));

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData) =>
        Write(data, ReadDelta(reader, Read(prevData, default)));

    /// <summary>
    /// Reads only to move the position; the value is dropped.
    /// </summary>
    public override void Skip(SerializerData data) => Read(data, default);

    public override void Copy(SerializerData srcData, SerializerData dstData) => Write(dstData, Read(srcData, default));

    public override uint GetHash(SerializerData data, uint baseHash) => HashValue(Read(data, default), baseHash);

    public override object? GetDebugObject(SerializerData data) => Read(data, default);

    /// <summary>
    /// Kept apart from the captures so that it can also serve one component of a larger value. With
    /// 7 after 7 it writes the no-change mark and returns false; with 8 after 7 it writes 8 in full
    /// and returns true.
    /// </summary>
    internal bool WriteDelta(SerializerBinaryWriter writer, T value, T previous)
    {
        if (Equals(value, previous))
        {
            writer.WriteNoChange();
            return false;
        }

        WriteWriter(writer, value);
        return true;
    }

    internal T ReadDelta(SerializerBinaryReader reader, T previous) => reader.TryReadNoChange() ? previous : ReadReader(reader);
}
