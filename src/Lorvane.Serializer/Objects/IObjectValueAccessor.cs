namespace Lorvane.Serializer;

/// <summary>One synced member of <typeparamref name="T"/>, whatever the type of its value.</summary>
public interface IObjectValueAccessor<T>
{
    IFieldSerializer FieldSerializer { get; }

    /// <summary>Sets the member from the capture.</summary>
    void ReadValue(ref T obj, SerializerData data);

    /// <summary>Appends the member to the capture.</summary>
    void WriteValue(in T obj, SerializerData data);

    string GetName();
}
