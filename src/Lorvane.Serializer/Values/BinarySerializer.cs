namespace Lorvane.Serializer;

/// <summary>Carries a byte array, and refills the previous array when the length is the same.</summary>
public sealed class BinarySerializer : ByteBlockSerializerBase<byte[]?>
{
    public override byte[] Read(SerializerData data, in byte[]? prevValue)
    {
        var bytes = data.ReadBinary();
        if (prevValue?.Length != bytes.Length)
            return bytes.ToArray();
        bytes.CopyTo(prevValue);
        return prevValue;
    }

    public override void Write(SerializerData data, in byte[]? value) => data.Write(value.AsSpan());
}
