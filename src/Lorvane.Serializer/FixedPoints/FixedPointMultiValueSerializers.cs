namespace Lorvane.Serializer;

/// <summary>For a fixed-point value of several components, captured and sent as its packed bytes with no length.</summary>
public abstract class FixedPointMultiValueSerializerBase<T> : ByteBlockSerializerBase<T>
    where T : struct
{
    public abstract uint ByteCount { get; }

    public override void Write(SerializerData data, in T value)
    {
        Span<byte> bytes = stackalloc byte[(int)ByteCount];
        Pack(value, bytes);
        data.Write(bytes);
    }

    public override object? GetDebugObject(SerializerData data) => $"{typeof(T).Name} Size={data.ReadBinary().Length}";

    protected abstract void Pack(in T value, Span<byte> bytes);

    protected override void WriteBlock(SerializerBinaryWriter writer, ReadOnlySpan<byte> block) => writer.WriteFixedSizeBinary(block);

    protected override ReadOnlySpan<byte> ReadBlock(SerializerBinaryReader reader) => reader.ReadFixedSizeBinary(ByteCount);
}

public sealed class FixedPointVector2Serializer<TFormat> : FixedPointMultiValueSerializerBase<FixedPointVector2<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    public override uint ByteCount => (uint)FixedPointVector2<TFormat>.ByteCount;

    public override FixedPointVector2<TFormat> Read(SerializerData data, in FixedPointVector2<TFormat> prevValue) =>
        FixedPointVector2<TFormat>.FromBinary(data.ReadBinary());

    protected override void Pack(in FixedPointVector2<TFormat> value, Span<byte> bytes) => value.ToBinary(bytes);
}

public sealed class FixedPointVector3Serializer<TFormat> : FixedPointMultiValueSerializerBase<FixedPointVector3<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    public override uint ByteCount => (uint)FixedPointVector3<TFormat>.ByteCount;

    public override FixedPointVector3<TFormat> Read(SerializerData data, in FixedPointVector3<TFormat> prevValue) =>
        FixedPointVector3<TFormat>.FromBinary(data.ReadBinary());

    protected override void Pack(in FixedPointVector3<TFormat> value, Span<byte> bytes) => value.ToBinary(bytes);
}

public sealed class FixedPointQuaternionSerializer<TFormat> : FixedPointMultiValueSerializerBase<FixedPointQuaternion<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    public override uint ByteCount => (uint)FixedPointQuaternion<TFormat>.ByteCount;

    public override FixedPointQuaternion<TFormat> Read(SerializerData data, in FixedPointQuaternion<TFormat> prevValue) =>
        FixedPointQuaternion<TFormat>.FromBinary(data.ReadBinary());

    protected override void Pack(in FixedPointQuaternion<TFormat> value, Span<byte> bytes) => value.ToBinary(bytes);
}
