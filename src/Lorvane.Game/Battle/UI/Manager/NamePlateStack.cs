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

        var over = 0f;
        foreach (var plate in plates)
            over = Math.Max(over, plate.YMax - top);
        for (var i = 0; i < plates.Length; i++)
            plates[i].Y -= over;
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

    private static bool runsInto(Rect a, Rect b) =>
        a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;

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
