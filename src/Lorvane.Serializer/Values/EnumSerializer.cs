namespace Lorvane.Serializer;

/// <summary>An enum is captured and hashed at its own width, and travels as a signed 64-bit integer.</summary>
public sealed class EnumSerializer<T> : UnmanagedSingleSerializerBase<T>
    where T : unmanaged, Enum
{
    public override void WriteWriter(SerializerBinaryWriter writer, T value) => writer.WriteEnum(value);

    public override T ReadReader(SerializerBinaryReader reader) => reader.ReadEnum<T>();

    public override uint HashValue(T value, uint baseHash) => Hash.GetHash(value, baseHash);
}
