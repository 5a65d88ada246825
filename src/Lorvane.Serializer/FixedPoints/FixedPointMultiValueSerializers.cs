namespace Lorvane.Serializer;

/// <summary>
/// For a fixed-point value of several components, captured and sent as its packed bytes with no length. The value type packs
/// and unpacks itself, so the vectors and the rotation share every step here.
/// </summary>
public abstract class FixedPointMultiValueSerializerBase<T> : ByteBlockSerializerBase<T>
    where T : struct, IFixedPointPacked<T>
{
    public uint ByteCount => (uint)T.ByteCount;

    public override T Read(SerializerData data, in T prevValue) => T.FromBinary(data.ReadBinary());

    public override void Write(SerializerData data, in T value)
    {
        Span<byte> bytes = stackalloc byte[(int)ByteCount];
        value.ToBinary(bytes);
        data.Write(bytes);
    }

    public override object? GetDebugObject(SerializerData data) => $"{typeof(T).Name} Size={data.ReadBinary().Length}";

    protected override void WriteBlock(SerializerBinaryWriter writer, ReadOnlySpan<byte> block) => writer.WriteFixedSizeBinary(block);

    protected override ReadOnlySpan<byte> ReadBlock(SerializerBinaryReader reader) => reader.ReadFixedSizeBinary(ByteCount);
}

public sealed class FixedPointVector2Serializer<TFormat> : FixedPointMultiValueSerializerBase<FixedPointVector2<TFormat>>
    where TFormat : IFixedPointFormat, new();

public sealed class FixedPointVector3Serializer<TFormat> : FixedPointMultiValueSerializerBase<FixedPointVector3<TFormat>>
    where TFormat : IFixedPointFormat, new();

public sealed class FixedPointQuaternionSerializer<TFormat> : FixedPointMultiValueSerializerBase<FixedPointQuaternion<TFormat>>
    where TFormat : IFixedPointFormat, new();
