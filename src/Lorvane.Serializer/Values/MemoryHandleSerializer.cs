namespace Lorvane.Serializer;

/// <summary>Carries a handle's bytes. With no handle to fill it borrows one, which the receiver then owns.</summary>
public sealed class MemoryHandleSerializer : ByteBlockSerializerBase<MemoryHandle>
{
    public override MemoryHandle Read(SerializerData data, in MemoryHandle? prevValue)
    {
        var bytes = data.ReadBinary();
        var handle = prevValue ?? SerializerManager.GetPooledMemoryHandle();
        handle.Overwrite(bytes);
        return handle;
    }

    public override void Write(SerializerData data, in MemoryHandle value) => data.Write(value.AsSpan());
}
