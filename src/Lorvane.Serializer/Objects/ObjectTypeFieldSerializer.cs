namespace Lorvane.Serializer;

/// <summary>A place of a reference type may hold null or any subtype, so each value is captured and sent behind its own type.</summary>
public sealed class ObjectTypeFieldSerializer<T> : FieldSerializer<T>
{
    // A place holds the same type from one send to the next, so the serializer found for it last is kept, with its type and the
    // type's capture number: the steady case looks nothing up.
    private Found? lastFound;

    // A type travels as "a type" whatever its runtime class, but only a place that can hold one needs the test, which walks the
    // value's class chain on every capture and apply.
    private readonly bool mayHoldType = typeof(T).IsAssignableFrom(typeof(Type));

    public override T Read(SerializerData data, in T? prevValue)
    {
        var found = SerializerFor(data.ReadType());
        var reusable = SerializeTypeOf(prevValue) == found.Type ? prevValue : default;
        return found.Exact is { } exact ? exact.Read(data, reusable) : (T)found.Serializer.ReadObject(data, reusable)!;
    }

    public override void Write(SerializerData data, in T value)
    {
        var found = SerializerFor(SerializeTypeOf(value));
        data.WriteTypeId(found.CaptureId);
        if (found.Exact is { } exact)
            exact.Write(data, value);
        else
            found.Serializer.WriteObject(data, value);
    }

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data) =>
        SerializerManager.WriteBinaryInternal(writer, NextSerializer(data), typeof(T), data, true);

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var type = data.ReadType();
        var prevType = prevData.ReadType();
        var found = SerializerFor(type);
        var serializer = found.Serializer;
        if (type == prevType)
        {
            if (found.CapturesGroup && data.SkipSameGroup(prevData))
            {
                writer.WriteNoChange();
                return false;
            }

            return SerializerManager.WriteBinaryInternal(writer, serializer, typeof(T), data, prevData, true);
        }

        SerializerFactory.GetSerializer(prevType).Skip(prevData);
        SerializerManager.WriteBinaryInternal(writer, serializer, typeof(T), data, true);
        return true;
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data) =>
        SerializerManager.ReadBinaryNonSealedInternal(reader, typeof(T), data);

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        using var nesting = reader.Nest();
        var prevType = prevData.ReadType();
        var previous = SerializerFor(prevType);
        if (reader.TryReadNoChange())
        {
            data.WriteTypeId(previous.CaptureId);
            previous.Serializer.Copy(prevData, data);
            return;
        }

        var type = SerializerManager.ReadValueType(reader, typeof(T));
        if (type == prevType)
        {
            data.WriteTypeId(previous.CaptureId);
            previous.Serializer.ReadBinary(reader, data, prevData);
            return;
        }

        data.Write(type);
        SerializerFactory.GetSerializer(type).ReadBinary(reader, data);
        previous.Serializer.Skip(prevData);
    }

    public override void Skip(SerializerData data) => NextSerializer(data).Skip(data);

    public override void Copy(SerializerData srcData, SerializerData dstData)
    {
        var found = SerializerFor(srcData.ReadType());
        dstData.WriteTypeId(found.CaptureId);
        found.Serializer.Copy(srcData, dstData);
    }

    public override uint GetHash(SerializerData data, uint baseHash) => NextSerializer(data).GetHash(data, baseHash);

    public override object? GetDebugObject(SerializerData data) => NextSerializer(data).GetDebugObject(data);

    /// <summary>What <see cref="SerializerFactory.GetSerializeType"/> answers for a value of this place.</summary>
    private Type? SerializeTypeOf(in T? value) => value is null ? null : mayHoldType && value is Type ? typeof(Type) : value.GetType();

    private ISerializer NextSerializer(SerializerData data) => SerializerFor(data.ReadType()).Serializer;

    private Found SerializerFor(Type? type)
    {
        if (lastFound is { } last && last.Type == type)
            return last;
        var serializer = SerializerFactory.GetSerializer(type);
        var exact = type == typeof(T) ? serializer as ISerializer<T> : null;
        return lastFound = new(type, serializer, SerializerData.TypeCache.GetId(type), exact, serializer is IGroupCapture);
    }

    /// <summary>A type met in this place; when it is the declared type itself, its serializer is called without casts.</summary>
    private sealed record Found(Type? Type, ISerializer Serializer, int CaptureId, ISerializer<T>? Exact, bool CapturesGroup);
}
