namespace Lorvane.Engine;

/// <summary>The buttons of a mouse. Only the left one is a finger; the others are read as buttons alone.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

/// <summary>The pointer and its buttons as they stand in this frame, in reference units from the bottom left.</summary>
public static class Mouse
{
    private static int s_sideHeld;
    private static int s_sidePressed;

    public static Vector2 Position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Wheel notches in this frame, positive away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsHeld { get; private set; }

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool WasButtonPressed(MouseButton button) => button == MouseButton.Left ? WasPressed : (s_sidePressed & bitOf(button)) != 0;

    public static bool IsButtonHeld(MouseButton button) => button == MouseButton.Left ? IsHeld : (s_sideHeld & bitOf(button)) != 0;

    /// <summary>Once the button has changed, the frame's position is that of the change.</summary>
    internal static bool HasButtonChanged => WasPressed || WasReleased;

    internal static void BeginFrame()
    {
        Delta = default;
        Wheel = 0;
        WasPressed = WasReleased = false;
        s_sidePressed = 0;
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

    internal static void SetSideButton(MouseButton button, bool isDown)
    {
        var bit = bitOf(button);
        if (isDown && (s_sideHeld & bit) == 0)
            s_sidePressed |= bit;
        s_sideHeld = isDown ? s_sideHeld | bit : s_sideHeld & ~bit;
    }

    internal static void Reset()
    {
        BeginFrame();
        s_sideHeld = 0;
        Position = default;
        IsHeld = false;
    }

    private static int bitOf(MouseButton button) => 1 << (int)button;
}
