namespace Lorvane.Serializer;

/// <summary>A place of a value type always holds exactly that type, so none is captured and the tag on the wire is ignored.</summary>
public sealed class ValueTypeFieldSerializer<T> : FieldSerializer<T>, IHashSteps
{
    private readonly ISerializer<T> serializer = SerializerFactory.GetSerializer<T>()!;
    private readonly bool capturesOneRawItem;
    private readonly bool capturesGroup;

    // A number, flag, enum or date: called as what it is, the many members of that kind take no interface call and no detour.
    private readonly DefaultSerializerBase<T>? single;

    // A struct of synced members, such as a battle time or an id, likewise.
    private readonly ObjectSerializer<T>? composite;

    public ValueTypeFieldSerializer()
    {
        capturesOneRawItem = serializer is IRawValueCapture;
        capturesGroup = serializer is IGroupCapture;
        single = serializer as DefaultSerializerBase<T>;
        composite = serializer as ObjectSerializer<T>;
    }

    public override T Read(SerializerData data, in T? prevValue)
    {
        if (single is { } rule)
            return rule.Read(data, default);
        return composite is { } members ? members.Read(data, prevValue) : serializer.Read(data, prevValue);
    }

    public override void Write(SerializerData data, in T value)
    {
        if (single is { } rule)
            rule.Write(data, value);
        else if (composite is { } members)
            members.Write(data, value);
        else
            serializer.Write(data, value);
    }

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data) =>
        SerializerManager.WriteBinaryInternal(writer, serializer, typeof(T), data, true);

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        // A value captured as one raw item, or as a group, that has not moved is unchanged, whatever it is.
        if ((capturesOneRawItem && data.SkipSameRawItem(prevData)) || (capturesGroup && data.SkipSameGroup(prevData)))
        {
            writer.WriteNoChange();
            return false;
        }

        if (single is { } rule)
            return WriteSingleDelta(rule, writer, data, prevData);
        if (composite is { } members)
            return WriteCompositeDelta(members, writer, data, prevData);
        return SerializerManager.WriteBinaryInternal(writer, serializer, typeof(T), data, prevData, true);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        if (reader.TryReadNoChange())
        {
            WriteDefault(data);
            return;
        }

        SerializerFactory.ReadType(reader, typeof(T));
        serializer.ReadBinary(reader, data);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        if (reader.TryReadNoChange())
        {
            Copy(prevData, data);
            return;
        }

        if (!reader.TryReadDefaultType())
            SerializerFactory.ReadType(reader, typeof(T));
        if (single is { } rule)
        {
            var previous = rule.Read(prevData, default);
            rule.Write(data, rule.ReadDelta(reader, previous));
            return;
        }

        if (composite is { } members)
            members.ReadBinary(reader, data, prevData);
        else
            serializer.ReadBinary(reader, data, prevData);
    }

    public override void Skip(SerializerData data) => serializer.Skip(data);

    public override void Copy(SerializerData srcData, SerializerData dstData)
    {
        if (single is { } rule)
            rule.Write(dstData, rule.Read(srcData, default));
        else
            serializer.Copy(srcData, dstData);
    }

    public override uint GetHash(SerializerData data, uint baseHash) =>
        single is { } rule ? rule.HashValue(rule.Read(data, default), baseHash) : serializer.GetHash(data, baseHash);

    public override object? GetDebugObject(SerializerData data) => serializer.GetDebugObject(data);

    bool IHashSteps.AddHashSteps(List<HashStep> steps) => serializer is IHashSteps described && described.AddHashSteps(steps);

    // The type tag in front is always "the declared type", and a value that the rule calls the same goes as one "unchanged" byte.
    private static bool WriteSingleDelta(DefaultSerializerBase<T> rule, SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var value = rule.Read(data, default);
        var previous = rule.Read(prevData, default);
        if (rule.Equals(value, previous))
        {
            writer.WriteNoChange();
            return false;
        }

        writer.WriteDefaultType();
        rule.WriteWriter(writer, value);
        return true;
    }

    // As any value: "the declared type" in front, and one "unchanged" byte in place of both when nothing in it moved.
    private static bool WriteCompositeDelta(ObjectSerializer<T> members, SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var mark = writer.Size;
        writer.WriteDefaultType();
        if (members.WriteBinary(writer, data, prevData))
            return true;

        writer.Shrink(mark);
        writer.WriteNoChange();
        return false;
    }

    private void WriteDefault(SerializerData data)
    {
        // Here one byte stands for a value of any size, so an array of them could swell a short message without bound.
        const uint MaxCaptureSize = 1 << 20;
        if (data.Size > MaxCaptureSize)
            throw new SerializerException($"A message of default values unfolds to more than {MaxCaptureSize} bytes.");
        serializer.Write(data, default!);
    }
}
