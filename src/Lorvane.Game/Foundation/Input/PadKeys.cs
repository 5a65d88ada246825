namespace Lorvane.Game.Foundation;

/// <summary>The buttons of a game pad, and the two directions of its sticks, as <see cref="InputDef"/> asks for them.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Up,
    Down,
    Left,
    Right,
    L,
    R,
    ZL,
    ZR,
    SL,
    SR,
    StickL,
    StickR,
    StickLUp,
    StickLDown,
    StickLLeft,
    StickLRight,
    StickRUp,
    StickRDown,
    StickRLeft,
    StickRRight,
    Plus,
    Minus,
}

/// <summary>
/// The keyboard's stand-in for a game pad: the letter buttons on their own letters but A on Enter and B on Esc, the cross on the
/// arrows, the left stick on WASD and the right on IJKL, the shoulders on Q, E, Z and C, and the small buttons on Tab and Backspace.
/// </summary>
public static class PadKeys
{
    private static readonly Key[] s_keys =
    [
        Key.Enter, Key.Escape, Key.X, Key.Y,
        Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Q, Key.E, Key.Z, Key.C, Key.PageUp, Key.PageDown,
        Key.F, Key.H,
        Key.W, Key.S, Key.A, Key.D,
        Key.I, Key.K, Key.J, Key.L,
        Key.Tab, Key.Backspace,
    ];

    public static Key KeyOf(PadButton button) => s_keys[(int)button];

    /// <summary>Held, or with <paramref name="isPress"/> false, gone down in this frame.</summary>
    public static bool Is(PadButton button, bool isPress) =>
        !Keyboard.IsTyping && (isPress ? Keyboard.IsHeld(KeyOf(button)) : Keyboard.WasPressed(KeyOf(button)));

    public static bool IsReleased(PadButton button) => !Keyboard.IsTyping && Keyboard.WasReleased(KeyOf(button));

    public static bool AnyPressed()
    {
        if (Keyboard.IsTyping)
            return false;
        foreach (var key in s_keys)
        {
            if (Keyboard.WasPressed(key))
                return true;
        }

        return false;
    }
}
