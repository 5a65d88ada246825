/*
 * Answers exact, closest and range lookups over rows held in key order. The keys are copied out
 * once into an array parallel to the rows, so a position found among the keys is also the row's.
 * Each search comes down to CountBelow, whose count serves as a position.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Data;

/// <summary>Rows in the order of one key, with the binary searches behind every generated finder.</summary>
internal sealed class RecordIndex<TRecord, TKey> where TRecord : class
{
    /// <summary>
    /// Sorting and searching must share this order: in rows sorted by another, the binary search
    /// could miss keys that are there.
    /// </summary>
    public static readonly IComparer<TKey> KeyOrder = Comparer<TKey>.Create(Compare);

    private readonly TRecord[] _rows;
    private readonly TKey[] _keys;

    /// <summary>Takes rows that are already in key order.</summary>
    public RecordIndex(TRecord[] sortedRows, Func<TRecord, TKey> keyOf)
    {
        _rows = sortedRows;
        _keys = [.. sortedRows.Select(keyOf)];
    }

    public RecordRangeView<TRecord> All => new(_rows, 0, _rows.Length - 1, true);

    // The sort is stable, so every member of a room sees rows with equal keys in the same order.
    public static RecordIndex<TRecord, TKey> Sorting(TRecord[] rows, Func<TRecord, TKey> keyOf) =>
        new([.. rows.OrderBy(keyOf, KeyOrder)], keyOf);

    public TRecord Find(TKey key) => TryFind(key, out var row)
        ? row
        : throw new KeyNotFoundException($"DataType: {MasterValue.QualifiedName(typeof(TRecord))}, Key: {key}");

    public bool TryFind(TKey key, [NotNullWhen(true)] out TRecord? row)
    {
        var at = FirstAtOrAbove(key);
        row = at < _keys.Length && Compare(_keys[at], key) == 0 ? _rows[at] : null;
        return row != null;
    }

    public TRecord? FindClosest(TKey key, bool selectLower) => Closest(key, selectLower) is { } at ? _rows[at] : null;

    public RecordRangeView<TRecord> FindRun(TKey key) => FindRange(key, key, true);

    public RecordRangeView<TRecord> FindClosestRun(TKey key, bool selectLower) =>
        Closest(key, selectLower) is { } at ? FindRun(_keys[at]) : RecordRangeView<TRecord>.Empty;

    /// <summary>
    /// Both ends are inclusive. With keys 1, 3, 3, 5, the range 2 to 4 gives left 1 and right 2,
    /// the two threes; 4 to 4 gives left 3 and right 2, which have crossed, so the view is empty.
    /// </summary>
    public RecordRangeView<TRecord> FindRange(TKey min, TKey max, bool ascendant)
    {
        var left = FirstAtOrAbove(min);
        var right = LastAtOrBelow(max);
        return left <= right ? new RecordRangeView<TRecord>(_rows, left, right, ascendant) : RecordRangeView<TRecord>.Empty;
    }

    /// <summary>
    /// Strings compare by their code units, so the order does not depend on the machine's culture.
    /// </summary>
    private static int Compare(TKey left, TKey right) => typeof(TKey) == typeof(string)
        ? string.CompareOrdinal(left as string, right as string)
        : Comparer<TKey>.Default.Compare(left, right);

    /// <summary>
    /// Null when no key lies on the wanted side: the position is then -1 going down, or the length
    /// going up.
    /// </summary>
    private int? Closest(TKey key, bool selectLower)
    {
        var at = selectLower ? LastAtOrBelow(key) : FirstAtOrAbove(key);
        return at >= 0 && at < _keys.Length ? at : null;
    }

    private int FirstAtOrAbove(TKey key) => CountBelow(key, orEqual: false);

    private int LastAtOrBelow(TKey key) => CountBelow(key, orEqual: true) - 1;

    private int CountBelow(TKey key, bool orEqual)
    {
        var low = 0;
        var high = _keys.Length;
        // Keys before low are counted and keys from high on are not, so the count is known once
        // the two meet.
        while (low < high)
        {
            // The unsigned shift gives the right middle even if the sum overflows int.
            var middle = (low + high) >>> 1;
            var order = Compare(_keys[middle], key);
            if (order < 0 || (orEqual && order == 0))
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
