/*
 * Captures a type directly in the data, and leaves its wire form to SerializerFactory.
 */
namespace Lorvane.Serializer;

/// <summary>A value that is itself a type travels as a type tag.</summary>
public sealed class TypeSerializer : DefaultSerializerBase<Type?>
{
    public override Type? Read(SerializerData data, in Type? prevValue) => data.ReadType();

    public override void Write(SerializerData data, in Type? value) => data.Write(value);

    /// <summary>
    /// The typeof(object) passed here has to match the one in ReadReader, so that both sides
    /// resolve the tag against the same base.
    /// </summary>
    public override void WriteWriter(SerializerBinaryWriter writer, Type? value) =>
        SerializerFactory.WriteType(writer, value, typeof(object));

    public override Type? ReadReader(SerializerBinaryReader reader) => SerializerFactory.ReadType(reader, typeof(object));

    public override uint HashValue(Type? value, uint baseHash) => Hash.GetHash(value, baseHash);

    /// <summary>
    /// A null type gives a null debug object.
    /// </summary>
    public override object? GetDebugObject(SerializerData data) => data.ReadType()?.Name;
}
