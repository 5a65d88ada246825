namespace Lorvane.Game.Battle;

/// <summary>
/// Keeps the marks over the fight apart on the canvas: the gauges of foes that bunch together stacked one over the other, and
/// each hit's number lifted off the gauges, the names and the numbers before it. A mark only ever rises, so a number goes on
/// rising from its hit as it would have, and a gauge stays over its foe.
/// </summary>
public static class MarkSpacing
{
    /// <summary>The space left between two marks, in canvas units.</summary>
    public const float Gap = 4f;

    /// <summary>
    /// Lifts <paramref name="mark"/> just past every rect of <paramref name="taken"/> that it would run into, until it runs into
    /// none; true when it moved.
    /// </summary>
    public static bool liftClear(ref Rect mark, ReadOnlySpan<Rect> taken)
    {
        var lifted = false;
        // Each lift only raises the mark past a rect that starts below its new foot, so it meets each rect at most once.
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in taken)
            {
                if (!runsInto(mark, other))
                    continue;
                mark.Y = other.YMax + Gap;
                moved = lifted = true;
            }
        }

        return lifted;
    }

    /// <summary>
    /// Stacks the marks that run into each other, lowest first, each lifted past those below it. The three spans after the
    /// marks are working room of at least as many places; the frame's stacking makes no garbage.
    /// </summary>
    public static void stack(Span<Rect> marks, Span<float> heights, Span<int> order, Span<Rect> stacked)
    {
        var count = marks.Length;
        for (var i = 0; i < count; i++)
            (heights[i], order[i]) = (marks[i].Y, i);
        heights[..count].Sort(order[..count]);

        for (var i = 0; i < count; i++)
        {
            ref var mark = ref marks[order[i]];
            liftClear(ref mark, stacked[..i]);
            stacked[i] = mark;
        }
    }

    private static bool runsInto(Rect a, Rect b) =>
        a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;
}
