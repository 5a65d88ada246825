using System.Runtime.CompilerServices;

namespace Lorvane.Serializer;

/// <summary>
/// The registry of every type that can travel. A type's id is its place in the order of registration and goes on the wire,
/// so every member of a room must register the same types in the same order.
/// </summary>
public static partial class SerializerFactory
{
    /// <summary>What <see cref="GetTypeId"/> answers for a type without an id.</summary>
    public const uint NoTypeId = uint.MaxValue;

    private static readonly Dictionary<Type, TypeId> idTable = [];
    private static readonly List<TypeId?> idList = [];
    private static readonly Dictionary<Type, ISerializer> serializerDictionary = [];
    private static readonly RecentTypes<ISerializer> recentSerializers = new();
    private static readonly NullSerializer nullSerializer = new();
    private static readonly uint arraySerializerId;

    /// <summary>The generic serializer that is built on demand for each closed form of a generic type.</summary>
    private static readonly Dictionary<Type, Type> families = [];

    static SerializerFactory()
    {
        RegisterId(typeof(object));
        RegisterScalars();
        arraySerializerId = RegisterId(typeof(Array));
        RegisterContainers();
        RegisterEngineTypes();
        RegisterFixedPoints();
    }

    /// <summary>Gives a type the next id, or returns the one it has. The closed forms of a generic type share one.</summary>
    public static uint RegisterId(Type type)
    {
        type = DefinitionOf(type);
        return idTable.TryGetValue(type, out var entry) ? entry.Id : AssignId(type, (uint)idList.Count);
    }

    /// <summary>Registers a type that travels by its marked members, and returns its id.</summary>
    public static uint RegisterSerializer<T>() => RegisterSerializer(new ObjectSerializer<T>());

    /// <summary>The same under a fixed id, so that a table of types need not be complete or in order.</summary>
    public static uint RegisterSerializer(Type type, uint id)
    {
        var definition = DefinitionOf(type);
        if (GetType(id) != definition)
        {
            if (GetType(id) is not null || idTable.ContainsKey(definition))
                throw new SerializerException($"{definition} cannot take the id {id}: one of the two is already registered.");
            AssignId(definition, id);
        }

        // The closed forms of a generic definition get their object serializers when they are first met.
        if (!type.IsGenericTypeDefinition)
        {
            serializerDictionary[type] = (ISerializer)Instances.Create(typeof(ObjectSerializer<>).MakeGenericType(type));
            recentSerializers.Forget();
        }

        return id;
    }

    public static uint RegisterSerializer<T>(ISerializer<T> serializer)
    {
        serializerDictionary[typeof(T)] = serializer;
        recentSerializers.Forget();
        return RegisterId(typeof(T));
    }

    /// <summary>The id of exactly this type, or <see cref="NoTypeId"/>; a closed generic type has none.</summary>
    public static uint GetTypeId(Type type) => idTable.TryGetValue(type, out var entry) ? entry.Id : NoTypeId;

    public static Type? GetType(uint typeId) => typeId < idList.Count ? idList[(int)typeId]?.Type : null;

    public static ISerializer GetSerializer(Type? type)
    {
        if (type is null)
            return nullSerializer;
        if (recentSerializers.TryGet(type, out var recent))
            return recent;
        if (!serializerDictionary.TryGetValue(type, out var serializer))
            serializerDictionary[type] = serializer = (ISerializer)Instances.Create(SerializerClassFor(type));
        recentSerializers.Keep(type, serializer);
        return serializer;
    }

    public static ISerializer<T>? GetSerializer<T>() => GetSerializer(typeof(T)) as ISerializer<T>;

    /// <summary>The type under which a value in a place declared as <typeparamref name="T"/> travels; null for null.</summary>
    public static Type? GetSerializeType<T>(in T value)
    {
        if (typeof(T).IsValueType)
            return typeof(T);
        return value is Type ? typeof(Type) : value?.GetType();
    }

    private static uint AssignId(Type type, uint id)
    {
        while (idList.Count <= id)
            idList.Add(null);
        idTable.Add(type, idList[(int)id] = new TypeId(id, type));
        return id;
    }

    private static Type DefinitionOf(Type type) => type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;

    private static Type SerializerClassFor(Type type)
    {
        if (type.IsEnum)
            return typeof(EnumSerializer<>).MakeGenericType(type);
        if (type.IsArray)
            return typeof(ArraySerializer<>).MakeGenericType(type.GetElementType()!);
        if (type.IsConstructedGenericType && families.TryGetValue(type.GetGenericTypeDefinition(), out var family))
            return family.MakeGenericType(type.GenericTypeArguments);
        if (type.IsConstructedGenericType && idTable.ContainsKey(type.GetGenericTypeDefinition()))
            return typeof(ObjectSerializer<>).MakeGenericType(type);

        throw new SerializerException(
            typeof(ITuple).IsAssignableFrom(type) ? $"The tuple form {type} is not supported." : $"{type} は登録されていません A");
    }

    private sealed record TypeId(uint Id, Type Type);
}
