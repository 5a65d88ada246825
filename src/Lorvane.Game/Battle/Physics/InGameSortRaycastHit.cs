/*
 * Quicksorts hits on distance alone. Ordering the first, middle and last hit finishes a span of
 * three and puts the median in the middle as pivot. Longer spans are split by partition, and both
 * parts recurse.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Sorts cast hits by distance in place, without allocating. A not-a-number distance orders before every number; equal
/// distances keep whatever order the partitioning leaves.
/// </summary>
public static class InGameSortRaycastHit
{
    public static void sort(InGameCollisionHit[] keys, int start, int length) => quickSort(keys.AsSpan(start, length));

    public static void sort(Span<InGameCollisionHit> keys) => quickSort(keys);

    public static void quickSort(Span<InGameCollisionHit> keys)
    {
        var n = keys.Length;
        if (n < 2)
        {
            return;
        }

        if (n == 2)
        {
            compareAndSwap(keys, 0, 1);
            return;
        }

        var last = n - 1;
        var mid = last >> 1;
        compareAndSwap(keys, 0, mid);
        compareAndSwap(keys, 0, last);
        compareAndSwap(keys, mid, last);
        if (n == 3)
        {
            return;
        }

        // The pivot goes in by value, since swaps can move the middle hit. Distances 5, 3, 4, 1
        // are by now 1, 3, 4, 5; pivot 3 splits them at 2.
        var left = partition(keys, keys[mid].distance, last);
        quickSort(keys[..left]);
        quickSort(keys[left..]);
    }

    public static int compare(float a, float b) => a.CompareTo(b);

    public static void compareAndSwap(Span<InGameCollisionHit> keys, int a, int b)
    {
        if (compare(keys[a].distance, keys[b].distance) > 0)
        {
            swap(keys, a, b);
        }
    }

    public static void swap(Span<InGameCollisionHit> keys, int a, int b) => (keys[a], keys[b]) = (keys[b], keys[a]);

    /// <summary>
    /// Returns a split with nothing above the pivot before it and nothing below the pivot from it
    /// on. The pivot itself stops both scans in the first round, so a swap always happens and the
    /// split lies between 1 and last, leaving both parts shorter than the span.
    /// </summary>
    private static int partition(Span<InGameCollisionHit> keys, float pivot, int last)
    {
        var (left, right) = (0, last);
        while (right >= left)
        {
            while (left < last && compare(keys[left].distance, pivot) < 0)
            {
                left++;
            }

            var i = right;
            while (i > 0 && compare(keys[i].distance, pivot) > 0)
            {
                i--;
            }

            if (i < left)
            {
                break;
            }

            swap(keys, left, i);
            (right, left) = (i - 1, left + 1);
        }

        return left;
    }
}
