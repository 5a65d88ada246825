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
        moveClear(ref mark, taken, up: true, ceiling);

    /// <summary>
    /// Lowers <paramref name="mark"/> just under every rect of <paramref name="taken"/> that it would run into, for a mark that a
    /// lift would take onto the HUD; true when it moved.
    /// </summary>
    public static bool sinkClear(ref Rect mark, ReadOnlySpan<Rect> taken) => moveClear(ref mark, taken, up: false, float.MaxValue);

    private static bool moveClear(ref Rect mark, ReadOnlySpan<Rect> taken, bool up, float ceiling)
    {
        var moved = false;
        // Each move only takes the mark past a rect on its way, one way, so it meets each rect at most once. Past the ceiling
        // nobody sees it: a crowd's gauges would stack far over the screen's top, each climbing the whole pile.
        for (var again = true; again && mark.Y <= ceiling;)
        {
            again = false;
            foreach (var other in taken)
            {
                // Only a move on the way counts: a mark just past a rect may still graze it by a rounding.
                var past = up ? other.YMax + Gap : other.Y - Gap - mark.Height;
                if (!runsInto(mark, other) || (up ? past <= mark.Y : past >= mark.Y))
                    continue;
                mark.Y = past;
                moved = again = true;
                if (mark.Y > ceiling)
                    return true;
            }
        }

        return moved;
    }

    /// <summary>
    /// Stacks the marks that run into each other, lowest first, each lifted past those below it, but no higher than just over
    /// <paramref name="ceiling"/>. The three spans after the marks are working room of at least as many places; the frame's
    /// stacking makes no garbage.
    /// </summary>
    public static void stack(Span<Rect> marks, Span<float> heights, Span<int> order, Span<Rect> stacked, float ceiling = float.MaxValue)
    {
        var count = marks.Length;
        for (var i = 0; i < count; i++)
            (heights[i], order[i]) = (marks[i].Y, i);
        heights[..count].Sort(order[..count]);

        for (var i = 0; i < count; i++)
        {
            ref var mark = ref marks[order[i]];
            liftClear(ref mark, stacked[..i], ceiling);
            stacked[i] = mark;
        }
    }

    private static bool runsInto(Rect a, Rect b) =>
        a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;
}
