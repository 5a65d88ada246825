namespace Lorvane.Engine;

/// <summary>The screen as the game sees it: always this many reference units, whatever the window's size, with the origin at the bottom left.</summary>
public static class Display
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The window is letterboxed, so all of it is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
