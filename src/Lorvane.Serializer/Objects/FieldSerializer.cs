namespace Lorvane.Serializer;

/// <summary>Frames one member, element or item: its type tag in front, or a single byte when it has not changed.</summary>
public interface IFieldSerializer : ICaptureCodec;

/// <summary>The <see cref="IFieldSerializer"/> of a place declared as <typeparamref name="T"/>.</summary>
public abstract class FieldSerializer<T> : SerializerBase<T>, IFieldSerializer
{
    public static FieldSerializer<T> Create() =>
        typeof(T).IsValueType ? new ValueTypeFieldSerializer<T>() : new ObjectTypeFieldSerializer<T>();
}
