namespace Lorvane.Serializer;

/// <summary>
/// What can be done with a captured value without knowing its type. Each operation consumes or appends exactly one value,
/// which keeps a capture and its predecessor in step.
/// </summary>
public interface ICaptureCodec
{
    void WriteBinary(SerializerBinaryWriter writer, SerializerData data);

    /// <summary>Writes a delta and tells whether the value changed. When it did not, the caller discards what was written.</summary>
    bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData);

    void ReadBinary(SerializerBinaryReader reader, SerializerData data);

    void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData);

    void Skip(SerializerData data);

    void Copy(SerializerData srcData, SerializerData dstData);

    uint GetHash(SerializerData data, uint baseHash);

    object? GetDebugObject(SerializerData data);
}
