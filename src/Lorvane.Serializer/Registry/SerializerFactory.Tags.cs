namespace Lorvane.Serializer;

// A type tag is "the declared type", "null", or an id followed by the tags of the type's arguments or of its element.
public static partial class SerializerFactory
{
    /// <summary>How many types one received tag may name, which bounds both its depth and the size of the type built.</summary>
    public const int MaxTypesPerTag = 32;

    private static readonly Dictionary<Type, Type[]> genericArgmentTypesCache = [];
    private static readonly GenericTypeCache genericTypeCache = new(null, null);

    public static void WriteType(SerializerBinaryWriter writer, Type? type, Type? fieldType)
    {
        if (type == fieldType)
            writer.WriteDefaultType();
        else if (type is null)
            writer.WriteNull();
        else
            SpellOutType(writer, type, fieldType);
    }

    /// <summary>Reads one tag. <paramref name="fieldType"/> must be the declared type that the writer used.</summary>
    public static Type? ReadType(SerializerBinaryReader reader, Type? fieldType)
    {
        if (reader.TryReadDefaultType())
            return fieldType;
        if (reader.TryReadNull())
            return null;

        var budget = MaxTypesPerTag;
        return ReadSpelledOutType(reader, ref budget);
    }

    private static void SpellOutType(SerializerBinaryWriter writer, Type type, Type? fieldType)
    {
        var key = DefinitionOf(type);
        if (idTable.TryGetValue(key, out var entry))
        {
            writer.WriteType(entry.Id);
            if (entry.Id == arraySerializerId)
                writer.WriteDefaultType();
            foreach (var argument in type.IsConstructedGenericType ? GenericArgumentsOf(type) : [])
                SpellOutType(writer, argument, null);
        }
        else if (type.IsArray)
        {
            writer.WriteType(arraySerializerId);
            SpellOutType(writer, type.GetElementType()!, null);
        }
        else
        {
            throw new SerializerException($"{key} は登録されていません FieldType:{fieldType}");
        }
    }

    private static Type ReadSpelledOutType(SerializerBinaryReader reader, ref int budget)
    {
        if (budget-- == 0)
            throw new SerializerException($"A type tag names more than {MaxTypesPerTag} types.");
        if (!reader.TryReadType(out var id))
            throw new SerializerException($"型情報の取得に失敗しました {reader.Position} {reader.PeekRawByte():X2}");

        var type = GetType(id) ?? throw new SerializerException($"登録されていない型 ID{id}");
        if (id == arraySerializerId)
            return reader.TryReadDefaultType() ? type : ReadSpelledOutType(reader, ref budget).MakeArrayType();
        if (!type.IsGenericTypeDefinition)
            return type;

        var count = GenericArgumentsOf(type).Length;
        var node = genericTypeCache.GetOrAddChild(type);
        for (var i = 0; i < count; i++)
            node = node.GetOrAddChild(ReadSpelledOutType(reader, ref budget));
        return node.GenericType ??= type.MakeGenericType(node.GetArgTypes(count));
    }

    private static Type[] GenericArgumentsOf(Type type)
    {
        if (!genericArgmentTypesCache.TryGetValue(type, out var arguments))
            genericArgmentTypesCache.Add(type, arguments = type.GetGenericArguments());
        return arguments;
    }

    /// <summary>A node on the path definition, first argument, ..., last argument. It lets a repeated tag allocate nothing.</summary>
    private sealed class GenericTypeCache(GenericTypeCache? parent, Type? thisType)
    {
        private Dictionary<Type, GenericTypeCache>? work;

        /// <summary>The closed type of the path that ends here, once built.</summary>
        public Type? GenericType { get; set; }

        public GenericTypeCache GetOrAddChild(Type type)
        {
            work ??= [];
            if (!work.TryGetValue(type, out var child))
                work.Add(type, child = new GenericTypeCache(this, type));
            return child;
        }

        public Type[] GetArgTypes(int count) => count == 0 ? [] : [.. parent!.GetArgTypes(count - 1), thisType!];
    }
}
