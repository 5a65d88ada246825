namespace Lorvane.Content;

internal static class Plugins
{
    /// <summary>A new instance of each class in the builder that implements <typeparamref name="T"/>, ordered by name.</summary>
    public static List<T> Create<T>() =>
    [
        .. typeof(Plugins).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
