namespace Lorvane.Serializer;

/// <summary>For a plain value that is captured as it lies in memory and travels as one wire value.</summary>
public abstract class UnmanagedSingleSerializerBase<T> : DefaultSerializerBase<T>, IRawValueCapture
    where T : unmanaged
{
    public sealed override T Read(SerializerData data, in T prevValue) => data.ReadUnmanaged<T>();

    public sealed override void Write(SerializerData data, in T value) => data.Write(value);
}
