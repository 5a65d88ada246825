namespace Lorvane.Game.Framework;

/// <summary>Ranking, searching, rotating and shuffling arrays.</summary>
public static class FwArray
{
    /// <summary>Each element's rank, 0 for the largest. Ties share a rank or, without <paramref name="isSameRank"/>, go by position.</summary>
    public static int[] convToRank(int[] array, bool isSameRank)
    {
        var ranks = new int[array.Length];
        var rank = 0;
        foreach (var value in array.Distinct().OrderDescending())
        {
            foreach (var position in findIndexes(array, element => element == value))
                ranks[position] = isSameRank ? rank : rank++;

            if (isSameRank)
                rank++;
        }

        return ranks;
    }

    public static List<int> findIndexes<T>(T[] array, Predicate<T> predicate) =>
        [.. Enumerable.Range(0, array.Length).Where(i => predicate(array[i]))];

    /// <summary>Rotates in place, towards the end for a positive count.</summary>
    public static void loopShift<T>(T[]? array, int shiftCount)
    {
        if (array is not { Length: > 0 })
            return;

        var shift = FwMath.repeat(shiftCount, 0, array.Length - 1);
        Array.Reverse(array);
        Array.Reverse(array, 0, shift);
        Array.Reverse(array, shift, array.Length - shift);
    }

    /// <summary>A shuffled copy, cut to <paramref name="size"/> if that is above zero.</summary>
    public static T[] shuffleArray<T>(T[] array, int size = 0)
    {
        T[] copy = [.. array];
        for (var count = copy.Length; count > 1; count--)
            FwMath.Swap(ref copy[count - 1], ref copy[SharedRandom.random(count)]);

        return size > 0 && size < copy.Length ? copy[..size] : copy;
    }

    /// <summary>A shuffled copy that draws nothing from the shared generator.</summary>
    public static T[] shuffleArrayOrderBy<T>(T[] array) => [.. array.OrderBy(_ => Guid.NewGuid())];
}
