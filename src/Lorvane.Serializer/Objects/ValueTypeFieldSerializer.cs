namespace Lorvane.Serializer;

/// <summary>A place of a value type always holds exactly that type, so none is captured and the tag on the wire is ignored.</summary>
public sealed class ValueTypeFieldSerializer<T> : FieldSerializer<T>
{
    private readonly ISerializer<T> serializer = SerializerFactory.GetSerializer<T>()!;
    private readonly bool capturesOneRawItem;

    public ValueTypeFieldSerializer() => capturesOneRawItem = serializer is IRawValueCapture;

    public override T Read(SerializerData data, in T? prevValue) => serializer.Read(data, prevValue);

    public override void Write(SerializerData data, in T value) => serializer.Write(data, value);

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data) =>
        SerializerManager.WriteBinaryInternal(writer, serializer, typeof(T), data, true);

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        // A value captured as one raw item that has not moved is unchanged, whatever it is.
        if (capturesOneRawItem && data.SkipSameRawItem(prevData))
        {
            writer.WriteNoChange();
            return false;
        }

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
            serializer.Copy(prevData, data);
            return;
        }

        SerializerFactory.ReadType(reader, typeof(T));
        serializer.ReadBinary(reader, data, prevData);
    }

    public override void Skip(SerializerData data) => serializer.Skip(data);

    public override void Copy(SerializerData srcData, SerializerData dstData) => serializer.Copy(srcData, dstData);

    public override uint GetHash(SerializerData data, uint baseHash) => serializer.GetHash(data, baseHash);

    public override object? GetDebugObject(SerializerData data) => serializer.GetDebugObject(data);

    private void WriteDefault(SerializerData data)
    {
        // Here one byte stands for a value of any size, so an array of them could swell a short message without bound.
        const uint MaxCaptureSize = 1 << 20;
        if (data.Size > MaxCaptureSize)
            throw new SerializerException($"A message of default values unfolds to more than {MaxCaptureSize} bytes.");
        serializer.Write(data, default!);
    }
}
