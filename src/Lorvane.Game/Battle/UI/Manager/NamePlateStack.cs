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
