namespace Lorvane.Game.Battle;

/// <summary>
/// Keeps the marks over the fight apart on the canvas: the gauges of foes that bunch together stacked one over the other, and
/// each hit's number lifted off the gauges, the names and the numbers before it. A mark rises, so a number goes on rising from
/// its hit as it would have, and a gauge stays over its foe; only a number that rising would hide under the HUD goes below.
/// </summary>
public static class MarkSpacing
{
    /// <summary>The space left between two marks, in canvas units.</summary>
    public const float Gap = 4f;

    /// <summary>
    /// Lifts <paramref name="mark"/> just past every rect of <paramref name="taken"/> that it would run into, until it runs into
    /// none or stands over <paramref name="ceiling"/>; true when it moved.
    /// </summary>
    public static bool liftClear(ref Rect mark, ReadOnlySpan<Rect> taken, float ceiling = float.MaxValue) =>
        moveClear(ref mark, taken, [], up: true, ceiling);

    /// <summary>As the other lift, past the rects of both <paramref name="taken"/> and <paramref name="alsoTaken"/>.</summary>
    public static bool liftClear(ref Rect mark, ReadOnlySpan<Rect> taken, ReadOnlySpan<Rect> alsoTaken, float ceiling) =>
        moveClear(ref mark, taken, alsoTaken, up: true, ceiling);

    /// <summary>Whether <paramref name="mark"/> runs into any rect of <paramref name="taken"/>, the gap round it included.</summary>
    public static bool runsIntoAny(Rect mark, ReadOnlySpan<Rect> taken)
    {
        foreach (var other in taken)
        {
            if (runsInto(mark, other))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Copies into <paramref name="beside"/>, in their order, the rects of <paramref name="taken"/> that reach into the column that
    /// <paramref name="mark"/> stands in, the gap included, and says how many. A mark that rises or sinks stays in its column, so
    /// only these can stop it, and a lift past them ends where a lift past them all does: a crowd's number, climbing past each
    /// gauge it met, walked every gauge on the screen again at each step.
    /// </summary>
    public static int besideColumn(Rect mark, ReadOnlySpan<Rect> taken, Span<Rect> beside)
    {
        var count = 0;
        foreach (var other in taken)
        {
            if (mark.X < other.XMax + Gap && other.X < mark.XMax + Gap)
                beside[count++] = other;
        }

        return count;
    }

    /// <summary>
    /// Lowers <paramref name="mark"/> just under every rect of <paramref name="taken"/> that it would run into, for a mark that a
    /// lift would take onto the HUD; true when it moved.
    /// </summary>
    public static bool sinkClear(ref Rect mark, ReadOnlySpan<Rect> taken) => moveClear(ref mark, taken, [], up: false, float.MaxValue);

    private static bool moveClear(ref Rect mark, ReadOnlySpan<Rect> taken, ReadOnlySpan<Rect> alsoTaken, bool up, float ceiling)
    {
        var moved = false;
        // Each move only takes the mark past a rect on its way, one way, so it meets each rect at most once. Past the ceiling
        // nobody sees it: a crowd's gauges would stack far over the screen's top, each climbing the whole pile.
        for (var again = true; again && mark.Y <= ceiling;)
        {
            again = stepPastAll(ref mark, taken, up, ceiling) | stepPastAll(ref mark, alsoTaken, up, ceiling);
            moved |= again;
        }

        return moved;
    }

    /// <summary>One walk over <paramref name="taken"/>, moving the mark past each rect it meets; true when it moved.</summary>
    private static bool stepPastAll(ref Rect mark, ReadOnlySpan<Rect> taken, bool up, float ceiling)
    {
        var moved = false;
        foreach (var other in taken)
        {
            if (mark.Y > ceiling)
                break;
            moved |= stepPast(ref mark, other, up);
        }

        return moved;
    }

    /// <summary>The columns that a stacking sorts the marks into, so that each mark is held only against those beside it.</summary>
    public const int Columns = 16;

    /// <summary>
    /// Stacks the marks that run into each other, lowest first, each lifted past those below it, but no higher than just over
    /// <paramref name="ceiling"/>. The spans after the marks are working room of at least as many places, and
    /// <paramref name="columns"/> of <see cref="Columns"/> times as many; the frame's stacking makes no garbage.
    /// </summary>
    public static void stack(Span<Rect> marks, Span<float> heights, Span<int> order, Span<Rect> stacked, Span<int> columns, float ceiling = float.MaxValue)
    {
        var count = marks.Length;
        if (count == 0)
            return;
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < count; i++)
        {
            (heights[i], order[i]) = (marks[i].Y, i);
            (left, right) = (Math.Min(left, marks[i].X), Math.Max(right, marks[i].XMax));
        }

        heights[..count].Sort(order[..count]);

        // A crowd's gauges lie all over the screen: a mark is held only against the stacked marks of the columns it spans.
        var width = Math.Max((right - left + (2f * Gap)) / Columns, 1f);
        int column(float x) => Math.Clamp((int)((x - left + Gap) / width), 0, Columns - 1);
        Span<int> filled = stackalloc int[Columns];
        // The marks come lowest first and only rise, so a stacked mark wholly under this one's foot lies under every one after it.
        Span<int> under = stackalloc int[Columns];
        for (var i = 0; i < count; i++)
        {
            ref var mark = ref marks[order[i]];
            var (from, to) = (column(mark.X - Gap), column(mark.XMax + Gap));
            for (var c = from; c <= to; c++)
            {
                while (under[c] < filled[c] && stacked[columns[(c * count) + under[c]]].YMax + Gap <= mark.Y)
                    under[c]++;
            }

            for (var again = true; again && mark.Y <= ceiling;)
            {
                again = false;
                for (var c = from; c <= to && mark.Y <= ceiling; c++)
                {
                    for (var k = under[c]; k < filled[c] && mark.Y <= ceiling; k++)
                        again |= stepPast(ref mark, stacked[columns[(c * count) + k]], up: true);
                }
            }

            stacked[i] = mark;
            for (var c = from; c <= to; c++)
                columns[(c * count) + filled[c]++] = i;
        }
    }

    /// <summary>
    /// Moves the mark just past a rect that it runs into, up or down; only a move on the way counts, since a mark just past a rect
    /// may still graze it by a rounding.
    /// </summary>
    private static bool stepPast(ref Rect mark, Rect other, bool up)
    {
        var past = up ? other.YMax + Gap : other.Y - Gap - mark.Height;
        if (!runsInto(mark, other) || (up ? past <= mark.Y : past >= mark.Y))
            return false;
        mark.Y = past;
        return true;
    }

    /// <summary>Whether two marks come closer than the gap.</summary>
    internal static bool runsInto(Rect a, Rect b) =>
        a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;
}
