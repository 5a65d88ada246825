/*
 * Sets out the steps of a serializer and leaves them all to its subclasses. Captures hold values
 * back to back, so each step, Skip included, must move past exactly what Write stored, or the next
 * value is read from the wrong place.
 */
namespace Lorvane.Serializer;

/// <summary>The root of the built-in serializer families.</summary>
public abstract class SerializerBase<T> : ISerializer<T>
{
    public abstract T Read(SerializerData data, in T? prevValue);

    public abstract void Write(SerializerData data, in T value);

    public abstract void WriteBinary(SerializerBinaryWriter writer, SerializerData data);

    public abstract bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData);

    public abstract void ReadBinary(SerializerBinaryReader reader, SerializerData data);

    /// <summary>
    /// Must move prevData past its value too, whatever the message holds.
    /// </summary>
    public abstract void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData);

    public abstract void Skip(SerializerData data);

    public abstract void Copy(SerializerData srcData, SerializerData dstData);

    public abstract uint GetHash(SerializerData data, uint baseHash);

    public abstract object? GetDebugObject(SerializerData data);
}
