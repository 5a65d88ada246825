namespace Lorvane.Serializer;

public sealed partial class SerializerManager
{
    /// <summary>Writes every value in full. With no <paramref name="fieldType"/>, the reader must know each value's exact type.</summary>
    public static void WriteBinary(SerializerBinaryWriter writer, SerializerData serializerData, Type? fieldType = null)
    {
        serializerData.ResetPosition();
        for (var left = GetDataCount(serializerData); left > 0; left--)
        {
            var type = ReadNextType(serializerData);
            WriteBinaryInternal(writer, SerializerFactory.GetSerializer(type), fieldType ?? type, serializerData, true);
        }
    }

    /// <summary>Writes every value as a delta, or in full when the captures do not pair up. True when anything changed.</summary>
    public static bool WriteBinary(SerializerBinaryWriter writer, SerializerData serializerData, SerializerData? prevSerializerData)
    {
        var count = GetDataCount(serializerData);
        if (prevSerializerData is null || GetDataCount(prevSerializerData) != count)
        {
            WriteBinary(writer, serializerData);
            return true;
        }

        serializerData.ResetPosition();
        prevSerializerData.ResetPosition();
        SkipCount(prevSerializerData);
        var changed = false;
        for (var i = 0; i < count; i++)
        {
            var type = ReadNextType(serializerData);
            changed |= WriteTypedDelta(writer, type, type, serializerData, prevSerializerData);
        }

        return changed;
    }

    /// <summary>Reads one full value and appends it to the capture. A message that does not hold one throws a <see cref="SerializerException"/>.</summary>
    public static void ReadBinary(SerializerBinaryReader reader, SerializerData serializerData, Type? fieldType)
    {
        try
        {
            ReadFull(reader, serializerData, fieldType);
        }
        catch (Exception error) when (SerializerException.IsRefusal(error))
        {
            throw SerializerException.Refusing(error);
        }
    }

    /// <summary>
    /// Reads one delta against the value at the previous capture's position, and appends the result to the capture. A message that
    /// does not hold one throws a <see cref="SerializerException"/>.
    /// </summary>
    public static void ReadBinary(
        SerializerBinaryReader reader, SerializerData serializerData, SerializerData? prevSerializerData, Type? fieldType)
    {
        try
        {
            if (prevSerializerData is not null)
                SkipCount(prevSerializerData);
            if (prevSerializerData is null || prevSerializerData.Position == prevSerializerData.Size)
            {
                ReadFull(reader, serializerData, fieldType);
                return;
            }

            CountNewValue(serializerData);
            ReadBinaryNonSealedInternal(reader, fieldType, serializerData, prevSerializerData);
        }
        catch (Exception error) when (SerializerException.IsRefusal(error))
        {
            throw SerializerException.Refusing(error);
        }
    }

    private static void ReadFull(SerializerBinaryReader reader, SerializerData serializerData, Type? fieldType)
    {
        if (reader.PeekRawByte() == SerializerFormat.NoChange)
            throw new SerializerException("The value is marked unchanged, but there is no previous value.");
        CountNewValue(serializerData);
        ReadBinaryNonSealedInternal(reader, fieldType, serializerData);
    }

    internal static void WriteBinaryInternal(
        SerializerBinaryWriter writer, ISerializer serializer, Type? fieldType, SerializerData serializerData, bool writeType)
    {
        if (writeType)
            SerializerFactory.WriteType(writer, serializer.DataType, fieldType);
        serializer.WriteBinary(writer, serializerData);
    }

    internal static bool WriteBinaryInternal(
        SerializerBinaryWriter writer,
        ISerializer serializer,
        Type? fieldType,
        SerializerData serializerData,
        SerializerData prevSerializerData,
        bool writeType)
    {
        var mark = writer.Size;
        if (writeType)
            SerializerFactory.WriteType(writer, serializer.DataType, fieldType);
        if (serializer.WriteBinary(writer, serializerData, prevSerializerData))
            return true;

        // Rewinding is cheaper than comparing first and writing after.
        writer.Shrink(mark);
        writer.WriteNoChange();
        return false;
    }

    /// <summary>Writes a value whose type has just been read: as a delta, or in full when the previous one had another type.</summary>
    internal static bool WriteTypedDelta(
        SerializerBinaryWriter writer, Type? type, Type? fieldType, SerializerData data, SerializerData prevData)
    {
        var prevType = prevData.ReadType();
        var serializer = SerializerFactory.GetSerializer(type);
        if (type == prevType)
            return WriteBinaryInternal(writer, serializer, fieldType, data, prevData, true);

        SerializerFactory.GetSerializer(prevType).Skip(prevData);
        WriteBinaryInternal(writer, serializer, fieldType, data, true);
        return true;
    }

    internal static void ReadBinaryNonSealedInternal(SerializerBinaryReader reader, Type? fieldType, SerializerData data)
    {
        using var nesting = reader.Nest();
        var type = ReadValueType(reader, fieldType);
        data.Write(type);
        SerializerFactory.GetSerializer(type).ReadBinary(reader, data);
    }

    internal static void ReadBinaryNonSealedInternal(
        SerializerBinaryReader reader, Type? fieldType, SerializerData data, SerializerData prevData)
    {
        using var nesting = reader.Nest();
        var prevType = prevData.ReadType();
        var prevSerializer = SerializerFactory.GetSerializer(prevType);
        if (reader.TryReadNoChange())
        {
            data.Write(prevType);
            prevSerializer.Copy(prevData, data);
            return;
        }

        var type = ReadValueType(reader, fieldType);
        data.Write(type);
        if (type == prevType)
        {
            prevSerializer.ReadBinary(reader, data, prevData);
        }
        else
        {
            SerializerFactory.GetSerializer(type).ReadBinary(reader, data);
            prevSerializer.Skip(prevData);
        }
    }

    // A value that does not fit its place is refused here, while the live object is still untouched.
    internal static Type? ReadValueType(SerializerBinaryReader reader, Type? fieldType)
    {
        var type = SerializerFactory.ReadType(reader, fieldType);
        if (type != fieldType && fieldType is not null && !Fits(type, fieldType))
            throw new SerializerException($"{type?.ToString() ?? "null"} cannot stand where {fieldType} is declared.");
        return type;
    }

    private static bool Fits(Type? type, Type fieldType)
    {
        if (type is null)
            return !fieldType.IsValueType;
        return fieldType.IsEnum ? type == fieldType.GetEnumUnderlyingType() : fieldType.IsAssignableFrom(type);
    }
}
