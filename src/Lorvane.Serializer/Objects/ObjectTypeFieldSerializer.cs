namespace Lorvane.Serializer;

/// <summary>A place of a reference type may hold null or any subtype, so each value is captured and sent behind its own type.</summary>
public sealed class ObjectTypeFieldSerializer<T> : FieldSerializer<T>
{
    // A place holds the same type from one send to the next, so the serializer found for it last is kept, with its type as one pair.
    private Found? lastFound;

    public override T Read(SerializerData data, in T? prevValue)
    {
        var type = data.ReadType();
        var reusable = SerializerFactory.GetSerializeType(prevValue) == type ? prevValue : default;
        return (T)SerializerFor(type).ReadObject(data, reusable)!;
    }

    public override void Write(SerializerData data, in T value)
    {
        var type = SerializerFactory.GetSerializeType(value);
        data.Write(type);
        SerializerFor(type).WriteObject(data, value);
    }

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data) =>
        SerializerManager.WriteBinaryInternal(writer, NextSerializer(data), typeof(T), data, true);

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData) =>
        SerializerManager.WriteTypedDelta(writer, data.ReadType(), typeof(T), data, prevData);

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data) =>
        SerializerManager.ReadBinaryNonSealedInternal(reader, typeof(T), data);

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData) =>
        SerializerManager.ReadBinaryNonSealedInternal(reader, typeof(T), data, prevData);

    public override void Skip(SerializerData data) => NextSerializer(data).Skip(data);

    public override void Copy(SerializerData srcData, SerializerData dstData)
    {
        var type = srcData.ReadType();
        dstData.Write(type);
        SerializerFor(type).Copy(srcData, dstData);
    }

    public override uint GetHash(SerializerData data, uint baseHash) => NextSerializer(data).GetHash(data, baseHash);

    public override object? GetDebugObject(SerializerData data) => NextSerializer(data).GetDebugObject(data);

    private ISerializer NextSerializer(SerializerData data) => SerializerFor(data.ReadType());

    private ISerializer SerializerFor(Type? type)
    {
        if (lastFound is { } last && last.Type == type)
            return last.Serializer;
        var serializer = SerializerFactory.GetSerializer(type);
        lastFound = new(type, serializer);
        return serializer;
    }

    private sealed record Found(Type? Type, ISerializer Serializer);
}
