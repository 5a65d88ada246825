/*
 * Lets a null reference go through the same calls as any other value. The capture methods do
 * nothing because there is no content to store, skip or copy, while the binary ones still exchange
 * a marker.
 */
namespace Lorvane.Serializer;

/// <summary>The serializer of a null reference: nothing in a capture, one byte on the wire.</summary>
public sealed class NullSerializer : ISerializer
{
    public Type? DataType => null;

    public object? ReadObject(SerializerData data, object? prevValue) => null;

    public void WriteObject(SerializerData data, object? value)
    {
    }

    public void WriteBinary(SerializerBinaryWriter writer, SerializerData data) => writer.WriteNull();

    public bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        // Two nulls cannot differ, so a delta is the unchanged mark, and false reports that
        // nothing changed.
        writer.WriteNoChange();
        return false;
    }

    public void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        if (!reader.TryReadNull())
            throw SerializerException.In(this, $"{nameof(ReadBinary)} 2");
    }

    public void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        // A delta may hold either the unchanged mark or the null that a full write sends.
        if (!reader.TryReadNoChange() && !reader.TryReadNull())
            throw SerializerException.In(this, $"{nameof(ReadBinary)} 3");
    }

    public void Skip(SerializerData data)
    {
    }

    public void Copy(SerializerData srcData, SerializerData dstData)
    {
    }

    public uint GetHash(SerializerData data, uint baseHash) => baseHash;

    public object? GetDebugObject(SerializerData data) => "null";
}
