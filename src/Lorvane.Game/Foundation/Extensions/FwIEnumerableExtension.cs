namespace Lorvane.Game.Foundation;

/// <summary>Emptiness tests and stable sorts by key in either direction.</summary>
public static class FwIEnumerableExtension
{
    public static IEnumerable<T> EmptyIfNull<T>(this IEnumerable<T>? collection) => collection ?? [];

    public static bool IsEmpty<T>(this IEnumerable<T>? self) => self switch
    {
        null => true,
        ICollection<T> sized => sized.Count == 0,
        IReadOnlyCollection<T> sized => sized.Count == 0,
        _ => !self.Any(),
    };

    public static bool IsNotEmpty<T>(this IEnumerable<T>? self) => !self.IsEmpty();

    public static IOrderedEnumerable<T> SortBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector, bool ascending) =>
        source.SortBy(keySelector, null, ascending);

    public static IOrderedEnumerable<T> SortBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector, IComparer<TKey>? comparer, bool ascending) =>
        ascending ? source.OrderBy(keySelector, comparer) : source.OrderByDescending(keySelector, comparer);

    public static IOrderedEnumerable<T> SortThenBy<T, TKey>(this IOrderedEnumerable<T> source, Func<T, TKey> keySelector, bool ascending) =>
        source.SortThenBy(keySelector, null, ascending);

    public static IOrderedEnumerable<T> SortThenBy<T, TKey>(
        this IOrderedEnumerable<T> source, Func<T, TKey> keySelector, IComparer<TKey>? comparer, bool ascending) =>
        ascending ? source.ThenBy(keySelector, comparer) : source.ThenByDescending(keySelector, comparer);

    // The largest and smallest by key are the base library's MaxBy and MinBy, which keep the earliest of equal keys and pass over
    // elements without a key.
}
