namespace Lorvane.Serializer;

/// <summary>Moves values of one type between the game, a capture and the wire. The type in front of a value is the caller's job.</summary>
public interface ISerializer : ICaptureCodec
{
    /// <summary>The type served; null for the serializer of null references.</summary>
    Type? DataType { get; }

    /// <summary>Takes a value out of a capture. Objects and collections fill <paramref name="prevValue"/> in place.</summary>
    object? ReadObject(SerializerData data, object? prevValue);

    void WriteObject(SerializerData data, object? value);
}

/// <summary>A serializer that also captures and restores its values without boxing them.</summary>
public interface ISerializer<T> : ISerializer
{
    Type? ISerializer.DataType => typeof(T);

    T Read(SerializerData data, in T? prevValue);

    void Write(SerializerData data, in T value);

    object? ISerializer.ReadObject(SerializerData data, object? prevValue) => Read(data, prevValue is T typed ? typed : default);

    void ISerializer.WriteObject(SerializerData data, object? value) => Write(data, Untyped.As<T>(value));
}
