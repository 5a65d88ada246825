namespace Lorvane.Desktop;

/// <summary>
/// The size that the window opens at: the largest of the usual 16:9 sizes that leaves room around it on the usable part of the
/// screen (inside its panels and docks), so that the game opens whole on a small screen and large on a big one.
/// </summary>
public static class WindowSize
{
    /// <summary>Largest first.</summary>
    private static readonly (int Width, int Height)[] s_usual = [(3840, 2160), (3200, 1800), (2560, 1440), (1920, 1080), (1600, 900), (1280, 720), (960, 540)];

    // The share of the usable area that the window may take, leaving room for its frame and for the desktop around it.
    private const double Share = 0.9;

    private const int Wide = 16, High = 9;

    public static (int Width, int Height) For(int usableWidth, int usableHeight)
    {
        var (roomWidth, roomHeight) = (usableWidth * Share, usableHeight * Share);
        foreach (var size in s_usual)
        {
            if (size.Width <= roomWidth && size.Height <= roomHeight)
                return size;
        }

        // A screen smaller than the smallest of them: as large a 16:9 as the room holds.
        int width = Math.Max(Wide, (int)Math.Min(roomWidth, roomHeight * Wide / High) / Wide * Wide);
        return (width, width / Wide * High);
    }
}
