namespace Lorvane.Desktop;

/// <summary>Fits the game's 16:9 picture into a window of any shape.</summary>
public static class Letterbox
{
    /// <summary>The picture's place in the window's pixels.</summary>
    public static RectInt Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Display.Width, windowHeight / (float)Display.Height);
        var (width, height) = (Math.Max(Maths.RoundToInt(Display.Width * scale), 1), Math.Max(Maths.RoundToInt(Display.Height * scale), 1));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From window pixels with y down to reference units with y up. A point on a bar lies outside the display.</summary>
    public static Vector2 ToReference(RectInt picture, Vector2 pixel) =>
        new((pixel.X - picture.X) / picture.Width * Display.Width, (1f - (pixel.Y - picture.Y) / picture.Height) * Display.Height);
}
