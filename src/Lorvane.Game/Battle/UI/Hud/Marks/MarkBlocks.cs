namespace Lorvane.Game.Battle;

/// <summary>
/// Lays the gauges of a bunch of foes out as one tidy block before they are stacked: with the view drawn back a pack of foes
/// stands closer on the screen than their gauges are wide, and each gauge lifted just past the one below it climbed in a
/// staircase that nobody could read. A bunch becomes rows as near square as it can, the lower foes' gauges in the lower rows and
/// each row in its foes' order across, centred over the bunch and no lower than its highest gauge stood, so each only rises.
/// </summary>
public static class MarkBlocks
{
    /// <summary>
    /// The share of a gauge's size that a hit swells it by about its middle, and so the room it keeps from a neighbour in its row
    /// besides the gap: side by side, a squad's fire kept two neighbours swollen into each other.
    /// </summary>
    public const float SwellShare = 0.07f;

    /// <summary>The work room that <see cref="arrange"/> needs, in places for each mark.</summary>
    public const int WorkPerMark = 5;

    /// <summary>
    /// Arranges every bunch of <paramref name="marks"/> that run into each other; a mark clear of the rest stays. The keys and
    /// <paramref name="work"/> are working room of at least as many places and <see cref="WorkPerMark"/> times as many; rows that
    /// would rise past <paramref name="ceiling"/> stay just over it, where nobody sees them, and no garbage is made.
    /// </summary>
    public static void arrange(Span<Rect> marks, Span<float> keys, Span<int> work, float ceiling = float.MaxValue)
    {
        var count = marks.Length;
        if (count < 2)
            return;
        var bunchOf = work[..count];
        var order = work.Slice(count, count);
        var sizes = work.Slice(2 * count, count);
        var starts = work.Slice(3 * count, count);
        var grouped = work.Slice(4 * count, count);
        joinBunches(marks, keys[..count], order, bunchOf);

        // The marks by height, then each bunch's together in that order: a counting sort keeps the heights' order in each bunch.
        for (var i = 0; i < count; i++)
            (keys[i], order[i], sizes[i]) = (marks[i].Y, i, 0);
        keys[..count].Sort(order);
        for (var i = 0; i < count; i++)
            sizes[bunchOf[i] = rootOf(bunchOf, i)]++;
        for (int i = 0, at = 0; i < count; at += sizes[i], i++)
            starts[i] = at;
        foreach (var i in order)
            grouped[starts[bunchOf[i]]++] = i;

        for (int i = 0, at = 0; i < count; at += sizes[i], i++)
        {
            if (sizes[i] > 1)
                layOut(marks, grouped.Slice(at, sizes[i]), ceiling);
        }
    }

    /// <summary>Joins the marks that run into each other into bunches, walking them across so that each meets only those beside it.</summary>
    private static void joinBunches(Span<Rect> marks, Span<float> keys, Span<int> across, Span<int> bunchOf)
    {
        for (var i = 0; i < marks.Length; i++)
            (keys[i], across[i], bunchOf[i]) = (marks[i].X, i, i);
        keys.Sort(across);
        for (var a = 0; a < across.Length; a++)
        {
            var one = marks[across[a]];
            for (var b = a + 1; b < across.Length && marks[across[b]].X < one.XMax + MarkSpacing.Gap; b++)
            {
                if (MarkSpacing.runsInto(one, marks[across[b]]))
                    bunchOf[rootOf(bunchOf, across[a])] = rootOf(bunchOf, across[b]);
            }
        }
    }

    private static int rootOf(Span<int> bunchOf, int mark)
    {
        while (bunchOf[mark] != mark)
            mark = bunchOf[mark] = bunchOf[bunchOf[mark]];
        return mark;
    }

    /// <summary>One bunch, its members lowest first, laid in rows from its highest mark's height up.</summary>
    private static void layOut(Span<Rect> marks, Span<int> members, float ceiling)
    {
        var (middle, floor, rowHeight, widest) = (0f, float.MinValue, 0f, 0f);
        foreach (var i in members)
        {
            (middle, floor) = (middle + marks[i].Center.X, Math.Max(floor, marks[i].Y));
            (rowHeight, widest) = (Math.Max(rowHeight, marks[i].Height), Math.Max(widest, marks[i].Width));
        }

        middle /= members.Length;
        var (across, up) = (MarkSpacing.Gap + (SwellShare * widest), MarkSpacing.Gap + (SwellShare * rowHeight));
        var perRow = (int)Math.Ceiling(Math.Sqrt(members.Length));
        for (var first = 0; first < members.Length; first += perRow)
        {
            var row = members.Slice(first, Math.Min(perRow, members.Length - first));
            sortAcross(marks, row);
            var width = -across;
            foreach (var i in row)
                width += marks[i].Width + across;
            var (x, y) = (middle - (width / 2f), Math.Min(floor + (first / perRow * (rowHeight + up)), ceiling + MarkSpacing.Gap));
            foreach (var i in row)
            {
                (marks[i].X, marks[i].Y) = (x, y);
                x += marks[i].Width + across;
            }
        }
    }

    /// <summary>A row holds a handful: an insertion sort by place across makes no garbage.</summary>
    private static void sortAcross(Span<Rect> marks, Span<int> row)
    {
        for (var i = 1; i < row.Length; i++)
        {
            for (var j = i; j > 0 && marks[row[j]].X < marks[row[j - 1]].X; j--)
                (row[j], row[j - 1]) = (row[j - 1], row[j]);
        }
    }
}
