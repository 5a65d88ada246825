namespace Lorvane.Serializer;

/// <summary>
/// The entry point of the sync serializer. A sender captures a value, hashes the capture and writes it, whole or as a delta;
/// a receiver reads it into a capture, compares the hash and only then applies it. Main thread only.
/// </summary>
public sealed partial class SerializerManager
{
    // A capture is a count followed by that many values, each behind its type.
    private const uint CountPosition = 0;

    /// <summary>Appends a value to a capture. At position 0 the capture starts over.</summary>
    public static void WriteSerializeData<T>(SerializerData serializerData, in T value)
    {
        CountNewValue(serializerData);
        var type = SerializerFactory.GetSerializeType(value);
        serializerData.Write(type);
        if (type == typeof(T))
            SerializerFactory.GetSerializer<T>()!.Write(serializerData, value);
        else
            SerializerFactory.GetSerializer(type).WriteObject(serializerData, value);
    }

    /// <summary>Takes the value at the capture's position. Objects and collections fill <paramref name="prevValue"/> in place.</summary>
    public static T ReadSerializeData<T>(SerializerData serializerData, in T? prevValue)
    {
        var stored = ReadNextType(serializerData);
        if (typeof(T).IsEnum || stored == typeof(T))
            return SerializerFactory.GetSerializer<T>()!.Read(serializerData, prevValue);
        return Untyped.As<T>(SerializerFactory.GetSerializer(stored).ReadObject(serializerData, prevValue));
    }

    /// <summary>Applies the value at the capture's position to a live object.</summary>
    public static void ReadSerializeData<T>(T instance, SerializerData serializerData) => ReadSerializeData(serializerData, in instance);

    /// <summary>The state hash of the value at the capture's position.</summary>
    public static uint GetHash(SerializerData serializerData) =>
        SerializerFactory.GetSerializer(ReadNextType(serializerData)).GetHash(serializerData, 0);

    /// <summary>
    /// Whether a capture of one object differs from an earlier capture of it only in floats that each moved less than the state
    /// hash's precision, which no peer would see: such a capture need not travel. Anything else that differs, or a capture of
    /// another shape, says no.
    /// </summary>
    public static bool DiffersOnlyBelowPrecision(SerializerData serializerData, SerializerData prevSerializerData)
    {
        if (GetDataCount(serializerData) != 1 || GetDataCount(prevSerializerData) != 1 || serializerData.Size != prevSerializerData.Size)
            return false;
        serializerData.ResetPosition();
        prevSerializerData.ResetPosition();
        var type = ReadNextType(serializerData);
        var differsBelow = type == ReadNextType(prevSerializerData)
            && SerializerFactory.GetSerializer(type) is ICreepCheck check
            && check.DiffersOnlyBelowPrecision(serializerData, prevSerializerData)
            && serializerData.Position == serializerData.Size;
        serializerData.ResetPosition();
        prevSerializerData.ResetPosition();
        return differsBelow;
    }

    public static object? GetDebugObject(SerializerData serializerData) =>
        SerializerFactory.GetSerializer(ReadNextType(serializerData)).GetDebugObject(serializerData);

    public static uint GetDataCount(SerializerData serializerData) =>
        serializerData.Size == 0 ? 0 : serializerData.Peek<uint>(CountPosition);

    private static void CountNewValue(SerializerData data)
    {
        if (data.Position == CountPosition)
        {
            data.Clear();
            data.Write(1u);
        }
        else
        {
            data.Rewrite(CountPosition, data.Peek<uint>(CountPosition) + 1);
        }
    }

    private static void SkipCount(SerializerData data)
    {
        if (data.Position == CountPosition && data.Size > 0)
            data.ReadUInt();
    }

    private static Type? ReadNextType(SerializerData data)
    {
        SkipCount(data);
        return data.ReadType();
    }
}
