using Lorvane.Serializer;

namespace Lorvane.Game.Multiplay;

/// <summary>Reads a received blob value by value. Each value must be read with the type that its sender declared.</summary>
public readonly struct FwMultiplayEventData(SerializerBinaryReader reader, SerializerData serializerData)
{
    public T read<T>() => read<T>(typeof(T));

    /// <summary>The previous value only supplies the declared type.</summary>
    public T read<T>(T? prevValue) => prevValue is null ? read<T>() : read<T>(prevValue.GetType());

    public T read<T>(Type rawType)
    {
        serializerData.Clear();
        SerializerManager.ReadBinary(reader, serializerData, rawType);
        serializerData.ResetPosition();
        T? none = default;
        return SerializerManager.ReadSerializeData(serializerData, in none);
    }

    internal bool HasMore => reader.Position < reader.Size;
}
