namespace Lorvane.Game.Foundation;

/// <summary>The battle's holder of master-data lookups, made by the battle root, and two search helpers.</summary>
public sealed class GameDataTableAccessor
{
    public static GameDataTableAccessor? Instance { get; set; }

    public static void initialize() => Instance ??= new GameDataTableAccessor();

    public static void dispose() => Instance = null;

    public static TValue? getOrDefault<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dict, TKey key) =>
        dict.TryGetValue(key, out var value) ? value : default;

    /// <summary>The last index of the leading run for which the predicate holds: -1 when it fails at once, count - 1 when it always holds.</summary>
    public static int searchMax<T, TArg>(IReadOnlyList<T> list, TArg arg, Func<T, TArg, bool> predicate)
    {
        int lo = -1, hi = list.Count;
        while (hi - lo > 1)
        {
            var mid = lo + ((hi - lo) / 2);
            if (predicate(list[mid], arg))
                lo = mid;
            else
                hi = mid;
        }

        return hi - 1;
    }
}
