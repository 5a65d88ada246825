namespace Lorvane.Serializer;

/// <summary>
/// The order of synced members, which must be the same on every device: the underscore, then digits, then letters whatever
/// their case; between names that differ only in case, the small letter first.
/// </summary>
internal sealed class MemberNameComparer : IComparer<string>
{
    public static readonly MemberNameComparer Instance = new();

    public int Compare(string? x, string? y)
    {
        var order = string.CompareOrdinal(Ranks(x), Ranks(y));

        // Capitals have the lower codes, hence the swap.
        return order != 0 ? order : string.CompareOrdinal(y, x);
    }

    private static string? Ranks(string? name) => name?.ToLowerInvariant().Replace('_', '\0');
}
