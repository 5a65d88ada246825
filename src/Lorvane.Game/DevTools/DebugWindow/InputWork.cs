namespace Lorvane.Game.DevTools;

/// <summary>The pad actions that a debug window acts on, one flag each.</summary>
[Flags]
public enum InputKey
{
    None = 0,
    Decide = 1,
    Cancel = 2,
    Up = 4,
    Down = 8,
    Left = 16,
    Right = 32,
    SliderUp = 64,
    SliderDown = 128,
    ScrollUp = 256,
    ScrollDown = 512,
}

/// <summary>
/// One frame's keys. Every handler of the frame shares one set, and a handler that acts on a key takes it out, so that the
/// handlers after it leave it alone.
/// </summary>
public sealed class InputWork
{
    private InputKey _keys;

    public InputKey keys => _keys;

    public bool isKey(InputKey key) => (_keys & key) != 0;

    public void setKey(InputKey key) => _keys |= key;

    public void unsetKey(InputKey key) => _keys &= ~key;

    public void clear() => _keys = InputKey.None;

    /// <summary>Whether the key is set; if so it is taken out.</summary>
    public bool consume(InputKey key)
    {
        if (!isKey(key))
            return false;
        unsetKey(key);
        return true;
    }
}
