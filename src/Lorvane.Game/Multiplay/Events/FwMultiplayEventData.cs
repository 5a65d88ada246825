namespace Lorvane.Game.Multiplay;

/// <summary>Reads a received blob value by value. Each value must be read with the type that its sender declared.</summary>
public readonly struct FwMultiplayEventData(SerializerBinaryReader reader, SerializerData serializerData)
{
    private readonly SerializerBinaryReader _reader = reader;

    // Scratch space for the value being read; it holds nothing between reads.
    private readonly SerializerData _serializerData = serializerData;

    public T read<T>() => read<T>(typeof(T));

    /// <summary>The previous value only supplies the declared type.</summary>
    public T read<T>(T? prevValue) => prevValue is null ? read<T>() : read<T>(prevValue.GetType());

    public T read<T>(Type rawType)
    {
        _serializerData.Clear();
        SerializerManager.ReadBinary(_reader, _serializerData, rawType);
        _serializerData.ResetPosition();
        T? none = default;
        return SerializerManager.ReadSerializeData(_serializerData, in none);
    }

    internal bool HasMore => _reader.Position < _reader.Size;
}
