namespace Lorvane.Game.Battle;

/// <summary>
/// Keeps the members' names over their ships apart: ships docked side by side on the base stand closer on the screen than two
/// names are wide, and their plates ran together into one word.
/// </summary>
public static class NamePlateStack
{
    /// <summary>The space left between two names stacked one over the other, in canvas units.</summary>
    public const float Gap = 6f;

    /// <summary>
    /// Moves each plate, lowest first, up just past every plate below it that it would run into, so that the names stack over the
    /// base in the order their ships stand; a stack that rises past <paramref name="top"/> comes down as a whole to end there.
    /// The owners are sorted with their plates.
    /// </summary>
    public static void separate<T>(Span<Rect> plates, Span<T> owners, float top)
    {
        sortByHeight(plates, owners);
        for (var i = 1; i < plates.Length; i++)
        {
            // Each move only lifts the plate, so it meets each plate below at most once.
            for (var moved = true; moved;)
            {
                moved = false;
                for (var j = 0; j < i; j++)
                {
                    if (!runsInto(plates[i], plates[j]))
                        continue;
                    plates[i].Y = plates[j].YMax + Gap;
                    moved = true;
                }
            }
        }

        // Lifted past the plates under them, some now stand over plates that they started under.
        sortByHeight(plates, owners);
        bringDownUnder(plates, top);
    }

    /// <summary>
    /// Stacks the plates over <paramref name="stands"/> and apart from each other, and steps them off
    /// <paramref name="keepOff"/>, taking turns while a step moves a plate, <paramref name="turns"/> at most. A step aside looks
    /// only at what to keep off, so it can put one name on another: the names stack once more after a last turn that still moved
    /// one, as two names run together read as one word, and a name on the boss for a frame still reads.
    /// </summary>
    public static void settle<T>(
        Span<Rect> plates, Span<T> owners, ReadOnlySpan<Rect> stands, ReadOnlySpan<Rect> keepOff, float top, float left,
        float right, int turns)
    {
        for (var turn = 0; turn < turns; turn++)
        {
            stack(plates, owners, stands, top);
            if (!stepAside(plates, keepOff, left, right))
                return;
        }

        stack(plates, owners, stands, top);
    }

    private static void stack<T>(Span<Rect> plates, Span<T> owners, ReadOnlySpan<Rect> stands, float top)
    {
        riseOver(plates, stands);
        separate(plates, owners, top);
    }

    /// <summary>
    /// Brings each plate that reaches past <paramref name="top"/> down to end there, highest first, and each plate under one that
    /// came down just as far as keeps it under that one: a stack comes down as a whole, and a name beside it stays over its ship.
    /// Every name once came down with the highest, and one over a ship low on the screen went under the battle's lines at its foot.
    /// The plates stand lowest first.
    /// </summary>
    private static void bringDownUnder(Span<Rect> plates, float top)
    {
        for (var i = plates.Length - 1; i >= 0; i--)
        {
            var ceiling = top;
            for (var j = i + 1; j < plates.Length; j++)
            {
                if (overlapsAcross(plates[i], plates[j]))
                    ceiling = Math.Min(ceiling, plates[j].Y - Gap);
            }

            if (plates[i].YMax > ceiling)
                plates[i].Y = ceiling - plates[i].Height;
        }
    }

    /// <summary>
    /// Lifts each plate that stands on one of <paramref name="stands"/> to just above it, and above any it then meets, keeping
    /// its place across: a name over a ship docked on the base hid the deck, the ships and a downed ship's heart.
    /// </summary>
    public static void riseOver(Span<Rect> plates, ReadOnlySpan<Rect> stands)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            // Each rise clears one stand for good, as it only lifts: so at most one a stand.
            for (var rise = 0; rise <= stands.Length && standsOn(plates[i], stands) is { } stand; rise++)
                plates[i].Y = stand.YMax + Gap;
        }
    }

    /// <summary>
    /// Moves each plate that stands on one of <paramref name="keepOff"/> sideways, the least way that takes it just past them
    /// all and keeps it between <paramref name="left"/> and <paramref name="right"/>: a name over a ship in front of the boss
    /// stood on its body. A plate with no such place stays. Says whether any plate moved.
    /// </summary>
    public static bool stepAside(Span<Rect> plates, ReadOnlySpan<Rect> keepOff, float left, float right)
    {
        var moved = false;
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = plates[i];
            if (standsOn(plate, keepOff) is null)
                continue;
            float? best = null;
            foreach (var stand in keepOff)
            {
                best = nearer(plate, stand.X - Gap - plate.Width, best, keepOff, left, right);
                best = nearer(plate, stand.XMax + Gap, best, keepOff, left, right);
            }

            if (best is { } x)
                (plates[i].X, moved) = (x, true);
        }

        return moved;
    }

    /// <summary>The nearer to the plate of the best place so far and one at <paramref name="x"/>, if that one is free and inside.</summary>
    private static float? nearer(Rect plate, float x, float? best, ReadOnlySpan<Rect> keepOff, float left, float right)
    {
        if (x < left || x + plate.Width > right || standsOn(plate with { X = x }, keepOff) != null)
            return best;
        return best is { } kept && MathF.Abs(kept - plate.X) <= MathF.Abs(x - plate.X) ? best : x;
    }

    private static Rect? standsOn(Rect plate, ReadOnlySpan<Rect> keepOff)
    {
        foreach (var stand in keepOff)
        {
            if (plate.Overlaps(stand))
                return stand;
        }

        return null;
    }

    private static bool runsInto(Rect a, Rect b) => overlapsAcross(a, b) && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;

    /// <summary>Whether two plates stand near enough across to run into each other, were one above the other.</summary>
    private static bool overlapsAcross(Rect a, Rect b) => a.X < b.XMax + Gap && b.X < a.XMax + Gap;

    private static void sortByHeight<T>(Span<Rect> plates, Span<T> owners)
    {
        // A handful of plates: an insertion sort keeps the frame free of allocation.
        for (var i = 1; i < plates.Length; i++)
        {
            for (var j = i; j > 0 && plates[j].Y < plates[j - 1].Y; j--)
            {
                (plates[j], plates[j - 1]) = (plates[j - 1], plates[j]);
                (owners[j], owners[j - 1]) = (owners[j - 1], owners[j]);
            }
        }
    }
}
