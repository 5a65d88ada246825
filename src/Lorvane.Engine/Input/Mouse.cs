namespace Lorvane.Engine;

/// <summary>The pointer and its left button as they stand in this frame, in reference units from the bottom left.</summary>
public static class Mouse
{
    public static Vector2 Position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Wheel notches in this frame, positive away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsHeld { get; private set; }

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>Once the button has changed, the frame's position is that of the change.</summary>
    internal static bool HasButtonChanged => WasPressed || WasReleased;

    internal static void BeginFrame()
    {
        Delta = default;
        Wheel = 0;
        WasPressed = WasReleased = false;
    }

    internal static void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
    }

    internal static void SetButton(bool isDown)
    {
        WasPressed = isDown && !IsHeld;
        WasReleased = !isDown && IsHeld;
        IsHeld = isDown;
    }

    internal static void Reset()
    {
        BeginFrame();
        Position = default;
        IsHeld = false;
    }
}
