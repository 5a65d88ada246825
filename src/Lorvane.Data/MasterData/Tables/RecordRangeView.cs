/*
 * Presents part of a table's array as a list without copying it. Both bounds are inclusive array
 * positions, with left the lower one whichever way the view runs; the direction only changes how
 * the indexer maps a position. Searching, copying and enumerating go through Count and the
 * indexer, so they need no case of their own for an empty or reversed view.
 */
using System.Collections;

namespace Lorvane.Data;

/// <summary>A read-only run of a table's rows, in either direction. It shares the table's array and allocates nothing.</summary>
public readonly struct RecordRangeView<TRecord>(TRecord[]? rows, int left, int right, bool ascendant) : IReadOnlyList<TRecord>
    where TRecord : class
{
    public static RecordRangeView<TRecord> Empty => new(null, -1, -1, false);

    /// <summary>
    /// Zero also for a default view, whose array is null, and for a table without rows, whose
    /// bounds are 0 and -1.
    /// </summary>
    public int Count => rows is { Length: > 0 } && left <= right ? right - left + 1 : 0;

    public TRecord First => this[0];
    public TRecord Last => this[Count - 1];

    /// <summary>Where <see cref="First"/> lies in the table's array.</summary>
    public int FirstIndex => ascendant ? left : right;

    /// <summary>Where <see cref="Last"/> lies in the table's array.</summary>
    public int LastIndex => ascendant ? right : left;

    public RecordRangeView<TRecord> Reverse => new(rows, left, right, !ascendant);

    /// <summary>
    /// With bounds 2 and 5, index 1 is array position 3 in an ascending view and 4 in a descending
    /// one.
    /// </summary>
    public TRecord this[int index]
    {
        get
        {
            if (Count == 0)
                throw new ArgumentOutOfRangeException("view is empty");
            if (index < 0)
                throw new ArgumentOutOfRangeException("index < 0");
            if (index >= Count)
                throw new ArgumentOutOfRangeException("count <= index");
            return rows![ascendant ? left + index : right - index];
        }
    }

    public bool Any() => Count != 0;

    public bool Contains(TRecord row) => IndexOf(row) >= 0;

    /// <summary>
    /// Looks for the same instance, not an equal one, and gives its position in the view, not in
    /// the table's array.
    /// </summary>
    public int IndexOf(TRecord row)
    {
        for (var i = 0; i < Count; i++)
        {
            if (ReferenceEquals(this[i], row))
                return i;
        }
        return -1;
    }

    public void CopyTo(TRecord[] array, int arrayIndex)
    {
        foreach (var row in this)
            array[arrayIndex++] = row;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TRecord> IEnumerable<TRecord>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(RecordRangeView<TRecord> view) : IEnumerator<TRecord>
    {
        /// <summary>
        /// Starts before the first row, so MoveNext must come before Current.
        /// </summary>
        private int _index = -1;

        public readonly TRecord Current => view[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < view.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
