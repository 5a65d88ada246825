using System.Reflection;
using Lorvane.Engine;

namespace Lorvane.Serializer;

/// <summary>
/// Finds a type's synced members in wire order: base classes first, and within one class its custom accessors and then its
/// marked properties, each sorted by name.
/// </summary>
public static partial class ObjectValueAccessor
{
    private const BindingFlags OwnProperties =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The members that <paramref name="type"/> and its bases give to the serialized type <typeparamref name="T"/>.</summary>
    public static IEnumerable<IObjectValueAccessor<T>> GetValueAccessors<T>(Type type) => Walk(type, CreateAccessor<T>, CreateAccessor<T>);

    /// <summary>The classes that <see cref="GetValueAccessors"/> would instantiate, in order.</summary>
    public static IEnumerable<Type> GetValueAccessorTypes(Type objectType, Type type) =>
        Walk(type, accessor => CreateAccessorTypes(objectType, accessor.ValueType), info => CreateAccessorTypes(objectType, info))
            .SelectMany(types => types);

    /// <summary>Each member's key, in order: a custom accessor's full type name, or a property's name.</summary>
    public static IEnumerable<string> GetMemberKeys(Type type) => Walk(type, accessor => accessor.GetType().FullName!, info => info.Name);

    /// <summary>The value type of each member, in order.</summary>
    public static IEnumerable<Type> GetFieldTypes(Type type) => Walk(type, accessor => accessor.ValueType, info => info.PropertyType);

    public static IObjectValueAccessor<T> CreateAccessor<T>(ISerialzieValueAccessor accessorObject) =>
        (IObjectValueAccessor<T>)Instances.Create(WrapperType(typeof(T), accessorObject.ValueType), accessorObject);

    public static IObjectValueAccessor<T> CreateAccessor<T>(PropertyInfo info) =>
        CreateAccessor<T>((ISerialzieValueAccessor)Instances.Create(PropertyAccessorType(typeof(T), info), info));

    public static Type[] CreateAccessorTypes(Type objectType, Type valueType) => [WrapperType(objectType, valueType)];

    public static Type[] CreateAccessorTypes(Type objectType, PropertyInfo info) =>
        [PropertyAccessorType(objectType, info), WrapperType(objectType, info.PropertyType)];

    private static Type WrapperType(Type objectType, Type valueType) => typeof(Accessor<,>).MakeGenericType(objectType, valueType);

    private static Type PropertyAccessorType(Type objectType, PropertyInfo info) =>
        (objectType.IsValueType ? typeof(ValuTypePropertyAccessor<,>) : typeof(ClassPropertyAccessor<,>))
            .MakeGenericType(objectType, info.PropertyType);

    private static IEnumerable<TEntry> Walk<TEntry>(
        Type type, Func<ISerialzieValueAccessor, TEntry> forAccessor, Func<PropertyInfo, TEntry> forProperty) =>
        Levels(type).SelectMany(level => CustomAccessors(level).Select(forAccessor).Concat(MarkedProperties(level).Select(forProperty)));

    private static IEnumerable<Type> Levels(Type type) =>
        type.BaseType is { } parent && parent != typeof(object) && parent != typeof(ValueType) && parent != typeof(Component)
            ? Levels(parent).Append(type)
            : [type];

    private static IEnumerable<ISerialzieValueAccessor> CustomAccessors(Type level) =>
        level.GetCustomAttributes<SerializeSyncAccessorAttribute>(inherit: false)
            .SelectMany(mark => mark.SerialzieValueAccessor)
            .OrderBy(accessor => accessor.GetType().ToString(), MemberNameComparer.Instance);

    private static IEnumerable<PropertyInfo> MarkedProperties(Type level) =>
        level.GetProperties(OwnProperties)
            .Where(info => Attribute.IsDefined(info, typeof(SerializeSyncFieldAttribute)))
            .OrderBy(info => info.Name, MemberNameComparer.Instance)
            .Select(info => info is { CanRead: true, CanWrite: true }
                ? info
                : throw new SerializerException($"SerializeSyncFieldにはget、setの両方が必要です {level.FullName}.{info.Name}"));
}
