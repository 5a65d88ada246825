using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lorvane.Engine;

public enum StoredKind
{
    /// <summary>A number, bool, char or enum.</summary>
    Scalar,
    Text,

    /// <summary>An engine object, or an interface that one implements.</summary>
    Reference,
    Nullable,

    /// <summary>An array whose bytes are its whole value.</summary>
    PlainArray,
    Array,
    List,
    Map,

    /// <summary>A struct or plain class, stored member by member.</summary>
    Record,
}

/// <summary>How values of one type are stored, cloned and read from content.</summary>
public sealed class StoredType
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredType> s_known = new();

    private StoredType(Type type)
    {
        Type = type;
        (Kind, Element, Key) = Classify(type);
        IsPlain = type == typeof(string) || HoldsNoReference(type);
    }

    public Type Type { get; }

    public StoredKind Kind { get; }

    /// <summary>The type of a sequence's items, a map's values or a nullable's value.</summary>
    public Type Element { get; }

    public Type? Key { get; }

    /// <summary>Whether assignment makes a full copy.</summary>
    public bool IsPlain { get; }

    /// <summary>The stored members, those of base classes first.</summary>
    public StoredMember[] Members => field ??= [.. FindMembers(Type)];

    public static StoredType Of(Type type) => s_known.GetOrAdd(type, static type => new(type));

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    /// <summary>An array or list of this type that holds <paramref name="items"/>.</summary>
    public IList CreateSequence(ReadOnlySpan<object?> items)
    {
        IList sequence = Type.IsArray ? Array.CreateInstanceFromArrayType(Type, items.Length) : (IList)Create();
        for (int i = 0; i < items.Length; i++)
        {
            if (Type.IsArray)
                sequence[i] = items[i];
            else
                sequence.Add(items[i]);
        }

        return sequence;
    }

    private static (StoredKind, Type, Type?) Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum)
            return (StoredKind.Scalar, type, null);
        if (type == typeof(string))
            return (StoredKind.Text, type, null);
        if (type.IsInterface || type.IsAssignableTo(typeof(EngineObject)))
            return (StoredKind.Reference, type, null);
        if (Nullable.GetUnderlyingType(type) is { } value)
            return (StoredKind.Nullable, value, null);
        if (type.IsArray && type.GetElementType() is { } item)
            return (HoldsNoReference(item) ? StoredKind.PlainArray : StoredKind.Array, item, null);
        if (ArgumentsOf(type, typeof(IDictionary<,>)) is [var key, var mapped])
            return (StoredKind.Map, mapped, key);
        if (ArgumentsOf(type, typeof(IList<>)) is [var listed])
            return (StoredKind.List, listed, null);
        return (StoredKind.Record, type, null);
    }

    private static Type[]? ArgumentsOf(Type type, Type genericInterface) =>
        type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == genericInterface)?.GenericTypeArguments;

    private static bool HoldsNoReference(Type type) =>
        type.IsPrimitive || (type.IsValueType && type.GetFields(Declared).All(field => HoldsNoReference(field.FieldType)));

    private static IEnumerable<StoredMember> FindMembers(Type? type)
    {
        if (type == null || type == typeof(object))
            return [];

        // Only fields and properties can be stored: asking for every member made the runtime describe each method of each
        // component read at start.
        var members = type.IsValueType
            ? type.GetFields(Declared)
            : ((MemberInfo[])[.. type.GetFields(Declared), .. type.GetProperties(Declared)])
                .Where(member => member.IsDefined(typeof(StoredAttribute), inherit: false) || IsPublicData(member));
        return FindMembers(type.BaseType).Concat(members.OrderBy(member => member.MetadataToken).Select(member => new StoredMember(member)));
    }

    private static bool IsPublicData(MemberInfo member) =>
        !member.DeclaringType!.IsAssignableTo(typeof(EngineObject)) && member switch
        {
            FieldInfo field => field.IsPublic,
            PropertyInfo property => property.SetMethod is { IsPublic: true }
                && member.DeclaringType.GetField($"<{member.Name}>k__BackingField", Declared) != null,
            _ => false,
        };
}
