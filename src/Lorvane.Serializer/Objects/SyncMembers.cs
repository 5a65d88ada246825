namespace Lorvane.Serializer;

/// <summary>
/// Where the members written out at build time are found. Each assembly with synced types adds its own at load; a type
/// without any travels through <see cref="ObjectValueAccessor"/> alone.
/// </summary>
public static class SyncMembers
{
    private static readonly Dictionary<Type, Type> byType = [];

    /// <summary>Names the class that reaches the members of <paramref name="type"/>; for a generic type, of its definition.</summary>
    public static void Register(Type type, Type membersType) => byType[type] = membersType;

    /// <summary>The members of <typeparamref name="T"/> written out at build time, checked against the order found at run time.</summary>
    internal static ISyncMembers<T>? Find<T>(IReadOnlyList<string> expectedKeys)
    {
        if (MembersTypeOf(typeof(T)) is not { } membersType)
            return null;

        var members = (ISyncMembers<T>)Instances.Create(membersType);
        if (!members.Keys.SequenceEqual(expectedKeys))
        {
            throw new SerializerException(
                $"The members written for {typeof(T)} ({string.Join(", ", members.Keys)}) are not its synced members ({string.Join(", ", expectedKeys)}).");
        }

        return members;
    }

    private static Type? MembersTypeOf(Type type)
    {
        if (byType.TryGetValue(type, out var found))
            return found;
        if (type.IsConstructedGenericType && byType.TryGetValue(type.GetGenericTypeDefinition(), out var definition))
            return definition.MakeGenericType(type.GenericTypeArguments);
        return null;
    }
}
