namespace Lorvane.Engine;

/// <summary>The keyboard as it stands in this frame.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> s_held = [];
    private static readonly HashSet<Key> s_pressed = [];
    private static readonly HashSet<Key> s_released = [];
    private static readonly List<Keystroke> s_strokes = [];

    /// <summary>This frame's key presses (auto-repeats too) and typed text in the order in which they came, for editing text.</summary>
    public static IReadOnlyList<Keystroke> Strokes => s_strokes;

    /// <summary>Set while a text field has the focus. The host then delivers text, and keys neither steer nor press controls.</summary>
    public static bool IsTyping
    {
        get;
        set
        {
            field = value;
            if (!value)
                Composition = "";
        }
    }

    /// <summary>Text that an input method is still composing: shown in the field, but not yet typed.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>WASD or the arrows as a direction of length 0 or 1, with y up.</summary>
    public static Vector2 Steering =>
        IsTyping ? default : new Vector2(Axis(Key.A, Key.Left, Key.D, Key.Right), Axis(Key.S, Key.Down, Key.W, Key.Up)).Normalized;

    public static bool IsHeld(Key key) => s_held.Contains(key);

    public static bool WasPressed(Key key) => s_pressed.Contains(key);

    public static bool WasReleased(Key key) => s_released.Contains(key);

    internal static void BeginFrame()
    {
        s_pressed.Clear();
        s_released.Clear();
        s_strokes.Clear();
    }

    /// <summary>False when the key has already changed in this frame, so the event must wait for the next.</summary>
    internal static bool TryApply(Key key, bool isDown)
    {
        if (isDown ? WasReleased(key) : WasPressed(key))
            return false;

        if (isDown)
            s_strokes.Add(new(key, "", IsHeld(Key.Control)));
        if (isDown ? s_held.Add(key) : s_held.Remove(key))
            (isDown ? s_pressed : s_released).Add(key);
        return true;
    }

    internal static void Type(string text)
    {
        Composition = "";
        s_strokes.Add(new(Key.None, text, false));
    }

    internal static void Compose(string text) => Composition = IsTyping ? text : "";

    internal static void Reset()
    {
        BeginFrame();
        s_held.Clear();
        IsTyping = false;
    }

    private static float Axis(Key less, Key alsoLess, Key more, Key alsoMore) =>
        (IsHeld(more) || IsHeld(alsoMore) ? 1 : 0) - (IsHeld(less) || IsHeld(alsoLess) ? 1 : 0);
}

/// <summary>A key press, or with <see cref="Key.None"/> a piece of typed text.</summary>
public readonly record struct Keystroke(Key Key, string Text, bool WithControl);
