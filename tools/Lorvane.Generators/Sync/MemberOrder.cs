namespace Lorvane.Generators.Sync;

/// <summary>
/// The order in which the serializer lays out synced members at run time, spelled out alike here: compared without case, the
/// underscore before everything else, and between names that differ only in case the small letter first.
/// </summary>
internal sealed class MemberOrder : IComparer<string>
{
    public static MemberOrder Instance { get; } = new();

    public int Compare(string? x, string? y)
    {
        var order = string.CompareOrdinal(Ranks(x), Ranks(y));
        return order != 0 ? order : string.CompareOrdinal(y, x);
    }

    private static string? Ranks(string? name) => name?.ToLowerInvariant().Replace('_', '\0');
}
