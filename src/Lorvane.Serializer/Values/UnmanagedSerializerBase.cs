namespace Lorvane.Serializer;

/// <summary>For a plain value of several components that is captured as it lies in memory.</summary>
public abstract class UnmanagedSerializerBase<T> : SerializerBase<T>, IRawValueCapture
    where T : unmanaged
{
    public sealed override T Read(SerializerData data, in T prevValue) => data.ReadUnmanaged<T>();

    public sealed override void Write(SerializerData data, in T value) => data.Write(value);

    public sealed override void Skip(SerializerData data) => data.ReadUnmanaged<T>();

    public sealed override void Copy(SerializerData srcData, SerializerData dstData) => dstData.Write(srcData.ReadUnmanaged<T>());

    public override object? GetDebugObject(SerializerData data) => $"{typeof(T).Name} ({data.ReadUnmanaged<T>()})";
}
